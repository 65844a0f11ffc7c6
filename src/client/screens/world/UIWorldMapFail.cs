/*
 * Offers the ways on after a defeat: revive on the spot by advert or diamonds, or go back.
 * OnInitDisplay shows each revive button only while it has uses left, and both lead to Revive,
 * which closes the screen in the callback of its server call. The hero, talent and recruit buttons
 * store a page in ReturnPage and then follow OnClickReturnCity, which either changes the scene or
 * resurrects the team in the running battle.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIWorldMapFail : IUIDisplayData;

public sealed class ControllerUIWorldMapFail : UIController<DataUIWorldMapFail>;

/// <summary>The team has fallen on the map. Only a way on closes this screen: the background and the back key do not.</summary>
public sealed class UIWorldMapFail : UIDisplay<DataUIWorldMapFail>
{
    private const string AdvertPlace = "大地图复活";
    private const string CityScene = "SceneMain";
    private const int DeathsWithOffer = 3;
    private const float PopInSeconds = 0.2f;

    public List<Transform> AniObj = [];
    public GameObject ADBtn = null!;
    public Text ADCount = null!;
    public GameObject CostBtn = null!;
    public Text CostLabel = null!;
    public Text CostCount = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Worked out at each use from the revive count, so the label and the check on a tap share one
    /// formula.
    /// </summary>
    private static int Cost =>
        RisingPrices.Price(
            Const.GetTableConst,
            (int)ConstType.MapRebornInitCost,
            (int)ConstType.MapRebornAddCost,
            (int)ConstType.MapRebornMaxCost,
            Global.mapReviveTimes
        );

    public void OnClickRevive()
    {
        // Having exactly the price is enough; with less, a tip shows and no request is sent.
        if (Global.Diamond < Cost)
            Utils.UI.OpenUITips("BattleTips02");
        else
            Revive(byAdvert: false);
    }

    public void OnClickADRevive() =>
        ChannelLogic.PlayVedio(
            AdvertPlace,
            watched =>
            {
                if (watched)
                    Revive(byAdvert: true);
            }
        );

    public void OnClickReturnCity()
    {
        Global.RpcWorldReviveReset().Forget();
        // Must come before PopRecharge, which reads the death count.
        Global.AddDeathTimes();
        CloseSelf();

        var lastMap = Utils.Table.Load<DRWorld>(Global.LastMapID, errorLog: false);
        // Without a row for the last map, the city is the place to return to.
        var scene = lastMap?.Scene ?? CityScene;
        // With no battle, or no current chunk or table, the scene cannot match, so the scene is
        // changed.
        if (Battle.Instance is not { } battle || battle.CurStayChunk?.Table?.Scene != scene)
        {
            Utils.Game.ChangeSceneMap(scene);
            return;
        }

        if (lastMap is null)
            battle.ResurrectionInCity();
        else
            battle.ResurrectionInLastMap(lastMap);
        // Reached only when the scene stays the same, since a scene change has already returned
        // above.
        PopRecharge();
    }

    public void OnClickHero() => ReturnTo(BattleReturnPage.Role);

    public void OnClickTalent() => ReturnTo(BattleReturnPage.Talent);

    public void OnClickRecruit() => ReturnTo(BattleReturnPage.Recruit);

    protected override void OnInitDisplay()
    {
        var popIn = Tween.Sequence();
        foreach (var part in AniObj)
        {
            part.LocalScale = Vector3.Zero;
            popIn.Append(part.TweenScale(Vector3.One, PopInSeconds));
        }
        AutoKillTweener(popIn.SetUnscaled());

        var adverts = Const.GetTableConst(ConstType.MapRebornADCount) - Global.mapADReviveTimes;
        // Zero means no advert revive is on record. With one at time 100 and a wait of 60, the
        // button stays hidden until 160.
        var coolingDown =
            Global.LastAdReviveTime > 0
            && Time.Now < Global.LastAdReviveTime + Const.GetTableFloatConst(ConstType.WorldAdReviveTime);
        ADBtn.SetActive(adverts > 0 && !coolingDown);
        ADCount.SetText("Tips_RemainingTimes", adverts);
        // Reported only when the button is really on show, not each time the screen opens.
        if (ADBtn.ActiveSelf)
            Global.MDEvent_ADShow(AdvertPlace);

        // Counted once on opening, which suffices because a successful revive closes the screen.
        var purchases = Const.GetTableConst(ConstType.MapRebornMaxCount) - Global.mapReviveTimes;
        CostBtn.SetActive(purchases > 0);
        CostCount.SetText("Tips_RemainingTimes", purchases);
        CostLabel.SetTextEx($"{Cost}");
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void PlayOpenSound() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.BattleFail);

    private static void PopRecharge()
    {
        // A count of exactly 3 deaths still qualifies; the function must also be unlocked and its
        // award still open to the player.
        if (
            Global.StorageData.DeathTimes <= DeathsWithOffer
            && Global.FuncUnLock(Function.RechargeAward)
            && Global.IsCanReceiveRechargeAward()
        )
            UIWorldMain.worldUI?.PushOpenUI(UIWorldMain.PopUI.FirstRecharge);
    }

    private void Revive(bool byAdvert) =>
        Global
            .RpcWorldRevive(
                byAdvert,
                () =>
                {
                    // Starts the wait that OnInitDisplay tests at the next defeat; a paid revive
                    // leaves it alone.
                    if (byAdvert)
                        Global.LastAdReviveTime = Time.Now;
                    Battle.Instance?.ResurrectionInSitu();
                    CloseSelf();
                }
            )
            .Forget();

    private void ReturnTo(BattleReturnPage page)
    {
        // Stored first, because the next call may start a scene change at once.
        Utils.Game.ReturnPage = page;
        OnClickReturnCity();
    }
}
