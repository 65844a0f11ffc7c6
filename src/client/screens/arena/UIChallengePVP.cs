/*
 * Runs the arena's main screen and its fight page, where a player picks a rival to fight or sweep.
 * The page draws from state held by ClientEntry.Global: requests go out through it, and their
 * callbacks redraw from arenaInfo or from the ranking answer. UpdateList settles the price of the
 * next refresh, which OnClickRefresh relies on, and wraps the rivals in models that carry the
 * attempt counts and the page itself. A cell uses those to choose between a free start and an
 * offer to buy one, and after a sweep it reports back to the page. UIPVPRankHero and ArenaHeads
 * are helpers that other arena screens use too.
 */
using proto.consts;
using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine.Level;
using BuyOrAD = Lanternmarch.Client.Utils.UIParameter.UIMsgBoxBuyOrAD;

namespace Lanternmarch.Client;

public sealed class DataUIChallengePVP : IUIDisplayData;

public sealed class ControllerUIChallengePVP : ModeController<DataUIChallengePVP>;

/// <summary>The arena: rivals of about the player's strength, the zone's ranking, and the arena's team.</summary>
public sealed class UIChallengePVP : ModeScreen<DataUIChallengePVP>
{
    public enum PageType
    {
        Fight = 0,
        Rank = 1,
        Formation = 2,
        /// <summary>
        /// Not a page but the number of pages, so it has to stay last.
        /// </summary>
        Count = 3,
    }

    /// <summary>
    /// A plain cast, so the enum's numbers have to follow the order of the screen's pages.
    /// </summary>
    public PageType curPage => (PageType)curPageIndex;

    protected override (TeamType Team, ShuShuPageAtt Page)? Opening => (TeamType.PVP, ShuShuPage.挑战_竞技场);
}

/// <summary>The arena's fight page: the zone, score and rank, the three best, the rivals on offer and their refresh.</summary>
public sealed class UIPVPFightPage : ChallengeBaseFightPage
{
    public Text ZoneLabel = null!;
    public CountdownCommon SeasonTime = null!;
    public UIPVPRankHero[] RankHeres = [];
    public Text SelfRankLabel = null!;
    public Text SelfScroeLabel = null!;
    public OSAListAdapter list = null!;
    public UIPVPFightReportPanel reportPanel = null!;
    public GameObject RefreshBtn = null!;
    public GameObject RefreshFreeObj = null!;
    public GameObject RefreshCostObj = null!;
    public Text RefreshCostLabel = null!;

    /// <summary>The price of the next refresh; 0 while refreshes are free.</summary>
    public int ArenaDailyRefreshPrice;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Fills the pedestals as well as the own rank. UpdateRank later renews just the rank label, so
    /// on this page the best three stay as they were at Init.
    /// </summary>
    public override void Init() =>
        Global
            .RpcArenaRankings(answer =>
            {
                UpdateRankData(answer);
                ShowBest(RankHeres, answer);
            })
            .Forget();

    public override void RefreshPage()
    {
        base.RefreshPage();
        CustomUpdateData();
    }

    public override void CustomUpdateData()
    {
        Show();
        UpdateBaseInfo(LevelType.PVP, TeamType.PVP);
        // Without arena info, the zone, season, score and rivals keep what they showed before.
        if (Global.arenaInfo is not { } arena)
            return;

        ZoneLabel.SetTextEx($"{arena.GroupId}");
        SeasonTime.SetCountDown(arena.SeasonEndTime);
        SelfScroeLabel.SetTextEx($"{arena.Score}");
        list.WhenInitialized(UpdateList);
    }

    public void UpdateList()
    {
        if (Global.arenaInfo is not { Rivals: { } rivals } arena)
            return;

        // With 3 free and 5 paid refreshes, for example, a count of 0 to 2 is free, 3 to 7 costs
        // diamonds, and from 8 on the button is hidden.
        var free = Const.GetTableConst((int)consts.ArenaDailyFreeRefreshTimes);
        var paid = Const.GetTableConst((int)consts.ArenaDailyPayRefreshTimes);
        // Reset before the cases, so a price left from a paid refresh cannot make OnClickRefresh
        // check diamonds for a free one.
        ArenaDailyRefreshPrice = 0;
        if (arena.RefreshTimes >= free + paid)
            RefreshBtn.SetActive(false);
        else if (arena.RefreshTimes < free)
        {
            RefreshBtn.SetActive(true);
            RefreshFreeObj.SetActive(true);
            RefreshCostObj.SetActive(false);
        }
        else
        {
            ArenaDailyRefreshPrice = Const.GetTableConst((int)consts.ArenaDailyRefreshPrice);
            RefreshBtn.SetActive(true);
            RefreshFreeObj.SetActive(false);
            RefreshCostObj.SetActive(true);
            RefreshCostLabel.SetTextEx($"{ArenaDailyRefreshPrice}");
        }
        // The page goes along in the model so that a cell can have it redrawn after a sweep.
        list.SetItems(rivals.Select(rival => new UIPVPFightListModel(rival, typeTimesData, this)));
    }

    public void UpdateRankData(ArenaRankingsRes answer)
    {
        // Rank 0 stands for a player who is not in the ranking. Real ranks are put into a
        // translated pattern, which is why the text is fetched and formatted here.
        if (answer.Rank != 0)
            SelfRankLabel.SetTextEx(string.Format(Utils.Text.GetLanguageText("Arena_RankOf"), answer.Rank));
        else
            SelfRankLabel.SetText("Arena_Unranked");
    }

    /// <summary>
    /// Asks the server again instead of reading the stored ranking, because a sweep may have moved
    /// the player.
    /// </summary>
    public void UpdateRank() => Global.RpcArenaRankings(UpdateRankData).Forget();

    public override void OnClickHelp() => Utils.Debugger.Log("PVP");

    public override void OnClickRewardView() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIPVPRewardView);

    public void OnClickReport() => reportPanel.Show();

    /// <summary>A priced refresh that the diamonds held do not cover says so and sends nothing.</summary>
    public void OnClickRefresh()
    {
        if (ArenaDailyRefreshPrice > 0 && !Global.CheckDiamondCost(ArenaDailyRefreshPrice))
            return;
        // The answer runs UpdateList, which draws the new rivals and works out the price of the
        // refresh after this one.
        Global.RpcArenaRefreshRival(UpdateList).Forget();
    }

    public void OnClickShop() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIShop, 3);

    /// <summary>Fills the places of the best three, leaving those beyond the ranking empty.</summary>
    public static void ShowBest(UIPVPRankHero[] places, ArenaRankingsRes ranking)
    {
        // Runs over the pedestals and not the ranking: with three pedestals and two ranked
        // players, the third gets null and is shown empty.
        foreach (var (index, place) in places.Index())
            place.UpdateHero(ranking.Rankings.ElementAtOrDefault(index));
    }
}

public sealed class UIPVPFightListModel : OSABaseModel
{
    public readonly ArenaRival data;
    public readonly DRHeadIcon? iconTable;
    public readonly DRHeadIcon? frameTable;
    public readonly ChallengeLevelType.LevelTypeTimes typeTimesData;
    public readonly int MyPower;
    public readonly UIPVPFightPage? Page;

    public UIPVPFightListModel(ArenaRival _data, ChallengeLevelType.LevelTypeTimes timesData, UIPVPFightPage? _page)
    {
        data = _data;
        typeTimesData = timesData;
        Page = _page;
        // Read when the model is built, so the sweep choice holds the team's power of that moment
        // until the list is rebuilt.
        MyPower = ClientEntry.Global.GetTotalPower(TeamType.PVP);
        // Ids of 0 or below are not looked up. The result may be null, which ArenaHeads.Show
        // accepts.
        iconTable = _data.Icon > 0 ? Utils.Table.Load<DRHeadIcon>(_data.Icon, errorLog: false) : null;
        frameTable = _data.IconFrame > 0 ? Utils.Table.Load<DRHeadIcon>(_data.IconFrame, errorLog: false) : null;
    }

    public bool CanSweep => ArenaRules.CanSweep(MyPower, data.Power);
}

/// <summary>A rival on offer, with a fight button, or a sweep button against one far weaker.</summary>
public sealed class UIPVPFightListItem : OSABaseItem
{
    public Image Icon = null!;
    public Image HeadFrame = null!;
    public Text NameLabel = null!;
    public Text PowerLabel = null!;
    public Text scoreLabel = null!;
    public GameObject FightBtn = null!;
    public GameObject CrushBtn = null!;

    /// <summary>
    /// Null until the list first fills the cell; the click handlers return early in that case.
    /// </summary>
    public UIPVPFightListModel? data { get; private set; }

    public override void UpdateViews(OSABaseModel model)
    {
        data = (UIPVPFightListModel)model;
        var rival = data.data;
        NameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(rival.Name)), shapeArabic: false);
        PowerLabel.SetTextEx($"{rival.Power}");
        scoreLabel.SetTextEx($"{rival.Score}");
        ArenaHeads.Show(Icon, data.iconTable);
        ArenaHeads.Show(HeadFrame, data.frameTable);
        // Both buttons follow the same test with opposite signs, so exactly one of them is active.
        CrushBtn.SetActive(data.CanSweep);
        FightBtn.SetActive(!data.CanSweep);
    }

    public void OnClickFight()
    {
        if (data?.data is not { } rival)
            return;
        // A free attempt starts the fight at once. Otherwise the player is offered one, and the
        // fight starts from OnClickBuy once a way to pay is chosen.
        if (data.typeTimesData.HasFreeTimes)
            Utils.Game.RequestArenaFight(rival, LevelStartType.Free);
        else
            BuyOrAD.OfferAttempt(data.typeTimesData, OnClickBuy);
    }

    public void OnClickBuy(BuyOrAD.BuyType type)
    {
        // None means that no way was chosen, so nothing is requested. The rival is read again
        // here, since the answer to the offer comes later than the click.
        if (data?.data is not { } rival || type == BuyOrAD.BuyType.None)
            return;
        Utils.Game.RequestArenaFight(rival, type == BuyOrAD.BuyType.AD ? LevelStartType.AD : LevelStartType.Cost);
    }

    public void OnClickCrush()
    {
        if (data?.data is not { } rival)
            return;
        // Takes the same two routes as OnClickFight, but the server settles the sweep without a
        // fight being opened, and CrushUpdate then redraws the page.
        if (data.typeTimesData.HasFreeTimes)
            ClientEntry.Global.RpcArenaCrush(rival.UserId, LevelStartType.Free, CrushUpdate).Forget();
        else
            BuyOrAD.OfferAttempt(data.typeTimesData, OnClickBuyCrush);
    }

    public void OnClickBuyCrush(BuyOrAD.BuyType type)
    {
        if (data?.data is not { } rival || type == BuyOrAD.BuyType.None)
            return;
        // An advert is sent as such; whatever else gets past the check above is sent as a paid
        // start.
        var start = type == BuyOrAD.BuyType.AD ? LevelStartType.AD : LevelStartType.Cost;
        ClientEntry.Global.RpcArenaCrush(rival.UserId, start, CrushUpdate).Forget();
    }

    public void CrushUpdate()
    {
        if (data?.Page is not { } page)
            return;
        // The rank label waits for a fresh answer from the server, while the attempts, score and
        // rivals are redrawn at once from the stored arena info.
        page.UpdateRank();
        page.CustomUpdateData();
    }

    public void OnClickPlayerQuery()
    {
        if (data?.data is { } rival)
            ClientEntry.Global.QueryUserInfo(rival.UserId);
    }
}

/// <summary>One of the three best: their figure on a pedestal, or an empty pedestal.</summary>
public sealed class UIPVPRankHero : GameComponent
{
    public Text HeroName = null!;
    public Transform HeroRoot = null!;
    public GameObject Root = null!;
    public GameObject NullRoot = null!;

    private readonly FigureSlot _figure = new();

    public void UpdateHero(ArenaRank? _data)
    {
        // A missing entry, an icon id of 0 or below, and an id without a table row end up alike
        // with no portrait row. The name is still shown if the entry itself exists.
        var head = _data is { Icon: > 0 } ? Utils.Table.Load<DRHeadIcon>(_data.Icon, errorLog: false) : null;
        // Called ahead of the null check so that the slot is told of an empty place too, and does
        // not go on with the figure of an earlier holder.
        _figure.Show(head?.Spine ?? "", HeroRoot);
        if (_data is null)
        {
            HeroName.SetTextEx("");
            NullRoot.SetActive(true);
            Root.SetActive(false);
            return;
        }
        Root.SetActive(true);
        HeroName.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(_data.Name)), shapeArabic: false);
        NullRoot.SetActive(false);
    }
}

/// <summary>What the arenas' cells share.</summary>
public static class ArenaHeads
{
    public static void Show(Image image, DRHeadIcon? row)
    {
        // A null row leaves the image as it is, so callers can hand over the result of a failed
        // lookup without checking it.
        if (row is not null)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(DRHeadIcon.Icon), image);
    }
}
