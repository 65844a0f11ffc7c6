using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIPlayerLevelUp : IUIDisplayData
{
    public Action? _callBack;
    public bool checkFunc;
}

public sealed class ControllerUIPlayerLevelUp : UIController<DataUIPlayerLevelUp, Utils.UIParameter.UIPlayerLevelUp>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIPlayerLevelUp parameter)
    {
        DisplayData._callBack = parameter._callBack;
        DisplayData.checkFunc = parameter.checkOpenFunc;
        DisplayDataChange();
    }
}

/// <summary>Celebrates a new account level and shows what it brought.</summary>
public sealed class UIPlayerLevelUp : UIDisplay<DataUIPlayerLevelUp>
{
    private const int MostColumns = 4;
    private const float ColumnWidth = 140;

    public OSAGridAdapter itemlist = null!;
    public Text tips = null!;
    public Text Level = null!;

    private DRPlayerLevel? curtable;

    // The last level seen before this screen showed its first, and whether the player has tapped it away.
    private int seenBefore;
    private bool dismissed;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>Stays open, for the new level, when the player has risen again meanwhile.</summary>
    public void OnClickCloseBtn()
    {
        if (Global.LastPlayerLevel >= Global._Wallet.Level)
        {
            dismissed = true;
            CloseSelf();
            return;
        }

        Initinfo();
        UpdateItemList();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.账号升级页面);
        seenBefore = Global.LastPlayerLevel;
        dismissed = false;
        Initinfo();
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.LevelUp);
        ChannelLogic.QuickSDKUpdateRole();
        itemlist.WhenInitialized(UpdateItemList);
    }

    protected override void OnRefreshView(object? customParam) { }

    // The load of another land closes every screen: the levels that this one showed are shown again in the new land.
    protected override void OnDestoryDisplay()
    {
        if (!dismissed && Utils.IsLoading)
            Global.ShowLevelUpAgain(seenBefore);
    }

    private void Initinfo()
    {
        var level = Global._Wallet.Level;
        Global.LastPlayerLevel = level;
        Global.CheckOpenFunc(OpenFuncCondition.Level);
        curtable = Utils.Table.Load<DRPlayerLevel>(level);
        tips.SetText("LevelUp_Title", level);
        Level.SetTextEx($"{level}");
    }

    // A level without a row brings nothing, and the grid is emptied of the level shown before it.
    private void UpdateItemList()
    {
        var awards = curtable?.Award ?? [];

        // The grid fills from the left, so it is centred by being no wider than its cells.
        var grid = (RectTransform)itemlist.Transform;
        grid.SizeDelta = new Vector2(Math.Min(awards.Count, MostColumns) * ColumnWidth, grid.SizeDelta.Y);
        itemlist.SetItems(awards.Select(award => new ItemCommonModel(award.Key, award.Value)));
    }
}
