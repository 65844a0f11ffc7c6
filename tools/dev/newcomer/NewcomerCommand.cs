using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Desktop;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>./dev newcomer</c>: a new account played by <see cref="Newcomer"/> in each language, to the end of the first
/// chapter's road and the first trial, killed and launched again after each land.
/// </summary>
public sealed class NewcomerCommand : IDevCommand
{
    // Every launch plays up to the next land; a road of more launches than this goes round in circles.
    private const int MostLaunches = 16;

    // A launch prints this, and kills its own process, once its team has entered a new land.
    private const string KilledLine = "killed on entering";

    // Real minutes that one launch may play, and that the whole road may take in each language unless told otherwise.
    private const double LaunchMinutes = 6;
    private const double RoadMinutes = 15;

    // How long a process is given past its own limit to say what the player saw, before it is stopped from outside.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(30);

    // A launch writes what the player sees here once a second, for the road to tell where a launch that had to be stopped
    // from outside was.
    private const string SeenFile = "newcomer-seen.txt";

    private const float GameMinutes = 40;

    private static readonly string[] Languages = ["en", "zh"];

    public Command Create()
    {
        var language = new Option<string?>("--language") { Description = "Play in one language, en or zh" };
        language.AcceptOnlyFromAmong("en", "zh");
        var launch = new Option<string?>("--launch")
        {
            Description = "Play one launch on this data folder, up to the next land",
            Hidden = true,
        };
        var window = LaunchOptions.WindowSize();
        var minutes = new Option<double>("--minutes")
        {
            Description =
                "Real minutes that the road may take in each language before it fails with what the player sees",
            DefaultValueFactory = _ => RoadMinutes,
        };
        var command = new Command("newcomer", "Play a new account as one who follows only the hands and the goal strip")
        {
            language,
            launch,
            window,
            minutes,
        };
        command.SetAction(parsed =>
        {
            // Every launch plays in a window of the same size, the one asked for or the usual.
            var size = parsed.GetValue(window) ?? new DriverOptions().Window;
            var limit = TimeSpan.FromMinutes(parsed.GetValue(minutes));
            return (parsed.GetValue(language), parsed.GetValue(launch)) switch
            {
                ({ } one, { } folder) => Launch(one, folder, size, limit),
                ({ } one, null) => Play(one, size, limit),
                _ => Both(size, limit),
            };
        });
        return command;
    }

    private static string NameOf(int land) => Road.NameOf(Utils.Table.Load<DRWorld>(land)!);

    private static string[] WindowWords(Vector2Int size) => ["--window", $"{size.X}x{size.Y}"];

    private static string[] MinutesWords(TimeSpan limit) =>
        ["--minutes", limit.TotalMinutes.ToString(CultureInfo.InvariantCulture)];

    private static int Both(Vector2Int window, TimeSpan limit)
    {
        var results = Languages
            .AsParallel()
            .Select(language =>
            {
                var watch = Stopwatch.StartNew();
                var (passed, output) = DevTool.RunChild(
                    ["newcomer", "--language", language, .. WindowWords(window), .. MinutesWords(limit)],
                    limit + 2 * Grace
                );
                return (language, passed, output, watch.Elapsed);
            })
            .ToList();
        foreach (var (language, passed, output, elapsed) in results.OrderBy(result => result.language))
            Console.Write(
                passed
                    ? $"ok      {language} ({elapsed.TotalSeconds:0} s)\n{Summary(output)}"
                    : $"FAILED  {language}\n{output}"
            );
        return DevTool.Conclude(results.Count(result => result.passed), results.Count(result => !result.passed));
    }

    private static string Summary(string output) =>
        string.Concat(output.Split('\n').Where(line => line.StartsWith("  ")).Select(line => line + "\n"));

    /// <summary>
    /// One road in one language: launch after launch on one data folder, each killed after a land, within the road's
    /// real time.
    /// </summary>
    private static int Play(string language, Vector2Int window, TimeSpan limit)
    {
        var folder = Directory.CreateTempSubdirectory("lanternmarch-newcomer-").FullName;
        var watch = Stopwatch.StartNew();
        try
        {
            for (var launch = 1; launch <= MostLaunches; launch++)
            {
                var left = limit - watch.Elapsed;
                if (left <= TimeSpan.Zero)
                {
                    Console.WriteLine(
                        $"The road was still on its way after {limit.TotalMinutes:0.#} minutes, its limit."
                    );
                    return 1;
                }
                if (left > TimeSpan.FromMinutes(LaunchMinutes))
                    left = TimeSpan.FromMinutes(LaunchMinutes);
                var seen = Path.Combine(folder, SeenFile);
                File.Delete(seen);
                var (passed, output) = DevTool.RunChild(
                    [
                        "newcomer",
                        "--language",
                        language,
                        "--launch",
                        folder,
                        .. WindowWords(window),
                        .. MinutesWords(left),
                    ],
                    left + Grace
                );
                Console.Write(output);
                if (passed)
                    return 0;
                if (output.Contains(DevTool.StillRunning, StringComparison.Ordinal) && File.Exists(seen))
                    Console.WriteLine($"When it was stopped: {File.ReadAllText(seen)}");
                if (!output.Contains(KilledLine, StringComparison.Ordinal))
                    return 1;
            }
            Console.WriteLine($"The road took more than {MostLaunches} launches.");
            return 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One launch: checks what the last kill left, then plays until a new land or the first trial won, within its real
    /// time.
    /// </summary>
    private static int Launch(string language, string folder, Vector2Int window, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        var road = new Road(folder);
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.New,
                Tutorial = true,
                Language = language,
                DataFolder = folder,
                Window = window,
            }
        );
        var newcomer = new Newcomer(game, Console.Out) { Remembered = road.Place };
        using var watch = new FrameWatch(game, () => newcomer.Place, newcomer.Allow);
        try
        {
            // As a player comes in: the day's sign-in page and activity pop-up open, and are closed.
            game.EnterWorld(greeted: true);
            if (road.Passed != 0)
            {
                game.Until(() => Road.Land() is not null && Sights.WorldShows(), "the map after the launch", 30);
                game.Wait(1);
                if (road.Check(game, withTravel: false) is [_, ..] faults)
                    throw new DriveException(string.Join("\n", faults));
                if (road.Away)
                    Console.WriteLine(
                        $"  relaunched a day later, beside the claim of \"{Sights.Goal()}\", with the day's sign-in due"
                    );
                var passed = Road.NameOf(Utils.Table.Load<DRWorld>(road.Passed)!);
                // Travel is opened once the player has dealt with what came first: a claim on the strip, the pages
                // that open on their own.
                newcomer.OnTheMap = () =>
                {
                    if (road.TravelFault(game, out var covered) is { } fault)
                        throw new DriveException(fault);
                    if (!covered)
                        Console.WriteLine($"  relaunched by the beacon of {passed}, with all that was owned");
                    return !covered;
                };
            }
            // Once a second, what the player sees is noted, and the launch fails once its time is out.
            game.Stepped += () =>
            {
                if (Time.FrameCount % Time.FramesPerSecond != 0)
                    return;
                File.WriteAllText(Path.Combine(folder, SeenFile), Sights.Glimpse());
                if (clock.Elapsed > limit)
                    throw new DriveException(
                        $"The launch was still playing after {limit.TotalSeconds:0} real seconds, all the time that it had."
                    );
            };
            // Once the team has set foot in a land it had not entered, and the land's arrival has come to rest, the game
            // is killed, by the beacon of the land last passed.
            var lands = new LandWatch(Road.Land()?.Id, road.Passed, road.Seen);
            game.Stepped += () =>
            {
                if (Road.Land() is not { } here)
                    return;
                var lit = ClientEntry.Global.PointIsComplete(here.PortalsID);
                var entered = lands.Entered;
                var kill = lands.See(
                    new(
                        here.Id,
                        lit,
                        lit
                            && Explorer.Points().FirstOrDefault(point => point.pointID == here.PortalsID) is { } beacon
                            && Battle.Instance.TeamDistance(beacon.Position) <= Road.ByTheBeacon,
                        Sights.Step() is not null || !Sights.WorldShows(),
                        Newcomer.Now
                    )
                );
                if (entered is null && lands.Entered is { } entry)
                    Console.WriteLine(
                        $"  {Bot.Clock(Newcomer.Now)}  entered {Road.NameOf(here)} from {NameOf(entry.From)}, after {newcomer.TapCount} taps"
                    );
                if (kill is null)
                    return;
                var away = road.StaysAway();
                road.Keep(kill.Passed, kill.Entered, newcomer.Place, away);
                if (away)
                    game.Clock.Advance(TimeSpan.FromDays(1));
                game.KeepClock();
                var reason = kill.WentOnInto is { } onInto ? $"the team went on into {NameOf(onInto)}" : kill.Rested;
                Console.WriteLine(
                    $"  {Bot.Clock(Newcomer.Now)}  {KilledLine} {NameOf(kill.Entered)} from {NameOf(kill.From)}, once {reason}, after {newcomer.TapCount} taps{(away ? ", and the player comes back a day later" : "")}"
                );
                Console.Out.Flush();
                Process.GetCurrentProcess().Kill();
            };
            newcomer.Play(GameMinutes * 60);
            Console.WriteLine($"  {Bot.Clock(Newcomer.Now)}  won the first trial, after {newcomer.TapCount} taps");
            return 0;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine(failure.Message);
            Console.Error.WriteLine(Sights.Seen());
            var shape = window == new DriverOptions().Window ? "" : $"-{window.X}x{window.Y}";
            game.KeepFailure($"newcomer-{language}{shape}");
            return 1;
        }
    }
}
