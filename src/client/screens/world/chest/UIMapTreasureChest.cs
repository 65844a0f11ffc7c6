/*
 * Shows what a boss's chest may hold and opens it plainly or after an advert. The controller
 * copies the parameters into DisplayData, then OnInitDisplay sets the counts, buttons, level bar
 * and item list from the player's global data. Both buttons end in OpenChest, whose reply closes
 * the screen and removes the chest from the map.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIMapTreasureChest : IUIDisplayData
{
    public DRWorldPoint? pointTable;
    public bool bossDrop;
    public BossTreasureChest? chest;
}

public sealed class ControllerUIMapTreasureChest
    : UIController<DataUIMapTreasureChest, Utils.UIParameter.UIMapTreasureChest>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIMapTreasureChest parameter)
    {
        DisplayData.pointTable = parameter.worldPoint;
        DisplayData.bossDrop = parameter.BossDrop;
        DisplayData.chest = parameter.chest;
        DisplayDataChange();
    }
}

/// <summary>A boss's chest: what it may hold, and the two ways to open it.</summary>
public sealed class UIMapTreasureChest : UIDisplay<DataUIMapTreasureChest>
{
    private const string AdvertPlace = "地图宝箱";
    /// <summary>
    /// The reward types sent with the request to open; the advert's also has the point's
    /// information fetched again afterwards.
    /// </summary>
    private const int PlainReward = 1;
    private const int AdvertReward = 2;
    private const int FramesPerCheck = 10;

    public Transform BoxRoot = null!;
    public Text countLabel = null!;
    public GameObject ADBtn = null!;
    public GameObject Btn = null!;
    public OSAGridAdapter itemList = null!;
    public Text adAv = null!;
    public Text adExp = null!;
    public Slider ExpBar = null!;
    public Text AdCountLabel = null!;
    public MapTreasureADDescPanel descPanel = null!;

    /// <summary>
    /// Says what the level's bar counts, the chests opened with an advert, and how many more bring the next level: the
    /// bar alone, beside the chests left today, read as a count of the day's chests.
    /// </summary>
    public Text levelWords = null!;

    /// <summary>The hand on Open, for the chest whose bubble showed one.</summary>
    public GameObject FingerTips = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// 0 when there is no point or it has no chest, and then neither button does anything.
    /// </summary>
    private int chestID => DisplayData.pointTable?.EnemyBox ?? 0;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickDesc() => descPanel.Show();

    public void OnClickReward()
    {
        if (chestID > 0)
            OpenChest(PlainReward);
    }

    public void OnClickADReward()
    {
        if (chestID < 1)
            return;

        ChannelLogic.PlayVedio(
            AdvertPlace,
            watched =>
            {
                // An advert that was not watched through opens nothing, and the screen stays up
                // for another try.
                if (watched)
                    OpenChest(AdvertReward);
            }
        );
    }

    public void DeleteSceneChest()
    {
        if (DisplayData.chest != null)
            Destroy(DisplayData.chest.GameObject);
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.开启宝箱页面);
        // Held at 0, so a count above the day's limit, such as 12 of 10, does not show as -2.
        var left = Math.Max(Global.DailyMaxChest - Global.mapChestTimes, 0);
        var adverts = Const.GetTableConst(ConstType.MapChestADTimes);
        var bonus = (int)Global.GetPrivilegeTotalValue(PrivilegeType.DoubleFieldBox);
        countLabel.SetText("MapChest_OpensLeft", $"{left}/{Global.DailyMaxChest}");
        AdCountLabel.SetText("Tips_TreasureBoxAdTimes", $"{Global.mapChestADTimes}/{adverts + bonus}");
        Btn.SetActive(left > 0);
        // Needs both a chest and an advert left: with 3 adverts from the table and a bonus of 1,
        // the button goes after the fourth.
        ADBtn.SetActive(left > 0 && Global.mapChestADTimes < adverts + bonus);
        if (ADBtn.ActiveSelf)
            Global.MDEvent_ADShow(AdvertPlace);

        // The list may not be ready yet, so its filling waits for it while the rest is drawn now.
        itemList.WhenInitialized(UpdateItemList);
        MapTreasureADDescPanel.UpdateADLevel(adAv, adExp, ExpBar);
        ShowLevelWords();
        // Comes after the buttons are set, because the hand shows only while the plain button is
        // active.
        ShowHand();
    }

    private void ShowLevelWords()
    {
        var rows = Utils.Table.Rows<DRTreasureChestLv>().Count;
        var level = Math.Max(1, Math.Min(Global.ChestAdLevel, rows));
        // An empty table gives level 1 with no row, and the words are left blank.
        if (Utils.Table.Load<DRTreasureChestLv>(level) is not { } row)
            levelWords.SetTextEx("");
        else if (level >= rows)
            levelWords.SetText("MapChest_LevelTop", level);
        else
            levelWords.SetText("MapChest_LevelNext", level, Math.Max(row.AdNumber - Global.ChestAdExp, 0), level + 1);
    }

    protected override void Update()
    {
        base.Update();
        // Looked at again while the screen is open, as the tutorial can start or end meanwhile.
        if (Time.FrameCount % FramesPerCheck == 0)
            ShowHand();
    }

    // The bubble's hand goes on to what opens the chest; a step of the tutorial that points here shows its own.
    private void ShowHand() =>
        FingerTips.SetActive(
            Btn.ActiveSelf
                && !ClientEntry.Guide.IsGuiding
                && PointDialogType.HandOnChest(DisplayData.pointTable?.Id ?? 0)
        );

    protected override void OnRefreshView(object? customParam) { }

    // However the screen closes, the chest can be tapped again.
    protected override void OnDestoryDisplay()
    {
        if (DisplayData.chest != null)
            DisplayData.chest.ResetChest();
    }

    private void UpdateItemList()
    {
        if (Utils.Table.Load<DRTreasureChest>(chestID) is not { } chest)
            return;

        Utils.Actor.LoadUIPrefabAsync(chest.UIPrefab, BoxRoot);
        // Takes the first item of each shown drop and passes over those without a row. ToList
        // fixes the new marks here, before the items are recorded below; a lazy query would read
        // them again afterwards.
        var models = (Utils.Table.Load<DRDrop>(chest.Drop)?.DropShow ?? [])
            .Select(shown => Utils.Table.Load<DRItem>(shown.inters.FirstOrDefault(), errorLog: false))
            .OfType<DRItem>()
            .Select(item => new UIMapTreasureCheatModel(item.Id, Global.GetMapChestItem(item.Id)))
            .ToList();
        itemList.SetItems(models);
        models.ForEach(model => Global.AddMapChestItems(model.itemID));
        // Saves only when something new was recorded, so reopening a known chest writes nothing.
        if (models.Any(model => model.IsNew))
            Global.Save();
    }

    private void OpenChest(int rewardType) =>
        Global
            .RpcWorldPointChestOpen(
                chestID,
                rewardType,
                _ =>
                {
                    // The calls after this still read DisplayData, so closing must leave it in
                    // place.
                    CloseSelf();
                    DeleteSceneChest();
                    Global.EndCheckLvUp();
                    // The point cannot be null here, since both callers stop when chestID, which
                    // comes from it, is 0.
                    if (rewardType == AdvertReward)
                        Global.RpcWorldPointInfo([DisplayData.pointTable!.Id]).Forget();
                }
            )
            .Forget();
}
