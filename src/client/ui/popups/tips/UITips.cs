namespace Lanternmarch.Client;

public sealed class DataUITips : IUIDisplayData
{
    public string content = "";
    public bool language;
}

public sealed class ControllerUITips : UIController<DataUITips, Utils.UIParameter.UITips>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UITips tip)
    {
        DisplayData.content = tip.content;
        DisplayData.language = tip.language;
        DisplayDataChange();
    }
}

/// <summary>The overlay of floating tips. It opens with the first tip and stays for the next.</summary>
public sealed class UITips : UIDisplay<DataUITips>
{
    public GameObject prefab = null!;
    public Transform root = null!;
    public Transform startroot = null!;
    public Transform endroot = null!;

    private GameObjectPoolComponent.Pool? pool;

    /// <summary>The tip shown last.</summary>
    public TipsPrefab? tips { get; private set; }

    /// <summary>How many tips have been given, a tip given again while it shows included.</summary>
    public int Given { get; private set; }

    /// <summary>Shows a tip. One that is on the screen already is shown afresh rather than a second time.</summary>
    public void InitData(string content, bool language) =>
        Give(language ? Utils.Text.GetLanguageText(content) : content);

    /// <summary>Whether a tip that reads so is on the screen.</summary>
    public bool Shows(string text) => root.GetComponentsInChildren<TipsPrefab>().Exists(tip => tip.Shown == text);

    /// <summary>
    /// Shows a tip in place of the one that reads <paramref name="replaced"/> while that is on the screen, such as a
    /// sum that has grown; otherwise as a tip of its own.
    /// </summary>
    public void Give(string text, string? replaced = null)
    {
        pool ??= ClientEntry.GameObjectPool.CreatePool(prefab, root);
        Given++;
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PopText);
        var shown = root.GetComponentsInChildren<TipsPrefab>();
        if (
            (
                shown.Find(tip => tip.Shown == text) ?? shown.Find(tip => replaced is not null && tip.Shown == replaced)
            ) is
            { } same
        )
        {
            tips = same;
            same.Renew(text);
        }
        else
        {
            tips = pool.Get(root)!.RequireComponent<TipsPrefab>();
            tips.InitInfo(text, pool, startroot, endroot);
        }
        tips.Transform.SetAsLastSibling();

        // A message box may have opened in this group since the last tip.
        Transform.SetAsLastSibling();
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => InitData(DisplayData.content, DisplayData.language);

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() => pool?.Clear();
}
