/*
 * Holds the client's copy of the player's sign-in, card, vote, privilege and cultivation progress,
 * and makes the server calls that change it. An info call replaces a whole record. Sign-in, card
 * and privilege actions then replace a single activity's entry through ReplaceKnown, which drops
 * activities not yet held, so the info call has to come first. A vote reply replaces the one vote
 * record whole. Callbacks run after the reply has been stored, so pages can redraw from these
 * properties.
 */
using proto.activity;

namespace ClientFramework;

// The player's progress in single activities, by activity id. Only cultivation claims can add an activity.
public partial class GlobalComponent
{
    /// <summary>
    /// Starts as an empty record, so readers need no null check before the first reply.
    /// </summary>
    public ActivitySignData ActivitySignInData { get; private set; } = new();
    public ActivityCardDatas ActivityCardInfo { get; private set; } = new();

    /// <summary>Of the activity that was last asked about.</summary>
    public ActivityVoteRes ActivityVoteInfo { get; private set; } = new();
    public ActivityPrivilegeRewardDatas _ActivityPrivilegeInfo { get; private set; } = new();
    public ActivityRoleCultivateDatas _RoleCultivateInfo { get; private set; } = new();

    /// <summary>
    /// The caller gets null after a failed or empty reply, and the record held so far stays in
    /// place.
    /// </summary>
    public Task<ActivitySignData?> RepActivitySignInData() =>
        Ask("rpc_activity_signin_info", "", ActivitySignData.Parser, reply => ActivitySignInData = reply);

    public Task RepReceiveActivitySignIn(ActivitySignInRewardReq req, Action<SignData>? UpdatePage = null) =>
        Fetch(
            "rpc_activity_signin_reward",
            req,
            ActivitySignInRewardRes.Parser,
            reply =>
            {
                // The page is redrawn only if the entry was stored; a reply for an activity that
                // is not held changes nothing.
                if (ReplaceKnown(ActivitySignInData.Data, reply.ActId, reply.Data))
                    UpdatePage?.Invoke(reply.Data);
            }
        );

    public (int Id, SignData? Data) GetActivitySignInData(int actType) => default;

    public Task<ActivityCardDatas?> RepActivityCardInfo() =>
        Ask("rpc_activity_card_info", "", ActivityCardDatas.Parser, reply => ActivityCardInfo = reply);

    public async Task RepTurnCardAward(ActivityCardReq req, Action? UpdatePage = null)
    {
        // CardCall has stored the reply and redrawn the page by now. The event is sent only when
        // the reply has rewards under the request's Extra.
        if (
            (await CardCall("rpc_activity_card_gacha", req, UpdatePage))?.Data?.RoundRewards.GetValueOrDefault(
                req.Extra
            ) is
            { } turned
        )
            MDEvent_ActivityLuckyCardGacha(turned);
    }

    public Task RepTurnCardTimesAward(ActivityCardReq req, Action? UpdatePage = null) =>
        CardCall("rpc_activity_card_timesreward", req, UpdatePage);

    public Task RepResetTurnCardData(ActivityCardReq req, Action? UpdatePage = null) =>
        CardCall("rpc_activity_card_reset", req, UpdatePage);

    /// <summary>
    /// Passes no callback, so a caller that wants to redraw awaits the task and then reads
    /// ActivityVoteInfo.
    /// </summary>
    public Task ReqActivityVoteInfo(int actid) =>
        VoteCall("rpc_activity_vote_info", new ActivityVoteReq { ActId = actid }, null);

    /// <summary>
    /// Adding the delegates runs the page's update first and the event second. A null UpdatePage
    /// drops out of the sum, and the event is still sent.
    /// </summary>
    public Task ReqVoteActivity(ActivityVoteReq req, Action? UpdatePage = null) =>
        VoteCall(
            "rpc_activity_vote",
            req,
            UpdatePage + (() => MDEvent_ActivityVote_start(new(req.Id, req.TargetId, req.Num)))
        );

    /// <summary>
    /// The role id and the award are used only for the event; the server gets the request alone.
    /// </summary>
    public Task ReqVoteActivityReward(ActivityVoteReq req, Action? UpdatePage, int roleid, string award) =>
        VoteCall(
            "rpc_activity_vote_reward",
            req,
            UpdatePage + (() => MDEvent_ActivityVote_Finish(new(req.Id, roleid, award)))
        );

    public Task ReqActivityPrivilegeInfo() =>
        Fetch(
            "rpc_activity_privilege_reward_info",
            "",
            ActivityPrivilegeRewardDatas.Parser,
            reply => _ActivityPrivilegeInfo = reply
        );

    /// <param name="id">The activity's id.</param>
    public Task ReqReceiveActivityPrivilegeAward(int id, Action? UpdatPage = null) =>
        Fetch(
            "rpc_activity_privilege_reward",
            new ActivityPrivilegeRewardReq { ActId = id },
            ActivityPrivilegeRewardRes.Parser,
            reply => ReplaceKnown(_ActivityPrivilegeInfo.Data, reply.ActId, reply.Data),
            UpdatPage
        );

    /// <summary>
    /// The record stored here is also what a later claim is compared with, to find which rewards
    /// are new.
    /// </summary>
    public Task ReqRoleCultivateInfo() =>
        Fetch(
            "rpc_activity_role_cultivate_info",
            "",
            ActivityRoleCultivateDatas.Parser,
            reply => _RoleCultivateInfo = reply
        );

    /// <summary>
    /// Takes a hero event's star reward with the reward pop-up, then runs <paramref name="redraw"/>. A star that the hero
    /// has not reached says so; a reward that the shown record has taken, or no event, sends nothing.
    /// </summary>
    public void ClaimCultivateAward(
        DRRoleCultivate? row,
        int heroStar,
        ActivityRoleCultivateData? shown,
        int? activityId,
        Action redraw
    )
    {
        // With a row that asks for star 5, a hero at star 4 gets the tip and one at star 5 goes
        // on. A missing row gives the same tip.
        if (row is null || heroStar < row.RoleStar)
        {
            Utils.UI.OpenUITips("SevenDayTaskBtn_Lock");
            return;
        }
        // Looks at the record that the caller passes in, not at _RoleCultivateInfo; a reward
        // counts as taken when its row's id is a key there.
        if (shown?.Reward.ContainsKey(row.Id) == true || activityId is not { } id)
            return;

        // The request names only the activity. The row's id goes along for the event, and the
        // reply says which rewards were granted.
        ReqReceiveRoleCultivateAward(row.Id, new ActivityRoleCultivateReq { ActId = id }, redraw).Forget();
    }

    private Task ReqReceiveRoleCultivateAward(int id, ActivityRoleCultivateReq req, Action? UpdatePage = null)
    {
        // Copies the keys before the call, because the reply overwrites this entry. With 1 and 2
        // held before and 1 to 4 in the reply, 3 and 4 are reported as taken.
        var before = _RoleCultivateInfo.Data.GetValueOrDefault(req.ActId)?.Reward.Keys.ToList() ?? [];
        return Claim(
            "rpc_activity_role_cultivate_reward",
            req,
            ActivityRoleCultivateRes.Parser,
            reply =>
            {
                // Plain assignment also stores an activity that was not held. The list from before
                // is then empty, and all the reply's rewards count as new.
                _RoleCultivateInfo.Data[reply.ActId] = reply.Data;
                // No event is sent when the reply brings no new reward.
                if (reply.Data.Reward.Keys.Except(before).ToList() is { Count: > 0 } taken)
                    MDEvent_CultivateAward(id, taken);
            },
            UpdatePage
        );
    }

    /// <summary>
    /// The page's update depends on the entry being stored, but the reply goes back to the caller
    /// either way, and null stands for a failed or empty one.
    /// </summary>
    private Task<ActivityCardRes?> CardCall(string id, ActivityCardReq request, Action? updatePage) =>
        Ask(
            id,
            request,
            ActivityCardRes.Parser,
            reply =>
            {
                if (ReplaceKnown(ActivityCardInfo.Data, reply.ActId, reply.Data))
                    updatePage?.Invoke();
            }
        );

    /// <summary>An empty reply leaves the vote as it was, and then nothing is redrawn or reported.</summary>
    private Task VoteCall(string id, ActivityVoteReq request, Action? then) =>
        Fetch(
            id,
            request,
            ActivityVoteRes.Parser,
            reply =>
            {
                // Stored before the callback, which may redraw the page from this property.
                ActivityVoteInfo = reply;
                then?.Invoke();
            }
        );
}
