/*
 * Runs the adventure rank screen, whose controller copies the opening parameter's rank data into
 * the display data. RefreshPage chooses between the rank page and the hero records; for the ranks
 * it loads the table rows and lets InitLevelList fill the strip once the list is ready. After
 * that, the arrows and OnUpgrade change curIndex, and UpdateLevelInfo brings the details, the
 * strip's highlight and the arrows into line with it. The daily gift is drawn apart from this, by
 * UpdateDaily.
 */
using proto.user;
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

public sealed class DataUIAdventureLevel : IUIDisplayData
{
    /// <summary>
    /// Starts as an empty object, so the screen has something to read before the controller sets
    /// the real data.
    /// </summary>
    public AdventureLevelData AdvData = new();
}

public sealed class ControllerUIAdventureLevel : UIController<DataUIAdventureLevel, Parameter.UIAdventureLevel>
{
    protected override void OnInitDisplayData(Parameter.UIAdventureLevel parameter)
    {
        DisplayData.AdvData = parameter.advData;
        DisplayDataChange();
    }
}

/// <summary>
/// The adventurer's rank: a strip of the ranks, the chosen one's tasks and privileges, and a gift a day; and on its second
/// page the hero records.
/// </summary>
public sealed class UIAdventureLevel : UIDisplay<DataUIAdventureLevel>
{
    public OSAListAdapter itemList = null!;
    public Text levelName = null!;
    public GameObject rightBtn = null!;
    public GameObject leftBtn = null!;
    public AdventureLevelInfo curLevelInfo = null!;
    public AdventureLevelAddWindom addWindom = null!;
    public AdventureLevelViewWindom viewWindom = null!;
    public AdventureLevelUpgrade advUpgradeWnd = null!;
    public HeroRecordInfo recordInfo = null!;
    public GameObject adventrueObj = null!;
    public Image dailyImg = null!;
    public GameObject dailyRedDot = null!;

    /// <summary>Seconds that an arrow takes to bring the next rank into view.</summary>
    public float moveTime = 0.8f;

    /// <summary>The chosen rank stands in the middle of the strip, or as near as its ends allow.</summary>
    private const float Middle = 0.5f;

    private readonly List<DRAdventureLevel> adLevelList = [];
    private readonly List<AdventureLevelModel> rankModels = [];
    /// <summary>
    /// Position in adLevelList, counted from 0, whereas Level counts from 1: rank 5 stands at 4.
    /// </summary>
    private int curIndex;
    /// <summary>
    /// Matches the number in the toggle's name; 1 is the rank page and other numbers show the hero
    /// records.
    /// </summary>
    private int pageIndex = 1;

    public AdventureLevelData AdvData => DisplayData.AdvData;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        RefreshPage();
        ChannelLogic.SendPageEvent(ShuShuPage.冒险等级);
    }

    /// <summary>
    /// Changes of the display data redraw nothing here, so code that replaces AdvData must call the
    /// update methods itself.
    /// </summary>
    protected override void OnRefreshView(object? customParam) { }

    public void OnToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var page) || page == pageIndex)
            return;
        pageIndex = page;
        RefreshPage();
    }

    public void OnRightBtn() => Move(1);

    public void OnLeftBtn() => Move(-1);

    public void OnClickAddBtn() => addWindom.Show(adLevelList.ElementAtOrDefault(curIndex));

    public void OnClickViewBtn() => viewWindom.Show();

    public void OnClickDailyAward()
    {
        // Any status but 0 means today's gift is gone, so a tip is shown and no request is sent.
        if (AdvData.DailyRewardStatus != 0)
        {
            Utils.UI.OpenUITips("Tips_AdsCountEmpty");
            return;
        }
        ClientEntry
            .Global.RpcAdventureLevelDailyReward(reply =>
            {
                // The reply replaces the whole rank data, and UpdateDaily must follow it to read
                // the new status.
                DisplayData.AdvData = reply;
                UpdateDaily();
            })
            .Forget();
    }

    /// <summary>After a rise: the window that shows it, and the strip moved to the new rank.</summary>
    public void OnUpgrade(AdventureLevelData data)
    {
        advUpgradeWnd.Open(data);
        DisplayData.AdvData = data;
        curIndex = Math.Max(0, data.Level - 1);
        // If the strip is not ready yet, the scroll can be skipped: InitLevelList scrolls to
        // curIndex when it runs.
        if (itemList.IsInitialized)
            itemList.ScrollTo(curIndex, Middle, Middle);
        UpdateLevelInfo();
        UpdateDaily();
    }

    private void RefreshPage()
    {
        if (pageIndex != 1)
        {
            recordInfo.Refresh();
            adventrueObj.SetActive(false);
            return;
        }

        recordInfo.SetActive(false);
        adventrueObj.SetActive(true);
        // Coming back from the records chooses the player's own rank again. A level of 0 would
        // give -1, so it is held at 0.
        curIndex = Math.Max(0, AdvData.Level - 1);
        curLevelInfo.belongUI = this;
        curLevelInfo.Init(AdvData);
        // Cleared first, because this runs at each return to the page and would otherwise double
        // the rows. It must be filled before InitLevelList reads it.
        adLevelList.Clear();
        adLevelList.AddRange(Utils.Table.Rows<DRAdventureLevel>());
        addWindom.SetActive(false);
        viewWindom.SetActive(false);
        UpdateDaily();
        itemList.WhenInitialized(InitLevelList);
    }

    private void InitLevelList()
    {
        rankModels.Clear();
        // The index kept in the model is what UpdateLevelInfo compares with curIndex to mark the
        // chosen rank.
        rankModels.AddRange(adLevelList.Select((row, index) => new AdventureLevelModel(row, index, isView: false)));
        itemList.SetItems(rankModels);
        itemList.ScrollTo(curIndex, Middle, Middle);
        UpdateLevelInfo();
    }

    private void UpdateLevelInfo()
    {
        if (curIndex >= 0 && curIndex < adLevelList.Count)
        {
            curLevelInfo.SetData(adLevelList[curIndex]);
            levelName.SetText(adLevelList[curIndex].Name);
        }
        foreach (var model in rankModels)
            model.isChosen = model.index == curIndex;
        // The marks are set on the models first; the refresh then makes the visible cells read
        // them.
        if (itemList.IsInitialized)
            itemList.Refresh();
        var several = adLevelList.Count >= 2;
        // An arrow shows only where there is a rank to go to: with 10 ranks, position 0 hides the
        // left one and 9 the right one.
        rightBtn.SetActive(several && curIndex < adLevelList.Count - 1);
        leftBtn.SetActive(several && curIndex > 0);
    }

    private void Move(int step)
    {
        var next = curIndex + step;
        // A step past either end is ignored, as is one taken while the rank list is still empty.
        if (next < 0 || next >= adLevelList.Count)
            return;
        curIndex = next;
        itemList.SmoothScrollTo(curIndex, moveTime, Middle, Middle);
        UpdateLevelInfo();
    }

    private void UpdateDaily()
    {
        var taken = AdvData.DailyRewardStatus != 0;
        dailyImg.SetGray(taken);
        dailyRedDot.SetActive(!taken);
    }
}
