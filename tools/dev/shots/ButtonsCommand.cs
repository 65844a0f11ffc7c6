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
            var shots = ShotsCommand.Select(parsed.GetValue(only) ?? []);
            if (parsed.GetValue(share) is [var index, var count])
                shots = [.. shots.Where((_, place) => place % count == index)];
            else if (Math.Min(DevTool.DefaultJobs, shots.Count / ShotsPerChild) is > 1 and var children)
                return ShotsCommand.ShareOut([.. parsed.Tokens.Select(token => token.Value)], children);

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
            return DevTool.Conclude(passed, shots.Count - passed);
        });
        return command;
    }
}
