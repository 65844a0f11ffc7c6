using System.CommandLine;

namespace Lanternmarch.Dev;

public sealed class MonkeyCommand : IDevCommand
{
    public Command Create()
    {
        var minutes = new Option<float>("--minutes")
        {
            Description = "Game minutes to play",
            DefaultValueFactory = _ => 5,
        };
        var command = new Command("monkey", "Play at random, and fail on an error or a dead end") { minutes };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
            Play(arguments.Over(new() { Account = AccountKind.Veteran }, parsed), parsed.GetValue(minutes))
        );
        return command;
    }

    private static int Play(DriverOptions options, float minutes)
    {
        using var game = Driver.Launch(options);
        var monkey = new Monkey(game, new Random(options.Seed));
        try
        {
            game.EnterWorld();
            monkey.Play(minutes * 60);
            Console.WriteLine($"{monkey.Moves} moves without a fault, on {string.Join(", ", monkey.ScreensSeen)}.");
            return 0;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine($"The last moves:\n  {string.Join("\n  ", monkey.LastMoves)}\n{failure.Message}");
            var picture = DevTool.PathOf($"artifacts/failures/monkey-{options.Seed}.png");
            game.View.SaveScreenshot(picture);
            File.WriteAllText(Path.ChangeExtension(picture, ".txt"), game.Tree());
            Console.Error.WriteLine($"The screen is in {picture}, and its tree beside it.");
            return 1;
        }
    }
}
