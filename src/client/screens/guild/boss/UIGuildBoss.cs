using proto.consts;
using proto.guild;
using proto.rankings;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIGuildBoss : IUIDisplayData;

public sealed class ControllerUIGuildBoss : UIController<DataUIGuildBoss>;

/// <summary>The week's boss, the challenges left, the guild's damage and its boxes, and both places.</summary>
public sealed class UIGuildBoss : UIDisplay<DataUIGuildBoss>
{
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

    private static GlobalComponent Global => ClientEntry.Global;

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
        if (
            Global.guildBossInfo is not { } info
            || Utils.Table.Load<DRGuildBoss>(info.BossId, errorLog: false) is not { } boss
            || Utils.Table.Load<DREnemy>(boss.BossId, errorLog: false) is not { } enemy
        )
            return;
        BossSpineRoot.DestroyChildren();
        Utils.Game.LoadUIEnemy(enemy.Model, BossSpineRoot);
        bossNameLabel.SetText(enemy.name);
        UpdateCount();
    }

    public void UpdateCount()
    {
        var rules = Utils.Table.Load<DRLevelType>(GuildLevelType, errorLog: false);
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
        var score = Math.Min(info.GuildDamage, Threshold(rows[^1].Criteria));
        CurScoreLabel.SetTextEx($"{score}");
        scoreBar.Value = ScoreShare([.. rows.Select(row => Threshold(row.Criteria))], score);
        for (var i = 0; i < rows.Count; i++)
        {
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

    public static long Threshold(int criteria) => criteria * 10_000L;

    /// <summary>The share of boxes whose threshold the score has reached; all of them fill the bar.</summary>
    public static float ScoreShare(IReadOnlyList<long> thresholds, long score)
    {
        var reached = thresholds.TakeWhile(threshold => threshold <= score).Count();
        return thresholds.Count == 0 ? 0 : (float)reached / thresholds.Count;
    }

    /// <summary>True for the leader, and for a member who has been in the guild long enough.</summary>
    public bool CheckFightTime()
    {
        if (Global.IsGuildLeader())
            return true;
        if (Global.GuildSelfMemberInfo is not { } self)
            return false;
        var hours = Const.GetTableConst(consts.GuildBossForbiddenTime);
        if (self.JoinTime + hours * 3600L <= Utils.TimeHelp.CurTime)
            return true;
        Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_NewMemberChallenge", hours), false);
        return false;
    }

    public static DateTime GetNextMonday()
    {
        var now = Utils.TimeHelp.GetDateTime();
        var days = (8 - (int)now.DayOfWeek) % 7;
        return now.Date.AddDays(days == 0 ? 7 : days);
    }

    public static long GetNextMondayTimestamp() => (long)(GetNextMonday() - new DateTime(1970, 1, 1)).TotalSeconds;

    public void OnClickOpenHelp() => helpPage.SetActive(true);

    public void OnClickHideHelp() => helpPage.SetActive(false);

    public void OnClickGuildRank() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGuildBossRank, RankingsType.RankingsGuildBossGuild);

    public void OnClickSelfRank() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGuildBossRank, RankingsType.RankingsGuildBossUser);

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

    public void OnClickSweep()
    {
        if (Global.GuildBossFightCount == 0)
        {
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
        Global.RpcGuildBossChallengeStart(true, _ => UpdateCount()).Forget();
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

/// <summary>A box of the guild's damage: claimable once the guild has dealt its threshold.</summary>
public sealed class GuildScoreBox : GameComponent
{
    public Text scoreLabel = null!;
    public GameObject canRewardObj = null!;
    public GameObject RewardedObj = null!;
    public ItemCommonPrefab ItemPrefab = null!;
    public bool canReward;
    public int rewardID;

    private DRGuildBossReward? table;

    public void UpdateBox(long score, bool rewarded, DRGuildBossReward row)
    {
        (table, rewardID) = (row, row.Id);
        var threshold = UIGuildBoss.Threshold(row.Criteria);
        scoreLabel.SetTextEx(Utils.Game.GetNumberK(threshold));
        RewardedObj.SetActive(rewarded);
        if (rewarded)
        {
            canRewardObj.SetActive(false);
        }
        else if (score >= threshold)
        {
            canReward = true;
            canRewardObj.SetActive(true);
        }
        else
        {
            canRewardObj.SetActive(false);
        }
        foreach (var (item, count) in row.Reward)
            ItemPrefab.RefreshData(item, count);
    }

    public void OnClickBox()
    {
        if (ClientEntry.Global.GuildSelfMemberInfo == null || table == null)
        {
            Utils.UI.OpenUITips("GuildLevel_20");
            return;
        }
        if (!canReward)
        {
            OnClickBoxView();
            return;
        }
        ClientEntry
            .Global.RpcGuildBossTotalDamageReward(
                rewardID,
                () =>
                {
                    RewardedObj.SetActive(true);
                    canRewardObj.SetActive(false);
                    canReward = false;
                }
            )
            .Forget();
    }

    public void OnClickBoxView()
    {
        if (table == null)
            return;
        var drops = table.Reward.Select(entry => new DropInfo(entry.Key, entry.Value)).ToList();
        if (drops.Count > 0)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UICommonInfo,
                new Utils.UIParameter.UICommonInfo
                {
                    item = Transform,
                    type = InfoType.box,
                    infolist = drops,
                }
            );
    }
}

/// <summary>The members' damage this week, highest first.</summary>
public sealed class GuildBossChallengeLogPage : GameComponent
{
    public OSAListAdapter list = null!;

    private readonly List<GuildBossDamageRecord> tempData = [];

    public void ShowPage(GuildBossDamageRecordRes reply)
    {
        Show();
        list.WhenInitialized(() => UpdateData(reply));
    }

    public void UpdateData(GuildBossDamageRecordRes? reply)
    {
        if (reply == null || reply.Records.Count == 0)
        {
            list.SetItems([]);
            return;
        }
        tempData.Clear();
        tempData.AddRange(reply.Records.OrderByDescending(record => record.Damage));
        list.SetItems(tempData.Select((record, place) => new GuildBossChallengeLogModel(record, place + 1)));
    }

    public void OnClickClose() => Hide();
}

public sealed class GuildBossChallengeLogModel(GuildBossDamageRecord data, int rank) : OSABaseModel
{
    public GuildBossDamageRecord data = data;
    public int Rank = rank;
}

public sealed class GuildBossChallengeLogItem : OSABaseItem
{
    public Text nameLabel = null!;
    public Text rankLabel = null!;
    public Text PowerLabel = null!;
    public Text DmgLabel = null!;
    public GuildHeroIcon Icon = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        var entry = (GuildBossChallengeLogModel)model;
        rankLabel.SetTextEx($"{entry.Rank}");
        nameLabel.SetTextEx(Text.Verbatim(entry.data.Name), shapeArabic: false);
        PowerLabel.SetTextEx($"{entry.data.Power}");
        DmgLabel.SetTextEx(Utils.Game.GetNumberK(entry.data.Damage));
        Icon.SetHeadData(entry.data.Icon, entry.data.IconFrame);
    }
}

/// <summary>The personal rewards for the player's own damage this week.</summary>
public sealed class GuildBossRewardViewPage : GameComponent
{
    public OSAListAdapter list = null!;

    public void ShowPage()
    {
        Show();
        list.WhenInitialized(UpdateData);
    }

    public void UpdateData() =>
        list.SetItems(Utils.Table.Rows<DRGuildDamageReward>().Select(row => new GuildBossRewardModel(row)));

    public void OnClickClose() => Hide();
}

public sealed class GuildBossRewardModel(DRGuildDamageReward table) : OSABaseModel
{
    public DRGuildDamageReward table = table;
}

public sealed class GuildBossRewardItem : OSABaseItem
{
    public List<ItemCommonPrefab> Items = [];
    public Text TitleLabel = null!;
    public Text dmgLabel = null!;
    public Slider DmgBar = null!;
    public GameObject rewardObj = null!;
    public GameObject IncompleteObj = null!;
    public GameObject CompleteObj = null!;

    private DRGuildDamageReward? table;

    public override void UpdateViews(OSABaseModel model)
    {
        table = ((GuildBossRewardModel)model).table;
        var threshold = UIGuildBoss.Threshold(table.Criteria);
        TitleLabel.SetText("Tips_GuildDmgCondition", Utils.Game.GetNumberK(threshold));
        foreach (var item in Items)
            item.GameObject.SetActive(false);
        foreach (var (item, reward) in Items.Zip(table.Reward))
        {
            item.GameObject.SetActive(true);
            item.RefreshData(reward.Key, reward.Value);
        }
        var info = ClientEntry.Global.guildBossInfo;
        var damage = info?.Damage ?? 0;
        var claimed = info?.DamageRewards.Contains(table.Id) ?? false;
        dmgLabel.SetTextEx($"{Utils.Game.GetNumberK(Math.Min(damage, threshold))}/{Utils.Game.GetNumberK(threshold)}");
        DmgBar.Value = damage < threshold ? (float)damage / threshold : 1;
        CompleteObj.SetActive(claimed);
        IncompleteObj.SetActive(!claimed && damage < threshold);
        rewardObj.SetActive(!claimed && damage >= threshold);
    }

    public void OnClickReward()
    {
        if (table == null)
            return;
        ClientEntry
            .Global.RpcGuildBossDamageReward(
                table.Id,
                () =>
                {
                    CompleteObj.SetActive(true);
                    IncompleteObj.SetActive(false);
                    rewardObj.SetActive(false);
                }
            )
            .Forget();
    }
}
