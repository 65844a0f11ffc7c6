/*
 * Holds the cells of the fund pages: tabs, ladder tiers and a reward cell shared with other pages.
 * A FundItemModel loads either a fund tier or a season level, according to its flag, and
 * FundItemPrefab draws from it. For a tier, Refresh takes the state from FundLadder.StateOf, shows
 * the rewards through ShowState and then writes the condition; a season level gets just its unlock
 * button. Claims go to the model's callback for a tier and to the server for a season.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>A fund's tab.</summary>
public sealed class FundGroupBase : GameComponent
{
    public Text labelName = null!;
    public GameObject reddot = null!;
    public Toggle toggle = null!;

    /// <summary>
    /// Expects the title as a string; anything else is passed on as null.
    /// </summary>
    public override void Refresh(object? userdata = null) => labelName.SetText(userdata as string);

    public void SetToggle(bool on) => toggle.IsOn = on;

    public void SetRedDot(bool on) => reddot.SetActive(on);
}

/// <summary>A tier of a fund, or a level of a season pass.</summary>
public sealed class FundItemModel : OSABaseModel
{
    public DRFund? Fund;
    public FundData? FundData;
    public bool IsFund;
    public DRSeasonReward? SeasonReward;
    public proto.activity.PassUint? PassUint;
    public Action<DRFund>? OnReceive;
    public int days;

    /// <summary>
    /// The id is read from one table or the other depending on the flag, and the fields of the
    /// other kind stay null. An id without a fund row leaves both Fund and FundData null.
    /// </summary>
    public FundItemModel(int tableId, bool fund, Action<DRFund>? onReceive, int days)
    {
        (IsFund, OnReceive, this.days) = (fund, onReceive, days);
        if (fund)
        {
            Fund = Utils.Table.Load<DRFund>(tableId);
            FundData = Fund is null ? null : ClientEntry.Global.FundDatas.Datas.GetValueOrDefault(Fund.Group);
        }
        else
        {
            SeasonReward = Utils.Table.Load<DRSeasonReward>(tableId);
            PassUint = ClientEntry.Global.SeasonPassList.List;
        }
    }
}

/// <summary>A tier's cell: its condition, its free reward and its paid ones, each locked, open or claimed.</summary>
public sealed class FundItemPrefab : OSABaseItem
{
    private const int WorldPointKind = 2;

    public ItemCommonPrefab Free = null!;
    public ItemCommonPrefab[] Recharge = [];
    public ImageWithText[] TypeDesc = [];
    public GameObject freeBtn = null!;
    public GameObject t1Btn = null!;
    public GameObject ActiveRoot = null!;

    /// <summary>Shown for a season's level only.</summary>
    public GameObject? unlockBtn;

    private FundItemModel? data;
    /// <summary>
    /// The label's own colour, saved before the cell first turns it grey. Cells are redrawn for
    /// other tiers, so without it a met condition could not get its colour back.
    /// </summary>
    private Color? metColour;
    private bool isActive;
    private bool isCanReceiveFree;
    private bool isCanReceiveT1;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as FundItemModel;
        // The pattern is false for null data too, so the button shows only for a real season
        // model.
        unlockBtn?.SetActive(data is { IsFund: false });
        if (data is { IsFund: true })
            Refresh();
        else
            RefreshSeason();
    }

    public void Refresh()
    {
        // With no fund row the cell keeps what it last drew.
        if (data?.Fund is not { } rung)
            return;

        var fund = data.FundData;
        (isActive, isCanReceiveFree, isCanReceiveT1, _) = FundLadder.StateOf(rung, fund, data.days);
        ActiveRoot.SetActive(isActive);
        freeBtn.SetActive(isCanReceiveFree);
        t1Btn.SetActive(isCanReceiveT1);

        foreach (var (item, count) in rung.FreePresents)
            Free.RefreshData(item, count);
        ShowState(Free, isActive, isCanReceiveFree);
        // Hidden first because the Zip below stops at the shorter side: with 3 cells and 1
        // present, one is shown and two stay hidden.
        Array.ForEach(Recharge, cell => cell.GameObject.SetActive(false));
        foreach (var (cell, (item, count)) in Recharge.Zip(rung.T1Presents))
        {
            cell.GameObject.SetActive(true);
            cell.RefreshData(item, count);
            // Paid rewards open on two terms, the tier being reached and the fund being bought;
            // the free one above needs just the first.
            ShowState(cell, isActive && fund?.Status == FundLadder.Bought, isCanReceiveT1);
        }
        DrawCondition(rung);
    }

    public static string GetKey(int type) => UISuperFund.ConditionKey(type);

    public void OnClickReward()
    {
        // A tier hands its row to the callback, if there is one; a season's award request names no
        // level.
        if (data is { IsFund: true, Fund: { } rung })
            data.OnReceive?.Invoke(rung);
        else
            ClientEntry.Global.RpcSeasonAward().Forget();
    }

    /// <summary>Buys the season pass experience that the next level lacks.</summary>
    public void OnClickUnlockNow() => ClientEntry.Global.RpcSeasonBuyExp().Forget();

    /// <summary>A season's level draws nothing here.</summary>
    public void RefreshSeason() { }

    /// <summary>
    /// Open and claimable shows ActiveRoot, open and not claimable shows the claimed mark, and
    /// closed shows the lock whatever the second flag says. Just one of the three is on, and the
    /// cell takes touches only while locked.
    /// </summary>
    private static void ShowState(ItemCommonPrefab cell, bool open, bool claimable)
    {
        cell.ActiveRoot.SetActive(open && claimable);
        cell.Recevied.SetActive(open && !claimable);
        cell.LockRoot.SetActive(!open);
        cell.TouchEnabled = !open;
    }

    private void DrawCondition(DRFund rung)
    {
        foreach (var (index, line) in TypeDesc.Index())
        {
            // Types start at 1 and lines at 0, so type 2 lights the line at index 1 and hides the
            // rest.
            line.SetActive(rung.Type == index + 1);
            if (rung.Type != index + 1)
                continue;

            var key = GetKey(rung.Type);
            string text;
            // A requirement below 1 reads as free for any type, so this test comes before the one
            // for the kind.
            if (rung.Require < 1)
                text = Utils.Text.GetLanguageText("Common_Free");
            else if (rung.Type == WorldPointKind)
                text = Utils.Text.GetLanguageText(
                    key,
                    Utils.Table.Load<DRWorldPoint>(rung.Require, errorLog: false) is { } point
                        ? Utils.Text.GetLanguageText(point.Name)
                        : ""
                );
            else
                text = Utils.Text.GetLanguageText(key, rung.Require);
            line.Text.SetTextEx(text);
            metColour ??= line.Text.Color;
            // Relies on isActive, which Refresh sets before it calls this method.
            line.Text.Color = isActive ? metColour.Value : Color.Gray;
        }
    }
}

/// <summary>A reward of a ladder that other pages share: locked, claimable or claimed.</summary>
public sealed class FundAwardItem : GameComponent
{
    public ItemCommonPrefab item = null!;
    public GameObject Recevied = null!;
    public GameObject CanRecevied = null!;
    public GameObject maskObj = null!;
    public GameObject lockObj = null!;

    /// <summary>
    /// Being locked hides the other marks, whatever the flags say. An open reward that is neither
    /// claimable nor claimed gets the mask instead.
    /// </summary>
    public void Refresh(int itemId, int count, bool isCanReceive, bool isReceived, bool isOpned)
    {
        item.RefreshData(itemId, count);
        lockObj.SetActive(!isOpned);
        Recevied.SetActive(isOpned && isReceived);
        CanRecevied.SetActive(isOpned && isCanReceive);
        maskObj.SetActive(isOpned && !isReceived && !isCanReceive);
    }
}
