/*
 * Holds the season pass and battle pass lists as the server last sent them, and sends the requests
 * that read or change them. Season requests go through SeasonCall and battle pass requests through
 * RpcBattlePasAction; in both, the reply's list replaces the stored one, and a reply without a
 * list stores an empty one. A season list can also arrive in a notice, outside any request.
 */
using proto.activity;

namespace ClientFramework;

// The season pass, and the battle passes, none of which is ever unlocked.
public partial class GlobalComponent
{
    public SeasonPassList SeasonPassList { get; private set; } = new();
    public BattlePassList BattlePassInfo { get; private set; } = new();

    public Task RpcSeasonInfo() => SeasonCall(ActivityAction.Get, null);

    public Task RpcSeasonAward(Action? _callback = null) => ChangeSeason(ActivityAction.Oneclick, _callback);

    public Task RpcSeasonBuyExp(Action? _callback = null) => ChangeSeason(ActivityAction.Buyexp, _callback);

    /// <summary>
    /// When NoticeMessage gives null, the list already held stays in place.
    /// </summary>
    public void UpdateSeasonInfo(string content) =>
        SeasonPassList = NoticeMessage(content, SeasonPassList.Parser) ?? SeasonPassList;

    public bool IsUnlockBattlePass(int type) => false;

    public Task InitBattlePass() => RpcBattlePasAction(new ReqBattlePass { Action = ActivityAction.Get });

    /// <summary>Claims all that is due in one pass.</summary>
    public Task RepReceoiveBattlePass(int type, Action? _callBack = null) =>
        RpcBattlePasAction(
            new ReqBattlePass
            {
                Action = ActivityAction.Oneclick,
                Extra = PlainJson.Write(new Dictionary<string, string> { ["type"] = $"{type}" }),
            },
            _callBack
        );

    /// <summary>
    /// Null tells the caller that Fetch did not succeed, which an empty list would not show.
    /// </summary>
    public async Task<BattlePassList?> RpcBattlePasAction(ReqBattlePass req, Action? _callBack = null) =>
        await Fetch(
            C_SMsg.RpcBattlePass,
            req,
            RspBattlePass.Parser,
            reply => BattlePassInfo = reply.List ?? new(),
            _callBack
        )
            ? BattlePassInfo
            : null;

    /// <summary>
    /// Adding delegates accepts a null callback and keeps the order: the caller's callback runs
    /// first, then the badge update.
    /// </summary>
    private Task ChangeSeason(ActivityAction action, Action? callback) =>
        SeasonCall(action, callback + (() => UpdateBadges(RedDotType.welfare_SeasonPass)));

    private Task SeasonCall(ActivityAction action, Action? then) =>
        Fetch(
            "rpc_season_pass",
            new ReqSeasonPass { Action = action },
            RspSeasonPass.Parser,
            reply => SeasonPassList = reply.List ?? new(),
            then
        );
}
