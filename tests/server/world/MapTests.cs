/*
 * Drives the server's world map through a player's remote calls and checks what it charges, pays,
 * refuses and remembers. xUnit builds the class anew for each test, so a test starts with its own
 * game and player, and Dispose ends that game. A test prepares the player with Edit, sends calls
 * through Visit or Refused, moves the game's clock or restarts the game, and compares the replies
 * and the player's state with the table rows. The order of calls within a test matters, because an
 * accepted call can use up what the next one would find.
 */
using proto.args;
using proto.map;

namespace Lanternmarch.Server.Tests.World;

public sealed class MapTests : IDisposable
{
    /// <summary>
    /// These four values go out as the Type of a WorldPointAccessReq, so they must match the
    /// numbers that the server expects.
    /// </summary>
    private const int Unlock = 1;
    private const int Drop = 2;
    private const int Chest = 3;
    private const int Interactive = 4;

    /// <summary>
    /// Ids of rows in the world point table. A chest is not opened by its point's id: the tests
    /// send the EnemyBox of the FirstChest or Boss row.
    /// </summary>
    private const int FirstGate = 200101;
    private const int SecondGate = 200102;
    private const int Wren = 300001;
    private const int FirstCamp = 600001;
    private const int FirstField = 800001;
    private const int Boss = 600090;
    private const int FirstChest = 700001;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public MapTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AGateIsPaidForOnceAndStaysOpenAfterARestart()
    {
        // The refusal comes before the wood is granted, so it shows that an unpaid gate is not
        // opened.
        Assert.Equal(err.CostNotEnough, Refused(Unlock, FirstGate));
        _player.Edit(player => player.Grant(ItemIds.Wood, 100));

        Visit(Unlock, FirstGate);
        _game.Restart();
        // Unlocking an open gate again is accepted, not refused; the wood counted below shows that
        // it costs nothing the second time.
        Visit(Unlock, FirstGate);

        Assert.Equal(100 - Row(FirstGate).Consumption[ItemIds.Wood], Count(ItemIds.Wood));
        var ids = Payload.Base64(new ArgInt32List { Value = { FirstGate, SecondGate } });
        // Both gates are asked for, but the untouched one has no record and is left out of the
        // answer.
        Assert.Equal([FirstGate], _player.Call<WorldPoints>(CallIds.rpc_world_point_info, ids, true).Data.Keys);
    }

    /// <summary>
    /// Each case meets a new player with nothing unlocked. The cases cover a missing earlier step,
    /// an access type that does not fit the point, an unknown id (-1) and an unknown access type
    /// (9).
    /// </summary>
    [Theory]
    [InlineData(Unlock, SecondGate, err.PreNotFinish)]
    [InlineData(Interactive, 500001, err.PreNotFinish)]
    [InlineData(Interactive, 100002, err.NotAllowed)] // a beacon that is not lit
    [InlineData(Interactive, FirstGate, err.NotAllowed)]
    [InlineData(Unlock, FirstCamp, err.BadInput)]
    [InlineData(Drop, FirstGate, err.BadInput)]
    [InlineData(Unlock, -1, err.BadInput)]
    [InlineData(9, FirstGate, err.BadInput)]
    public void ThereIsNoShortCut(int access, int id, err refusal) => Assert.Equal(refusal, Refused(access, id));

    [Fact]
    public void ACaptiveJoinsTheTeamOnce()
    {
        _player.Edit(player => player.Grant(ItemIds.Gold, 100));
        Visit(Unlock, Wren);
        Visit(Unlock, Wren);
        // Index 1 is the second place of the team. Two heroes after two visits mean that the
        // player began with one and that the repeat added none.
        Assert.Equal(Row(Wren).Rescue, _player.Read(player => player.Team()[1].RoleId));
        Assert.Equal(2, _player.Read(player => player.Heroes().Count));
    }

    [Fact]
    public void KillsPayForNoMoreThanTheCampHoldsAndOnlyWithStamina()
    {
        var camp = Row(FirstCamp);
        // One request may name the same point many times. The 500 reports must exceed the camp's
        // MaxNumber, or the cap would not be reached.
        var reply = Visit(Drop, [.. Enumerable.Repeat(FirstCamp, 500)]);
        Assert.Equal(camp.MaxNumber, reply.ChapterProficiencyAdd);
        Assert.Equal(camp.MaxNumber * camp.ExpDrop, Count(ItemIds.Experience));
        Assert.Equal(reply.List[0].Rewards[$"{ItemIds.Gold}"], Count(ItemIds.Gold));

        // Without stamina the kill still gets its entry in the reply, but with no rewards in it,
        // which is why List[0] can be read.
        _player.Edit(player => player.TakeStamina(int.MaxValue));
        Assert.Empty(Visit(Drop, FirstCamp).List[0].Rewards);
    }

    [Fact]
    public void ACampAndAFieldCountNoMoreThanComesBackInTheirTime()
    {
        var (camp, field) = (Row(FirstCamp), Row(FirstField));
        int[] wave = [.. Enumerable.Repeat(FirstCamp, camp.MaxNumber)];
        // Each report is a request for a full camp of kills, and proficiency serves as the count
        // because one counted kill adds one.
        int Kills(int reports) => Enumerable.Range(0, reports).Sum(_ => Visit(Drop, wave).ChapterProficiencyAdd);
        // A field is harvested once per request, and a harvest that is not granted leaves the
        // reply's list empty.
        int Harvests(int reports) => Enumerable.Range(0, reports).Sum(_ => Visit(Drop, FirstField).List.Count);

        HoldsToItsTime(camp, Kills);
        HoldsToItsTime(field, Harvests);
        // Two fillings at once and eight returns make ten. This equals 10 * MaxNumber only while
        // the camp's RefreshNumber equals its MaxNumber, so a change to that row can break the
        // sum.
        Assert.Equal(
            10 * camp.MaxNumber,
            _player.Read(player => player.Tally(TaskCondition.MonsterKilled, camp.Enemy))
        );

        void HoldsToItsTime(DRWorldPoint row, Func<int, int> count)
        {
            // Reported at once, as fast as a program can: the point as it stands and once more as the map is entered
            // afresh, and no further.
            Assert.Equal(2 * row.MaxNumber, count(200));

            // A player who comes back as it fills again loses nothing.
            for (var round = 0; round < 8; round++)
            {
                // The clock moves by exactly one Refresh, and three reports ask for more than has
                // come back. For a field that is three harvests at most, so its RefreshNumber must
                // not exceed 3.
                _game.Clock.Advance(TimeSpan.FromSeconds(row.Refresh));
                Assert.Equal(row.RefreshNumber, count(3));
            }

            // The clock stands still here, so a restart must neither refill the point nor grant
            // another fresh entry to the map.
            _game.Restart();
            Assert.Equal(0, count(3));
        }
    }

    [Fact]
    public void AKillCountsForTheChapterTheHeroStandsInOnceItHasAnOpenRegion()
    {
        const int NextChapterRegion = 202001;
        var camp = Row(FirstCamp);
        var nextChapter = Row(NextChapterRegion).Chapter;
        // Sends the request directly because the shared Request helper sets no Chapter. The hero
        // stands in the next chapter while killing in the first camp's.
        WorldPointAccessResList Kill() =>
            _player.Call<WorldPointAccessResList>(
                CallIds.rpc_world_point_access,
                Payload.Base64(
                    new WorldPointAccessReq
                    {
                        Type = Drop,
                        Id = { FirstCamp },
                        Chapter = nextChapter,
                    }
                ),
                true
            );

        Assert.Equal(1, Kill().ChapterProficiencyAdd);
        // Completing a region opens the next chapter. The kill before this counts for the camp's
        // own chapter and the one after it for the hero's, hence one point in each.
        _player.Edit(player => player.CompletePoint(NextChapterRegion));
        _game.Clock.Advance(TimeSpan.FromSeconds(camp.Refresh + 1));
        Assert.Equal(1, Kill().ChapterProficiencyAdd);

        Assert.Equal(
            (1, 1),
            _player.Read(player => (player.Proficiency(camp.Chapter), player.Proficiency(nextChapter)))
        );
    }

    [Fact]
    public void ABossGivesItsFirstRewardOnceAndAChestForEachReturn()
    {
        // A boss behind a closed gate is not refused: the call succeeds with an empty list, and
        // its chest stays locked.
        Assert.Empty(Visit(Drop, Boss).List);
        _player.Edit(player => player.CompletePoint(SecondGate));
        var box = Row(Boss).EnemyBox;
        Assert.Equal(err.NoRewardFind, Refused(Chest, box));

        Assert.Contains(Visit(Drop, Boss).List, result => result.IsFirstDrop);
        // The boss has not returned yet, so a second kill pays nothing, though the chest earned by
        // the first can still be opened once.
        Assert.Empty(Visit(Drop, Boss).List);
        Assert.NotEmpty(Visit(Chest, box).List[0].Rewards);
        Assert.Equal(err.NoRewardFind, Refused(Chest, box));

        _game.Clock.Advance(TimeSpan.FromSeconds(Row(Boss).Refresh));
        // After one Refresh the boss pays again with a single result, and the first reward is not
        // repeated.
        Assert.False(Assert.Single(Visit(Drop, Boss).List).IsFirstDrop);
    }

    [Fact]
    public void ARestartKeepsEveryRecordAndBringsNothingBackEarly()
    {
        _player.Edit(player => player.CompletePoint(SecondGate));
        var box = Row(FirstChest).EnemyBox;
        Visit(Drop, FirstCamp);
        Visit(Drop, Boss);
        Visit(Chest, box);
        var ids = Payload.Base64(new ArgInt32List { Value = { FirstCamp, Boss, FirstChest } });
        // Taken after the visits and before the restart, so that the whole records, times of
        // return included, can be compared.
        var before = _player.Call<WorldPoints>(CallIds.rpc_world_point_info, ids, true).Data;

        _game.Restart();
        var after = _player.Call<WorldPoints>(CallIds.rpc_world_point_info, ids, true).Data;
        Assert.Equal(before, after);
        Assert.Equal(3, after.Count);
        Assert.True(after[Boss].RefreshTime > 0 && after[FirstChest].RefreshTime > 0);
        // Equal records are not enough: the boss and the chest must also still act as used up
        // after the restart.
        Assert.Empty(Visit(Drop, Boss).List);
        Assert.Equal(err.NoRewardFind, Refused(Chest, box));

        // An ordinary camp has no time of return that the map waits for: it pays again at once, up to what it can
        // have held.
        Assert.Single(Visit(Drop, FirstCamp).List);
        _game.Clock.Advance(TimeSpan.FromSeconds(Row(Boss).Refresh));
        Assert.Single(Visit(Drop, Boss).List);
    }

    [Fact]
    public void AChestRefillsInItsOwnTime()
    {
        var box = Row(FirstChest).EnemyBox;
        Visit(Chest, box);
        Assert.Equal(err.NoRewardFind, Refused(Chest, box));
        // The time of return belongs to the point's row, although the chest is opened by its
        // EnemyBox id.
        _game.Clock.Advance(TimeSpan.FromSeconds(Row(FirstChest).Refresh));
        Assert.NotEmpty(Visit(Chest, box).List[0].Rewards);
    }

    [Fact]
    public void ABossChestTakesOneOfTheDaysOpeningsAndAChestPastThemStaysFullUntilTheNextDay()
    {
        var box = Row(FirstChest).EnemyBox;
        var daily = _player.Read(player => player.Const(consts.ChestRewardDailyTimes));
        _player.Edit(player =>
        {
            // Leaves a single opening for the day, which the boss's chest then takes.
            player.State<WorldPoints>().ChestTimes = daily - 1;
            player.CompletePoint(SecondGate);
        });
        Visit(Drop, Boss);
        Visit(Chest, Row(Boss).EnemyBox);

        // The refusal names the daily limit, not a missing reward: the chest is still full and
        // opens the next day.
        Assert.Equal(err.TimesMaxLimit, Refused(Chest, box));
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.NotEmpty(Visit(Chest, box).List[0].Rewards);
    }

    [Fact]
    public void RevivalsGrowDearerUntilTheTeamReachesSafety()
    {
        // The 70 diamonds pay for exactly three revivals. After two, the rest is too little for
        // the dearer third; the reset lowers the price to what is left, and the purse ends at
        // zero.
        _player.Edit(player => player.Grant(ItemIds.Diamond, 70));
        _player.Call(CallIds.rpc_world_revive, 2);
        _player.Call(CallIds.rpc_world_revive, 2);
        Assert.Equal(err.GemNotEnough, _player.Refused(CallIds.rpc_world_revive, 2));
        _player.Call(CallIds.rpc_world_revive_reset);
        _player.Call(CallIds.rpc_world_revive, 2);
        Assert.Equal(0, Count(ItemIds.Diamond));
    }

    [Fact]
    public void GiftsAreEarnedAndThenClaimedOnce()
    {
        (string Call, object Request)[] claims =
        [
            (CallIds.rpc_world_chapter_proficiency_reward, new ChapterProficiencyRewardReq { Chapter = 1, Id = 101 }),
            (CallIds.rpc_world_map_unlock_reward, 101),
        ];
        // Both claims are refused while nothing has been earned. The two edits below then meet
        // their conditions, and a repeated claim gets a different error.
        Assert.All(claims, claim => Assert.Equal(err.UnableReceiveReward, _player.Refused(claim.Call, claim.Request)));

        _player.Edit(player => player.AddProficiency(1, 50));
        _player.Edit(player => player.CompletePoint(101001));
        foreach (var (call, request) in claims)
        {
            _player.Call(call, request);
            Assert.Equal(err.AlreadyRecieved, _player.Refused(call, request));
        }
    }

    /// <summary>
    /// Expected numbers come from the same tables that the server plays by, so most checks follow a
    /// change of the data.
    /// </summary>
    private static DRWorldPoint Row(int id) => TestGame.Tables.Get<DRWorldPoint>(id);

    /// <summary>
    /// Ids keep their order and repeats. ChestRewardType goes along with each access type, so that
    /// one builder serves them all.
    /// </summary>
    private static string Request(int access, int[] ids) =>
        Payload.Base64(
            new WorldPointAccessReq
            {
                Type = access,
                Id = { ids },
                ChestRewardType = 1,
            }
        );

    private long Count(int item) => _player.Read(player => player.CountOf(item));

    private err Refused(int access, int id) => _player.Refused(CallIds.rpc_world_point_access, Request(access, [id]));

    /// <summary>
    /// Expects the call to be accepted and returns its reply; some tests ignore the reply and use
    /// the visit just to change the map's state.
    /// </summary>
    private WorldPointAccessResList Visit(int access, params int[] ids) =>
        _player.Call<WorldPointAccessResList>(CallIds.rpc_world_point_access, Request(access, ids), true);
}
