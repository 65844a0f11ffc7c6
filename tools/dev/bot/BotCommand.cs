/*
 * Defines the bot subcommand and runs one session of it. Create ties the parsed options to Play,
 * which launches the driver, enters the world and hands control to Bot.Play until that returns or
 * throws. The exit code is 0 only once the last boss has fallen; running out of time, stalling or
 * a DriveException gives 1.
 */
using System.CommandLine;
using ClientFramework;

namespace Lanternmarch.Dev;

/// <summary><c>./dev bot</c>: plays a new account by input alone until the third chapter's boss falls or it stalls.</summary>
public sealed class BotCommand : IDevCommand
{
    public Command Create()
    {
        var hours = new Option<float>("--hours")
        {
            Description = "Game hours to play at most",
            DefaultValueFactory = _ => 5,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Print every step" };
        var command = new Command("bot", "Play a new account by input alone, and report the game time of each chapter")
        {
            hours,
            verbose,
        };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
            Play(
                arguments.Over(new() { Account = AccountKind.New, Tutorial = true }, parsed),
                parsed.GetValue(hours),
                parsed.GetValue(verbose)
            )
        );
        return command;
    }

    private static int Play(DriverOptions options, float hours, bool verbose)
    {
        using var game = Driver.Launch(options);
        var bot = new Bot(game, Console.Out) { Verbose = verbose };
        try
        {
            // As a player comes in: the day's sign-in page and activity pop-up open, and the bot closes them.
            game.EnterWorld(greeted: true);
            // Hours become seconds: the default 5 gives 18000. The bot checks this limit only
            // between steps, so a long step can overrun it.
            bot.Play(hours * 3600);
        }
        catch (DriveException failure)
        {
            // Bot.Attempt handles other drive failures itself; one that arrives here was thrown
            // outside an attempt, or its message says "logged an error". The timeline is then not
            // printed.
            Console.Error.WriteLine(failure.Message);
            game.KeepFailure($"bot-{options.Seed}");
            return 1;
        }

        Console.WriteLine();
        Console.WriteLine("Timeline:");
        foreach (var (what, at, level, power) in bot.Milestones.Where(milestone => Bot.IsMilestone(milestone.What)))
            Console.WriteLine($"{Bot.Clock(at)}  level {level, 2}  power {power, 7}  {what}");
        Console.WriteLine(bot.FirstHour());
        Console.WriteLine(bot.Activities());
        Console.WriteLine(SoundReport.Of(ClientEntry.LogicSound));
        if (bot.Won)
            return 0;
        // Bot.Play sets Stall before each return without a win, so a reason is there to print.
        Console.WriteLine($"Stalled: {bot.Stall}");
        var stalled = DevTool.PathOf($"artifacts/failures/bot-{options.Seed}.png");
        game.View.SaveScreenshot(stalled);
        Console.WriteLine($"The screen is in {stalled}.");
        return 1;
    }
}
