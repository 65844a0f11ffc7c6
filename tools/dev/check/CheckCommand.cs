/*
 * Runs the content checks that discovery finds, gathers their faults in one shared set, and turns
 * that set into printed lines and an exit code.
 */
using System.CommandLine;

namespace Lanternmarch.Dev;

public sealed class CheckCommand : IDevCommand
{
    public Command Create()
    {
        var only = new Argument<string[]>("checks") { Description = "Run only the checks whose names begin so" };
        var command = new Command("check", "Check the content") { only };
        command.SetAction(parsed => Run(parsed.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string[] only)
    {
        Client.ClientBoot.PrepareEngine();
        var faults = new Faults();
        foreach (var check in Discovery.All<IContentCheck>())
        {
            var name = check.GetType().Name;
            // One prefix can pick several checks: "guide" runs both GuideAnchorCheck and
            // GuideStepCheck.
            var isNamed = only.Any(wanted => name.StartsWith(wanted, StringComparison.OrdinalIgnoreCase));
            // Try records an exception that escapes a check as a fault under the check's name, so
            // later checks still run.
            if (isNamed || (only.Length == 0 && !check.OnlyWhenNamed))
                faults.Try(name, () => check.Run(faults));
        }

        foreach (var message in faults.Messages)
            Console.WriteLine(message);
        Console.WriteLine(faults.Messages.Count == 0 ? "The content is sound." : $"{faults.Messages.Count} faults");
        // A single fault makes the exit code 1, so a calling script can stop on it.
        return faults.Messages.Count == 0 ? 0 : 1;
    }
}
