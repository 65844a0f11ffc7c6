/*
 * Builds the command that fights the given levels one after another and sums them up in an exit
 * code. Create declares the options and registers an action that, for each level, works out the
 * wanted power, launches a game, enters the world and prints what ChallengeOdds.Fight returns. A
 * DriveException costs only its own level, and the loop goes on.
 */
using System.CommandLine;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>./dev asks</c>: fights challenge levels, each in a fresh veteran game whose team is cut to a chosen power, and
/// prints how each fight went beside the level's shown ask.
/// </summary>
public sealed class AsksCommand : IDevCommand
{
    public Command Create()
    {
        var levels = new Argument<int[]>("levels") { Description = "Levels to fight", Arity = ArgumentArity.OneOrMore };
        var share = new Option<float>("--share")
        {
            Description = "The team's power as a share of each level's shown ask",
            DefaultValueFactory = _ => 1,
        };
        var power = new Option<int>("--power") { Description = "The team's power, for every level" };
        var heroLevel = new Option<int>("--hero-level") { Description = "The level of every hero, for every level" };
        var team = new Option<int>("--team")
        {
            Description = "Heroes in the team at most, the strongest kept",
            DefaultValueFactory = _ => ChallengeOdds.FullTeam,
        };
        var tower = new Option<int>("--tower") { Description = "The city's tower level in a siege" };
        var command = new Command("asks", "Fight challenge levels with a team of a chosen power, beside their asks")
        {
            levels,
            share,
            power,
            heroLevel,
            team,
            tower,
        };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
        {
            var options = arguments.Over(new() { Account = AccountKind.Veteran }, parsed);
            var tables = TableSet.Load(Content.PathOf("tables"));
            var failed = 0;
            foreach (var id in parsed.GetValue(levels) ?? [])
            {
                // The hero level wins over the power, and the power over the share. With a hero
                // level above 0 the wanted power is 0; otherwise a share of 0.5 and an ask of 1501
                // give 750, as the cast drops the fraction. A level missing from the table counts
                // as an ask of 0.
                var wanted =
                    parsed.GetValue(heroLevel) > 0 ? 0
                    : parsed.GetValue(power) > 0 ? parsed.GetValue(power)
                    : (int)(parsed.GetValue(share) * (tables.Find<DRLevel>(id)?.RecommendValue ?? 0));
                try
                {
                    // Declared inside the loop so that one level's game is disposed before the
                    // next is launched, even when the fight throws.
                    using var game = Driver.Launch(options);
                    game.EnterWorld();
                    Console.WriteLine(
                        ChallengeOdds.Fight(
                            game,
                            id,
                            wanted,
                            parsed.GetValue(heroLevel),
                            parsed.GetValue(team),
                            parsed.GetValue(tower)
                        )
                    );
                }
                catch (DriveException failure)
                {
                    // Other exception types are not caught here and end the run with the remaining
                    // levels unfought.
                    Console.WriteLine($"{id}: {failure.Message}");
                    failed++;
                }
            }
            // One failure among five levels gives 1, though all five were tried.
            return failed == 0 ? 0 : 1;
        });
        return command;
    }
}
