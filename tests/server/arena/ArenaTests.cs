/*
 * Plays the arena through its remote calls: rivals are offered, then fought with start and finish
 * or swept in one call, and the settlement moves the score, the records and the ranking. Each test
 * drives its own TestGame, whose clock it advances by hand to cross the minimum fight time, a day
 * or a season, and which it restarts to show what is kept. NewArenaPlayer prepares a player whom
 * the arena admits, and Sweep is the shortest way to a settled result. The timing helper and Raise
 * are also used by the peak arena's tests.
 */
using proto.inventory;
using proto.level;

namespace Lanternmarch.Server.Tests.Arena;

public sealed class ArenaTests : IDisposable
{
    /// <summary>
    /// The item paid by the arena itself: 30 for the win and 10 for the like tested below.
    /// </summary>
    private const int Medal = 1000214;

    /// <summary>
    /// xUnit builds the class anew for each test, so no test sees another's clock, ranking or
    /// players.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ArenaTests()
    {
        _player = NewArenaPlayer();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void RivalsAreNearThePlayersStrengthAndOneIsWeakEnoughToSweep()
    {
        var power = _player.Read(player => player.TeamPower());
        var info = _player.Call<ArenaInfo>(CallIds.rpc_arena_info);
        Assert.Equal(5, info.Rivals.Count);
        // Single demands exactly one rival weak enough to sweep; none or two would both fail. The
        // other four must lie between 80% and 130% of the player's power.
        var weak = Assert.Single(info.Rivals, rival => ArenaRules.CanSweep(power, rival.Power));
        Assert.All(
            info.Rivals.Where(rival => rival != weak),
            rival => Assert.InRange(rival.Power, power * 0.8, power * 1.3)
        );
        Assert.All(info.Rivals, rival => Assert.False(string.IsNullOrEmpty(rival.Name)));
        // Asking again must show the same offers. If reading drew new ones, a client could shop
        // for rivals without spending a refresh.
        Assert.Equal(info.Rivals, _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals);
        Assert.True(info.SeasonEndTime > _game.Clock.GetUtcNow().ToUnixTimeSeconds());

        var strong = info.Rivals.First(rival => rival != weak);
        // The refusal comes first on purpose: FreeTimes reads 1 after the sweep that follows, so
        // the refused one was not counted.
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.rpc_arena_crush, Req(strong.UserId)));
        var swept = _player.Call<ArenaSettleRes>(CallIds.rpc_arena_crush, Req(weak.UserId));
        Assert.True(swept.Win);
        Assert.True(swept.NewScore > swept.OldScore);
        Assert.Equal(1, swept.LevelTypeInfo.FreeTimes);
    }

    [Fact]
    public void EachGeneratedRivalIsThePersonOfTheRankingWithTheSamePowerAndScore()
    {
        var power = _player.Read(player => player.TeamPower());
        var rivals = _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals.ToList();
        for (var sweep = 0; sweep < 3; sweep++)
        {
            // Fetched again in every round, because each sweep changes scores and brings a new set
            // of offers to compare.
            var ranking = _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rankings;
            Assert.All(
                rivals,
                rival =>
                {
                    var ranked = Assert.Single(ranking, rank => rank.UserId == rival.UserId);
                    // The offer and the ranking must agree on name, power and score, so a
                    // generated person cannot be made up separately for each of the two lists.
                    Assert.Equal((rival.Name, rival.Power, rival.Score), (ranked.Name, ranked.Power, ranked.Score));
                }
            );
            var weak = rivals.First(rival => ArenaRules.CanSweep(power, rival.Power));
            rivals = [.. _player.Call<ArenaSettleRes>(CallIds.rpc_arena_crush, Req(weak.UserId)).Rivals];
        }
    }

    [Fact]
    public void AFightIsScoredRecordedAndRankedAndSurvivesARestart()
    {
        var info = _player.Call<ArenaInfo>(CallIds.rpc_arena_info);
        // Rank 0 means unranked: looking at the arena is not enough to enter the ranking.
        Assert.Equal(0, _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rank);
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = true }));
        // An id shaped like a generated rival's is not enough to start a fight.
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_arena_start, Req("stranger-12")));

        var rival = info.Rivals[2];
        // Starts the fight late in a second, so that the helper's wait of 100 ms crosses into the
        // next one. A duration counted in whole seconds would then be wrong by almost a second.
        _game.Clock.Advance(TimeSpan.FromMilliseconds(900));
        var start = _player.Call<ArenaStartRes>(CallIds.rpc_arena_start, Req(rival.UserId));
        Assert.NotEmpty(start.RivalRoles);
        // The fight is under way here, so its rival and start time have to come back from saved
        // state for the finish to be accepted and timed.
        _game.Restart();

        var win = new ArenaSettleReq { Win = true };
        AWinWaitsForTheFastestFight(CallIds.rpc_arena_finish, win);
        var won = _player.Call<ArenaSettleRes>(CallIds.rpc_arena_finish, win);
        // The start must leave the score alone; only the settlement moves it.
        Assert.Equal(info.Score, won.OldScore);
        Assert.True(won.NewScore > won.OldScore);
        Assert.Equal(30, won.Rewards[$"{Medal}"]);
        Assert.NotEqual(info.Rivals, won.Rivals);

        _player.Call(CallIds.rpc_arena_start, Req(won.Rivals[0].UserId));
        // Reported without moving the clock: the minimum duration holds for wins only.
        var lost = _player.Call<ArenaSettleRes>(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = false });
        Assert.True(lost.NewScore < lost.OldScore);

        _game.Restart();
        var records = _player.Call<ArenaRecordList>(CallIds.rpc_arena_records).Records;
        // Records run from the oldest to the newest, and both must outlive the restart.
        Assert.Equal([true, false], records.Select(record => record.Win));
        Assert.Equal(rival.UserId, records[0].RivalUserId);
        Assert.All(records, record => Assert.True(record.Atk));

        var rankings = _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings);
        Assert.True(rankings.Rank > 0);
        // Rank counts from 1 and the list from 0, hence the subtraction.
        Assert.Equal(_player.Id, rankings.Rankings[rankings.Rank - 1].UserId);
        Assert.Equal(lost.NewScore, rankings.Info.Score);
        Assert.True(rankings.Rankings.Count >= 30);
        // OrderByDescending is stable, so people with equal scores pass in whatever order the
        // server lists them.
        Assert.Equal(rankings.Rankings.OrderByDescending(rank => rank.Score), rankings.Rankings);
    }

    [Fact]
    public void AFightThatTheGamesEndCutShortCountsAsLostWhenTheNextLaunchReportsIt()
    {
        var rival = _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals[2];
        var started = _player.Call<ArenaStartRes>(CallIds.rpc_arena_start, Req(rival.UserId));
        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromHours(1));

        var lost = _player.Call<ArenaSettleRes>(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = false });
        Assert.True(lost.NewScore < lost.OldScore);
        // The attempt count must not move between start and settlement, so the late loss does not
        // cost a second attempt.
        Assert.Equal(started.LevelTypeInfo.FreeTimes, lost.LevelTypeInfo.FreeTimes);
        // Even a lost fight replaces the offers, and the rival just fought is not among the new
        // ones.
        Assert.DoesNotContain(rival.UserId, lost.Rivals.Select(offered => offered.UserId));
        // The first settlement closed the fight, so the same report sent twice cannot lower the
        // score again.
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = false }));

        _game.Restart();
        var record = Assert.Single(_player.Call<ArenaRecordList>(CallIds.rpc_arena_records).Records);
        Assert.Equal((rival.UserId, false), (record.RivalUserId, record.Win));
        Assert.Equal(lost.NewScore, _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Score);
    }

    [Fact]
    public void AFightBegunWhileStartsWereKeptInSecondsIsTimedFromTheFirstMomentOfItsSecond()
    {
        var rival = _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals[2];
        _game.Clock.Advance(TimeSpan.FromMilliseconds(900));
        _player.Call(CallIds.rpc_arena_start, Req(rival.UserId));
        // A zero stands for a fight saved without milliseconds, which leaves the server only the
        // whole second of the start to time from.
        _player.Edit(player => player.State<ArenaStanding>().FightingSinceMilliseconds = 0);

        var win = new ArenaSettleReq { Win = true };
        // The fight began 900 ms into its second and is timed from 0 ms. After 4,000 ms it counts
        // as 4,900 and is refused; 100 ms more make 5,000 and the win passes, though only 4,100 ms
        // have gone by since the start call.
        _game.Clock.Advance(TimeSpan.FromMilliseconds(4000));
        Assert.Equal(err.LevelPassError, _player.Refused(CallIds.rpc_arena_finish, win));
        _game.Clock.Advance(TimeSpan.FromMilliseconds(100));
        Assert.True(_player.Call<ArenaSettleRes>(CallIds.rpc_arena_finish, win).Win);
    }

    /// <summary>
    /// No fight is won sooner than the fastest fight can end, 5 seconds after its start, as the arenas offer a player no
    /// faster speed,
    /// though one may be given up at once: not at once, nor a tenth of a second later, when the server's second has
    /// turned, nor a tenth of a second before the end.
    /// </summary>
    internal static void AWinWaitsForTheFastestFight(TestGame game, TestPlayer player, string finish, object win)
    {
        // The waits add up: the win is tried 0, 100 and 4,900 ms after the start. This holds only
        // if the caller has not moved the clock since starting the fight.
        foreach (var wait in new[] { 0, 100, 4800 })
        {
            game.Clock.Advance(TimeSpan.FromMilliseconds(wait));
            Assert.Equal(err.LevelPassError, player.Refused(finish, win));
        }
        // Brings the clock to 5,000 ms, the first moment at which a win is accepted. Reporting
        // that win is left to the caller, who wants to inspect the result.
        game.Clock.Advance(TimeSpan.FromMilliseconds(100));
    }

    private void AWinWaitsForTheFastestFight(string finish, object win) =>
        AWinWaitsForTheFastestFight(_game, _player, finish, win);

    [Fact]
    public void AttemptsAndRefreshesRunOutAndComeBackTheNextDay()
    {
        var rivals = _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals;
        var diamonds = Held(ItemIds.Diamond);
        // Eight refreshes cost 50 diamonds in all, which fits three free ones and five at 10 each.
        // The ninth is refused for the day's limit, not for lack of diamonds, as the player was
        // given 1,000.
        for (var refresh = 1; refresh <= 8; refresh++)
            Assert.Equal(refresh, _player.Call<ArenaRefreshRivalRes>(CallIds.rpc_arena_refresh_rival).RefreshTimes);
        Assert.Equal(diamonds - 5 * 10, Held(ItemIds.Diamond));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_arena_refresh_rival));

        for (var fight = 0; fight < 5; fight++)
        {
            // The offers are read again before each fight, because the settlement of the last one
            // has replaced them.
            var rival = _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals[4];
            _player.Call(CallIds.rpc_arena_start, Req(rival.UserId));
            _player.Call(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = false });
        }
        var next = _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals[4];
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_arena_start, Req(next.UserId)));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, _player.Call<ArenaInfo>(CallIds.rpc_arena_info).RefreshTimes);
        // The rival refused at yesterday's limit can still be fought today: the new day restores
        // the attempts without withdrawing that offer.
        Assert.NotEmpty(_player.Call<ArenaStartRes>(CallIds.rpc_arena_start, Req(next.UserId)).RivalRoles);
        Assert.NotEqual(rivals, _player.Call<ArenaInfo>(CallIds.rpc_arena_info).Rivals);
    }

    [Fact]
    public void LikesArePaidCountedAndLimitedADay()
    {
        _player.Call(CallIds.rpc_arena_info);
        var ranked = _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rankings;
        var medals = Held(Medal);
        var liked = _player.Call<ArenaLikeRes>(CallIds.rpc_arena_like, ranked[0].UserId);
        // The count is compared with the ranking read before the like, so the test does not depend
        // on how many likes the person began with.
        Assert.Equal(ranked[0].Like + 1, liked.Like);
        Assert.Equal([ranked[0].UserId], liked.LikeUsers);
        Assert.Equal(medals + 10, Held(Medal));
        // Liking the same person twice in a day has its own error, distinct from running out of
        // likes.
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.rpc_arena_like, ranked[0].UserId));
        Assert.Equal(err.UserNotExist, _player.Refused(CallIds.rpc_arena_like, "stranger-1"));
        // Neither refusal above used up a like: the second and third still pass, and the fourth
        // person meets the limit of three a day.
        _player.Call(CallIds.rpc_arena_like, ranked[1].UserId);
        _player.Call(CallIds.rpc_arena_like, ranked[2].UserId);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_arena_like, ranked[3].UserId));
        Assert.Equal(1, _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rankings[0].Like);

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Empty(_player.Call<ArenaInfo>(CallIds.rpc_arena_info).LikeUsers);
    }

    [Fact]
    public void TwoPlayersMeetEachOtherAndTheDefenderLearnsOfIt()
    {
        var other = NewArenaPlayer();
        other.Edit(p =>
        {
            p.Team()[0].WakeLevel = 2;
            // One curio past both its steps, and the rest of its suit, which is complete but short of its next step.
            var curios = p.State<CollectionDatas>().Datas;
            curios[1] = new CollectionData { Level = 8 };
            foreach (var id in new[] { 2, 3, 4 })
                curios[id] = new CollectionData { Level = 1 };
        });
        // Both players settle a result before the refresh, so that each has a standing when the
        // new offers are drawn.
        Sweep(other);
        Sweep(_player);
        var rivals = _player.Call<ArenaInfo>(CallIds.rpc_arena_refresh_rival).Rivals;
        var real = Assert.Single(rivals, rival => rival.UserId == other.Id);
        var profile = _player.Call<ArenaQueryInfoRes>(CallIds.rpc_arena_query_userinfo, other.Id);
        Assert.Equal(real.Name, profile.Name);
        Assert.NotEmpty(profile.Roles);

        // The defender's score is read before the fight, to be compared with the OldScore in the
        // defender's own record.
        var held = _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rankings.First(r => r.UserId == other.Id);
        var start = _player.Call<ArenaStartRes>(CallIds.rpc_arena_start, Req(other.Id));
        Assert.Equal(2, start.RivalRoles[0].WakeLevel);
        // Two skills come from the two steps that curio 1 has passed and one from the completed
        // suit. The suit's next step, which it has not reached, must add nothing.
        Assert.Equal([901010, 901011, 902010], start.Skills.Select(skill => skill.Id).Order());
        // Well past the 5 seconds below which a win is refused.
        _game.Clock.Advance(TimeSpan.FromSeconds(30));
        var after = _player.Call<ArenaSettleRes>(CallIds.rpc_arena_finish, new ArenaSettleReq { Win = true }).Rivals;
        // The newest record is the last one. It is written from the defender's side, so the
        // attacker's win appears there as Win false with Atk false.
        var defence = other.Call<ArenaRecordList>(CallIds.rpc_arena_records).Records.Last();
        Assert.False(defence.Atk);
        Assert.False(defence.Win);
        Assert.Equal(_player.Id, defence.RivalUserId);
        Assert.Equal(held.Score, defence.OldScore);
        Assert.True(defence.NewScore < defence.OldScore);

        // Only two real players exist in this game, so any other rival is a generated one. Its
        // profile has to show the same power as its offer.
        var stranger = after.First(rival => rival.UserId != other.Id);
        Assert.Equal(
            stranger.Power,
            _player.Call<ArenaQueryInfoRes>(CallIds.rpc_arena_query_userinfo, stranger.UserId).Power
        );
        Assert.Equal(err.UserNotExist, _player.Refused(CallIds.rpc_arena_query_userinfo, "stranger-5"));
    }

    [Fact]
    public void DailyRewardsFollowThePlaceAndSeasonsBeginAnew()
    {
        Sweep(_player);
        var place = _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rank;
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _player.Call(CallIds.rpc_arena_info);
        var mails = _player.Call<proto.mail.RetMails>(CallIds.rpc_get_mail_info).Mails;
        // Mail 4 carries the daily reward and mail 5, checked below, the season's.
        Assert.Contains(mails, mail => mail.MailId == "4");

        _game.Clock.Advance(TimeSpan.FromDays(14));
        var info = _player.Call<ArenaInfo>(CallIds.rpc_arena_info);
        // A new season puts the score back to 1000 and leaves the player unranked until a result
        // is settled in it.
        Assert.Equal(1000, info.Score);
        Assert.Equal(0, _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings).Rank);
        Assert.Contains(_player.Call<proto.mail.RetMails>(CallIds.rpc_get_mail_info).Mails, mail => mail.MailId == "5");
    }

    [Fact]
    public void TheSeasonRewardFollowsTheFinalPlaceWhoeverMovesOnFirst()
    {
        var other = NewArenaPlayer();
        Sweep(_player);
        Sweep(other);
        // The second sweep lifts the other player above _player, so the two places differ and a
        // mix-up between them would show.
        Sweep(other);
        var final = _player.Call<ArenaRankingsRes>(CallIds.rpc_arena_rankings);
        // FindIndex counts from 0 while Rank counts from 1, hence the + 1.
        var places = (Own: final.Rank, Other: final.Rankings.ToList().FindIndex(rank => rank.UserId == other.Id) + 1);
        Assert.True(places.Other < places.Own);

        _game.Clock.Advance(TimeSpan.FromDays(14));
        // The better placed player enters the new season first. If the reward were worked out from
        // those still left in the old ranking, _player would move up a place and the last
        // assertion would fail.
        other.Call(CallIds.rpc_arena_info);
        _player.Call(CallIds.rpc_arena_info);
        Assert.Equal(SeasonPlace(other), places.Other);
        Assert.Equal(SeasonPlace(_player), places.Own);
    }

    [Fact]
    public void TheArenaIsClosedBeforeItsLevel()
    {
        var beginner = _game.NewPlayer();
        Assert.Equal(err.NotOpen, beginner.Refused(CallIds.rpc_arena_info));
        Assert.Equal(err.NotOpen, beginner.Refused(CallIds.rpc_peak_arena_info));
    }

    /// <summary>
    /// The experience takes the player past the level at which the arena opens, and the diamonds
    /// cover the paid refreshes.
    /// </summary>
    private TestPlayer NewArenaPlayer()
    {
        var player = _game.NewPlayer();
        player.Edit(p =>
        {
            p.Grant(ItemIds.Experience, 200_000);
            Raise(p);
            p.Grant(ItemIds.Diamond, 1000);
        });
        return player;
    }

    /// <summary>A team strong enough for the generated rivals to spread around it.</summary>
    internal static void Raise(Player player)
    {
        foreach (var hero in player.Team())
            hero.Level = 30;
    }

    /// <summary>
    /// Settles a win in one call, without a start, a finish or a wait. First throws if no current
    /// offer is weak enough, so a caller relies on the arena always including one.
    /// </summary>
    private static void Sweep(TestPlayer player)
    {
        var power = player.Read(p => p.TeamPower());
        var weak = player
            .Call<ArenaInfo>(CallIds.rpc_arena_info)
            .Rivals.First(rival => ArenaRules.CanSweep(power, rival.Power));
        player.Call(CallIds.rpc_arena_crush, Req(weak.UserId));
    }

    /// <summary>The place named in the season's mail.</summary>
    private static int SeasonPlace(TestPlayer player)
    {
        // Single also fails if the season's mail was sent twice.
        var mail = player.Call<proto.mail.RetMails>(CallIds.rpc_get_mail_info).Mails.Single(mail => mail.MailId == "5");
        var letter = player.Call<proto.mail.mail>(
            CallIds.rpc_look_mail,
            new Dictionary<string, string> { ["id"] = mail.Uid }
        );
        // The letter's content is a serialized array of strings, and the place is its first entry.
        return int.Parse(Payload.Read<string[]>(letter.Content)[0]);
    }

    private static ArenaStartReq Req(string rival) => new() { Rival = rival, StartType = 1 };

    private long Held(int item) => _player.Read(player => player.CountOf(item));
}
