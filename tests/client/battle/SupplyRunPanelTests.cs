using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The panels of the fights of waves: the supply run's last foes, and the fog tower's waves.</summary>
public sealed class SupplyRunPanelTests : WorldFixture
{
    private const int GoldRun = 50001;
    private const int WoodRun = 50004;
    private const int FogTowerFirst = 30001;

    [Fact]
    public void With_the_waves_time_spent_the_panel_says_how_many_foes_are_left_to_seek_out()
    {
        LevelCommand.Start(Game, WoodRun);
        Game.Until(() => Battle.Instance is { Enemys.Count: > 0 }, "the run's foes");
        var panel = Game.Find("UIBattle/Resources").RequireComponent<UIBattle_Resources>();
        Assert.False(Game.Sees("UIBattle/Resources/LastFoes"));

        // As if the waves had run their time, once the last has come: the foes on the field are the last.
        LastWave.Bring(Game);
        panel.TotalFightTime = 1;
        Game.Wait(2);

        Game.Until("UIBattle/Resources/LastFoes");
        var words = Game.Find("UIBattle/Resources/LastFoes").RequireComponent<Text>();
        // It stands over the ceiling under which the fight's numbers rest, in the place of the progress, which has
        // nothing more to tell.
        var ceiling = Screen.Size.Y - EnemyLogicRoot.HeaderHeight;
        Assert.True(
            Sight.AreaOf(words.GameObject).YMin >= ceiling,
            $"the line's foot at {Sight.AreaOf(words.GameObject).YMin} stands under the numbers' ceiling at {ceiling}"
        );
        Assert.False(Game.Sees("UIBattle/Resources/Time/Progress"));
        // The count follows the foes as they fall.
        Game.Until(
            () => Battle.Instance.Enemys.Count is > 0 and var left && words.Value == WordsFor(left),
            "the count of the foes left"
        );
        // The last one is told as one.
        foreach (var enemy in Battle.Instance.Enemys.Skip(1).ToList())
            enemy.Hurt(int.MaxValue);
        Game.Until(() => words.Value == WordsFor(1), "the words for the last foe");
    }

    private static string WordsFor(int left) =>
        left == 1
            ? "Defeat the last foe to end the run: one is left. Seek it out."
            : $"Defeat the last foes to end the run: {left} left. Seek them out.";

    /// <summary>
    /// The waves' time can run out while a wave that waits for the field to be cleared holds the rest back: the foes
    /// on the field are not the last then, and calling them so would have their count rise as the next wave came.
    /// </summary>
    [Fact]
    public void While_a_wave_is_still_to_come_the_foes_on_the_field_are_not_called_the_last()
    {
        LevelCommand.Start(Game, WoodRun);
        Game.Until(() => Battle.Instance is { Enemys.Count: > 0 }, "the run's foes");
        var panel = Game.Find("UIBattle/Resources").RequireComponent<UIBattle_Resources>();

        panel.TotalFightTime = 1;
        Game.Wait(2);

        Assert.True(Battle.Instance.waveEnemySpawn!.CurWave < Global.battleData.CurLevelTable!.Waves.Count - 1);
        Assert.False(Game.Sees("UIBattle/Resources/LastFoes"));
    }

    /// <summary>
    /// The gold run's waves each wait for the field to be cleared, and the fight's clock runs on past the waves' plan
    /// while one waits: the bar stands at the end of the waiting wave's share, and does not fill while foes are left.
    /// </summary>
    [Fact]
    public void The_progress_waits_with_a_wave_that_waits_for_the_field_to_be_cleared()
    {
        LevelCommand.Start(Game, GoldRun);
        var battle = Battle.Instance;
        Game.Until(() => UIBattle.UI?.curBattleType is UIBattle_Resources && battle.HeroTeams.Count > 0, "the run");
        var panel = (UIBattle_Resources)UIBattle.UI!.curBattleType!;
        var waves = Global.battleData.CurLevelTable!.Waves.Select(id => Utils.Table.Load<DRWaves>(id)!).ToList();
        Assert.All(waves, wave => Assert.Equal((int)WaveEnemiesSpawn.WaveType.Clear, wave.Type));

        // Nobody fights: the first wave's foes stand, and the clock runs past the time of every wave.
        var planned = waves.Sum(wave => wave.Time);
        Game.Until(
            () =>
            {
                battle.AllHero.ForEach(hero => hero.Hold = true);
                battle.Enemys.ForEach(foe => foe.Hold = true);
                return battle.FightTime > planned + 1;
            },
            "the clock past the plan",
            planned + 10
        );
        Game.Wait(1.1f);

        Assert.Equal(0, battle.waveEnemySpawn!.CurWave);
        Assert.Equal(UIBattle_TypeBase.ProgressText(waves[0].Time, planned), panel.processLabel!.Value);

        // The last wave's time spent with its foes still standing: the bar is not whole.
        LastWave.Bring(Game);
        Game.Until(
            () =>
            {
                battle.Enemys.ForEach(foe => foe.Hold = true);
                return battle.waveEnemySpawn.PlannedTimeSpent == planned;
            },
            "the plan spent",
            planned
        );
        Game.Wait(1.1f);
        Assert.NotEmpty(battle.Enemys);
        Assert.Equal("99.99%", panel.processLabel.Value);
    }

    /// <summary>
    /// The fog tower's count is of the foes on the field, and it rises as each wave comes: the panel says which wave
    /// it is, from the first to the last.
    /// </summary>
    [Fact]
    public void The_fog_towers_panel_says_which_wave_has_come()
    {
        LevelCommand.Start(Game, FogTowerFirst);
        Game.Until(() => Battle.Instance is { Enemys.Count: > 0 }, "the tower's foes");
        Game.UntilText("UIBattle/RushTower/Board/WaveLabel", "Wave 1/3");

        LastWave.Bring(Game);

        Game.UntilText("UIBattle/RushTower/Board/WaveLabel", "Wave 3/3");
    }
}
