using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>
/// How the newcomer fights a trial, and tells a lost one by what the defeat screen says, as its failure quotes the
/// screen on top.
/// </summary>
public sealed class TrialTests
{
    /// <summary>
    /// The road holds the team to the power that the trial recommends, and a fight that recommends none fails it too,
    /// saying so, rather than letting any team through: the first trial's nine tenths pass to the point and not below,
    /// and the arena's row, the one that recommends none, fails.
    /// </summary>
    [Theory]
    [InlineData(50001, 4050, null)]
    [InlineData(
        50001,
        4049,
        "The team goes into the trial with 4049 power, short of nine tenths of the 4500 that it recommends."
    )]
    [InlineData(
        40001,
        9999,
        "The team goes into Arena, which recommends no power, so its 9999 power is held to nothing."
    )]
    [InlineData(0, 9999, "The team goes into a fight of no level, with no power recommended to hold it to.")]
    public void A_team_is_held_to_the_power_that_its_trial_recommends_and_fails_where_it_recommends_none(
        int level,
        int power,
        string? fault
    )
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var row = level == 0 ? null : Utils.Table.Load<Tables.DRLevel>(level);

        Assert.Equal(fault, Dev.Newcomer.PowerFault(row, power));
    }

    [Fact]
    public void A_lost_fight_is_told_by_the_words_of_its_defeat_screen_from_the_moment_it_opens()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Challenge");
        game.Tap("UIChallengeEntrance/Arena/Enter");
        game.Tap("UIPVPFightListItem[2]/FightBtn");
        game.Wait(3);
        game.Tap("UIBattle/Surrender");
        game.Tap("UIMessageBox/OkBtn");
        game.Until(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeFail), "the defeat screen");

        var seen = Dev.Newcomer.Defeat(game);

        Assert.StartsWith("The light went out The fog won this time.", seen);
        Assert.EndsWith("Onward", seen);
        Assert.Contains("; on top, UIChallengeFail says \"The light went out The fog won this time.", Sights.Seen());
    }

    [Fact]
    public void A_team_that_falls_takes_the_revival_that_the_screen_offers_and_fights_on_to_the_victory()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        LevelCommand.Start(game, 50001);
        game.Until(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIBattle), "the supply run's screen");
        var (fell, offered) = (false, false);
        game.Stepped += KnockOutOnce;
        var newcomer = new Dev.Newcomer(game, TextWriter.Null);

        newcomer.Play(180);

        game.Stepped -= KnockOutOnce;
        Assert.True(offered, "No revival was offered.");
        Assert.True(newcomer.TrialWon);

        // The whole team falls a few seconds in, where a veteran's team would otherwise stand to the end.
        void KnockOutOnce()
        {
            offered |= Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn);
            if (fell || Battle.Instance is not { RealFightTime: > 2, HeroTeams.Count: > 0 } battle)
                return;
            fell = true;
            foreach (var hero in battle.HeroTeams.ToList())
                hero.Hurt(int.MaxValue);
        }
    }
}
