using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The game launched twice in processes of their own on one data folder: the first time, with a new account, and again,
/// with the caches of the system warm. Each is timed from the start of its process.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const double FirstBudget = 6;
    private const double WarmBudget = 2;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public IEnumerable<BenchRow> Run()
    {
        var folder = Directory.CreateTempSubdirectory("lanternmarch-startup-");
        try
        {
            var (firstMenu, firstWorld) = Launch(folder.FullName);
            var (warmMenu, warmWorld) = Launch(folder.FullName);
            return
            [
                new("First launch to the login screen", firstMenu, "s", FirstBudget),
                new("First launch: login to the world, a new account", firstWorld, "s", FirstBudget),
                new("Launch to the login screen, warm caches", warmMenu, "s", WarmBudget),
                new("Login to the world, warm caches", warmWorld, "s", WarmBudget),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (double Menu, double World) Launch(string folder)
    {
        var (passed, output) = DevTool.RunChild([LaunchTimesCommand.Name, "--data-dir", folder], Limit);
        var times = output
            .Split('\n')
            .Where(line => line.StartsWith(LaunchTimesCommand.Prefix, StringComparison.Ordinal))
            .Select(line => double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture))
            .ToList();
        if (!passed || times.Count != 2)
            throw new DriveException($"The launch was not timed:\n{output}");
        return (times[0], times[1]);
    }
}

/// <summary>
/// Launches the game and prints how long it took to the start screen and then into the world, in seconds. The driver
/// runs frames as fast as they come, so each frame counts at least as long as the window would show it.
/// </summary>
public sealed class LaunchTimesCommand : IDevCommand
{
    public const string Name = "launch-times";
    public const string Prefix = "seconds";
    private const double ShownFrame = 1000.0 / Time.FramesPerSecond;

    public Command Create()
    {
        var command = new Command(Name, "Times a launch, for the bench") { Hidden = true };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed => Run(arguments.Over(new(), parsed)));
        return command;
    }

    private static int Run(DriverOptions options)
    {
        using var process = Process.GetCurrentProcess();
        var started = process.StartTime;
        using var probe = new FrameProbe();

        // As in the window, where pictures and rigs are prepared by workers while the frames go on.
        Application.IsWatched = true;
        using var game = Driver.Launch(options);
        game.ReachMenu();
        Print((DateTime.Now - started).TotalSeconds + Idle(probe));

        probe.Clear();
        var login = Stopwatch.StartNew();
        game.EnterWorld();
        Print(login.Elapsed.TotalSeconds + Idle(probe));
        return 0;
    }

    /// <summary>What a frame that took less than its turn on the screen leaves unused, in seconds.</summary>
    private static double Idle(FrameProbe probe) => probe.Frames.Sum(frame => Math.Max(0, ShownFrame - frame)) / 1000;

    private static void Print(double seconds) =>
        Console.WriteLine($"{Prefix} {seconds.ToString("0.000", CultureInfo.InvariantCulture)}");
}
