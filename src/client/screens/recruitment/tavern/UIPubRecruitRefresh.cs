/*
 * Offers a new tavern set in return for an advert or diamonds, and previews the heroes of the
 * likeliest drop group. The tavern passes its redraw as UpdatePage, which the controller stores in
 * the display data. Both buttons check their own condition first and then meet in Renew, which
 * sends the request and, on the reply, redraws the tavern and closes the popup.
 */
using proto.consts;

namespace Lanternmarch.Client;

public sealed class DataUIPubRecruitRefresh : IUIDisplayData
{
    public Utils.UIParameter.UIPubRecruitRefresh data = new();
}

public sealed class ControllerUIPubRecruitRefresh
    : UIController<DataUIPubRecruitRefresh, Utils.UIParameter.UIPubRecruitRefresh>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIPubRecruitRefresh request)
    {
        DisplayData.data = request;
        DisplayDataChange();
    }
}

/// <summary>Renews the tavern's set for an advert or for diamonds.</summary>
public sealed class UIPubRecruitRefresh : UIDisplay<DataUIPubRecruitRefresh>
{
    private const string Advert = "酒吧刷新";

    public Text adTimes = null!;
    public Text adLabel = null!;
    public ItemCommonConsume costObj = null!;
    public Transform root = null!;
    public HeroHeadIcon Icon = null!;

    private static GlobalComponent Global => ClientEntry.Global;
    private static int DailyAdverts => Const.GetTableConst(consts.TavernDailyAdTimes);
    /// <summary>
    /// Never below zero, even if the daily limit is lower than the count already used. A limit of 5
    /// with 2 used leaves 3.
    /// </summary>
    private static int remainAdTimes => Math.Max(0, DailyAdverts - Global.TavernData.AdRefreshTimes);
    /// <summary>
    /// Worked out on each read from the paid refreshes so far, so the displayed price and the check
    /// on tapping follow the same rule.
    /// </summary>
    private static int Price =>
        TavernRules.RefreshPrice(id => Const.GetTableConst(id), Global.TavernData.PayRefreshTimes);

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickRefreshAd()
    {
        // Checked before the advert starts, so nobody watches one that can no longer earn a
        // refresh.
        if (remainAdTimes < 1)
        {
            Utils.UI.OpenUITips("Tips_CountNotEnough");
            return;
        }

        ChannelLogic.PlayVedio(
            Advert,
            watched =>
            {
                // An advert reported as not watched sends no request and leaves the popup open.
                if (watched)
                    Renew(TavernRefreshKind.AD);
            }
        );
    }

    public void OnClickRefreshCost()
    {
        if (Global.Diamond < Price)
            Utils.UI.OpenUITips("DiamondNotEnough_Title");
        else
            Renew(TavernRefreshKind.Diamond);
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.酒吧刷新);
        if (remainAdTimes > 0)
            Global.MDEvent_ADShow(Advert);
        // This text counts the adverts used, such as 2/5, while the label below it gets the number
        // left, 3.
        adTimes.SetText("Tips_TreasureBoxAdTimes", $"{Global.TavernData.AdRefreshTimes}/{DailyAdverts}");
        adLabel.SetText("DailyShop_Free_Diamond_Times", remainAdTimes);
        costObj.Refresh(Price, Const.DiamondID);
        foreach (var hero in BestHeroes())
            Utils.UI.InstantiateUI(Icon, root).Refresh(hero.type, hero.count);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// ProbShow and DropShow are matched by index: weights of 10, 60 and 30 pick the second group,
    /// and a tie picks the earlier one. Only the first entry of that group is shown. A missing row,
    /// no weights or no matching group gives an empty list, and no icons are made.
    /// </summary>
    private static List<DropInfo> BestHeroes() =>
        Utils.Table.Load<DRDrop>(Const.GetTableConst(consts.TavernNormalDropId)) is { ProbShow.Count: > 0 } drop
        && drop.DropShow.ElementAtOrDefault(drop.ProbShow.IndexOf(drop.ProbShow.Max())) is { } group
            ? Global.GetDropData(group.inters[0])
            : [];

    private void Renew(TavernRefreshKind kind) =>
        Global
            .RpcTavernRefresh(
                kind,
                () =>
                {
                    // Runs only on the reply, when the tavern can draw the renewed state.
                    // UpdatePage may be null if the opener gave none.
                    DisplayData.data.UpdatePage?.Invoke();
                    CloseSelf();
                }
            )
            .Forget();
}
