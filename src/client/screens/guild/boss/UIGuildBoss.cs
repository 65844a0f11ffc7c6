/*
 * Runs the guild boss screen: the boss, the challenges left, the damage bar with its boxes, the
 * ranks, and the ways into a fight or a sweep. Nearly everything is drawn from the shared
 * Global.guildBossInfo, which UpdateData reads through three independent steps that each cope with
 * it being null. remainCount is worked out while drawing and later checked by the fight and sweep
 * buttons, so UpdateCount has to run before they can let the player through. A sweep asks for the
 * info again and redraws.
 */
using proto.consts;
using proto.guild;
using proto.rankings;

namespace Lanternmarch.Client;

public sealed class DataUIGuildBoss : IUIDisplayData;

public sealed class ControllerUIGuildBoss : UIController<DataUIGuildBoss>;

/// <summary>The week's boss, the challenges left, the guild's damage and its boxes, and both places.</summary>
public sealed class UIGuildBoss : UIDisplay<DataUIGuildBoss>
{
    /// <summary>
    /// Key of the DRLevelType row whose ChallengeNumber is the number of challenges allowed.
    /// </summary>
    private const int GuildLevelType = 7;

    public GuildBossChallengeLogPage challengeLogPage = null!;
    public GuildBossRewardViewPage bossDmgRewardPage = null!;
    public CountdownCommon timeInfoLabel = null!;
    public GameObject helpPage = null!;
    public Text bossNameLabel = null!;
    public Text fightCountLabel = null!;
    public Text fightMembersLabel = null!;
    public Transform BossSpineRoot = null!;
    public int remainCount;
    public Text GuildRankLabel = null!;
    public Text SelfRankLabel = null!;
    public Slider scoreBar = null!;
    public Text CurScoreLabel = null!;
    public GuildScoreBox[] scoreBox = new GuildScoreBox[10];

    private readonly FigureSlot _boss = new();

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// One press closes one layer: the help, then the log, then the rewards. With none of them open
    /// the screen itself closes, but only if the guild hall still exists to return to.
    /// </summary>
    public override void OnClickBackGround()
    {
        if (helpPage.ActiveSelf)
            OnClickHideHelp();
        else if (challengeLogPage.GameObject.ActiveSelf)
            challengeLogPage.Hide();
        else if (bossDmgRewardPage.GameObject.ActiveSelf)
            bossDmgRewardPage.Hide();
        else if (Utils.UI.FindUI(Const.Path.PrefabUI.UIGuild) != null)
            CloseSelf();
    }

    public void OnClickClose() => CloseSelf();

    protected override void OnInitDisplay()
    {
        Global
            .RpcGuildBossDamageRecord(reply =>
            {
                // The reply can arrive after the screen has been closed, so the label is touched
                // only while the screen exists. The figure is the number of damage records.
                if (!IsDestroyed)
                    fightMembersLabel.SetTextEx($"{reply.Records.Count}");
            })
            .Forget();
        timeInfoLabel.SetCountDown(GetNextMondayTimestamp());
        UpdateData();
    }

    protected override void OnRefreshView(object? customParam) { }

    public void UpdateData()
    {
        UpdateBossFightInfo();
        UpdateScoreData();
        UpdateRank();
    }

    public void UpdateBossFightInfo()
    {
        // The boss is found in two steps: info.BossId picks the DRGuildBoss row, and that row's
        // own BossId picks the DREnemy row with the model and name. If any link is missing the
        // method returns early, and the count is not refreshed either.
        if (
            Global.guildBossInfo is not { } info
            || Utils.Table.Load<DRGuildBoss>(info.BossId, errorLog: false) is not { } boss
            || Utils.Table.Load<DREnemy>(boss.BossId, errorLog: false) is not { } enemy
        )
            return;
        _boss.ShowEnemy(enemy.Model, BossSpineRoot);
        bossNameLabel.SetText(enemy.name);
        UpdateCount();
    }

    public void UpdateCount()
    {
        var rules = Utils.Table.Load<DRLevelType>(GuildLevelType, errorLog: false);
        // With 3 challenges allowed and 2 fought, 1 is left. A missing rules row counts as 0
        // allowed, so the result can be 0 or negative; the buttons therefore test for less than 1.
        remainCount = (rules?.ChallengeNumber ?? 0) - Global.GuildBossFightCount;
        fightCountLabel.SetText("Guild_LastChallengeTimes", remainCount);
    }

    /// <summary>The bar shows the share of boxes reached, full once all are.</summary>
    public void UpdateScoreData()
    {
        if (Global.guildBossInfo is not { } info)
        {
            CurScoreLabel.SetTextEx("0");
            scoreBar.Value = 0;
            return;
        }
        var rows = Utils.Table.Rows<DRGuildBossReward>().ToList();
        if (rows.Count == 0)
            return;
        // The last row's threshold serves as the maximum, so the table has to be in rising order.
        // With thresholds of 100, 200 and 300 and damage of 450, the label shows 300, and the last
        // box still counts as reached because 300 meets its threshold.
        var score = Math.Min(info.GuildDamage, GuildBossRewards.DamageNeeded(rows[^1].Criteria));
        CurScoreLabel.SetTextEx($"{score}");
        scoreBar.Value = GuildBossScore.Share(
            [.. rows.Select(row => GuildBossRewards.DamageNeeded(row.Criteria))],
            score
        );
        for (var i = 0; i < rows.Count; i++)
        {
            // Rows and boxes are paired by index. A row without a box is logged and ends the loop,
            // leaving the earlier boxes drawn; with fewer rows than boxes, the spare boxes are not
            // touched.
            if (i >= scoreBox.Length || scoreBox[i] == null)
            {
                Utils.Debugger.LogError($"DRGuildBossReward Table Error {rows.Count}");
                return;
            }
            scoreBox[i].UpdateBox(score, info.TotalDamageRewards.Contains(rows[i].Id), rows[i]);
        }
    }

    public void UpdateRank()
    {
        if (Global.guildBossInfo is not { } info)
            return;
        ShowRank(GuildRankLabel, info.GuildRank);
        ShowRank(SelfRankLabel, info.SelfRank);
    }

    /// <summary>True for the leader, and for a member who has been in the guild long enough.</summary>
    public bool CheckFightTime()
    {
        if (Global.IsGuildLeader())
            return true;
        if (Global.GuildSelfMemberInfo is not { } self)
            return false;
        var hours = Const.GetTableConst(consts.GuildBossForbiddenTime);
        // The wait is in hours and the times are in seconds. With a wait of 24, someone who joined
        // at 1,000,000 may fight from 1,086,400 on, that second included.
        if (self.JoinTime + hours * 3600L <= Utils.TimeHelp.CurTime)
            return true;
        Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_NewMemberChallenge", hours), false);
        return false;
    }

    public static DateTime GetNextMonday()
    {
        var now = Utils.TimeHelp.GetDateTime();
        // DayOfWeek counts Sunday as 0, so Sunday gives 1 day and Wednesday (3) gives 5. Monday
        // gives 0, which the next line turns into 7: the result is a midnight after now, even on a
        // Monday.
        var days = (8 - (int)now.DayOfWeek) % 7;
        return now.Date.AddDays(days == 0 ? 7 : days);
    }

    /// <summary>
    /// Counts the seconds from the start of 1970. Subtracting two DateTime values converts no time
    /// zones, so the result follows the clock that GetDateTime uses.
    /// </summary>
    public static long GetNextMondayTimestamp() => (long)(GetNextMonday() - new DateTime(1970, 1, 1)).TotalSeconds;

    public void OnClickOpenHelp() => helpPage.SetActive(true);

    public void OnClickHideHelp() => helpPage.SetActive(false);

    public void OnClickGuildRank() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGuildBossRank, RankingsType.RankingsGuildBossGuild);

    public void OnClickSelfRank() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGuildBossRank, RankingsType.RankingsGuildBossUser);

    /// <summary>
    /// ShowPage is the callback, so the page opens with a newly requested reply, not with the one
    /// counted when the screen opened.
    /// </summary>
    public void OnClickMemberFightLog() => Global.RpcGuildBossDamageRecord(challengeLogPage.ShowPage).Forget();

    public void OnClickDamageReward() => bossDmgRewardPage.ShowPage();

    public void OnClickFight()
    {
        if (!CheckFightTime())
            return;
        if (remainCount < 1)
        {
            Utils.UI.OpenUITips("dailychallenge_notimes");
            return;
        }
        Utils.Game.RequestEnterGuildFight();
    }

    /// <summary>A sweep repeats the week's best fight, so it waits for a fight of the week to have been finished.</summary>
    public void OnClickSweep()
    {
        // A sweep repeats a fight: one of the day's challenges comes first.
        if (Global.guildBossInfo is not { Times: > 0 })
        {
            // Missing boss info ends here too, because the pattern does not match null.
            Utils.UI.OpenUITips("Tips_CantSweepBoss");
            return;
        }
        if (!CheckFightTime())
            return;
        if (remainCount < 1)
        {
            Utils.UI.OpenUITips("dailychallenge_notimes");
            return;
        }
        Global.RpcGuildBossChallengeStart(true, _ => AfterSweep()).Forget();
    }

    /// <summary>
    /// The sweep's damage counts at once on the server: the guild's total, the boxes it reaches and both places are
    /// asked for again and drawn, as reopening the screen would show them.
    /// </summary>
    private void AfterSweep()
    {
        // The count comes from Global.GuildBossFightCount and needs no reply, so it is redrawn
        // before the request below is sent.
        UpdateCount();
        Global
            .RpcGuildBossInfo(_ =>
            {
                // The callback ignores its argument, since UpdateData reads Global.guildBossInfo;
                // the check covers a screen closed while waiting.
                if (!IsDestroyed)
                    UpdateData();
            })
            .Forget();
    }

    public void UpdateReward(GuildBossInfoRes info) { }

    public void OnClickReward() { }

    private static void ShowRank(Text label, int rank)
    {
        if (rank < 1)
            label.SetText("Tips_Unranked");
        else
            label.SetTextEx($"{rank}");
    }
}
