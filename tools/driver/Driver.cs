using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Desktop;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>The game did not do what a script or a test expected.</summary>
public sealed class DriveException(string message) : Exception(message);

/// <summary>
/// Plays the real game without a display and faster than real time, through the input that a player has. Any logged
/// error fails the step it occurs in. Use it from one thread, and one at a time.
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>Game seconds that a step waits for its target unless told otherwise.</summary>
    public const float Patience = 15;

    // Frames are not shown, but some are put together, so that faults in drawing come to light.
    private const int DrawEvery = 30;

    // A Monday morning, so that runs are alike whenever they are made.
    private static readonly DateTimeOffset FirstDay = new(2027, 1, 4, 9, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(30);

    // Before a wait fails, it goes on for this many frames, each after a frame's real time: a notice may be on its way.
    // A count of frames rather than a span of real time, so that a run plays the same frames however busy the machine.
    private const int GraceFrames = 30;

    private readonly ConcurrentQueue<string> _errors = [];
    private readonly DrawList _unseenFrame = new();
    private readonly SynchronizationContext? _callersContext = SynchronizationContext.Current;
    private readonly string _folder;
    private GameSession? _session;
    private OffscreenView? _view;
    private string?[] _allowedErrors = [];

    private Driver(DriverOptions options)
    {
        Options = options;
        _folder = options.DataFolder ?? Directory.CreateTempSubdirectory("lanternmarch-drive-").FullName;
        Clock = new AdjustableClock(
            File.Exists(ClockFile)
            && DateTimeOffset.TryParse(
                File.ReadAllText(ClockFile),
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var stored
            )
                ? stored
                : FirstDay
        );
        GameLoop.Reset();
        Log.Written += Record;
        Application.SystemLocale = options.Language == "zh" ? "zh-CN" : "en-US";
        Screen.Fit(options.Window.X, options.Window.Y);
    }

    public DriverOptions Options { get; }

    /// <summary>Runs after each frame, with its errors checked: a watch that fails the run throws a <see cref="DriveException"/>.</summary>
    public event Action? Stepped;

    /// <summary>The server's and the device's clock. It moves with the frames.</summary>
    public AdjustableClock Clock { get; }

    public LocalServer Server => _session?.Server ?? throw new DriveException("This driver runs no game.");

    /// <summary>The renderer, which is started when first needed.</summary>
    public OffscreenView View => _view ??= new OffscreenView(Options.Window.X, Options.Window.Y);

    private string ClockFile => Path.Combine(_folder, "driver-clock.txt");

    private string LaunchFile => Path.Combine(_folder, "driver-launches.txt");

    /// <summary>
    /// How many times the game has been launched on this data folder, this launch included: by this driver, its
    /// <see cref="Restart"/>s and earlier runs on the folder, killed or not.
    /// </summary>
    public int Launches { get; private set; }

    /// <summary>Starts the server and the client. No frame has run yet.</summary>
    public static Driver Launch(DriverOptions? options = null)
    {
        var driver = new Driver(options ?? new());
        try
        {
            driver.StartSession(counted: true);
            return driver;
        }
        catch
        {
            driver.Dispose();
            throw;
        }
    }

    /// <summary>An empty engine with no server and no client, for driving a widget alone.</summary>
    public static Driver Bare(DriverOptions? options = null) => new(options ?? new());

    /// <summary>Quits the game and launches it again on the same data: the folder's next launch, with chance of its own.</summary>
    /// <param name="whileQuit">Runs between the two, while nothing has the data open.</param>
    /// <param name="sameChance">
    /// Launches again on the chance of the launch that it ends, rather than as the folder's next launch: for a set-up
    /// that the client must read afresh, where what follows is to be weighed against what followed the launch before.
    /// </param>
    public void Restart(Action? whileQuit = null, bool sameChance = false)
    {
        _session?.Dispose();
        _session = null;
        whileQuit?.Invoke();
        StartSession(counted: !sameChance);
    }

    /// <summary>Waits from the launch until the loading screen has given way to the menu scene.</summary>
    public void ReachMenu()
    {
        Step();
        Until(
            () => ClientEntry.Procedure.CurrentProcedure is ProcedureMenu && !ProcedureLoadingView.Instance.IsVisible(),
            "the menu"
        );
    }

    /// <summary>Goes from the launch through the start screen into the world.</summary>
    /// <param name="greeted">Lets the day's sign-in page and activity pop-up open, as they do for a player.</param>
    public void EnterWorld(bool greeted = false)
    {
        try
        {
            EnterFromMenu(greeted);
        }
        catch
        {
            // A test that enters in its constructor is never disposed when this throws; were the game's context left
            // on the caller's thread, the runner's own continuations would wait in a queue that nothing drains.
            SynchronizationContext.SetSynchronizationContext(_callersContext);
            throw;
        }
    }

    /// <summary>A page of its own above all that the game shows, for a widget tried outside its screen.</summary>
    public static Transform PageAbove(string name = "Page")
    {
        var canvas = GameObject.WithRect(name).AddComponent<Engine.UI.Canvas>();
        canvas.SortingOrder = short.MaxValue / 2;
        return canvas.Transform;
    }

    /// <summary>
    /// Begins a login from the start screen and waits for its tip that the login failed, for a test whose server refuses
    /// one of the login's calls. The start screen stays, and a tap on its button tries again.
    /// </summary>
    public void LogInUntilRefused()
    {
        BeginLogin();
        Until("UITips/@Tips_LoginFailed");
    }

    private void BeginLogin()
    {
        Until("UIMenu");
        if (Find("UIMenu/UserAgree").GetComponent<Engine.UI.Toggle>() is { IsOn: false })
            Tap("UIMenu/UserAgree");
        Tap("UIMenu/BeginBtn");
    }

    private void EnterFromMenu(bool greeted)
    {
        BeginLogin();
        Until(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain), "the main screen", 2 * Patience);

        // Otherwise the day's sign-in page and activity pop-up would open over whatever a script came to do.
        if (!greeted)
        {
            ClientEntry.Global.SignInTime = Utils.TimeHelp.CurTime;
            ClientEntry.Global.ActivityPopTime = Utils.TimeHelp.CurTime;
        }
        Until("UIWorldMain", 2 * Patience);
        Until(() => !ProcedureLoadingView.Instance.IsVisible(), "the end of loading");
    }

    /// <summary>Runs frames. Between them it waits, in real time, for the answers that the game expects.</summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            StepAfter(TimeSpan.Zero);
    }

    /// <summary>
    /// Runs one frame that comes this long late, as a window's frame does after one that was slow to be made or drawn:
    /// the clocks move on by the stall too, and what the finger did meanwhile is read in it.
    /// </summary>
    public void Stall(float seconds) => StepAfter(TimeSpan.FromSeconds(seconds));

    private void StepAfter(TimeSpan stall)
    {
        if (!BackgroundWork.WaitForAnswers(AnswerLimit))
            throw new DriveException($"An answer has not come in {AnswerLimit.TotalSeconds} real seconds.");
        Clock.Advance(Frame + stall);
        if (!Options.Tutorial && ClientEntry.Global is { } state)
            state.guideData.SkipGuide = true;
        GameLoop.Step(Time.FrameLength + (float)stall.TotalSeconds);
        if (Time.FrameCount % DrawEvery == 0)
            Stage.Draw(_unseenFrame);
        if (Options.DataFolder is not null && Time.FrameCount % Time.FramesPerSecond == 0)
            MarkClock();
        ThrowLoggedErrors();
        Stepped?.Invoke();
    }

    public void Wait(float seconds) => Step(Mathf.CeilToInt(seconds * Time.FramesPerSecond));

    /// <summary>Runs frames until the condition holds.</summary>
    public void Until(Func<bool> condition, string description, float seconds = Patience) =>
        WaitOut(() => condition() ? null : $"Waited in vain for {description}", seconds);

    /// <summary>Moves the calendar on, and has the client ask the server for the time again.</summary>
    public void MoveClock(TimeSpan span)
    {
        Clock.Advance(span);
        if (_session is not null && ClientEntry.Global != null && ClientEntry.Global.IsInitGame)
            ClientEntry.Global.RpcServerInfo(false).Forget();
        Step(2);
    }

    /// <summary>From now on, logged errors that contain one of the texts fail nothing. Null ends that.</summary>
    public void AllowErrors(params string?[]? containing) => _allowedErrors = containing ?? [];

    /// <summary>From now on, the logged refusals of calls fail nothing, as a player who taps about meets them.</summary>
    public void AllowRefusals() => AllowErrors(GlobalComponent.RefusalLog);

    public void Shot(string file)
    {
        View.SaveScreenshot(file);
        ThrowLoggedErrors();
    }

    public void Dispose()
    {
        _session?.Dispose();
        GameLoop.Reset();
        _view?.Dispose();
        Log.Written -= Record;
        Screen.Fit(Screen.CanvasWidth, Screen.MinHeight);
        SynchronizationContext.SetSynchronizationContext(_callersContext);
        if (Options.DataFolder is null)
            Directory.Delete(_folder, recursive: true);
        else if (Directory.Exists(_folder))
            KeepClock();
    }

    /// <summary>
    /// Writes the calendar into the data folder each second of the game, so that a run killed from outside goes on at the
    /// next launch from no earlier than a second before its kill, as a device's clock would. It neither flushes nor tells
    /// the game of a refusal: a lost mark only sets the next launch back by a second more.
    /// </summary>
    private void MarkClock()
    {
        var marking = ClockFile + ".new";
        try
        {
            File.WriteAllText(marking, Clock.GetUtcNow().ToString("O"));
            File.Move(marking, ClockFile, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Writes the calendar into the data folder, where the next launch on it goes on from it: before a kill, which runs
    /// no <see cref="Dispose"/>, as the device's clock goes on while the game is down.
    /// </summary>
    /// <remarks>A full disk or a folder closed to writing keeps the old time, and a run on such a disk is not failed for it.</remarks>
    public void KeepClock()
    {
        try
        {
            SafeFile.WriteAllText(ClockFile, Clock.GetUtcNow().ToString("O"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The driver's clock was not kept: {error.Message}");
        }
    }

    /// <summary>
    /// The seed of the given launch on one data folder. The first is the options' seed itself, so that a fresh folder
    /// plays as it always has; each later one goes on with chance of its own, as a relaunched game's would, and is the same
    /// for every folder at that launch, so that a run played twice is alike.
    /// </summary>
    public static int SeedOfLaunch(int seed, int launch)
    {
        if (launch <= 1)
            return seed;
        // Mixed through every bit, so that the launches of one seed stand apart from the first launches of the next.
        var mixed = ((ulong)(uint)seed << 32) | (uint)launch;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL;
        mixed ^= mixed >> 31;
        return unchecked((int)(uint)(mixed ^ (mixed >> 32)));
    }

    /// <summary>The launches on the folder before this one; 0 on a fresh folder or one whose count cannot be read.</summary>
    private int LaunchesBefore()
    {
        try
        {
            return
                File.Exists(LaunchFile)
                && int.TryParse(
                    File.ReadAllText(LaunchFile),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var count
                )
                ? count
                : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Counts the launch in the data folder as soon as the game has opened it, so that a launch killed from outside is
    /// counted too. A folder that takes no files keeps no count, and every launch on it is a first one. It writes past
    /// the game's own files, so that a refused count is never taken for the game's full disk.
    /// </summary>
    private void CountLaunch()
    {
        if (!Directory.Exists(_folder))
            return;
        var counting = LaunchFile + ".new";
        try
        {
            File.WriteAllText(counting, Launches.ToString(CultureInfo.InvariantCulture));
            File.Move(counting, LaunchFile, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The driver's count of launches was not kept: {error.Message}");
        }
    }

    private void StartSession(bool counted)
    {
        if (counted)
            Launches = LaunchesBefore() + 1;
        _session = new GameSession(
            new SessionOptions(_folder)
            {
                Clock = Clock,
                Seed = SeedOfLaunch(Options.Seed, Launches),
                Developer = Options.Developer,
                IdentityVerifier = Options.IdentityVerifier,
                ExtraServerFeatures =
                [
                    .. Options.Account == AccountKind.Veteran ? [typeof(Veteran).Assembly] : Array.Empty<Assembly>(),
                    .. Options.ServerFeatures,
                ],
            }
        );
        if (counted)
            CountLaunch();
        _session.StartClient();
    }

    /// <summary>Runs frames while there is an obstacle, and fails with the last one when the time is up.</summary>
    private void WaitOut(Func<string?> obstacle, float seconds)
    {
        var framesLeft = Mathf.CeilToInt(seconds * Time.FramesPerSecond);
        var graceLeft = seconds > 0 ? GraceFrames : 0;
        while (obstacle() is { } problem)
        {
            if (framesLeft-- <= 0)
            {
                if (graceLeft-- <= 0)
                    throw new DriveException($"{problem}.");
                Thread.Sleep(Frame);
            }
            Step();
        }
    }

    private void Record(LogEntry entry)
    {
        var allowed = _allowedErrors.Any(text =>
            text is not null && entry.Message.Contains(text, StringComparison.Ordinal)
        );
        if (entry.Level >= LogLevel.Error && !allowed)
            _errors.Enqueue(entry.Message);
    }

    private void ThrowLoggedErrors()
    {
        if (_errors.IsEmpty)
            return;
        var errors = string.Join("; ", _errors.Distinct());
        _errors.Clear();
        throw new DriveException($"The game logged an error: {errors}");
    }
}
