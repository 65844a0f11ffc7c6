/*
 * Checks the hero event's privilege track, pass, draw ranking, trail and star rewards, from claim
 * or purchase to the next run. The tests act through client calls on the fixture's player, restart
 * the game to see what was saved, and move the clock to open further days or end the run. The
 * clock starts on the run's third day, so three days are open at once and five days on is the
 * first day of the next run. The last test builds its own game on tables from Ended, in which the
 * same activities are already over.
 */
using System.Text.Json;
using proto.activity;
using proto.level;
using proto.mail;
using proto.rankings;
using proto.shop;

namespace Lanternmarch.Server.Tests.Activities;

/// <summary>
/// The hero event's pages (draws, ranking, trail, pass) and the festival's privilege track. The test's calendar starts
/// on a Wednesday, the third day of the week's run.
/// </summary>
public sealed class NewActivityTests() : PayingPlayerFixture(30, 5_000)
{
    private const int Privileges = 9351;
    private const int Cultivation = 9305;
    private const int EventPool = 40002;
    private const int ElitePool = 10002;
    private const int Pass = 6;
    private const int PassFirstDay = 601;
    private const int FirstTrail = 80001;
    private const int QuietCard = 10201;
    private const int EventSummons = 1000205;

    [Fact]
    public void ThePrivilegeTrackPaysEachOpenTierOnceAndStartsAgainWithTheNextRun()
    {
        // Days 1 to 3 are open; without a card only their free tier.
        Assert.Equal([1011, 1021, 1031], ClaimPrivileges());
        // A row of 0 asks for whatever is open, so a second request finds nothing left and is
        // refused rather than answered with an empty list.
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_activity_privilege_reward, Privilege()));

        Assert.Equal(Delivered, Validate(Pay(OrderType.Privilege, QuietCard)));
        // The reply lists the whole run's claims, not just the new ones. The card opens its tier
        // for the three days already past, which adds the rows ending in 3.
        Assert.Equal([1011, 1021, 1031, 1013, 1023, 1033], ClaimPrivileges());

        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Restart();
        // Naming a row that was claimed before the restart is refused in the same way as finding
        // nothing to claim.
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_activity_privilege_reward, Privilege(1011)));
        var diamonds = Count(ItemIds.Diamond);
        // The fourth day adds a free and a card row to the six already claimed, which makes eight.
        // Those two alone account for the 60 diamonds below.
        Assert.Equal(8, ClaimPrivileges().Count);
        Assert.Equal(diamonds + 60, Count(ItemIds.Diamond));

        // Next Monday a new run opens its first day again.
        _game.Clock.Advance(TimeSpan.FromDays(4));
        var fresh = _player.Call<ActivityPrivilegeRewardDatas>(CallIds.rpc_activity_privilege_reward_info);
        Assert.Empty(fresh.Data[Privileges].RewardIds);
        // The card was not bought again, yet the new run's first day pays its card row 1013 too:
        // the card outlasts the run, while the claims do not.
        Assert.Equal([1011, 1013], ClaimPrivileges());
    }

    [Fact]
    public void TheGalaPassOpensADayAtATimeAndEachRunIsANewPass()
    {
        var diamonds = Count(ItemIds.Diamond);
        var fund = _player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, Pass).Datas[Pass];
        // Each of the three open days stands at 1, which marks the free reward as taken.
        Assert.Equal([(601, 1), (602, 1), (603, 1)], fund.Rewards.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(diamonds + 40, Count(ItemIds.Diamond));
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.RpcOnekeyFundAward, Pass));

        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, PassFirstDay)));
        // The pass is already held, so a second order is refused when it is created, before any
        // payment.
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.rpc_create_new_order, Order(OrderType.Fund, 601)));
        fund = _player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, Pass).Datas[Pass];
        // With the pass bought, claiming again lifts each day from 1 to 2. The days claimed free
        // are therefore not closed to the paid reward.
        Assert.All(fund.Rewards.Values, claimed => Assert.Equal(2, claimed));
        // Measured from before the first claim: the free 40, and 270 more from the purchase and
        // the second claim together.
        Assert.Equal(diamonds + 40 + 120 + 150, Count(ItemIds.Diamond));

        _game.Clock.Advance(TimeSpan.FromDays(5));
        _game.Restart();
        var renewed = _player.Call<FundDatas>(CallIds.RpcFundInfo).Datas[Pass];
        // Unlike the privilege card, the pass ends with its run: its status is back at 0, and one
        // open day is all that can be claimed.
        Assert.Equal((0, 0), (renewed.Status, renewed.Rewards.Count));
        Assert.Equal([601], _player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, Pass).Datas[Pass].Rewards.Keys);
    }

    [Fact]
    public void TheRankingCountsTheEventsDrawsAndPaysThePlaceWhenTheRunIsOver()
    {
        Draw(ElitePool, 1);
        // A draw from another pool must not score. A player without a score may have no record at
        // all, which counts as 0 here.
        Assert.Equal(0, _player.Call<RankingsInfoRes>(CallIds.rpc_rankings_info, Ranking()).OwnerRecord?.Score ?? 0);

        Draw(EventPool, 10);
        Draw(EventPool, 1);
        var ranking = _player.Call<RankingsInfoRes>(CallIds.rpc_rankings_info, Ranking());
        // Ten and one from the event's pool; the elite draw made before them is not in the sum.
        Assert.Equal(11, ranking.OwnerRecord.Score);
        Assert.InRange(ranking.Records.Count, 1, DrawRankings.Shown);
        Assert.Equal(Enumerable.Range(1, ranking.Records.Count), ranking.Records.Select(record => record.Rank));
        // OrderByDescending keeps equal scores in the order they came, so ties pass in any order
        // and only a higher score below a lower one fails.
        Assert.Equal(ranking.Records.OrderByDescending(record => record.Score), ranking.Records);
        // Single also checks that the player is listed only once. His place in the list must match
        // the one in his own record.
        var own = ranking.Records.Single(record => record.OwnerId == _player.Id);
        Assert.Equal(own.Rank, ranking.OwnerRecord.Rank);
        var meta = JsonSerializer.Deserialize<Dictionary<string, string>>(own.Meta)!;
        // The values in Meta are strings, so the level is compared as text.
        Assert.Equal("30", meta["level"]);

        _game.Clock.Advance(TimeSpan.FromDays(5));
        var mail = _player.Call<RetMails>(CallIds.rpc_get_mail_info).Mails.Where(mail => mail.MailId == "12").ToList();
        // One mail once the run is over, and still one after another day: asking for the mail
        // again must not pay the place twice.
        Assert.Single(mail);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Single(_player.Call<RetMails>(CallIds.rpc_get_mail_info).Mails, mail => mail.MailId == "12");
        // The new run has no draws by this player, so his record is gone rather than kept with a
        // score of 0.
        Assert.Null(_player.Call<RankingsInfoRes>(CallIds.rpc_rankings_info, Ranking()).OwnerRecord);
    }

    [Fact]
    public void TheTrailIsClearedInOrderAndPaysWhatItsPageShows()
    {
        // The trail's page shows FirstReward, but a victory pays the level's FirstPassReward. The
        // two tables must agree, or the page would promise something else.
        foreach (var trail in TestGame.Tables.All<DRRoleChallenge>())
            Assert.Equal(trail.FirstReward, TestGame.Tables.Get<DRLevel>(trail.LevelId).FirstPassReward);

        // The second trail is tried before the first is won, which has to be refused.
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_level_start, Start(FirstTrail + 1)));
        var seed = _player.Call<LevelStartRes>(CallIds.rpc_level_start, Start(FirstTrail)).Seed;
        var level = TestGame.Tables.Get<DRLevel>(FirstTrail);
        // The clock moves by the shortest time in which this player can win the level, so the
        // victory is not settled at the very moment of the start. The seed from the start names
        // the fight to settle.
        _game.Clock.Advance(TimeSpan.FromSeconds(_player.Read(player => LevelFights.ShortestVictory(player, level))));
        var diamonds = Count(ItemIds.Diamond);
        _player.Call<LevelSettleRes>(CallIds.rpc_level_settle, new LevelSettleReq { Seed = seed, Victory = true });
        Assert.Equal(diamonds + 100, Count(ItemIds.Diamond));
        Assert.Equal(FirstTrail, _player.Call<LevelInfo>(CallIds.rpc_level_Info).Info.TypeData[8].MaxCompleteLevel);
    }

    [Fact]
    public void TheStarRewardsPayWhatTheHerosStarsReachOnceAndStayClaimed()
    {
        var claim = new ActivityRoleCultivateReq { ActId = Cultivation };
        // The hero's id is read from the reward row, so the test follows the table.
        var hollow = TestGame.Tables.Get<DRRoleCultivate>(201).Roleid;
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_activity_role_cultivate_reward, claim));

        _player.Edit(player => player.Grant(hollow, 1));
        // The hero must exist before his stars can be set, hence the grant in an edit of its own.
        // Single throws if he is missing or held twice.
        _player.Edit(player => player.Heroes().Single(hero => hero.RoleId == hollow).Star = 3);
        var diamonds = Count(ItemIds.Diamond);
        var data = _player.Call<ActivityRoleCultivateRes>(CallIds.rpc_activity_role_cultivate_reward, claim).Data;
        // Three stars reach the first two rewards together, worth 100 diamonds in all.
        Assert.Equal([201, 202], data.Reward.Keys.Order());
        Assert.Equal(3, data.RoleStar[hollow]);
        Assert.Equal(diamonds + 100, Count(ItemIds.Diamond));
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_activity_role_cultivate_reward, claim));

        _game.Restart();
        _player.Edit(player => player.Heroes().Single(hero => hero.RoleId == hollow).Star = 5);
        data = _player.Call<ActivityRoleCultivateRes>(CallIds.rpc_activity_role_cultivate_reward, claim).Data;
        Assert.Equal([201, 202, 203], data.Reward.Keys.Order());
        // Counted from before the first claim: 100 then and 300 now for the third reward. The
        // first two appear in the reply again but are not paid again.
        Assert.Equal(diamonds + 400, Count(ItemIds.Diamond));
    }

    [Fact]
    public void TheEventWaitsForItsFunction()
    {
        var newcomer = _game.NewPlayer();
        // With a summons in hand, the refused draw cannot be put down to a missing item, and the
        // last check shows that the summons was not spent.
        newcomer.Edit(player => player.Grant(EventSummons, 1));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcGacha, new ReqGacha { ShopId = EventPool, Count = 1 }));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.rpc_activity_privilege_reward, Privilege()));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcOnekeyFundAward, Pass));
        Assert.Equal(
            err.NotOpen,
            newcomer.Refused(
                CallIds.rpc_activity_role_cultivate_reward,
                new ActivityRoleCultivateReq { ActId = Cultivation }
            )
        );
        Assert.Equal(1, newcomer.Read(player => player.CountOf(EventSummons)));
    }

    /// <summary>Each claim, purchase, draw and fight of an activity whose run ended yesterday.</summary>
    [Fact]
    public void NothingOfAnEndedActivityCanBeTaken()
    {
        using var game = new TestGame();
        // The tables are replaced before the player is created, so he never sees these activities
        // running.
        game.Options = game.Options with { Tables = Ended() };
        var player = game.NewPlayer();
        // Level, summons and hero are all given, so that each refusal below is due to the ended
        // run and not to something the player lacks.
        player.Edit(state =>
        {
            state.Grant(ItemIds.Experience, TestGame.ExperienceTo(30));
            state.Grant(EventSummons, 10);
            state.Grant(TestGame.Tables.Get<DRRoleCultivate>(201).Roleid, 1);
        });
        var ended = err.ActivityNotOpen;
        Assert.Equal(ended, player.Refused(CallIds.rpc_activity_privilege_reward, Privilege()));
        Assert.Equal(ended, player.Refused(CallIds.RpcOnekeyFundAward, Pass));
        Assert.Equal(ended, player.Refused(CallIds.rpc_create_new_order, Order(OrderType.Fund, PassFirstDay)));
        Assert.Equal(ended, player.Refused(CallIds.RpcGacha, new ReqGacha { ShopId = EventPool, Count = 1 }));
        Assert.Equal(ended, player.Refused(CallIds.rpc_level_start, Start(FirstTrail)));
        Assert.Equal(
            ended,
            player.Refused(
                CallIds.rpc_activity_role_cultivate_reward,
                new ActivityRoleCultivateReq { ActId = Cultivation }
            )
        );
        Assert.Equal(10, player.Read(state => state.CountOf(EventSummons)));
    }

    /// <summary>The real tables, with the hero event and the festival's pages run from a week ago until yesterday.</summary>
    private static TableSet Ended()
    {
        // Climbs from the test's output folder to the first folder that contains content/tables.
        // If none does, Parent is null at the root and the next check throws.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
            folder = folder.Parent!;
        var tables = Path.Combine(folder.FullName, "content", "tables");
        var end = TestGame.Start.AddDays(-1).ToUnixTimeSeconds();
        // Seven days of 86,400 seconds, or 604,800, before an end that lies one day before the
        // game's start.
        var start = end - 7 * 86_400;
        return new TableSet(name =>
        {
            var lines = File.ReadAllLines(Path.Combine(tables, TableCatalogue.FileName(name)));
            if (name != "ActivityList")
                return string.Join('\n', lines);
            // Only the rows of the six activities change: their first ten cells are kept, and the
            // start and end are written as the eleventh and twelfth. The alternatives all belong
            // to one pattern on cells[1], so the length check guards each of them and short rows
            // pass through as they are.
            return string.Join(
                '\n',
                lines
                    .Select(line => line.Split('\t'))
                    .Select(cells =>
                        cells.Length > 11 && cells[1] is "9301" or "9302" or "9303" or "9304" or "9305" or "9351"
                            ? string.Join('\t', [.. cells[..10], $"{start}", $"{end}"])
                            : string.Join('\t', cells)
                    )
            );
        });
    }

    /// <summary>
    /// Returns the claims of the whole run so far, as the server replies, so callers compare
    /// against running totals.
    /// </summary>
    private List<int> ClaimPrivileges() =>
        [
            .. _player
                .Call<ActivityPrivilegeRewardRes>(CallIds.rpc_activity_privilege_reward, Privilege())
                .Data.RewardIds,
        ];

    private static ActivityPrivilegeRewardReq Privilege(int row = 0) => new() { ActId = Privileges, RewardId = row };

    private static RankingsInfoReq Ranking() => new() { Type = RankingsType.RankingsGachaRank };

    private static LevelStartReq Start(int level) => new() { LevelId = level, StartType = (int)StartType.Free };

    private void Draw(int pool, int count) =>
        _player.Call(CallIds.RpcGacha, new ReqGacha { ShopId = pool, Count = count });
}
