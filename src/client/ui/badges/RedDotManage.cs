namespace RedDot;

/// <summary>Knows the rule of every badge type and the widgets that show it.</summary>
public partial class RedDotManage : ISingleton<RedDotManage>
{
    private readonly OrderedDictionary<RedDotType, RedDotBase> DictData = [];
    private readonly Dictionary<RedDotType, List<RedDotItem>> DictItem = [];

    /// <summary>The types that have a rule, in the order in which the periodic pass refreshes them.</summary>
    internal IEnumerable<RedDotType> RuleOrder => DictData.Keys;

    /// <summary>For cells that set their own dot.</summary>
    public static bool CheckCustomArgs(RedDotType dotType, params object[]? userdata) =>
        Instance.Check(dotType, userdata);

    /// <summary>Refreshes the type's widgets now. Without arguments each uses its own.</summary>
    public static void UpdateRedHot(RedDotType type, object[]? obj = null)
    {
        foreach (var item in Instance.WidgetsOf(type))
            Instance.RefreshRed(item, obj);
    }

    public void RegisterRedDot(List<RedDotType> typelist, RedDotItem item) =>
        typelist.ForEach(type => RegisterRedHot(type, item));

    public void RegisterRedHot(RedDotType type, RedDotItem item)
    {
        if (!DictItem.TryGetValue(type, out var items))
            DictItem[type] = items = [];
        items.Add(item);
    }

    public void UnRegisterRedDot(RedDotItem item)
    {
        foreach (var items in DictItem.Values)
            items.RemoveAll(other => ReferenceEquals(other, item));
    }

    public bool Check(List<RedDotType> typelist, object[]? obj)
    {
        for (var index = 0; index < typelist.Count; index++)
        {
            if (Check(typelist[index], obj))
                return true;
        }
        return false;
    }

    public bool Check(RedDotType type, object[]? obj) =>
        DictData.TryGetValue(type, out var rule) && rule.ShowRedDot(obj);

    public void RefreshRed(RedDotItem item, object[]? obj) =>
        item.SetData(Check(item.curType, obj ?? (item.specialPara < 0 ? null : [item.specialPara])));

    public void ResetItemsArgs(RedDotType type, object[]? obj)
    {
        foreach (var item in WidgetsOf(type))
            item.ResetData(obj);
    }

    public void LoopUpdate(RedDotType type)
    {
        if (!DictItem.TryGetValue(type, out var items))
            return;

        // By position, as WidgetsOf walks, but without its iterator: the periodic pass allocates nothing of its own.
        for (var index = 0; index < items.Count; index++)
        {
            if (items[index] is { CustomRefresh: false } item && item != null)
                RefreshRed(item, item.OwnArgs);
        }
    }

    /// <summary>The periodic pass.</summary>
    public void ChcekActive1S()
    {
        for (var index = 0; index < DictData.Count; index++)
            LoopUpdate(DictData.GetAt(index).Key);
    }

    /// <summary>By position, as showing a dot can enable or disable widgets under it.</summary>
    private IEnumerable<RedDotItem> WidgetsOf(RedDotType type)
    {
        if (!DictItem.TryGetValue(type, out var items))
            yield break;
        for (var index = 0; index < items.Count; index++)
        {
            if (items[index] != null)
                yield return items[index];
        }
    }
}
