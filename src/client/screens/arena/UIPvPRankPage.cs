/*
 * Draws the zone's ranking page from arenaInfo and ArenaRankings as ClientEntry.Global holds them,
 * without asking the server itself. CustomUpdateData fills the header, the own entry, the best
 * three and the list. The own entry is filled straight through UpdateItem, whereas list cells get
 * a model and pass through UpdateViews, which adds the state of the like button. Giving a like
 * goes to the server, and its answer calls RefreshData on the page to redraw the count and the
 * rows.
 */
using proto.consts;
using proto.level;

namespace Lanternmarch.Client;

/// <summary>The zone's ranking: the three best as figures, every ranked player with their likes, and the own entry.</summary>
public sealed class UIPvPRankPage : GameComponent
{
    public Text ZoneLabel = null!;
    public CountdownCommon? SeasonTimeLabel;
    public Text raiseCountLabel = null!;
    public UIPVPRankHero[] RankHeres = [];
    public OSAListAdapter list = null!;
    public UIPVPHeroRankItem SelfItem = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    public static int LikesADay => Const.GetTableConst((int)consts.ArenaLikeDailyMaxTimes);

    public override void CustomUpdateData()
    {
        Show();
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_竞技场_排行榜);
        // The two sources are checked apart: without arena info the ranking is still drawn, and
        // without a ranking the header still is.
        if (Global.arenaInfo is { } arena)
        {
            ZoneLabel.SetTextEx($"{arena.GroupId}");
            SeasonTimeLabel?.SetCountDown(arena.SeasonEndTime);
            UpdateLikeCount();
        }
        if (Global.ArenaRankings is not { } ranking)
            return;

        // The answer may carry no entry for the player; an empty one stands in, so the item can be
        // drawn with rank 0 as unranked.
        var own = ranking.Info ?? new ArenaRank();
        SelfItem.UpdateItem(ranking.Rank, own, Head(own.Icon, 0), Head(own.IconFrame, 1));
        UIPVPFightPage.ShowBest(RankHeres, ranking);
        list.WhenInitialized(() => UpdateList(false));
    }

    public void RefreshData()
    {
        UpdateLikeCount();
        // Passes true on to the list as its freeze argument, where opening the page passes false.
        UpdateList(true);
    }

    /// <summary>
    /// Three likes given out of five reads 3/5. Missing arena info counts as no likes given.
    /// </summary>
    public void UpdateLikeCount() => raiseCountLabel.SetTextEx($"{Global.arenaInfo?.LikeUsers.Count ?? 0}/{LikesADay}");

    public void UpdateList(bool _freezeEnd)
    {
        // A missing ranking gives an empty list, which also removes rows shown earlier.
        var rankings = Global.ArenaRankings?.Rankings ?? [];
        list.SetItems(rankings.Select((rank, index) => new UIPVPHeroRankModel(index, rank, this)), _freezeEnd);
    }

    /// <summary>The row of a portrait or frame, looked up only when above the lowest id.</summary>
    public static DRHeadIcon? Head(int id, int lowest) =>
        id > lowest ? Utils.Table.Load<DRHeadIcon>(id, errorLog: false) : null;
}

public sealed class UIPVPHeroRankModel(int _index, ArenaRank _rank, UIPvPRankPage? _page) : OSABaseModel
{
    /// <summary>
    /// Counts from 0, unlike the Rank that UpdateItem expects, so UpdateViews adds 1.
    /// </summary>
    public readonly int index = _index;
    public readonly ArenaRank RankData = _rank;
    public readonly DRHeadIcon? iconTable = UIPvPRankPage.Head(_rank.Icon, 0);
    public readonly DRHeadIcon? frameTable = UIPvPRankPage.Head(_rank.IconFrame, 0);
    public readonly UIPvPRankPage? Page = _page;
}

/// <summary>A ranked player: place or medal, head, name, power, score, likes, and the like button.</summary>
public sealed class UIPVPHeroRankItem : OSABaseItem
{
    public Text RankLabel = null!;
    public GameObject[] rankIcon = [];
    public Image Icon = null!;
    public Image HeadFrame = null!;
    public Text NameLabel = null!;
    public Text PowerLabel = null!;
    public Text scoreLabel = null!;
    public Text raiseLabel = null!;
    public GameObject? raiseBtn;
    public GameObject? raiseOver;

    /// <summary>
    /// Set by UpdateViews alone, so it stays null on the own entry, where OnClickLike therefore
    /// does nothing.
    /// </summary>
    public UIPVPHeroRankModel? data { get; private set; }

    /// <summary>
    /// Set by UpdateItem, which both kinds of entry go through, so a profile query works for the
    /// own entry as well.
    /// </summary>
    private ArenaRank? shown;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (UIPVPHeroRankModel)model;
        UpdateItem(data.index + 1, data.RankData, data.iconTable, data.frameTable);
        // Whether this player is among those already liked decides which of the two like objects
        // is shown; without arena info, nobody counts as liked.
        var liked = ClientEntry.Global.arenaInfo?.LikeUsers.Contains(data.RankData.UserId) ?? false;
        raiseBtn?.SetActive(!liked);
        raiseOver?.SetActive(liked);
        // The grey depends on the day's total and not on this row, so it turns on for all open
        // buttons together when the list is redrawn. With no arena info the comparison is false
        // and the button keeps its colour.
        raiseBtn?.GetComponent<Image>().SetGray(NoLikesLeft);
    }

    /// <summary>The day's likes have all been given.</summary>
    public static bool NoLikesLeft => ClientEntry.Global.arenaInfo?.LikeUsers.Count >= UIPvPRankPage.LikesADay;

    public void UpdateItem(int Rank, ArenaRank _rankData, DRHeadIcon? _HeadTable, DRHeadIcon? _frame)
    {
        shown = _rankData;
        ClearRank();
        // Ranks count from 1, with 0 for unranked. Given three medals, rank 2 lights rankIcon[1]
        // and blanks the label, while rank 4 is written as a number. The 0 case must come first,
        // or it would index the medals at -1.
        if (Rank == 0)
            RankLabel.SetText("Arena_Unranked");
        else if (Rank <= rankIcon.Length)
        {
            RankLabel.SetTextEx("");
            rankIcon[Rank - 1].SetActive(true);
        }
        else
            RankLabel.SetTextEx($"{Rank}");
        NameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(_rankData.Name)), shapeArabic: false);
        PowerLabel.SetTextEx($"{_rankData.Power}");
        scoreLabel.SetTextEx($"{_rankData.Score}");
        raiseLabel.SetTextEx($"{_rankData.Like}");
        ArenaHeads.Show(Icon, _HeadTable);
        ArenaHeads.Show(HeadFrame, _frame);
    }

    public void ClearRank() => Array.ForEach(rankIcon, medal => medal.SetActive(false));

    /// <summary>Once the day's likes are given, the greyed button says so and sends nothing.</summary>
    public void OnClickLike()
    {
        if (ClientEntry.Global.arenaInfo is null || data is null)
            return;
        if (NoLikesLeft)
        {
            Utils.UI.OpenUITips("Arena_NoLikesLeft");
            return;
        }
        // The page is redrawn from the callback and not right after sending, so the count and
        // button change once the answer is in.
        ClientEntry.Global.RpcArenaLike(data.RankData.UserId, () => data.Page?.RefreshData()).Forget();
    }

    public void OnClickPlayerQuery()
    {
        // An entry without a user id, such as the empty one standing in for an unranked player,
        // sends no query.
        if (shown is { UserId.Length: > 0 } rank)
            ClientEntry.Global.QueryUserInfo(rank.UserId);
    }
}
