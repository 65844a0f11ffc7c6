using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using proto.errors;
using proto.level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// A fight that the game's end cut short, reported at the next launch as lost, as giving it up would have, and the player
/// told what became of it: the try that its start spent stays spent, and the server no longer holds it open.
/// </summary>
public sealed class CutShortFightTests : WorldFixture
{
    private const int Siege = 20001;
    private const int Bricks = 1000222;
    private const int GoldRun = 50001;
    private const int Gold = 1004000;

    [Fact]
    public void A_siege_cut_short_counts_as_lost_at_the_next_launch_and_pays_what_it_picked_up()
    {
        LevelCommand.Start(Game, Siege);
        Game.Until(() => Battle.Instance is { cityTower.MaxHp: > 0 }, "the lantern");
        Battle.Instance.AddLevelItem(Bricks, 3);
        var (tries, bricks) = Game.OnServer(player => (Tries(player, LevelType.DefenseTower), player.CountOf(Bricks)));
        Game.MoveClock(TimeSpan.FromMinutes(1));

        Game.Restart();
        Game.EnterWorld();

        Game.UntilText(
            "UIMessageBox",
            "Your last fight, Siege 1, was cut short when the game closed: it counts as lost, and what it picked up is"
                + " yours: 3 Tower Bricks. The try that it took is spent.",
            30
        );
        Assert.Equal(
            (tries, bricks + 3, ""),
            Game.OnServer(player =>
                (Tries(player, LevelType.DefenseTower), player.CountOf(Bricks), player.State<LevelSeedData>().Seed)
            )
        );
        Assert.Equal(0, Global.fightData.LevelID);
    }

    [Fact]
    public void A_siege_killed_moments_after_its_pick_ups_pays_each_of_them()
    {
        LevelCommand.Start(Game, Siege);
        Game.Until(() => Battle.Instance is { cityTower.MaxHp: > 0 }, "the lantern");
        var bricks = Game.OnServer(player => player.CountOf(Bricks));
        Battle.Instance.AddLevelItem(Bricks, 1);
        Game.Wait(1);
        Battle.Instance.AddLevelItem(Bricks, 2);
        Game.Step();
        Game.MoveClock(TimeSpan.FromMinutes(1));

        RelaunchAsAKillLeftIt();

        Game.UntilText(
            "UIMessageBox",
            "Your last fight, Siege 1, was cut short when the game closed: it counts as lost, and what it picked up is"
                + " yours: 3 Tower Bricks. The try that it took is spent.",
            30
        );
        Assert.Equal(bricks + 3, Game.OnServer(player => player.CountOf(Bricks)));
    }

    [Fact]
    public void A_gold_run_killed_mid_fight_is_told_of_in_a_box_at_the_next_launch_and_only_once()
    {
        LevelCommand.Start(Game, GoldRun);
        Battle.Instance.AddLevelItem(Gold, 4);
        Game.Step();
        Game.MoveClock(TimeSpan.FromMinutes(1));
        var (tries, gold) = Game.OnServer(player => (Tries(player, LevelType.ResSilverCoin), player.CountOf(Gold)));
        RelaunchAsAKillLeftIt();

        Game.Until("UIMessageBox", 30);
        // A tap as the box comes, meant for the dock's Fight under its shade, leaves the box up to be read.
        Game.Tap("UIWorldMain/Challenge", covered: true);
        Game.Wait(1);
        Game.Expect(
            "UIMessageBox",
            "Your last fight, Gold Run 1, was cut short when the game closed: it counts as lost, and what it picked up"
                + " is yours: 4 Gold. The try that it took is spent."
        );
        // The try that the start spent stays spent, as it is for a fight given up.
        Assert.Equal(
            (tries, gold + 4),
            Game.OnServer(player => (Tries(player, LevelType.ResSilverCoin), player.CountOf(Gold)))
        );
        // The back key still closes it, as its OK.
        Game.Keys(0.1f, Key.Escape);
        Game.UntilGone("UIMessageBox");

        Game.Restart();
        Game.EnterWorld();
        Game.Wait(5);
        Game.ExpectNo("UIMessageBox");
    }

    [Fact]
    public void The_word_of_a_cut_short_fight_that_a_kill_kept_from_showing_shows_at_the_next_launch()
    {
        // Killed after the server's answer and before the world showed the box: the save holds the word, and no mark.
        const string notice = "Your last fight, Gold Run 1, was cut short when the game closed: it counts as lost.";
        Game.Restart(() =>
        {
            var save = SaveFile.Read("gameData");
            save.FightNotice = notice;
            SaveFile.Write("gameData", save);
            SafeFile.Settle(Path.Combine(Application.DataPath, "gameData.json"));
        });
        Game.EnterWorld();

        Game.UntilText("UIMessageBox", notice, 30);
    }

    [Fact]
    public void An_arena_fight_cut_short_counts_as_lost_at_the_next_launch()
    {
        Game.Tap("UIWorldMain/Challenge");
        Game.Tap("UIChallengeEntrance/Arena/Enter");
        Game.Tap("UIPVPFightListItem[2]/FightBtn");
        Game.Until(
            () => UIBattle.UI is { curBattleType: not null } && Battle.Instance is { PVPHeros.Count: > 0 },
            "the rivals"
        );
        var tries = Game.OnServer(player => Tries(player, LevelType.PVP));
        Assert.Empty(Ask<ArenaRecordList>(CallIds.rpc_arena_records).Records);

        Game.Restart();
        Game.EnterWorld();

        Game.UntilText(
            "UIMessageBox",
            "Your last fight, Arena, was cut short when the game closed: it counts as lost. The try that it took is"
                + " spent.",
            30
        );
        Assert.Equal(tries, Game.OnServer(player => Tries(player, LevelType.PVP)));
        Assert.False(Assert.Single(Ask<ArenaRecordList>(CallIds.rpc_arena_records).Records).Win);
        var again = new ArenaSettleReq { Win = false };
        Assert.Equal(
            err.NotInLevel,
            Assert.Throws<Refusal>(() => Ask<ArenaSettleRes>(CallIds.rpc_arena_finish, again)).Code
        );
    }

    [Theory]
    [InlineData(false, "Your last fight, Arena, is counted now that the game is back: it was lost.")]
    [InlineData(true, "Your last fight, Arena, is counted now that the game is back: it was won.")]
    public void An_arena_fight_whose_end_went_unanswered_is_reported_as_it_ended_at_the_next_launch(
        bool won,
        string tip
    )
    {
        Game.Tap("UIWorldMain/Challenge");
        Game.Tap("UIChallengeEntrance/Arena/Enter");
        Game.Tap("UIPVPFightListItem[2]/FightBtn");
        Game.Until(() => Battle.Instance is { PVPHeros.Count: > 0, HeroTeams.Count: > 0 }, "the rivals");
        var tries = Game.OnServer(player => Tries(player, LevelType.PVP));
        Game.MoveClock(TimeSpan.FromMinutes(1));

        Game.AllowErrors("");
        new NetworkCommand().Run(Game, ["down"]);
        foreach (var hero in (won ? Battle.Instance.PVPHeros : Battle.Instance.HeroTeams).ToList())
            hero.Hurt(int.MaxValue);
        Game.Until("UIMessageBox/@BattleError_desc", 60);
        new NetworkCommand().Run(Game, ["up"]);
        Game.Tap("UIMessageBox/OkBtn");
        Game.UntilGone("UIBattle", 30);
        Game.AllowErrors(null);

        Game.Restart();
        Game.EnterWorld();

        Game.UntilText("UIMessageBox", tip, 30);
        Assert.Equal(tries, Game.OnServer(player => Tries(player, LevelType.PVP)));
        Assert.Equal(won, Assert.Single(Ask<ArenaRecordList>(CallIds.rpc_arena_records).Records).Win);
    }

    [Fact]
    public void An_arena_fight_won_as_the_game_closed_before_its_report_counts_as_won_at_the_next_launch()
    {
        Game.Tap("UIWorldMain/Challenge");
        Game.Tap("UIChallengeEntrance/Arena/Enter");
        Game.Tap("UIPVPFightListItem[2]/FightBtn");
        WinAsTheGameCloses();
        Game.EnterWorld();

        Game.UntilText("UIMessageBox", "Your last fight, Arena, is counted now that the game is back: it was won.", 30);
        Assert.True(Assert.Single(Ask<ArenaRecordList>(CallIds.rpc_arena_records).Records).Win);
    }

    [Fact]
    public void A_peak_arena_win_reported_after_its_time_ran_out_counts_as_lost_and_says_why()
    {
        // A sweep in the arena ranks the player there, which gives a place in the peak arena.
        Game.Tap("UIWorldMain/Challenge");
        Game.Tap("UIChallengeEntrance/Arena/Enter");
        Game.Tap("UIPVPFightListItem[0]/CrushBtn");
        Game.Tap("UIChallengeVictory/OKBtn");
        Game.Tap("UIChallengePVP/Back");
        Game.Tap("UIChallengeEntrance/PeakArena/Enter");
        Game.Tap("FightBtn");
        WinAsTheGameCloses();
        Game.MoveClock(TimeSpan.FromMinutes(10));
        Game.EnterWorld();

        Game.UntilText(
            "UIMessageBox",
            "Your last fight, Peak Arena, was won, but the game was back only after its time had run out: it counts as"
                + " lost.",
            30
        );
        Assert.False(Assert.Single(Ask<ArenaRecordList>(CallIds.rpc_peak_arena_records).Records).Win);
        Assert.Equal(0, Global.fightData.LevelID);
    }

    // A minute into the fight with the rivals, beats them all and closes the game as the fight ends, before its report.
    private void WinAsTheGameCloses()
    {
        Game.Until(() => Battle.Instance is { PVPHeros.Count: > 0 }, "the rivals");
        Game.MoveClock(TimeSpan.FromMinutes(1));
        foreach (var hero in Battle.Instance.PVPHeros.ToList())
            hero.Hurt(int.MaxValue);
        Game.Until(() => Battle.Instance.Settlement, "the fight's end");

        Game.Restart();
    }

    /// <summary>The signed-in player's call, answered by the server as the client's would be.</summary>
    private T Ask<T>(string callId, object? request = null) =>
        Payload.Read<T>(Game.Server.Game.Answer(Global.User!.Id, callId, Payload.Write(request)));

    private static int Tries(Player player, LevelType kind) => player.LevelRecord((int)kind).FreeTimes;

    /// <summary>
    /// Relaunches the game into the world with the save file as it stood at this moment, as a kill leaves it: a quit
    /// would save it once more on the way out.
    /// </summary>
    private void RelaunchAsAKillLeftIt()
    {
        var save = Path.Combine(Application.DataPath, "gameData.json");
        SafeFile.Settle(save);
        var killed = File.ReadAllBytes(save);
        Game.Restart(() => File.WriteAllBytes(save, killed));
        Game.EnterWorld();
    }
}
