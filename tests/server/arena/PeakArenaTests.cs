/*
 * Plays the peak arena, a ladder of 100 places in which a win exchanges places with the rival
 * instead of adding to a score. Places count from 0 at the top to 99 at the bottom. A player gets
 * one only after settling a result in the ordinary arena, which EnterArena does with a sweep. The
 * tests then read the ladder through Window, start a fight against a rival named by both id and
 * place, and report its end.
 */
using proto.inventory;
using proto.level;

namespace Lanternmarch.Server.Tests.Arena;

public sealed class PeakArenaTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public PeakArenaTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(p =>
        {
            p.Grant(ItemIds.Experience, 400_000);
            ArenaTests.Raise(p);
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlayerWithoutAPlaceSeesTheLadderButCannotFight()
    {
        var info = _player.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info);
        // An index of -1 means that the player holds no place.
        Assert.Equal(-1, info.Index);
        Assert.True(info.BeginTime <= Now && Now < info.EndTime);

        var window = Window(5, 9);
        Assert.Equal((5, 9), (window.BeginIndex, window.EndIndex));
        // The list is indexed by place and not by position in the window: for 5 to 9 it has ten
        // entries, of which the first five are blanks. Rivals[5] is therefore the person at place
        // 5.
        Assert.Equal(10, window.Rivals.Count);
        Assert.All(window.Rivals.Take(5), rival => Assert.Equal("", rival.UserId));
        Assert.All(window.Rivals.Skip(5), rival => Assert.StartsWith("stranger-", rival.UserId));
        Assert.True(window.Rivals[5].Power > window.Rivals[9].Power);

        // An end beyond the ladder is cut to the last place, whereas a negative begin, or a begin
        // after the end, is refused.
        Assert.Equal(99, Window(90, 150).EndIndex);
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_peak_arena_rivals, Req(-1, 3)));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_peak_arena_rivals, Req(8, 3)));
        var top = window.Rivals[5];
        // The id and the place match, so what the refusal concerns is the challenger, who has no
        // place to fight from.
        Assert.Equal(err.PeakArenaSelfMismatch, _player.Refused(CallIds.rpc_peak_arena_start, Start(top.UserId, 5)));
        Assert.Equal(err.PeakArenaSelfMismatch, _player.Refused(CallIds.rpc_peak_arena_practise, top.UserId));
    }

    [Fact]
    public void ARankedPlayerTakesTheLowestPlaceAndClimbsByWinning()
    {
        EnterArena();
        var own = _player.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index;
        Assert.Equal(99, own);
        var ladder = Window(80, 99).Rivals;
        Assert.Equal(_player.Id, ladder[own].UserId);

        // From place 99, place 85 is too far up to be challenged, while 92 is accepted below.
        Assert.Equal(
            err.PeakArenaTargetNotSelectable,
            _player.Refused(CallIds.rpc_peak_arena_start, Start(ladder[85].UserId, 85))
        );
        // The id belongs to place 91 but the request says 90. Both must agree, so a ladder that
        // has changed since the client read it cannot lead to the wrong opponent.
        Assert.Equal(
            err.PeakArenaTargetMismatch,
            _player.Refused(CallIds.rpc_peak_arena_start, Start(ladder[91].UserId, 90))
        );
        // Practice against a place above one's own is refused. After the win the beaten rival
        // stands at 99, below the player's 92, and practice with the same person is allowed.
        Assert.Equal(
            err.PeakArenaTargetNotSelectable,
            _player.Refused(CallIds.rpc_peak_arena_practise, ladder[95].UserId)
        );

        var rival = ladder[92];
        // Puts the start late in a second, so that the helper's 100 ms wait crosses into the next
        // one.
        _game.Clock.Advance(TimeSpan.FromMilliseconds(900));
        Assert.NotEmpty(_player.Call<ArenaStartRes>(CallIds.rpc_peak_arena_start, Start(rival.UserId, 92)).RivalRoles);
        _game.Restart();
        var win = new ArenaSettleReq { Win = true };
        ArenaTests.AWinWaitsForTheFastestFight(_game, _player, CallIds.rpc_peak_arena_finish, win);
        var won = _player.Call<ArenaSettleRes>(CallIds.rpc_peak_arena_finish, win);
        // Scores here are places counted from 1: index 99 is reported as 100 and index 92 as 93.
        Assert.Equal((100, 93), (won.OldScore, won.NewScore));
        Assert.Equal(92, _player.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index);
        // The two have changed places: the beaten rival now holds the 99 that the player left.
        Assert.Equal(rival.UserId, Window(99, 99).Rivals[99].UserId);
        Assert.NotEmpty(_player.Call<PeakArenaPractiseRes>(CallIds.rpc_peak_arena_practise, rival.UserId).RivalRoles);

        _player.Call(CallIds.rpc_peak_arena_start, Start(Window(90, 90).Rivals[90].UserId, 90));
        var lost = _player.Call<ArenaSettleRes>(CallIds.rpc_peak_arena_finish, new ArenaSettleReq { Win = false });
        // A loss costs no place, so both numbers stay at 93.
        Assert.Equal((93, 93), (lost.OldScore, lost.NewScore));
        Assert.Equal(
            [true, false],
            _player.Call<ArenaRecordList>(CallIds.rpc_peak_arena_records).Records.Select(record => record.Win)
        );
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_peak_arena_finish, new ArenaSettleReq { Win = true }));
    }

    [Fact]
    public void ARealRivalsCuriosFightWithItsTeamAndAGeneratedRivalHasNone()
    {
        EnterArena();
        // The order of entry settles the places: _player comes first and holds 99, and the other
        // player then gets 98, just above.
        Assert.Equal(99, _player.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index);
        var other = _game.NewPlayer();
        other.Edit(p =>
        {
            p.Grant(ItemIds.Experience, 400_000);
            ArenaTests.Raise(p);
            p.State<CollectionDatas>().Datas[1] = new CollectionData { Level = 3 };
        });
        EnterArena(other);
        Assert.Equal(98, other.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index);

        Assert.Empty(other.Call<PeakArenaPractiseRes>(CallIds.rpc_peak_arena_practise, _player.Id).Skills);
        var start = _player.Call<ArenaStartRes>(CallIds.rpc_peak_arena_start, Start(other.Id, 98));
        // At level 3 curio 1 gives one skill, and no suit is complete to add another.
        Assert.Equal([901010], start.Skills.Select(skill => skill.Id));
        var stranger = Window(97, 97).Rivals[97].UserId;
        Assert.Empty(other.Call<ArenaStartRes>(CallIds.rpc_peak_arena_start, Start(stranger, 97)).Skills);
    }

    [Fact]
    public void AWinReportedTooLateLapsesWhileALossCountsHoweverLate()
    {
        EnterArena();
        _player.Call(CallIds.rpc_peak_arena_info);
        var rival = Window(95, 95).Rivals[95].UserId;
        _player.Call(CallIds.rpc_peak_arena_start, Start(rival, 95));
        _game.Clock.Advance(TimeSpan.FromMinutes(6));
        // After six minutes a win is refused as out of date, yet the fight stays open: the loss
        // reported later is still accepted for it.
        Assert.Equal(err.OutDate, _player.Refused(CallIds.rpc_peak_arena_finish, new ArenaSettleReq { Win = true }));
        Assert.Equal(99, _player.Call<PeakArenaInfo>(CallIds.rpc_peak_arena_info).Index);

        // A fight that the game's end cut short, reported as lost at the next launch after a restart.
        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromHours(1));
        var lost = _player.Call<ArenaSettleRes>(CallIds.rpc_peak_arena_finish, new ArenaSettleReq { Win = false });
        Assert.Equal((100, 100), (lost.OldScore, lost.NewScore));
        var record = Assert.Single(_player.Call<ArenaRecordList>(CallIds.rpc_peak_arena_records).Records);
        Assert.Equal((rival, false), (record.RivalUserId, record.Win));
        // The loss closed the fight, so nothing is left to settle.
        Assert.Equal(err.NotInLevel, _player.Refused(CallIds.rpc_peak_arena_finish, new ArenaSettleReq()));
    }

    private long Now => _game.Clock.GetUtcNow().ToUnixTimeSeconds();

    private void EnterArena() => EnterArena(_player);

    /// <summary>
    /// Sweeps the weak rival of the ordinary arena, which gives the player the ranking that a place
    /// on the ladder depends on.
    /// </summary>
    private static void EnterArena(TestPlayer player)
    {
        var power = player.Read(p => p.TeamPower());
        var weak = player
            .Call<ArenaInfo>(CallIds.rpc_arena_info)
            .Rivals.First(rival => ArenaRules.CanSweep(power, rival.Power));
        player.Call(CallIds.rpc_arena_crush, new ArenaStartReq { Rival = weak.UserId, StartType = 1 });
    }

    /// <summary>
    /// Index the returned Rivals by place, as in Window(90, 90).Rivals[90]; entries before begin
    /// are blanks.
    /// </summary>
    private PeakArenaRivalsRes Window(int begin, int end) =>
        _player.Call<PeakArenaRivalsRes>(CallIds.rpc_peak_arena_rivals, Req(begin, end));

    private static PeakArenaRivalsReq Req(int begin, int end) => new() { BeginIndex = begin, EndIndex = end };

    private static PeakArenaStartReq Start(string rival, int place) =>
        new()
        {
            RivalId = rival,
            RivalIndex = place,
            StartType = 1,
        };
}
