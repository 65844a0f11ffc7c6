/*
 * Builds the command that plays a script in the game. The action reads the script first, since its
 * options are combined with the parsed arguments to launch the driver, and then Play runs it.
 * Expected failures print their message to standard error and give exit code 1.
 */
using System.CommandLine;
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Dev;

public sealed class DriveCommand : IDevCommand
{
    public Command Create()
    {
        var file = new Argument<string>("file") { Description = "The script, or - for standard input" };
        var command = new Command("drive", "Play the real game from a script (see docs/tools.md)") { file };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
        {
            try
            {
                var script = Read(parsed.GetRequiredValue(file));
                return Play(script, arguments.Over(script.Options, parsed));
            }
            catch (Exception failure) when (failure is DriveException or HostException or DataFolderInUseException)
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    private static Script Read(string file) =>
        file == "-" ? new Script("input", Console.In.ReadToEnd().Split('\n')) : Script.Load(file);

    private static int Play(Script script, DriverOptions options)
    {
        using var driver = Driver.Launch(options);
        // A script's failure is caught here, not in the action, because KeepFailure needs the
        // driver before it is disposed. Other exceptions pass on to the action's handler.
        try
        {
            script.Run(driver, Console.Out);
            return 0;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine(failure.Message);
            driver.KeepFailure(Path.GetFileNameWithoutExtension(script.Name));
            return 1;
        }
    }
}
