/*
 * Runs the tavern screen: the heroes on stands, the prices, the countdown to the next set and the
 * flow of a recruit. Refresh clones the shared tavern state into data, and the stands follow that
 * clone until the next Refresh. A single recruit goes through LandRecruit and the running light, a
 * recruit of all goes straight to TakeStands, and both then open the result screen, whose callback
 * is AfterResult. The Shield is up from the reply until AfterResult, which also holds back the
 * countdown.
 */
using proto.consts;
using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIPubRecruit : IUIDisplayData;

public sealed class ControllerUIPubRecruit : UIController<DataUIPubRecruit>;

/// <summary>The tavern: a set of heroes on stands, recruited by lot one at a time or all at once.</summary>
public sealed class UIPubRecruit : UIDisplay<DataUIPubRecruit>
{
    private const float ResultDelay = 0.5f;
    private const int Offered = 0;

    public Text RefreshTime = null!;
    public ItemCommonConsume normalCost = null!;
    public ItemCommonConsume oneKeyCost = null!;
    public GameObject onekeyBtn = null!;
    public GameObject GiveUpRoot = null!;
    public HeroStandInfo[] Hero = [];
    public PubRecruitProgress proress = null!;
    public PubRecruitAnimation pubAni = null!;

    /// <summary>Takes every tap between a recruit's reply and its result screen.</summary>
    public GameObject Shield = null!;

    /// <summary>The set on the stands. After its last recruit the state already holds the next.</summary>
    private readonly Backoff _nextSetAsks = new();
    /// <summary>
    /// Replaced only in Refresh. TakeStands marks recruits in it after the reply has changed the
    /// shared state, and LandRecruit finds the chosen stand by comparing the two.
    /// </summary>
    private TavernData data = new();
    /// <summary>
    /// The seconds left, not a point in time. CountDown works it out anew on each call.
    /// </summary>
    private long nextRefreshTime;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Stand indexes in ascending order, worked out anew on each read, so the result changes as
    /// soon as TakeStands marks a hero.
    /// </summary>
    private List<int> OfferedStands =>
        [.. Enumerable.Range(0, data.Result.Count).Where(stand => data.Result[stand].Status == Offered)];
    private int alreadyCount => data.Result.Count - OfferedStands.Count;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickPreview() => PoolOffer.OpenOdds(Const.GetTableConst(consts.TavernNormalDropId), OddsOf.Tavern);

    public void OnClickRefresh() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIPubRecruitRefresh,
            new Utils.UIParameter.UIPubRecruitRefresh { UpdatePage = Renew }
        );

    public void OnClickRecruitOnce()
    {
        if (Global.CanPayOrTip(PriceOf(1)))
            Global.RpcTavernRecruit(0, _ => LandRecruit()).Forget();
    }

    public void OnClickOneKeyRecruit()
    {
        if (Global.CanPayOrTip(PriceOf(OfferedStands.Count)))
            Global.RpcTavernRecruit(1, _ => TakeStands(OfferedStands)).Forget();
    }

    /// <summary>What the next <paramref name="heroes"/> recruits of the set cost, as the server charges them.</summary>
    private Dictionary<int, int> PriceOf(int heroes)
    {
        var discount = (int)Global.GetPrivilegeTotalValue(PrivilegeType.TavernLuckyCostSub);
        var price = new Dictionary<int, int>();
        // Cost rows are numbered by the recruit's place in the set, from 1. With two heroes taken
        // and three wanted, rows 3, 4 and 5 are added up, separately for each item. A missing row
        // adds nothing.
        for (var draw = alreadyCount + 1; draw <= alreadyCount + heroes; draw++)
        {
            if (Utils.Table.Load<DRRecruitCost>(draw, errorLog: false) is not { } step)
                continue;
            foreach (var (item, count) in TavernRules.RecruitCost(step, discount))
                price[item] = price.GetValueOrDefault(item) + count;
        }
        return price;
    }

    public void OnClickGiveUp() => Global.RpcTavernRefresh(TavernRefreshKind.Normal, Renew).Forget();

    public override bool IsEnableUpdate1S() => true;

    public override void OnUpdate1S(float elapsed)
    {
        base.OnUpdate1S(elapsed);
        // Keeps a new set from replacing the stands while a recruit is still being shown.
        if (Shield.ActiveSelf)
            return;

        // Until the next set has come, it is asked for each second, and less often while the server refuses.
        if (nextRefreshTime > 0)
            CountDown();
        else
            AskForNextSet();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.酒吧招募界面);
        Refresh(renewal: false);
    }

    protected override void OnRefreshView(object? customParam) { }

    private void Renew()
    {
        // Replies and the refresh popup call this, possibly after the screen has closed.
        if (!IsDestroyed)
            Refresh(renewal: true);
    }

    private void Refresh(bool renewal)
    {
        data = Global.TavernData.Clone();
        // Zip stops at the shorter list, so surplus stands or offers are left alone.
        foreach (var (stand, offer) in Hero.Zip(data.Result))
            stand.Refresh(offer, renewal);
        // Needs the new data, since the prices and buttons depend on how many of its heroes are
        // taken.
        DrawControls();
        CountDown();
    }

    private void CountDown()
    {
        var interval = Const.GetTableConst(consts.TavernAutoRefreshInterval);
        // A last refresh at 1000 with an interval of 600 leaves 100 at time 1500, and 0 from 1600
        // on.
        nextRefreshTime = Math.Max(0, data.LastRefreshTime + interval - Utils.TimeHelp.CurTime);
        // In words, since two numbers read alike as hours and minutes or as minutes and seconds.
        RefreshTime.SetTextEx(Utils.TimeHelp.CountDownTimeToString(nextRefreshTime, language: true));
        if (nextRefreshTime == 0)
            AskForNextSet();
    }

    private void AskForNextSet() =>
        _nextSetAsks
            .Try(() =>
                Global.RpcTavernInfo(() =>
                {
                    // A changed refresh time marks a new set. With the same time the stands stay
                    // untouched, and OnUpdate1S asks again later.
                    if (Global.TavernData.LastRefreshTime != data.LastRefreshTime)
                        Renew();
                })
            )
            .Forget();

    private void DrawControls()
    {
        var discount = (int)Global.GetPrivilegeTotalValue(PrivilegeType.TavernLuckyCostSub);
        // The list counts from 0, so the entry at alreadyCount is the next recruit's. The index is
        // capped at the last row for a set that is used up, and an empty table gives no entry and
        // hides the prices.
        var steps = Utils.Table.Rows<DRRecruitCost>();
        // A step without a price hides the prices, where it kept the tavern from opening; the content check names it.
        if (
            steps.ElementAtOrDefault(Math.Min(steps.Count - 1, alreadyCount)) is { } next
            && TavernRules.RecruitCost(next, discount).LastOrDefault() is { Item: > 0 } cost
        )
        {
            normalCost.Refresh(cost.Count, cost.Item);
            // Adds the counts of the remaining rows and shows the sum under the next step's item.
            // Single prices of 1, 2 and 3 show 1 for one recruit and 6 for all.
            oneKeyCost.Refresh(
                steps
                    .Skip(alreadyCount)
                    .SelectMany(step => TavernRules.RecruitCost(step, discount))
                    .Sum(price => price.Count),
                cost.Item
            );
        }
        else
        {
            normalCost.Hide();
            oneKeyCost.Hide();
        }
        // Recruiting all is offered only on an untouched set, and giving up only after the first
        // recruit.
        onekeyBtn.SetActive(alreadyCount == 0);
        GiveUpRoot.SetActive(alreadyCount > 0);
        // Reads the shared state because data is not renewed between the recruits of one set, so
        // its recruit count would lag behind.
        proress.Refresh(Global.TavernData);
    }

    private void LandRecruit()
    {
        if (IsDestroyed)
            return;

        var candidates = OfferedStands;
        // PlayAni skips the run for a single candidate, so the sound is skipped too.
        if (candidates.Count > 1)
            Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PubRecruit);
        // Finds the stand that is still offered in data but no longer in the shared state. With 1,
        // 3 and 4 open and 3 changed by the reply, the target is 3. After the last recruit the
        // shared state may already hold a fresh set with no difference to find, and the one
        // remaining candidate is used.
        var target = candidates.FirstOrDefault(
            stand => Global.TavernData.Result[stand].Status != Offered,
            candidates[0]
        );
        Shield.SetActive(true);
        pubAni.PlayAni(target, candidates, () => TakeStands([target]));
    }

    private void TakeStands(List<int> stands)
    {
        if (IsDestroyed)
            return;

        // Repeated here because recruiting all does not pass through LandRecruit.
        Shield.SetActive(true);
        foreach (var stand in stands)
        {
            data.Result[stand].Status = HeroStandInfo.Recruited;
            Hero[stand].SetUISpineGray(true);
        }
        SchedulerTrigger(ResultDelay, _ => OpenResultUI(stands.ConvertAll(stand => data.Result[stand].Id)));
    }

    private void OpenResultUI(List<int> heroes)
    {
        // Set before the result screen opens, since AfterResult is what lowers the Shield and lets
        // the tavern go on.
        Global.RecruitResultCallBack = AfterResult;
        Global.AddTavernHero(heroes);
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIGachaRecruitResult,
            new Utils.UIParameter.UIGachaRecruitResult { SRtype = (int)ShowResultType.Tavern }
        );
    }

    private void AfterResult()
    {
        if (IsDestroyed)
            return;

        Shield.SetActive(false);
        // Giving up asks the server for a new set, and its reply renews the stands. With heroes
        // left, only the prices and buttons change. With none left, the shared state is drawn as
        // the next set.
        if (Global.IsNeedGiveUp(data))
            OnClickGiveUp();
        else if (OfferedStands.Count > 0)
            DrawControls();
        else
            Renew();
    }
}
