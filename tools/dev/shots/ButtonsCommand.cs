using System.CommandLine;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

public sealed class ButtonsCommand : IDevCommand
{
    // A screen takes a game for each control that opens or closes something.
    private const int ShotsPerChild = 4;

    public Command Create()
    {
        var only = new Argument<string[]>("screens")
        {
            Description = "Only the screens or catalogues whose names begin so",
        };
        var share = new Option<int[]>("--share") { Hidden = true, AllowMultipleArgumentsPerToken = true };
        var command = new Command("buttons", "Press every control of every screen, and name those that do nothing")
        {
            only,
            share,
        };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
        {
            // Only the walk of every shot can tell that a screen has none.
            var whole = parsed.GetValue(only) is null or [];
            var shots = ShotsCommand.Select(parsed.GetValue(only) ?? []);
            var shared = parsed.GetValue(share) is [_, _];
            if (parsed.GetValue(share) is [var index, var count])
                shots = [.. shots.Where((_, place) => place % count == index)];
            else if (Math.Min(DevTool.DefaultJobs, shots.Count / ShotsPerChild) is > 1 and var children)
            {
                var (passedShares, failedShares) = ShotsCommand.RunShares(
                    [.. parsed.Tokens.Select(token => token.Value)],
                    children,
                    output => ScreenCover.Gather(output, ScreenCover.Opened)
                );
                return DevTool.Conclude(passedShares, failedShares + (whole && !Covered() ? 1 : 0));
            }

            var passed = shots.Count(shot =>
            {
                var options = arguments.Over(
                    new()
                    {
                        Account = shot.Account,
                        Developer = shot.Developer,
                        Tutorial = shot.Tutorial,
                    },
                    parsed
                );
                List<string> faults;
                try
                {
                    faults = ButtonWalk.Walk(shot, options);
                }
                catch (Exception failure) when (failure is not HostException)
                {
                    faults = [failure is DriveException ? failure.Message : failure.ToString()];
                }
                Console.WriteLine($"{(faults.Count == 0 ? "ok    " : "FAILED")}  {shot.Name}");
                foreach (var fault in faults)
                    Console.WriteLine($"        {fault}");
                return faults.Count == 0;
            });
            if (shared)
            {
                foreach (var screen in ScreenCover.Opened.Order(StringComparer.Ordinal))
                    Console.WriteLine(ScreenCover.Mark + screen);
                return DevTool.Conclude(passed, shots.Count - passed);
            }
            return DevTool.Conclude(passed, shots.Count - passed + (whole && !Covered() ? 1 : 0));
        });
        return command;
    }

    /// <summary>Whether every screen of the client was opened by a shot or is excused; it names those that were not.</summary>
    private static bool Covered()
    {
        var faults = ScreenCover.Faults(
            Lanternmarch.Client.UISystemRegist.Controllers.Keys,
            ScreenCover.Opened,
            ScreenCover.Unreachable
        );
        Console.WriteLine($"{(faults.Count == 0 ? "ok    " : "FAILED")}  every screen opened by a shot");
        foreach (var fault in faults)
            Console.WriteLine($"        {fault}");
        return faults.Count == 0;
    }
}
