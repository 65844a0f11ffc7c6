namespace ClientFramework;

// The widgets that show a resource right now, and so where a reward flies to.
public partial class GlobalComponent
{
    private readonly Dictionary<int, List<ResourceUIPrefab>> ResUIPrefabs = [];

    public void AddResUIPrefab(ResourceUIPrefab _prefab)
    {
        ResUIPrefabs.TryAdd(_prefab.restype, []);
        ResUIPrefabs[_prefab.restype].Add(_prefab);
    }

    public void RemoveResUIPrefab(ResourceUIPrefab _prefab) =>
        ResUIPrefabs.GetValueOrDefault(_prefab.restype)?.Remove(_prefab);

    public void UpdateTopPrefab(List<int>? idList)
    {
        foreach (var widget in (idList ?? []).SelectMany(id => ResUIPrefabs.GetValueOrDefault(id) ?? []).ToList())
            widget.UpdateValue();
    }

    /// <summary>The newest widget for the item, or the bag if none shows it. Null when that widget is covered.</summary>
    public Transform? GetResUIPrefabTF(int _ItemID)
    {
        if (
            ResUIPrefabs.GetValueOrDefault(_ItemID)?.OrderBy(widget => widget.OpenTime).LastOrDefault()
            is not { } newest
        )
            return GetResDefaultTF();

        return newest.Top ? newest.Transform : null;
    }

    public Transform? GetResDefaultTF() => Utils.UI.FindUI<UIWorldMain>()?.BagBtn.Transform;
}
