using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The game launched twice in processes of their own on one data folder: the first time, with a new account, and again,
/// with the caches of the system and the game warm. Each is timed from the start of its process. The processor time of
/// the warm launch is given too, for a machine so busy that its clock says little. As <c>./play</c> does, the launches
/// run a build compiled ahead for this machine.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    private const double FirstBudget = 6;
    private const double WarmBudget = 2;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public IEnumerable<BenchRow> Run()
    {
        var program = PublishAhead();
        var folder = Directory.CreateTempSubdirectory("lanternmarch-startup-");
        try
        {
            var first = Launch(program, folder.FullName);
            var warm = Launch(program, folder.FullName);
            return
            [
                new("First launch to the login screen", first.Menu, "s", FirstBudget),
                new("First launch: login to the world, a new account", first.World, "s", FirstBudget),
                new(
                    "First launch: frames before the login screen without its progress bar",
                    first.MenuUncovered,
                    "frames",
                    0
                ),
                new("First login: frames before the world without its progress bar", first.WorldUncovered, "frames", 0),
                new("First launch: its longest frame", first.MenuWorstFrame, "ms"),
                new("First launch: its longest frame in processor time", first.MenuWorstProcessor, "ms"),
                new("First login: its longest frame", first.WorldWorstFrame, "ms"),
                new("First login: its longest frame in processor time", first.WorldWorstProcessor, "ms"),
                new("Launch to the login screen, warm caches", warm.Menu, "s", WarmBudget),
                new("Login to the world, warm caches", warm.World, "s", WarmBudget),
                new("Warm launch: its longest frame", warm.MenuWorstFrame, "ms"),
                new("Warm launch: its longest frame in processor time", warm.MenuWorstProcessor, "ms"),
                new("Warm login: its longest frame", warm.WorldWorstFrame, "ms"),
                new("Warm login: its longest frame in processor time", warm.WorldWorstProcessor, "ms"),
                new("Processor time of that launch to the login screen", warm.MenuProcessor, "s"),
                new("Processor time of that login to the world", warm.WorldProcessor, "s"),
                new("Of it on the game's own thread", warm.WorldMainThread, "s"),
                new("Of it on the finalizer's thread", warm.WorldFinalizer, "s"),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>This tool compiled ahead, as <c>./play</c> publishes the game; the path of its program.</summary>
    internal static string PublishAhead()
    {
        var output = DevTool.PathOf("artifacts/publish/bench");
        var start = new ProcessStartInfo(
            "dotnet",
            [
                "publish",
                DevTool.PathOf("tools/dev"),
                "-c",
                "Release",
                "-v",
                "quiet",
                "-p:PublishReadyToRun=true",
                "-o",
                output,
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var publish = Process.Start(start)!;
        var said = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        if (!publish.WaitForExit(Limit) || publish.ExitCode != 0)
            throw new DriveException($"The tool could not be compiled ahead:\n{said.Result}{errors.Result}");
        return Path.Combine(output, Path.GetFileName(typeof(DevTool).Assembly.Location));
    }

    private static Times Launch(string program, string folder)
    {
        var (passed, output) = DevTool.RunChild([LaunchTimesCommand.Name, "--data-dir", folder], Limit, program);
        var times = output
            .Split('\n')
            .Where(line => line.StartsWith(LaunchTimesCommand.Prefix, StringComparison.Ordinal))
            .Select(line => line.Split(' ')[1..].Select(word => double.Parse(word, CultureInfo.InvariantCulture)))
            .SelectMany(pair => pair)
            .ToList();
        if (!passed || times.Count != 12)
            throw new DriveException($"The launch was not timed:\n{output}");
        return new Times(
            times[0],
            times[2],
            times[1],
            times[3],
            times[4],
            times[5],
            times[6],
            times[7],
            times[8],
            times[9],
            times[10],
            times[11]
        );
    }

    /// <summary>
    /// In seconds: on the clock, and of the processor on all threads; of the login's, what the game's own thread and
    /// the finalizer's took. Then the frames of the launch, and of the login, that showed no progress bar, and the
    /// longest frame of each, in milliseconds on the clock and of the game thread's processor time.
    /// </summary>
    private sealed record Times(
        double Menu,
        double World,
        double MenuProcessor,
        double WorldProcessor,
        double WorldMainThread,
        double WorldFinalizer,
        double MenuUncovered,
        double WorldUncovered,
        double MenuWorstFrame,
        double WorldWorstFrame,
        double MenuWorstProcessor,
        double WorldWorstProcessor
    );
}

/// <summary>
/// Launches the game and prints how long it took to the start screen and then into the world, in seconds, each with the
/// processor time that it took. The driver runs frames as fast as they come, so each frame counts at least as long as
/// the window would show it. Last, how many frames of each wait showed neither the loading screen's progress bar nor
/// a screen of the game (the start screen, the world's), and the longest frame of each, on the clock and then in the
/// game thread's processor time.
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
        // A frame is covered by the progress bar, or by a screen of the game: the start screen or the world's.
        var uncovered = 0;
        probe.Watching = () =>
        {
            var covered =
                ProcedureLoadingView.Instance is { } loading && loading.IsVisible()
                || Utils.UI.IsOpen(Const.Path.PrefabUI.UIMenu)
                || Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain);
            uncovered += covered ? 0 : 1;
        };
        using var game = Driver.Launch(options);
        game.ReachMenu();
        var (menuUncovered, menuWorst, menuWorstProcessor) = (uncovered, probe.Worst, probe.WorstProcessor);
        process.Refresh();
        var menuProcessor = process.TotalProcessorTime;
        Print((DateTime.Now - started).TotalSeconds + Idle(probe), menuProcessor.TotalSeconds);

        probe.Clear();
        var (mainBefore, finalizerBefore) = (ThreadClock.Milliseconds(), FinalizerMilliseconds());
        var login = Stopwatch.StartNew();
        uncovered = 0;
        game.EnterWorld();
        process.Refresh();
        Print(login.Elapsed.TotalSeconds + Idle(probe), (process.TotalProcessorTime - menuProcessor).TotalSeconds);
        Print((ThreadClock.Milliseconds() - mainBefore) / 1000, (FinalizerMilliseconds() - finalizerBefore) / 1000);
        Print(menuUncovered, uncovered);
        Print(menuWorst, probe.Worst);
        Print(menuWorstProcessor, probe.WorstProcessor);
        return 0;
    }

    /// <summary>
    /// The processor time of the runtime's finalizer thread, to the hundredth of a second; NaN where the system does not
    /// tell. Native objects left undisposed are freed there.
    /// </summary>
    private static double FinalizerMilliseconds()
    {
        const string Tasks = "/proc/self/task";
        if (!Directory.Exists(Tasks))
            return double.NaN;
        foreach (var task in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).Trim() != ".NET Finalizer")
                    continue;

                // User and system time are the 14th and 15th fields, in ticks of a hundredth of a second.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                return (long.Parse(fields[11]) + long.Parse(fields[12])) * 10.0;
            }
            catch (IOException)
            {
                // The thread has ended.
            }
        }
        return double.NaN;
    }

    /// <summary>What a frame that took less than its turn on the screen leaves unused, in seconds.</summary>
    private static double Idle(FrameProbe probe) => probe.Frames.Sum(frame => Math.Max(0, ShownFrame - frame)) / 1000;

    private static void Print(double seconds, double processor) =>
        Console.WriteLine(FormattableString.Invariant($"{Prefix} {seconds:0.000} {processor:0.000}"));
}
