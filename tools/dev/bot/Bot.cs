using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using static Lanternmarch.Client.InteractiveObject;

namespace Lanternmarch.Dev;

/// <summary>
/// A player who pays nothing and uses no developer calls. It follows the tutorial's hand, goes up each map by the
/// stick, opening what it passes, lifting the gates in order and fighting the bosses, and between times claims its
/// tasks, mail and patrol, learns talents, recruits with what it holds, plays the challenges that are open, levels,
/// stars, awakens and equips its team, and levels and merges its gear. What it knows is what the map draws (its points,
/// and which of them are done) and what the screens' labels say; it never asks the server.
/// </summary>
public sealed class Bot(Driver game, TextWriter log)
{
    /// <summary>The boss of the third chapter, whose fall ends the run.</summary>
    public const int LastBoss = 603090;

    private const float CareEvery = 240;
    private const float GrindSpell = 150;
    private const float StallAfter = 1500;
    private const int TriesBeforeTraining = 2;
    private const int MostHeroesRaised = 8;

    // The server's refusals are logged as errors, and a player sometimes asks for what it may not have.
    private const string Refusal = "Err :";

    // Screens that stay on the map, or pass by themselves.
    private static readonly HashSet<string> Passing = ["UIWorldMain", "UITips", "UIRollingNotice", "UIGetItemTip"];

    private readonly Dictionary<int, int> _failures = [];
    private Explorer? _team;
    private readonly HashSet<int> _done = [];
    private readonly HashSet<string> _visited = [];
    private float _nextCare;
    private float _lastProgress;
    private int _lastLevel;
    private int _notedLevel;
    private int _shownLevel;
    private long _shownPower;

    public List<(string What, float At, int Level, long Power)> Milestones { get; } = [];

    /// <summary>Walks and fights on the map, following a tutorial step that shows on the way.</summary>
    private Explorer Team =>
        _team ??= new(game) { Aside = (() => GuideStep() is not null, () => FollowGuide(game, Verbose ? log : null)) };
    public string? Stall { get; private set; }
    public bool Won => ClientEntry.Global.PointIsComplete(LastBoss);
    public static float Now => Time.UnscaledNow;
    public bool Verbose { get; init; }

    public void Play(float seconds)
    {
        game.AllowErrors(Refusal);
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
                _visited.Add(here);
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

    /// <summary>What the run's timeline shows: the chapters, the bosses and the levels.</summary>
    public static bool IsMilestone(string what) =>
        what.StartsWith("entered", StringComparison.Ordinal)
        || what.StartsWith("beat", StringComparison.Ordinal)
        || what.StartsWith("reached", StringComparison.Ordinal);

    /// <summary>How often something opened in the first hour: a level that opens a feature, or a new chapter.</summary>
    public string FirstHour()
    {
        var openings = Milestones
            .Where(milestone =>
                milestone.At <= 3600
                && (
                    milestone.What.Contains(':', StringComparison.Ordinal)
                    || milestone.What.StartsWith("entered", StringComparison.Ordinal)
                )
            )
            .Select(milestone => milestone.At)
            .Distinct()
            .ToList();
        return openings.Count == 0
            ? "Nothing opened in the first hour."
            : $"In the first hour {openings.Count} openings, one every {60f / openings.Count:0.0} minutes; level {Milestones.LastOrDefault(milestone => milestone.At <= 3600).Level} at 1:00.";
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
            if (IsFree("UIReborn/Giveup"))
                game.Tap("UIReborn/Giveup");
            else if (IsFree("UIWorldMapFail/Back"))
                game.Tap("UIWorldMapFail/Back");
            game.Wait(1);
        }
        game.Wait(2);
    }

    // ----- The map -----

    private sealed record Step(string What, int Point, Action Act);

    /// <summary>The next thing to do on this map: what the open part holds, then its gate, then the way on.</summary>
    private Step? Plan()
    {
        var open = OpenChunks();
        if (open.Count == 0)
            return null;
        var frontier = open[^1].MapPoints.OfType<MapUnLockPoint>().FirstOrDefault(gate => !IsDone(gate));
        var reachable = open.SelectMany(chunk => chunk.MapPoints).Where(point => !IsDone(point)).ToList();
        var gold = Amount("UIWorldMain/Wallet/Gold");

        var next = reachable
            .Where(point =>
                point switch
                {
                    MapHeroPoint or MapTreasureChestPoint => true,
                    MapTeleportPoint beacon => Price(beacon) <= gold,
                    _ => false,
                }
            )
            .Where(point => _failures.GetValueOrDefault(point.pointID) < TriesBeforeTraining || point is MapHeroPoint)
            .MinBy(point => Battle.Instance.TeamDistance(point.Position));
        if (next is not null)
            return new($"{Kind(next)} {next.pointID}", next.pointID, () => UsePoint(next));

        if (frontier is not null)
        {
            // A boss that has beaten the team stands again where it was, though its camp may count none for a while.
            var boss = frontier.LinkEnemyPoints.FirstOrDefault(camp => !IsDone(camp));
            if (boss is not null)
                return new($"boss {boss.pointID}", boss.pointID, () => FightBoss(boss));
            return new($"gate {frontier.pointID}", frontier.pointID, () => UsePoint(frontier));
        }

        var onward = reachable
            .OfType<MapTunnelPoint>()
            .Concat(open.SelectMany(chunk => chunk.MapPoints).OfType<MapTunnelPoint>())
            .FirstOrDefault(tunnel =>
                tunnel.ToScene is not ("NoviceBattle" or "") && !_visited.Contains(tunnel.ToScene)
            );
        return onward is null ? null : new($"way to {onward.ToScene}", onward.pointID, () => Travel(onward));
    }

    /// <summary>The parts of the map up to and with the first whose gate is still shut.</summary>
    private List<MapChunk> OpenChunks()
    {
        var open = new List<MapChunk>();
        foreach (var chunk in Scenes.FindAll<MapChunk>().OrderBy(chunk => chunk.ID))
        {
            open.Add(chunk);
            if (chunk.MapPoints.OfType<MapUnLockPoint>().Any(gate => !IsDone(gate)))
                break;
        }
        return open;
    }

    private bool IsDone(MapBasePoint point) =>
        point switch
        {
            MapTunnelPoint => false,
            MapTeleportPoint beacon => beacon.IsOpen,
            MapEnemyPoint camp => camp.Table?.ServerRefresh != true || ClientEntry.Global.PointIsComplete(camp.pointID),
            _ => ClientEntry.Global.PointIsComplete(point.pointID) || _done.Contains(point.pointID),
        };

    private static int Price(MapBasePoint point) => point.Table?.Consumption.Values.Sum() ?? 0;

    private static string Kind(MapBasePoint point) =>
        point.GetPointType switch
        {
            PointType.Teleport => "beacon",
            PointType.Hero => "rescue",
            PointType.TreasureChest => "chest",
            _ => point.GetPointType.ToString().ToLowerInvariant(),
        };

    private void UsePoint(MapBasePoint point)
    {
        Team.Use(point.pointID);
        game.Wait(1);
        for (var steps = 0; steps < 5 && FollowGuide(game, Verbose ? log : null); steps++) { }
        if (point is MapTreasureChestPoint && IsFree("UIMapTreasureChest/Btn"))
        {
            game.Tap("UIMapTreasureChest/Btn");
            game.Wait(1.5f);
            // A chest that stays shut after this asks for what the bot lacks.
            _done.Add(point.pointID);
        }
        Team.Rest(4);
    }

    private void FightBoss(MapEnemyPoint boss)
    {
        var name = $"boss {boss.pointID}";
        try
        {
            Team.WalkTo(boss.pointID);
            Team.Linger(() => IsDone(boss) && !Battle.Instance.FightState, $"{name} to fall", 240);
        }
        catch (DriveException fallen) when (fallen.Message.Contains("fallen", StringComparison.Ordinal))
        {
            Note($"lost to {name}");
            BackToMap();
            return;
        }
        Note($"beat {name}");
        Team.Rest(3);
        Attempt($"chest of {name}", () => Team.Use(boss.pointID));
        Team.Rest(3);
    }

    private void Travel(MapTunnelPoint tunnel)
    {
        var here = SceneName();
        Team.Use(tunnel.pointID);
        game.Until(() => SceneName() != here, "the journey", 10);
        game.Until(
            () => Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain) && SceneName() == tunnel.ToScene,
            "the arrival",
            60
        );
        Team.Rest(4);
    }

    /// <summary>Goes round the camps that are full, for experience and for what they drop.</summary>
    private void Grind(float seconds)
    {
        var end = Now + seconds;
        var tried = new HashSet<int>();
        while (Now < end)
        {
            var camp = OpenChunks()
                .SelectMany(chunk => chunk.MapPoints)
                .Where(point => point is MapEnemyPoint or MapResourcePoint)
                .Where(point =>
                    point.Table is { ServerRefresh: false } row
                    && point.curAmount > 0
                    && !tried.Contains(point.pointID)
                    && (row.ResourceGroup == 0 || ClientEntry.Global.PointIsComplete(row.ResourceGroup))
                )
                .MinBy(point => Battle.Instance.TeamDistance(point.Position));
            if (camp is null)
            {
                if (tried.Count == 0)
                {
                    Team.Rest(10);
                    continue;
                }
                tried.Clear();
                continue;
            }
            tried.Add(camp.pointID);
            try
            {
                Team.Clear(camp.pointID);
            }
            catch (DriveException fallen) when (fallen.Message.Contains("fallen", StringComparison.Ordinal))
            {
                BackToMap();
                return;
            }
        }
    }

    // ----- Between fights -----

    private void Tidy()
    {
        // Between a tutorial's steps the next one may take a moment to show.
        for (var steps = 0; steps < 30; steps++)
        {
            if (FollowGuide(game, Verbose ? log : null))
                continue;
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIGachaRecruitResult))
            {
                FinishDraw();
                continue;
            }
            if (!ClientEntry.Guide.IsGuiding)
                break;
            game.Wait(1);
        }
        if (GuideStep() is null && !OnlyTheMap())
            BackToMap();
        if (
            Verbose
            && Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide { curGuidePerfab: { } view }
            && GuideStep() is null
        )
            log.WriteLine($"{Clock(Now)}  a tutorial step waits: {Sight.AllTextOf(view)}");
        if (game.Sees("UITaskGuide/finishObj"))
            Collect("UITaskGuide");
    }

    /// <summary>
    /// Does what a shown tutorial step asks: taps where its hand points, or else goes on from its words. False when no
    /// step shows.
    /// </summary>
    public static bool FollowGuide(Driver game, TextWriter? log = null)
    {
        if (GuideStep() is not { } step)
            return false;
        // The hole slides into place, and the words are typed, before a tap does anything.
        game.Wait(1);
        if (!step.CanClick)
        {
            game.Wait(1);
            return true;
        }
        log?.WriteLine(
            $"{Clock(Now)}  tutorial step {step.id}: {(step.target is { } aim ? Sight.NameOf(aim.GameObject) : "words")}"
        );
        if (step.target is { } target && BoxIn(target.GameObject) is { } box)
            game.Tap(box);
        else if (step is { target: { } pointed, finger: not null })
        {
            // The hand comes after a delay, and until then a tap does nothing.
            if (step.finger is { GameObject.ActiveInHierarchy: true })
                game.Tap(Spot(pointed.GameObject));
        }
        else if (game.Sees("UIGuide/Talk/Next"))
            game.Tap("UIGuide/Talk/Next", covered: true);
        else
            game.Tap(Screen.Center);
        game.Wait(0.6f);
        return true;
    }

    /// <summary>When a step points at a whole list, its words name a box in it: the first cell showing one.</summary>
    private static Vector2? BoxIn(GameObject list) =>
        list.GetComponentInParent<ScrollRect>() is null
            ? null
            : Enumerable
                .Range(0, 40)
                .Select(cell => Target.Parse($"{Sight.NameOf(list)}/Cell{cell}").Matches().FirstOrDefault())
                .Where(cell =>
                    cell?.GetComponentsInChildren<ItemCommonPrefab>() is [{ } icon, ..]
                    && Utils.Table.Load<DRItem>(icon.ModuleId, errorLog: false) is { Type: 1 or 2 }
                )
                .Select(cell => (Vector2?)Sight.AreaOf(cell!).Center)
                .FirstOrDefault();

    /// <summary>Where a tap reaches it through the step's hole, past the words; its middle if nowhere.</summary>
    private static Vector2 Spot(GameObject target) => Sight.FreeSpotOf(target) ?? Sight.AreaOf(target).Center;

    // A step whose target has gone, such as the button of a pop-up that was closed, waits for it to show again.
    private static GuidePrefab? GuideStep() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide { curGuidePerfab: { } view }
        && view.GetComponent<GuidePrefab>() is { finish: false } step
        && step.target is null or { GameObject.ActiveInHierarchy: true }
            ? step
            : null;

    /// <summary>Writes each player level reached in the timeline, with what it opens.</summary>
    private void NoteLevel()
    {
        var level = PlayerLevel();
        if (level <= _notedLevel)
            return;
        var opened = new List<string>();
        for (var reached = _notedLevel + 1; reached <= level; reached++)
            opened.AddRange(Opens(reached));
        _notedLevel = level;
        Note(opened.Count == 0 ? $"reached level {level}" : $"reached level {level}: {string.Join(", ", opened)}");
    }

    /// <summary>The features that a player level opens and announces, by the names that the game gives them.</summary>
    public static IEnumerable<string> Opens(int level) =>
        Utils
            .Table.Rows<DRFunction>()
            .Where(row =>
                row is { State: true, UnLockTips: true }
                && row.Conditions.Count == 1
                && row.Conditions.GetValueOrDefault(1) == level
            )
            .Select(row => Utils.Text.GetLanguageText(row.Name));

    /// <summary>What a player does in the screens now and then: tasks, talents, recruiting and the team.</summary>
    private void Care()
    {
        BackToMap();
        if (PlayerLevel() != _lastLevel)
        {
            _lastLevel = PlayerLevel();
            _lastProgress = Now;
        }
        foreach (
            var (what, act) in new (string, Action)[]
            {
                ("tasks", ClaimTasks),
                ("mail", ClaimMail),
                ("patrol", Patrol),
                ("talents", LearnTalents),
                ("challenges", PlayChallenges),
                ("recruiting", Recruit),
                ("bag", Bag),
                ("heroes", RaiseHeroes),
            }
        )
        {
            Attempt(what, act);
            BackToMap();
            NoteLevel();
        }
    }

    private void ClaimTasks()
    {
        if (!Open("UIWorldMain/Tasks", "UITask"))
            return;
        for (var tab = 0; tab < 4; tab++)
        {
            if (!IsFree($"UITask/Tabs/{tab}"))
                continue;
            game.Tap($"UITask/Tabs/{tab}");
            game.Wait(0.8f);
            Collect("UITask/Days/Take");
            for (var claims = 0; claims < 30 && Collect("UITask/ReceviedBtn"); claims++) { }
        }
        foreach (var bar in new[] { "DaysBar", "DailyBar", "WeekBar", "FeatsBar" })
        {
            for (var box = 1; box <= 6; box++)
            {
                if (game.Sees($"UITask/{bar}/Box{box}/Badge"))
                    Collect($"UITask/{bar}/Box{box}");
            }
        }
    }

    private void ClaimMail()
    {
        if (FromMenu("UIWorldMain/More", "UIWorldMain/Mail", "UIEmail"))
            Collect("UIEmail/receBtn");
    }

    /// <summary>Collects what the patrol has brought, and takes the day's free quick patrol.</summary>
    private void Patrol()
    {
        if (!FromMenu("UIWorldMain/City", "UIWorldMain/Patrol", "UIPatrol"))
            return;
        Collect("UIPatrol/Collect");
        if (IsFree("UIPatrol/FastUnSelect"))
        {
            game.Tap("UIPatrol/FastUnSelect");
            game.Wait(0.6f);
            if (game.Sees("FastPatrolPage/Buy/FreeDesc"))
                Collect("FastPatrolPage/Buy");
        }
    }

    /// <summary>Taps a button that pays out, and puts the award away; false if the button is not there to tap.</summary>
    private bool Collect(string button)
    {
        if (!IsFree(button))
            return false;
        Collect(game.Reach(button));
        return true;
    }

    private void Collect(Vector2 button)
    {
        game.Tap(button);
        game.Wait(1.2f);
        CloseAwards();
    }

    /// <summary>Opens a screen from one of the main screen's menus; the menu is folded again when it cannot.</summary>
    private bool FromMenu(string menu, string entry, string screen)
    {
        if (!IsFree(menu))
            return false;
        game.Tap(menu);
        game.Wait(0.5f);
        if (Open(entry, screen))
            return true;
        CloseMenus();
        return false;
    }

    private void LearnTalents()
    {
        if (!FromMenu("UIWorldMain/Growth", "UIWorldMain/Talents", "UITalent"))
            return;
        // The badge marks what can be learnt now; the key talents lag behind the others, further down the path.
        var learnt = 0;
        for (var round = 0; round < 60; round++)
        {
            var ready = Scenes
                .FindAll<TalentNode>()
                .Where(node => node.Reddot.ActiveInHierarchy && node.Mask.ActiveInHierarchy)
                .Select(node => node.GameObject.Transform.Find("Root")?.GameObject ?? node.GameObject)
                .FirstOrDefault(node => Sight.FreeSpotOf(node) is not null);
            if (ready is not null && TryUnlock(ready))
            {
                learnt++;
                continue;
            }
            if (game.Sees("UITalent/Row1"))
                break;
            game.Wheel("UITalent/Body/list", -3);
            game.Wait(0.4f);
        }
        if (Verbose)
            log.WriteLine($"{Clock(Now)}  learnt {learnt} talents");
    }

    private bool TryUnlock(GameObject talent)
    {
        game.Tap(Sight.FreeSpotOf(talent)!.Value);
        game.Wait(0.6f);
        if (!IsFree("UnLock"))
        {
            game.Back();
            return false;
        }
        game.Tap("UnLock");
        game.Wait(1);
        var learnt = talent.Transform.Find("Mask") is not { GameObject.ActiveInHierarchy: true };
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UITanlentUnlock))
            game.Back();
        game.Wait(0.5f);
        return learnt;
    }

    // The challenge hub's entries and their screens, in the order that they open.
    private static readonly (string Entry, string Screen)[] Modes =
    [
        ("SupplyRun", "UIChallengeResource"),
        ("FogTower", "UIChallengeRushTower"),
        ("LongNight", "UIChallengeRogue"),
        ("CityDefense", "UIChallengeTower"),
    ];

    private const int MostFightsAVisit = 5;

    /// <summary>Spends the day's free tries of each open challenge: a sweep where one is free, or else a fight.</summary>
    private void PlayChallenges()
    {
        foreach (var (entry, screen) in Modes)
        {
            if (!Open("UIWorldMain/Challenge", "UIChallengeEntrance"))
                return;
            if (Open($"UIChallengeEntrance/{entry}/Enter", screen, 3))
                Attempt(entry, () => PlayMode(screen));
            BackToMap();
        }
    }

    private void PlayMode(string screen)
    {
        for (var tries = 0; tries < MostFightsAVisit; tries++)
        {
            if (game.Sees($"{screen}/Free") && Fraction($"{screen}/Free") is { Held: < 1 })
                return;
            if (TaggedButton(screen, "FreeSweep") is { } freeSweep)
                Collect(freeSweep);
            else if (screen != "UIChallengeResource" && IsFree($"{screen}/SweepBtn"))
                Collect(Reachable($"{screen}/SweepBtn"));
            else if ((TaggedButton(screen, "FreeFightObj") ?? MaybeReachable($"{screen}/FightBtn")) is { } fight)
            {
                if (!Challenge(fight, screen))
                    return;
            }
            else
                return;
            // A sweep or fight that would be paid for asks first: this player declines.
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIMsgBoxBuyOrAD))
            {
                game.Back();
                game.Wait(0.5f);
                return;
            }
        }
    }

    /// <summary>Fights a challenge by the keys; false when it was lost or did not begin.</summary>
    private bool Challenge(Vector2 button, string screen)
    {
        game.Tap(button);
        try
        {
            game.Until("UIBattle", 10);
        }
        catch (DriveException)
        {
            return false;
        }
        FightCommand.Fight(game);
        if (IsFree("UIReborn/Giveup"))
            game.Tap("UIReborn/Giveup");
        game.Until(
            () => IsFree("UIChallengeVictory/OKBtn") || IsFree("UIChallengeFail/okBtn"),
            "the challenge's result",
            90
        );
        var won = IsFree("UIChallengeVictory/OKBtn");
        Note($"{(won ? "won" : "lost")} {screen}");
        game.Tap(won ? "UIChallengeVictory/OKBtn" : "UIChallengeFail/okBtn");
        game.Until(screen, 60);
        game.Wait(1);
        CloseAwards();
        return won;
    }

    /// <summary>The button that carries a shown tag, such as "Free" on a supply run's level.</summary>
    private static Vector2? TaggedButton(string screen, string tag) =>
        Target
            .Parse($"{screen}/{tag}")
            .Matches()
            .Select(found => found.Transform.Parent?.GameObject)
            .Select(button => button is null ? null : Sight.FreeSpotOf(button))
            .FirstOrDefault(spot => spot is not null);

    private static Vector2? MaybeReachable(string target) =>
        Target.Parse(target).Matches().Select(Sight.FreeSpotOf).FirstOrDefault(spot => spot is not null);

    private static Vector2 Reachable(string target) =>
        MaybeReachable(target) ?? throw new DriveException($"{target} cannot be tapped.");

    /// <summary>Opens the boxes in the bag, and merges spare gear by the quick merge when its badge says it can.</summary>
    private void Bag()
    {
        if (!Open("UIWorldMain/Bag", "UIBag"))
            return;
        Collect("UIBag/AutoUseChest");
        if (!Open("UIBag/Merge", "UIHeroFragmentSynthesis", 3))
            return;
        if (!game.Sees("UIHeroFragmentSynthesis/Quick/Badge") || !IsFree("UIHeroFragmentSynthesis/Quick"))
            return;
        game.Tap("UIHeroFragmentSynthesis/Quick");
        game.Wait(1.5f);
        if (IsFree("UIEquipAutoMergeEffect/Done"))
            game.Tap("UIEquipAutoMergeEffect/Done");
        game.Wait(0.5f);
    }

    private void Recruit()
    {
        if (!Open("UIWorldMain/Recruit", "UIGachaRecruit"))
            return;
        foreach (var pool in new[] { "Newcomer", "Elite", "Epic" })
        {
            if (!IsFree($"UIGachaRecruit/Pools/{pool}"))
                continue;
            game.Tap($"UIGachaRecruit/Pools/{pool}");
            game.Wait(0.8f);
            for (var draws = 0; draws < 12; draws++)
            {
                var letters = Amount("UIGachaRecruit/Header/Resources/Letters");
                string? button =
                    game.Sees("Buttons/freeObj") ? "OnceButton"
                    : game.Sees("TenPrice") && Amount("TenPrice") <= letters && IsFree("TenButton") ? "TenButton"
                    : game.Sees("OncePrice") && Amount("OncePrice") <= letters && IsFree("OnceButton") ? "OnceButton"
                    : null;
                if (button is null || !IsFree(button))
                    break;
                game.Tap(button);
                game.Wait(1);
                FinishDraw();
            }
        }
    }

    private void FinishDraw()
    {
        for (var tries = 0; tries < 20 && Utils.UI.IsOpen(Const.Path.PrefabUI.UIGachaRecruitResult); tries++)
        {
            if (FollowGuide(game))
                continue;
            if (IsFree("skipBtn"))
                game.Tap("skipBtn");
            else if (IsFree("Keep"))
                game.Tap("Keep");
            else
                game.Back();
            game.Wait(0.8f);
        }
        CloseAwards();
    }

    private bool CanLevel() =>
        IsFree("LevelPage/Upgrade") && game.TextOf("LevelPage/Upgrade").Contains('+', StringComparison.Ordinal);

    private void RaiseHeroes()
    {
        var team = TeamSize();
        if (!Open("UIWorldMain/Heroes", "UIHeroList"))
            return;
        if (IsFree("UIHeroList/Tabs/1"))
        {
            game.Tap("UIHeroList/Tabs/1");
            game.Wait(0.6f);
            if (IsFree("Formation/Best"))
                game.Tap("Formation/Best");
            game.Wait(1);
            game.Tap("UIHeroList/Tabs/0");
            game.Wait(0.6f);
        }
        if (!IsFree("UIHeroList/Bag/Card0"))
            return;
        game.Tap("UIHeroList/Bag/Card0");
        game.Until("UIHeroInfo");
        game.Wait(0.6f);
        for (var hero = 0; hero < Math.Min(team, MostHeroesRaised); hero++)
        {
            Attempt($"hero {hero}", RaiseHero);
            BackToHero();
            // A level's answer locks the screen for a moment.
            for (
                var waits = 0;
                waits < 10 && !IsFree("UIHeroInfo/RightArrow") && game.Sees("UIHeroInfo/RightArrow");
                waits++
            )
                game.Wait(0.3f);
            if (!IsFree("UIHeroInfo/RightArrow"))
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  no way to the next hero: {string.Join(", ", Screens())} {(game.Sees("UIHeroInfo/RightArrow") ? Sight.WhyUnreachable(game.Find("UIHeroInfo/RightArrow")) : "")}"
                    );
                break;
            }
            game.Tap("UIHeroInfo/RightArrow");
            game.Wait(0.6f);
        }
    }

    /// <summary>Levels, stars and gear, on the hero's pages, as far as what it holds goes.</summary>
    private void RaiseHero()
    {
        if (Verbose)
            log.WriteLine(
                $"{Clock(Now)}  hero at {game.TextOf("UIHeroInfo/LevelPill")}: {Sight.AllTextOf(game.Find("LevelPage"))}"
            );
        for (var presses = 0; presses < 12 && CanLevel(); presses++)
        {
            game.Tap("LevelPage/Upgrade");
            game.Wait(0.6f);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIFastUpgrade))
                game.Back();
        }
        if (Page(2))
            RaiseStar();
        if (Page(3))
            Awaken();
        if (Page(1))
            Gear();
        Page(0);
    }

    /// <summary>Wears the best pieces, then levels each as far as the gold and plans go.</summary>
    private void Gear()
    {
        if (IsFree("GearPage/WearBest"))
        {
            game.Tap("GearPage/WearBest");
            game.Wait(0.8f);
        }
        for (var part = 1; part <= 6; part++)
        {
            if (!Open($"GearPage/Worn{part}", "UIEquipInfor", 2))
                continue;
            if (IsFree("UIEquipInfor/OnekeyUpgrade"))
            {
                game.Tap("UIEquipInfor/OnekeyUpgrade");
                game.Wait(0.8f);
            }
            BackToHero();
        }
    }

    private void Awaken()
    {
        if (!Open("AwakeningPage/Awaken", "UIHeroAwakeUp", 2))
            return;
        for (var nodes = 0; nodes < 20 && IsFree("UIHeroAwakeUp/AwakeBtn"); nodes++)
        {
            var before = game.TextOf("UIHeroAwakeUp/Gain0/StartLabel");
            game.Tap("UIHeroAwakeUp/AwakeBtn");
            game.Wait(1);
            if (game.TextOf("UIHeroAwakeUp/Gain0/StartLabel") == before)
                break;
        }
        BackToHero();
    }

    /// <summary>Goes back until the hero's screen is the topmost again.</summary>
    private void BackToHero()
    {
        for (
            var tries = 0;
            tries < 4
                && Screens().Any(screen => !Passing.Contains(screen) && screen is not ("UIHeroList" or "UIHeroInfo"));
            tries++
        )
        {
            game.Back();
            game.Wait(0.6f);
        }
    }

    private bool Page(int tab)
    {
        if (!IsFree($"UIHeroInfo/Tabs/{tab}"))
            return false;
        game.Tap($"UIHeroInfo/Tabs/{tab}");
        game.Wait(0.6f);
        return true;
    }

    private void RaiseStar()
    {
        foreach (var copy in new[] { "StarPage/Copy", "StarPage/Copy[1]" })
        {
            if (!IsFree(copy))
                continue;
            game.Tap(copy);
            game.Wait(0.6f);
            if (IsFree("UIFlitterHeroBag/HeroCardIconPrefab"))
                game.Tap("UIFlitterHeroBag/HeroCardIconPrefab");
            game.Wait(0.3f);
            if (IsFree("UIFlitterHeroBag/Done"))
                game.Tap("UIFlitterHeroBag/Done");
            game.Wait(0.5f);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIFlitterHeroBag))
                game.Back();
        }
        // Without all it needs, the button would only show where to get it.
        var enough = new[] { "StarPage/Chosen", "StarPage/Held0", "StarPage/Held1", "StarPage/Held2" }
            .Where(game.Sees)
            .All(label => Fraction(label) is not { } pair || pair.Held >= pair.Needed);
        if (!enough || !IsFree("StarUpgrade"))
            return;
        game.Tap("StarUpgrade");
        game.Wait(1.5f);
        if (IsFree("UIRisingStarEffect/Done"))
            game.Tap("UIRisingStarEffect/Done");
        game.Wait(0.5f);
    }

    // ----- Reading the screen -----

    /// <summary>Taps an entry of the main screen and waits for its screen; false if the entry is not there yet.</summary>
    private bool Open(string entry, string screen, float patience = 5)
    {
        if (!IsFree(entry))
            return false;
        game.Tap(entry);
        try
        {
            game.Until(screen, patience);
            game.Wait(0.5f);
            CloseAwards();
            return true;
        }
        catch (DriveException) { }
        if (Verbose)
            log.WriteLine($"{Clock(Now)}  {entry} did not open {screen}");
        return false;
    }

    private static bool IsFree(string target) =>
        Target.Parse(target).Matches().Any(match => Sight.FreeSpotOf(match) is not null);

    private void CloseAwards()
    {
        NoteLevel();
        for (var tries = 0; tries < 5 && Utils.UI.IsOpen(Const.Path.PrefabUI.UIAward); tries++)
        {
            game.Wait(0.8f);
            game.Back();
            game.Wait(0.4f);
        }
    }

    /// <summary>Folds away the main screen's open menus.</summary>
    private void CloseMenus()
    {
        foreach (var opener in Scenes.FindAll<MenuOpener>().Where(opener => opener.Menu.ActiveInHierarchy).ToList())
        {
            if (Sight.FreeSpotOf(opener.GameObject) is { } spot)
                game.Tap(spot);
            game.Wait(0.4f);
        }
    }

    /// <summary>Closes screens until only the world's main screen is left.</summary>
    private void BackToMap()
    {
        if (Battle.Instance.GameOver)
            Rise();
        CloseMenus();
        for (var tries = 0; tries < 12; tries++)
        {
            if (IsFree("UIWorldMapFail/Back"))
                game.Tap("UIWorldMapFail/Back");
            else if (IsFree("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
            else if (Utils.UI.IsOpen(Const.Path.PrefabUI.UINewFuncUnlock))
                game.Tap(new Vector2(360, 400));
            else if (OnlyTheMap())
                return;
            else
            {
                if (Verbose)
                    log.WriteLine($"{Clock(Now)}  back from {string.Join(", ", Screens())}");
                game.Back();
            }
            game.Wait(0.8f);
        }
    }

    private static IEnumerable<string> Screens() =>
        Sight
            .Roots()
            .SelectMany(Sight.ShownFrom)
            .Where(node => node.GetComponent<LogicUIBase>() is not null)
            .Select(Sight.NameOf);

    private static bool OnlyTheMap() =>
        Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain) && Screens().All(Passing.Contains);

    private string? SceneName() =>
        Sight.Roots().FirstOrDefault(root => root.GetComponent<ArtScene>() is not null) is { } scene
            ? Sight.NameOf(scene)
            : null;

    /// <summary>The level that the header shows, or that the level-up page announces over another screen.</summary>
    private int PlayerLevel() =>
        (int)Math.Max(Amount("UIWorldMain/Header/LevelPlate/Level"), Amount("UIPlayerLevelUp/Medal/Level"));

    private long Power() => Amount("UIWorldMain/Header/Power/Label");

    /// <summary>The team's size, from the main screen's "2/4".</summary>
    private int TeamSize() =>
        game.Sees("heroCountLabel") && Sight.TextOf(game.Find("heroCountLabel")) is { } text
            ? int.Parse(text.Split('/')[0], CultureInfo.InvariantCulture)
            : 4;

    /// <summary>A label such as "91/100".</summary>
    private (long Held, long Needed)? Fraction(string target)
    {
        var parts = Sight.AllTextOf(game.Find(target)).Split('/');
        return parts.Length == 2 ? (Number(parts[0]), Number(parts[1])) : null;
    }

    private static long Number(string text)
    {
        text = text.Trim().Replace(",", "");
        var scale =
            text.EndsWith('K') ? 1_000
            : text.EndsWith('M') ? 1_000_000
            : 1;
        return double.TryParse(text.TrimEnd('K', 'M'), CultureInfo.InvariantCulture, out var value)
            ? (long)(value * scale)
            : 0;
    }

    /// <summary>A number as a label shows it, such as "12K" or "1.5M"; 0 when there is none.</summary>
    private long Amount(string target)
    {
        if (!game.Sees(target))
            return 0;
        var text = Sight.AllTextOf(game.Find(target)).Split(' ', '/')[0].Replace(",", "");
        var scale =
            text.EndsWith('K') ? 1_000
            : text.EndsWith('M') ? 1_000_000
            : 1;
        return double.TryParse(text.TrimEnd('K', 'M'), CultureInfo.InvariantCulture, out var value)
            ? (long)(value * scale)
            : 0;
    }
}
