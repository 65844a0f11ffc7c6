using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// A player who pays nothing and uses no developer calls. It follows the tutorial's hand, goes up each map by the
/// stick, opening what it passes, lifting the gates in order and fighting the bosses, and between times claims its
/// tasks, mail and patrol, learns talents, recruits with what it holds, plays the challenges that are open, levels,
/// stars, awakens and equips its team, and levels and merges its gear. What it knows is what the map draws (its points,
/// and which of them are done) and what the screens' labels say; it never asks the server.
/// </summary>
public sealed partial class Bot(Driver game, TextWriter log)
{
    /// <summary>The boss of the third chapter, whose fall ends the run.</summary>
    public const int LastBoss = 603090;

    private const float CareEvery = 240;
    private const float GrindSpell = 150;
    private const float StallAfter = 1500;
    private const int TriesBeforeTraining = 2;
    private const int MostHeroesRaised = 8;
    private const float GlanceEvery = 1;
    private const int Wood = 1007000;

    // Screens that stay on the map, or pass by themselves: the rewards' icons fly to their counters and then close.
    private static readonly HashSet<string> Passing =
    [
        "UIWorldMain",
        "UITips",
        "UIRollingAnnouncement",
        "UIAwardAnimation",
    ];

    /// <summary>The screens that the bot leaves open, as the map's own or as passing by themselves.</summary>
    public static IReadOnlySet<string> PassingScreens => Passing;

    private readonly Dictionary<int, int> _failures = [];
    private Explorer? _team;
    private readonly HashSet<int> _done = [];
    private readonly HashSet<string> _visited = [];

    /// <summary>The last scene entered for the first time: where the run goes on, should the team stray back.</summary>
    private string _furthest = "";
    private float _nextCare;
    private float _nextGlance;
    private float _lastProgress;
    private int _lastLevel;
    private int _notedLevel;
    private int _shownLevel;
    private long _shownPower;

    public List<(string What, float At, int Level, long Power)> Milestones { get; } = [];

    /// <summary>How often the player did each of the things that feed the economy beside the map, by name.</summary>
    public Dictionary<string, int> Activity { get; } = [];

    /// <summary>
    /// Walks and fights on the map, following a tutorial step that shows on the way; now and then on the way it notes
    /// the level reached and claims the main task's reward from its strip.
    /// </summary>
    private Explorer Team => _team ??= new(game) { Aside = (OnTheWay, HandleOnTheWay) };

    private bool OnTheWay()
    {
        // The tutorial's first draw is shown over the city as the team arrives.
        if (GuideStep() is not null || Drawn)
            return true;
        if (Now < _nextGlance)
            return false;
        _nextGlance = Now + GlanceEvery;
        NoteLevel();
        return game.Sees("UITaskGuide/finishObj") && IsFree("UITaskGuide");
    }

    private void HandleOnTheWay()
    {
        if (FollowGuide(game, Verbose ? log : null))
            return;
        if (Drawn)
            FinishDraw();
        else
            Collect("UITaskGuide");
    }

    private static bool Drawn => Utils.UI.IsOpen(Const.Path.PrefabUI.UIGachaRecruitResult);

    public string? Stall { get; private set; }
    public bool Won => ClientEntry.Global.PointIsComplete(LastBoss);
    public static float Now => Time.UnscaledNow;
    public bool Verbose { get; init; }

    public void Play(float seconds)
    {
        // A player sometimes asks for what it may not have.
        game.AllowRefusals();
        var end = Now + seconds;
        var scene = "";
        while (!Won)
        {
            if (Now > end)
            {
                Stall = $"Out of time in {scene}.";
                return;
            }
            if (Now - _lastProgress > StallAfter)
            {
                Stall = $"No progress for {StallAfter / 60:0} minutes in {scene}: {Plan()?.What ?? "nothing to do"}.";
                return;
            }
            if (SceneName() is { } here && here != scene)
            {
                scene = here;
                if (_visited.Add(here))
                    _furthest = here;
                Note($"entered {scene}");
            }
            Tidy();
            NoteLevel();
            if (Now >= _nextCare && !InTutorial)
            {
                Attempt("care", Care);
                _nextCare = Now + CareEvery;
            }
            if (Plan() is not { } step)
            {
                Attempt("grind", () => Grind(GrindSpell));
                continue;
            }
            var before = Progress();
            if (Verbose)
                log.WriteLine($"{Clock(Now)}  {step.What}");
            Attempt(step.What, step.Act);
            if (Progress() > before)
            {
                _lastProgress = Now;
                _failures.Remove(step.Point);
            }
            else if (Bump(step.Point) >= TriesBeforeTraining)
            {
                log.WriteLine($"{Clock(Now)}  stuck at {step.What}; training");
                Attempt("care", Care);
                Attempt("grind", () => Grind(GrindSpell));
                _failures.Remove(step.Point);
            }
        }
        Note("beat the third chapter's boss");
    }

    /// <summary>
    /// While the tutorial leads, the player follows it rather than wander the screens, which could spend what a step is
    /// about to show; a tutorial that has not ended in its time is left to itself.
    /// </summary>
    private static bool InTutorial
    {
        get
        {
            if (Now >= TutorialTime)
                return false;
            if (ClientEntry.Guide.IsGuiding)
                return true;
            // A step that waits for a feature to open leaves the player free until then.
            var next = Utils
                .Table.Rows<DRGuide>()
                .OrderBy(row => row.Id)
                .FirstOrDefault(row => !ClientEntry.Global.GuideComplete(row.Id));
            return next is not null
                && !(
                    next is { TriggerType: 1, TriggerParam: [var function, ..] }
                    && !ClientEntry.Global.FuncUnLock((Const.TableDefine.Function)function)
                );
        }
    }

    private const float TutorialTime = 2700;

    private static string State() =>
        Battle.Instance is { } battle
            ? $"(over {battle.GameOver}, paused {battle.GamePause}, fighting {battle.FightState}, control {battle.controlModel}, screens {string.Join(" ", Screens())})"
            : "";

    private int Bump(int point) => _failures[point] = _failures.GetValueOrDefault(point) + 1;

    private void Note(string what)
    {
        // Away from the map, such as in a challenge's fight, the header is not drawn: the last it showed stands.
        _shownLevel = Math.Max(_shownLevel, PlayerLevel());
        if (Power() > 0)
            _shownPower = Power();
        Milestones.Add((what, Now, _shownLevel, _shownPower));
        log.WriteLine($"{Clock(Now)}  level {_shownLevel, 2}  power {_shownPower, 7}  {what}");
        _lastProgress = Now;
    }

    private void Count(string what) => Activity[what] = Activity.GetValueOrDefault(what) + 1;

    /// <summary>Writes what was done, as a step of the timeline is written, but as no step.</summary>
    private void Tell(string what) =>
        log.WriteLine($"{Clock(Now)}  level {_shownLevel, 2}  power {_shownPower, 7}  {what}");

    /// <summary>How often the arenas, fusion, the market and the bag's use-all buttons were used.</summary>
    public string Activities()
    {
        int Of(string what) => Activity.GetValueOrDefault(what);
        int Fights(string arena) => Of($"{arena} wins") + Of($"{arena} losses");
        return $"Arena: {Fights("arena")} fights ({Of("arena wins")} won), {Of("arena sweeps")} sweeps, "
            + $"{Of("arena refreshes")} refreshes, {Of("arena likes")} likes; "
            + $"peak arena: {Fights("peak arena")} fights ({Of("peak arena wins")} won); "
            + $"challenge revivals: {Of("challenge revivals")}; tower raises: {Of("tower raises")}; "
            + $"fusions: {Of("fusions")}; merges by hand: {Of("merges by hand")}; rarest gear: {Of("rarest gear")}; market: {Of("market buys")} buys, {Of("market refreshes")} refreshes, "
            + $"{Of("purses of gold")} purses of gold; travel: {Of("travel gifts")} gifts, {Of("chapter rewards")} chapter rewards; "
            + $"bag: {Of("box openings")} openings, {Of("fragment combinings")} combinings.";
    }

    /// <summary>What the run's timeline shows: the chapters, the bosses and the levels.</summary>
    public static bool IsMilestone(string what) =>
        what.StartsWith("entered", StringComparison.Ordinal)
        || what.StartsWith("beat", StringComparison.Ordinal)
        || what.StartsWith("reached", StringComparison.Ordinal);

    /// <summary>
    /// How often something opened in the first hour, or in all of a shorter run: a level that opens a feature, or a new
    /// chapter.
    /// </summary>
    public string FirstHour()
    {
        var span = MathF.Min(3600, Now);
        var within = span >= 3600 ? "the first hour" : $"the {Clock(span)} played";
        var openings = Milestones
            .Where(milestone =>
                milestone.At <= span
                && (
                    milestone.What.Contains(':', StringComparison.Ordinal)
                    || milestone.What.StartsWith("entered", StringComparison.Ordinal)
                )
            )
            .Select(milestone => milestone.At)
            .Distinct()
            .ToList();
        return openings.Count == 0
            ? $"Nothing opened in {within}."
            : $"In {within} {openings.Count} openings, one every {span / 60 / openings.Count:0.0} minutes; level {Milestones.LastOrDefault(milestone => milestone.At <= span).Level} at {Clock(span)}.";
    }

    public static string Clock(float seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture);

    private int Progress() =>
        Explorer.Points().Count(point => ClientEntry.Global.PointIsComplete(point.pointID)) + 100 * PlayerLevel();

    /// <summary>Runs a step, and after a failure brings the player back to the map.</summary>
    private void Attempt(string what, Action act)
    {
        try
        {
            act();
        }
        catch (DriveException failure) when (!failure.Message.Contains("logged an error", StringComparison.Ordinal))
        {
            log.WriteLine($"{Clock(Now)}  {what}: {failure.Message} {State()}");
            game.Wait(1);
            // A tutorial's step may be about to point at what is open: the next tidying follows it.
            if (!ClientEntry.Guide.IsGuiding)
                BackToMap();
        }
    }

    /// <summary>After the team has fallen on the map, waits for the page that says so and goes back to the beacon.</summary>
    private void Rise()
    {
        var deadline = Now + 60;
        while (Battle.Instance.GameOver && Now < deadline)
        {
            // A revival would spend diamonds or an advert: this player goes back to the beacon instead.
            if (!TapIfFree("UIReborn/Giveup"))
                TapIfFree("UIWorldMapFail/Back");
            game.Wait(1);
        }
        game.Wait(2);
    }
}
