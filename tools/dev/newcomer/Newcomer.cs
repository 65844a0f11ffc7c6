using System.Text.RegularExpressions;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using PointType = Lanternmarch.Client.InteractiveObject.PointType;
using TeamType = Lanternmarch.Client.Const.TableDefine.Level.TeamType;

namespace Lanternmarch.Dev;

/// <summary>
/// A new player who knows nothing of the game: it taps what a hand points at, and the goal strip when it offers its
/// reward or the way to its goal, and otherwise walks the team by the stick to the place that the strip's way showed.
/// It names no step, point or control: all it reads is what the screen shows.
/// </summary>
public sealed class Newcomer(Driver game, TextWriter log)
{
    // A bubble at the goal's place that no hand points at is tapped after this long, once no step of the tutorial is due.
    private const float BubbleWait = 3;

    // A screen over the map with no hand on it is left by the back key after this long, as a player leaves it.
    private const float ScreenWait = 3;

    // A step that waits for a tap shows its hand within this long.
    private const float HandWait = 4;
    private const float Arrived = 1.5f;
    private const float StallAfter = 240;
    private const int MostLeads = 4;
    private const float TipWait = 1.5f;
    private const float ClaimWait = 3;

    // How long the player takes in what a claim gave on the main screen before the next tap, where it brought a level or
    // a new feature: the icon of a feature that it opened flies to its button.
    private const float TakeInClaim = 4;

    // At the goal's place with no count gone up for this long, the player asks the strip for the way again.
    private const float AskAgainAfter = 20;

    // Past the wait that a tip told, as a stump's time to grow back, the player gives the place this long to move the
    // goal: the tree comes up, and the team fells it.
    private const float AfterTheWaitTold = 10;

    // How far from the place that the way showed the camp or resource stands that it showed.
    private const float NearThePlace = 6;

    // A hand whose screen shows no hand on what to do there is followed this often before the run fails.
    private const int HandlessTries = 3;

    private readonly Taps _taps = new(game);
    private Explorer? _explorer;
    private string _goal = "";
    private Vector2? _place;

    // The land where the place was set, and when the goal's count last moved.
    private int? _placeLand;
    private float _progressAt;
    private string _progress = "";

    // How long the player stays at the goal's place with nothing moving the goal, as the tip of the strip's way told.
    private float _stay = AskAgainAfter;

    // A place left unreached when the land changed, to go on to where the strip shows none on this map.
    private Vector2? _unreached;

    // A place to gather what the goal's place asks for, which the page of where to find it named, or the next place like
    // the goal's own once that is spent: what else serves as well, and when enough has been gathered.
    private sealed record Detour(Vector2 Place, Func<MapBasePoint, bool> Serves, Func<bool> Enough);

    private Detour? _detour;
    private int _leads;
    private float _lastChange;
    private string _lastSeen = "";

    // What the player last tapped on the map or at a hand's word, whether a hand pointed at it, the tutorial's step
    // whose hand it was, and whether it stood over the map; how often a screen that it opened has been left for want of
    // a hand.
    internal sealed record Opener(string What, bool ByHand, int Step, bool OnMap = true);

    private Opener? _opener;
    private string? _lastTapped;
    private GameObject? _lastHandButton;
    private int _handlessAfterHand;

    /// <summary>
    /// Runs the first time the map shows with nothing asking for the player and no claim on the strip, and again each
    /// time until it says that it is done.
    /// </summary>
    public Func<bool>? OnTheMap { get; set; }

    /// <summary>Where the goal led before the game was killed, which the player remembers after the launch.</summary>
    public Vector2? Remembered { get; set; }

    // The place to walk to: the strip's way, or a place that the player remembers.
    private void LeadTo(Vector2? place, bool shown = false) =>
        (_place, _placeShown, _placeLand, _progressAt, _stay) = (place, shown, Road.Land()?.Id, Now, AskAgainAfter);

    /// <summary>
    /// How long the player stays at the goal's place with nothing moving the goal before asking the strip again: past
    /// the wait that the tip of its way told, as "grows back in 40 s", and otherwise <see cref="AskAgainAfter"/>.
    /// </summary>
    internal static float StayAt(string tip) =>
        WaitTold(tip) is { } told ? Math.Max(AskAgainAfter, told + AfterTheWaitTold) : AskAgainAfter;

    // The seconds of the wait that the tip tells, where it is the game's saying of how soon a felled tree or a dug vein
    // grows back, in the player's language.
    private static int? WaitTold(string tip)
    {
        var saying = Utils.Text.GetLanguageText("Tips_GrowsBack", "{0}");
        var pattern =
            "^" + Regex.Escape(saying.Trim()).Replace(@"\{0}", @"\s*(\d+)\s*", StringComparison.Ordinal) + "$";
        return
            saying.Contains("{0}", StringComparison.Ordinal)
            && Regex.Match(tip.Trim(), pattern) is { Success: true } said
            ? int.Parse(said.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            : null;
    }

    // The beaten camp or felled tree by which the player last asked the strip again, since the count last moved: where its
    // way leads back there, every one like it is spent, and the player waits by it for it to come back.
    private MapBasePoint? _askedWhereBeaten;

    // Whether the place is the one that the strip's way showed, rather than one that the player remembers.
    private bool _placeShown;

    /// <summary>Where the goal under way leads, once its way has been shown.</summary>
    public Vector2? Place => _place;

    /// <summary>The faults of the game that the run was allowed to play past, each with what it met.</summary>
    public List<string> Allowed { get; } = [];

    // The screens where an allowance has tapped for the goal under way: each is tapped once a goal.
    private readonly HashSet<string> _allowedFor = [];

    // The goal's way opened a screen with no hand, which an allowance let pass: the screens after it are allowed too.
    private bool _ledToHandless;

    // How many taps the player had made when the map last showed with nothing over it: a screen that opens with no tap
    // made since opened by itself.
    private int _tapsOnClearMap;

    /// <summary>Taps what an allowance names on the screen on top, once for the goal; false where none applies.</summary>
    private bool AllowedTap(string fault, bool afterTutorial = false, bool afterHand = false)
    {
        var screen = Sights.TopScreen();
        var allowances =
            afterTutorial ? Allowances.HandlessAfterTutorial
            : afterHand ? Allowances.HandlessAfterHand
            : Allowances.Handless;
        if (
            !allowances.TryGetValue(screen, out var allowed)
            || !_allowedFor.Add($"{afterTutorial} {afterHand} {screen}")
        )
            return false;
        Allow(allowed.Name, fault);
        if (allowed.Tap is { } tap)
            return _taps.Tap(tap, $"{tap}, with no hand on it", () => Sights.TopScreen() == screen);
        game.Back();
        game.Wait(0.5f);
        return true;
    }

    /// <summary>Plays past a known fault under the allowance's name, and prints it.</summary>
    public void Allow(string name, string fault)
    {
        Allowed.Add($"{name}: {fault}");
        log.WriteLine($"{Bot.Clock(Now)}  ALLOWED, {name}: {fault}");
    }

    /// <summary>The first trial won: a challenge's fight has ended in victory.</summary>
    public bool TrialWon { get; private set; }

    public static float Now => Time.UnscaledNow;

    /// <summary>Walks, and taps through dialogues and closes pop-ups on the way; a step or a hand that shows is followed.</summary>
    private Explorer Team => _explorer ??= new(game) { Aside = (Demands, Respond) };

    public int TapCount => _taps.Count;

    /// <summary>Plays until the first trial has been won.</summary>
    public void Play(float seconds)
    {
        game.AllowRefusals();
        var end = Now + seconds;
        _lastChange = Now;
        while (!TrialWon)
        {
            if (Now > end)
                throw new DriveException($"Out of time after {seconds / 60:0} game minutes.");
            NoteChange();
            if (Now - _lastChange > StallAfter)
                throw new DriveException($"Nothing has changed for {StallAfter / 60:0} game minutes.");
            Act();
        }
    }

    private void NoteChange()
    {
        var seen = $"{Sights.Goal()}|{Sights.Words()}|{Battle.Instance?.CenterPosition}";
        if (seen != _lastSeen)
            (_lastSeen, _lastChange) = (seen, Now);
    }

    internal void Act()
    {
        if (InFight())
        {
            Fight();
            return;
        }
        if (Demands())
        {
            _clearSince = null;
            _pagesCame |= _claimed is not null && _tapsOnceTakenIn is null && ComesWithALevel(Sights.TopScreen());
            Respond();
            return;
        }
        // Back on the map: a screen that opens from here on was not opened by the last hand, nor by a tap made before.
        _opener = null;
        _tapsOnClearMap = _taps.Count;
        if (Sights.GoalClaimable())
        {
            Claim();
            return;
        }
        if (TakingInClaim())
        {
            game.Step();
            return;
        }
        // Until it is done, the player stays put: a page that opens over the main screen meanwhile is dealt with first.
        if (OnTheMap is { } first)
        {
            if (first())
                OnTheMap = null;
            return;
        }
        var goal = Sights.Goal();
        if (!SameGoal(goal, _goal))
        {
            (_goal, _place, _detour, _leads, _handlessAfterHand, _unreached) = (goal, null, null, 0, 0, null);
            _allowedFor.Clear();
            _ledToHandless = false;
        }
        if (goal != _progress)
            (_progress, _progressAt, _stay, _askedWhereBeaten) = (goal, Now, AskAgainAfter, null);
        if (_place is { } going && Road.Land()?.Id != _placeLand)
        {
            // In another land the strip may show the way afresh.
            log.WriteLine(
                $"{Bot.Clock(Now)}  goal \"{_goal}\": in {(Road.Land() is { } land ? Road.NameOf(land) : "no land")}, the strip is asked again"
            );
            (_unreached, _leads) = (going, 0);
            LeadTo(null);
        }
        if (_detour is { } detour)
        {
            Gather(detour);
            return;
        }
        if (_place is null)
        {
            Lead();
            return;
        }
        GoToGoal(_place.Value);
    }

    /// <summary>Taps the goal strip's reward, and holds the claim to what it must do.</summary>
    internal void Claim()
    {
        var claim = Sights.Goal();
        if (_taps.Tap("UITaskGuide", "the goal strip's reward", () => Sights.WorldShows() && Sights.GoalClaimable()))
            Claimed(claim);
    }

    /// <summary>
    /// A tap on a claim claims: the strip goes on to the next goal. Then the player deals with the pages that come with
    /// the reward (a level, a reward, a new feature) and the story's words, and takes in what it gave on the main screen
    /// for a moment before the next tap (<see cref="TakingInClaim"/>); meanwhile nothing else may open by itself, as what
    /// comes as the claim goes through comes as if the claim had opened it, over the strip whose next goal the player
    /// taps next.
    /// </summary>
    private void Claimed(string claim)
    {
        var until = Now + ClaimWait;
        game.Until(() => Sights.Goal() != claim || Now > until, "the claim", ClaimWait + 1);
        if (Sights.Goal() == claim)
            throw new DriveException(
                $"A tap on the goal strip's \"{claim}\" claimed nothing, and the player sees {string.Join(", ", Sights.Screens())}."
            );
        // The goal claimed leads nowhere now: the camera is no longer held to its place.
        _place = null;
        (_claimed, _clearSince, _tapsOnceTakenIn, _pagesCame) = (claim, null, null, false);
    }

    // The claim last made, until the player taps on from it; since when the main screen has shown clear of what came
    // with it, and how many taps had been made once the player had taken it in.
    private string? _claimed;
    private float? _clearSince;
    private int? _tapsOnceTakenIn;

    // Whether a page of a level, a reward or a new feature came with the last claim.
    private bool _pagesCame;

    /// <summary>
    /// Whether the player is still taking in what the last claim gave, on the main screen: where a page of a level, a
    /// reward or a new feature came with it, the player watches what it opened settle before the next tap.
    /// </summary>
    private bool TakingInClaim()
    {
        if (_claimed is null || _tapsOnceTakenIn is not null)
            return false;
        _clearSince ??= Now;
        if (_pagesCame && Now - _clearSince < TakeInClaim)
            return true;
        _tapsOnceTakenIn = _taps.Count;
        return false;
    }

    // Whether the player has not yet tapped on from the last claim.
    private bool AfterClaim => _claimed is not null && (_tapsOnceTakenIn is not { } taken || taken == _taps.Count);

    // The fault of a screen that opened with no hand after the last claim, before the player tapped on from it.
    private string? OpenedAfterClaim(string screen) =>
        AfterClaim && !ComesWithAClaim(screen)
            ? $"After the claim of \"{_claimed}\", {screen} opened by itself, where the player's tap on the next goal \"{Sights.Goal()}\" falls."
            : null;

    // A new offer that came after the last claim, before the player tapped on from it.
    private bool OfferAfterClaim(string screen) => Offers.Contains(screen) && AfterClaim;

    private static bool ComesWithAClaim(string screen) =>
        screen is "UIGuide" or "UIDialogue" || Bot.PassingScreens.Contains(screen) || ComesWithALevel(screen);

    // The pages that a claim's reward and level bring: those of a level, a reward or a new feature, and the new offers
    // that the level unlocks, which wait for the main screen and so come as the level's page is closed.
    private static bool ComesWithALevel(string screen) => Arrivals.Contains(screen) || Offers.Contains(screen);

    // A tap on something new starts the count of screens that it opened with no hand afresh.
    private void Tapped(Opener opener)
    {
        if (opener.What != _lastTapped)
            _handlessAfterHand = 0;
        (_opener, _lastTapped) = (opener, opener.What);
    }

    /// <summary>Something asks for the player before the goal: a step, a hand, or a screen over the map.</summary>
    private bool Demands() =>
        !TrialWon && (Sights.Step() is not null || Sights.Hand() is not null || !Sights.WorldShows());

    private void Respond()
    {
        // A fight away from the map, met on the way as much as from the map: it loads, then is fought.
        if (InFight())
            Fight();
        else if (Sights.TopScreen() == "UIBattle")
            game.Step(6);
        else if (Sights.Step() is { } step)
        {
            // The player follows a step or a hand on from the claim.
            _claimed = null;
            FollowStep(step);
        }
        else if (Sights.Hand() is { } hand)
        {
            _claimed = null;
            var what = hand.What;
            var on = hand.OnMap ? "" : $", on {Sights.TopScreen()}";
            // Where the hand stands over its control, a tap there must reach it; the tutorial's finger points beside its.
            // A hand that goes while the screen settles is not tapped, nor told: it is told when it is tapped.
            if (
                _taps.Tap(
                    () => Sights.Hand() is { } still && StillPoints(hand, still) ? still.Spot : null,
                    what,
                    hand.Tutorial ? null : hand.Target
                )
            )
            {
                log.WriteLine($"{Bot.Clock(Now)}  a hand on {what}{on}");
                Tapped(new(what, ByHand: true, Step: 0, hand.OnMap));
                _lastHandButton = hand.Tutorial ? null : hand.Target;
            }
        }
        else if (!Sights.WorldShows())
            HandleScreen();
    }

    /// <summary>
    /// Whether a hand seen a moment ago still points as it did, and a tap goes ahead: at the same control, and no step
    /// of the tutorial has come over it meanwhile, as one comes over a cage's bubble whose own hand showed first. The
    /// step is followed as a step.
    /// </summary>
    public static bool StillPoints(Hand seen, Hand now) => now.Target == seen.Target && now.Tutorial == seen.Tutorial;

    // A goal is the same while only its count goes up.
    private static bool SameGoal(string one, string other) => Uncounted(one) == Uncounted(other);

    private static bool Met(string goal) =>
        Regex.Match(goal, @"(\d+)/(\d+)") is { Success: true } count && count.Groups[1].Value == count.Groups[2].Value;

    private static string Uncounted(string goal) => Regex.Replace(goal, @"\d+/\d+", "");

    /// <summary>Does what the step asks: taps where its hand points, or goes on from its words.</summary>
    private void FollowStep(GuidePrefab step)
    {
        var shown = Now;
        // The hole slides into place, and the words are typed, before a tap does anything; the hand may come later.
        game.Wait(1);
        while (Sights.Step() == step && !step.CanClick && Now < shown + HandWait)
            game.Step();
        if (Sights.Step() != step)
            return;
        // Words with no hole in the mask go on with a tap, as they say. Where a page of a level or a reward came over
        // them before they show, the page is closed first: a tap on it does nothing.
        if (step.target is null || !step.Masked)
        {
            if (Sights.WordsPanel() is null && Arrivals.Contains(Sights.TopScreen()))
            {
                CloseArrival(Sights.TopScreen());
                return;
            }
            _taps.Tap(
                () => Sights.Step() == step ? Sights.WordsPanel()?.Center ?? Screen.Center : null,
                $"the tutorial's words \"{Sights.Words()}\""
            );
            return;
        }
        while (Sights.Step() == step && Sights.TutorialHand() is null && Now < shown + HandWait)
            game.Step();
        if (Sights.Step() != step)
            return;
        var words = Sights.Words();
        if (Sights.TutorialHand() is not { } hand)
        {
            throw new DriveException(
                $"The tutorial waits for a tap on {Sights.Describe(step.target.GameObject)} and shows no hand on it."
            );
        }
        log.WriteLine($"{Bot.Clock(Now)}  the tutorial's hand on {hand.What}");
        var given = Sights.TipsGiven();
        var what = hand.What;
        // The tutorial's hand on the strip's reward, which its step passes on to the strip.
        var claim =
            Sights.GoalClaimable() && hand.Target.GetComponentInParent<UITaskGuide>() is not null
                ? Sights.Goal()
                : null;
        if (!_taps.Tap(() => Sights.TutorialHand()?.Spot, what))
            return;
        Tapped(new(what, ByHand: true, step.id));
        _lastHandButton = null;
        // What the tutorial's hand leads to is never refused.
        var until = Now + TipWait;
        game.Until(() => Sights.TipsGiven() > given || Now > until, "a tip", TipWait + 1);
        if (Sights.TipsGiven() > given)
            throw new DriveException(
                $"The tutorial's hand on {hand.What} led to the tip \"{Sights.Tip()}\", and the step's words were \"{words}\"."
            );
        if (claim is not null)
            Claimed(claim);
    }

    /// <summary>Asks the goal strip the way: the camera shows the place for a moment, or a screen opens.</summary>
    private void Lead()
    {
        // A goal whose count is met turns into its reward in a moment: the count that the strip shows now, not the one
        // that it showed when the goal came, as a tap on its way then opens the goal's screen again.
        if (!Sights.GoalUnderWay() || Met(Sights.Goal()))
        {
            Team.Rest(0.5f);
            return;
        }
        if (++_leads > MostLeads)
            throw new DriveException($"The goal strip's \"{_goal}\" shows no place to go, tapped {MostLeads} times.");
        var tipsBefore = Sights.TipsGiven();
        if (!_taps.Tap("UITaskGuide", "the goal strip's way", () => Sights.WorldShows() && Sights.GoalUnderWay()))
            return;
        for (var frames = 0; frames < 30 && Battle.Instance is { IsLookTaskPoint: false }; frames++)
            game.Step();
        // What the tap's tip says, the player reads as the camera goes.
        var tip = Sights.TipsGiven() > tipsBefore ? Sights.Tip() : "";
        if (!Sights.WorldShows())
        {
            // The way is a screen: a hand on it shows what to do there.
            for (var look = 0; look < 3; look++)
            {
                var until = Now + ScreenWait;
                game.Until(
                    () => Sights.Hand() is not null || Sights.Step() is not null || Now > until,
                    "a hand",
                    ScreenWait + 1
                );
                CloseArrivals();
            }
            if (Sights.Hand() is null && Sights.Step() is null && !Sights.WorldShows() && Recalled() is { } was)
            {
                // After a launch away from where the player was, the player goes back there first.
                log.WriteLine(
                    $"{Bot.Clock(Now)}  goal \"{_goal}\" opens {Sights.TopScreen()} with no hand: back to {was}"
                );
                game.Back();
                game.Wait(0.5f);
                LeadTo(was);
                return;
            }
            if (Sights.Hand() is null && Sights.Step() is null && !Sights.WorldShows())
            {
                var fault = $"A tap on the goal strip's \"{_goal}\" opened {Sights.TopScreen()}, with no hand on it.";
                if (!AllowedTap(fault))
                    throw new DriveException(fault);
                _ledToHandless = true;
            }
            return;
        }
        if (Battle.Instance is { IsLookTaskPoint: false } && Recalled() is { } before)
        {
            // The way lies on another map: the player goes back to where the goal led before the launch or the land.
            log.WriteLine($"{Bot.Clock(Now)}  goal \"{_goal}\" shows no place on this map: back to {before}");
            LeadTo(before);
            return;
        }
        if (Battle.Instance is { IsLookTaskPoint: true } battle)
        {
            // The camera eases towards the place that it shows: the player reads the place where it comes to rest.
            game.Wait(1.5f);
            LeadTo(Battle.LogicCamera.FollowGoal, shown: true);
            // A way shown since the launch is what the player goes by: where the goal led before it is forgotten.
            (_leads, _unreached, Remembered, _stay) = (0, null, null, StayAt(tip));
            log.WriteLine($"{Bot.Clock(Now)}  goal \"{_goal}\": the way leads to {_place}");
            if (WaitTold(tip) is not null)
                log.WriteLine(
                    $"{Bot.Clock(Now)}  goal \"{_goal}\": the tip says \"{tip}\", the player waits {_stay:0} s by {_place}"
                );
            game.Until(() => !battle.IsLookTaskPoint, "the camera to come back", 5);
        }
    }

    // Where the player goes where the strip shows no way: where the goal led before the launch, or before the land changed.
    private Vector2? Recalled()
    {
        var recalled = Remembered ?? _unreached;
        (Remembered, _unreached) = (null, null);
        return recalled;
    }

    /// <summary>Walks the team to the goal's place and stays there while the goal is under way.</summary>
    private void GoToGoal(Vector2 place)
    {
        var goal = _goal;
        bool Interrupted() => Sights.GoalClaimable() || !SameGoal(Sights.Goal(), goal) || !Sights.WorldShows();
        if (Battle.Instance.TeamDistance(place) > Arrived)
        {
            try
            {
                Team.WalkTo(place, Arrived, Interrupted);
            }
            catch (DriveException stuck) when (stuck.Message.Contains("reach", StringComparison.Ordinal))
            {
                throw new DriveException($"The team cannot walk to the place that \"{goal}\" showed: {stuck.Message}");
            }
            return;
        }
        // There: the camp fights, the resource is gathered; what stands there and raises a bubble is tapped.
        var waited = Now + BubbleWait;
        Team.Linger(() => Interrupted() || Now > waited, "the goal to move on", BubbleWait + Driver.Patience);
        if (Interrupted() || ClientEntry.Guide.IsGuiding)
            return;
        // Where the tip told how soon the place grows back, the player waits by it for that rather than going on.
        var told = _stay > AskAgainAfter;
        if (
            Now - _progressAt > (told ? _stay : BubbleWait)
            && PointAt(place) is { } spent
            && (spent.curAmount <= 0 || Now - _progressAt > _stay)
        )
        {
            if (NextLike(spent) is { } next)
            {
                // The camp is beaten, or the resource used up, and the count still short: on to the nearest like it.
                log.WriteLine(
                    $"{Bot.Clock(Now)}  goal \"{_goal}\": the place at {place} is spent, on to {next.Position}"
                );
                _detour = new(next.Position, other => Like(spent, other), () => false);
                return;
            }
            if (spent is { UsedUp: true } && spent != _askedWhereBeaten)
            {
                // The camp is beaten or the tree felled, the count still short, and nothing like it in sight that holds
                // some: the player asks the strip at once, whose way leads on to a camp that holds foes or a tree that
                // stands, rather than standing by the empty one; where it leads back there, its tip tells how long.
                var what = spent.GetPointType == PointType.Enemy ? "camp" : "place";
                var how = spent.GetPointType == PointType.Enemy ? "beaten" : "used up";
                log.WriteLine(
                    $"{Bot.Clock(Now)}  goal \"{_goal}\": the {what} at {place} is {how}, the strip is asked again"
                );
                _askedWhereBeaten = spent;
                LeadTo(null);
                return;
            }
        }
        if (Now - _progressAt > _stay)
        {
            // Nothing moves the goal here: the player asks the strip again.
            log.WriteLine($"{Bot.Clock(Now)}  goal \"{_goal}\": nothing moves it at {place}, the strip is asked again");
            LeadTo(null);
            return;
        }
        var bubble = Sights
            .Bubbles()
            .Where(bubble => Vector2.Distance(bubble.Place, place) < 3)
            .Select(bubble => (GameObject?)bubble.Button)
            .FirstOrDefault();
        // At the place that the strip's way showed, a bubble that asks only for a tap into a place or a chest shows the
        // hand; one with a price may be short of it, and its tap tells where to find what it lacks.
        if (bubble is not null && _placeShown && Sights.WantsHand(bubble))
            throw new DriveException(
                $"At the place that \"{goal}\" showed, the bubble {Sights.Describe(bubble)} waits for a tap, and shows no hand on it."
            );
        if (
            bubble is not null
            && _taps.Tap(() => Sights.WorldShows() ? Sight.FreeSpotOf(bubble) : null, Sights.Describe(bubble))
        )
        {
            Tapped(new($"the bubble at the goal's place, {Sights.Describe(bubble)}", ByHand: false, Step: 0));
            // No hand stood on it: what it opens is not a hand's that stays up over what is done.
            _lastHandButton = null;
        }
    }

    /// <summary>The pages that open by themselves, over whatever the player was doing, and are closed with the back key.</summary>
    private static readonly HashSet<string> Arrivals = ["UIPlayerLevelUp", "UIAward", "UINewFuncUnlock"];

    // A limited offer opens by itself as well, at a player level, once the main screen is on top: one that comes as the
    // strip's way is tapped takes the tap, and is put off like the pages above, after which the strip is asked again; one
    // that a claim's level brings is put off with the claim's pages. Over the strip's claim it is still a fault, as the
    // claim's tap would fall on it.
    private static readonly HashSet<string> Offers = ["UILimitPackagePopUp"];

    private void CloseArrivals()
    {
        bool Arrived() => Arrivals.Contains(Sights.TopScreen()) || Offers.Contains(Sights.TopScreen());
        for (var tries = 0; tries < 6 && Arrived(); tries++)
        {
            game.Wait(0.8f);
            if (Sights.Step() is not null || Sights.Hand() is not null)
                return;
            CloseArrival(Sights.TopScreen());
        }
    }

    // The new feature's page ignores the back key, and goes with a tap; an offer is put off with its Later, or its Next
    // where another new offer follows it.
    private void CloseArrival(string page)
    {
        if (page == "UINewFuncUnlock")
        {
            // It takes a tap once it says so: until then a tap goes through it to what lies under it.
            for (
                var frame = 0;
                frame < 3 * Time.FramesPerSecond && Sights.TopScreen() == page && !game.Sees($"{page}/CloseTips");
                frame++
            )
                game.Step();
            _taps.Tap(() => Sights.TopScreen() == page ? Screen.Center : null, "the new feature's page");
        }
        else if (Offers.Contains(page))
        {
            if (_taps.Tap($"{page}/Next", "the offer's Later", () => Sights.TopScreen() == page))
                log.WriteLine($"{Bot.Clock(Now)}  put off the new offer that came by itself, by its Later");
        }
        else
            game.Back();
        game.Wait(0.5f);
    }

    /// <summary>
    /// Walks to the place that gives what the goal asks for, and stays until it is used up; then on to the nearest that
    /// serves as well, until enough is gathered, or back to the goal.
    /// </summary>
    private void Gather(Detour detour)
    {
        var goal = _goal;
        bool Interrupted() => Sights.GoalClaimable() || !SameGoal(Sights.Goal(), goal) || !Sights.WorldShows();
        if (Battle.Instance.TeamDistance(detour.Place) > Arrived)
        {
            Team.WalkTo(detour.Place, Arrived, Interrupted);
            return;
        }
        var point = Explorer.Points().MinBy(point => Vector2.Distance(point.Position, detour.Place));
        Team.Linger(
            () => Interrupted() || detour.Enough() || point is not { curAmount: > 0 },
            "the place to be used up",
            120
        );
        if (!Interrupted() && !detour.Enough() && point is not null && Nearest(detour.Serves, point) is { } next)
        {
            _detour = detour with { Place = next.Position };
            return;
        }
        _detour = null;
        LeadTo(null);
        _leads = 0;
    }

    // A camp or a resource of the open map, with something left to fight or gather.
    private static bool Open(MapBasePoint point) =>
        point
            is {
                GetPointType: PointType.Enemy or PointType.Resource,
                curAmount: > 0,
                Table: { ServerRefresh: false } row
            }
        && point.GameObject.ActiveInHierarchy
        && (row.ResourceGroup == 0 || ClientEntry.Global.PointIsComplete(row.ResourceGroup));

    // The nearest open place but this one that serves.
    private static MapBasePoint? Nearest(Func<MapBasePoint, bool> serves, MapBasePoint besides) =>
        Explorer
            .Points()
            .Where(other => other != besides && Open(other) && serves(other))
            .MinBy(other => Battle.Instance.TeamDistance(other.Position));

    // The camp or resource nearest the goal's place, the one that its way showed.
    /// <summary>The camp or resource at a place that a goal's way showed, if one stands there.</summary>
    public static MapBasePoint? PointAt(Vector2 place) =>
        Explorer
            .Points()
            .Where(point => point.GetPointType is PointType.Enemy or PointType.Resource)
            .Where(point => Vector2.Distance(point.Position, place) < NearThePlace)
            .MinBy(point => Vector2.Distance(point.Position, place));

    private static MapBasePoint? NextLike(MapBasePoint spent) => Nearest(other => Like(spent, other), spent);

    // Any camp serves for a count of monsters; a resource, where it gives the same.
    private static bool Like(MapBasePoint one, MapBasePoint other) =>
        one.GetPointType == other.GetPointType && (one.GetPointType == PointType.Enemy || Gives(other) == Gives(one));

    private static int Gives(MapBasePoint point) =>
        point.Table is { Drop: > 0 } row && Utils.Table.Load<DRDrop>(row.Drop, errorLog: false) is { } drop
            ? drop.RegularDrop.FirstOrDefault()?.inters.FirstOrDefault() ?? 0
            : 0;

    private static bool GivesItem(MapBasePoint point, int item) =>
        point.Table is { Drop: > 0 } row
        && Utils.Table.Load<DRDrop>(row.Drop, errorLog: false) is { } drop
        && drop.RegularDrop.Concat(drop.DropShow).Any(entry => entry.inters.FirstOrDefault() == item);

    /// <summary>
    /// A screen over the map with no hand on it. Dialogues are tapped through, pages that come by themselves closed;
    /// a step that is due shows its hand soon, or else the player leaves the screen by the back key.
    /// </summary>
    private void HandleScreen()
    {
        // A fight that the last tap asked for is fought, not left.
        bool Guided() =>
            !Demands() || Sights.Step() is not null || Sights.Hand() is not null || Sights.TopScreen() == "UIBattle";
        bool Asks() =>
            Sights.TopScreen() == "UIDialogue"
            || Sights.TapToGoOn() is not null
            || Arrivals.Contains(Sights.TopScreen())
            || OfferAfterClaim(Sights.TopScreen());
        for (var round = 0; round < 40 && !Guided(); round++)
        {
            var until = Now + ScreenWait;
            game.Until(() => Guided() || Asks() || Now > until, "a hand", ScreenWait + 1);
            if (Guided() || !Asks())
                break;
            game.Wait(0.5f);
            var top = Sights.TopScreen();
            if (top == "UIDialogue")
                _taps.Tap(() => Sights.TopScreen() == "UIDialogue" ? Screen.Center : null, "the dialogue");
            else if (Sights.TapToGoOn() is not null)
                _taps.Tap(() => Sights.TapToGoOn(), "the words that say to tap and go on");
            else if (Arrivals.Contains(top) || OfferAfterClaim(top))
                CloseArrival(top);
        }
        if (Guided())
            return;
        var screen = Sights.TopScreen();
        // The page of where to find what the player lacks names the nearest place on the map that gives it.
        if (Sights.NearestSource() is var (source, item))
        {
            log.WriteLine($"{Bot.Clock(Now)}  \"{_goal}\": the page of where to find it points to {source}");
            game.Back();
            game.Wait(0.5f);
            // The price that the bubble showed, against what the header shows held.
            var price =
                _opener is { } tapped && Regex.Match(tapped.What, @"\d+") is { Success: true } number
                    ? int.Parse(number.Value, System.Globalization.CultureInfo.InvariantCulture)
                    : 0;
            _detour = new(
                source,
                other => GivesItem(other, item),
                () => ClientEntry.Global.GetItemCount(item) >= price
            );
            return;
        }
        string? fault = null;
        var (afterTutorial, afterHand) = (false, false);
        if (Sights.GoalClaimable() && _tapsOnClearMap == _taps.Count && !Arrivals.Contains(screen))
            fault =
                $"While the goal strip offered \"{Sights.Goal()}\", {screen} opened over it by itself, where the player's tap on the claim falls.";
        else if (OpenedAfterClaim(screen) is { } unasked)
        {
            if (Allowances.OpenedAfterClaim.TryGetValue(screen, out var allowed))
            {
                Allow(allowed, unasked);
                game.Back();
                game.Wait(0.5f);
                return;
            }
            fault = unasked;
        }
        else if (ClientEntry.Guide.IsGuiding)
            fault = $"A step of the tutorial is due, and {screen} shows no hand.";
        else if (_opener is { Step: > 0 } led && TutorialGoesOn(led.Step))
        {
            fault =
                $"After the tutorial's hand on {led.What}, {screen} shows no hand, and the tutorial waits for the player to find the way on.";
            afterTutorial = true;
        }
        else if (_opener is { Step: 0 } opened && HandlessFault(opened, screen, ++_handlessAfterHand) is { } handless)
        {
            fault = handless;
            afterHand = opened is { ByHand: true, OnMap: false };
        }
        if (
            fault is not null
            && _lastHandButton is { } button
            && Allowances.PassedHands.TryGetValue(screen, out var passed)
        )
        {
            // The bubble's hand stays up over what is done, and its tap only opens this screen again.
            Allow(passed, fault);
            Sights.Passed.Add(button);
            game.Back();
            game.Wait(0.5f);
            return;
        }
        if (fault is not null && !AllowedTap(fault, afterTutorial, afterHand))
            throw new DriveException(fault);
        // A screen that a goal's way opened with no hand is known to need a tap there, once for the goal.
        if (fault is not null || (_ledToHandless && AllowedTap($"{screen} shows no hand.")))
            return;
        log.WriteLine($"{Bot.Clock(Now)}  left {screen}, which shows no hand, by the back key");
        game.Back();
        game.Wait(0.5f);
    }

    /// <summary>
    /// The fault of a screen that shows no hand, opened by a tap other than on the tutorial's hand, the how-manyth time
    /// since that tap was first made, or null while the player may yet leave it and try again. A hand on a screen's
    /// control leads on to what to do next, so the screen that its tap leaves with no hand fails at once; a bubble's
    /// hand may stay up over what is done and open its screen again, and a bubble tapped with no hand on it may open a
    /// screen that was not for now, so those fail the third time.
    /// </summary>
    internal static string? HandlessFault(Opener opened, string screen, int times) =>
        opened switch
        {
            { ByHand: true, OnMap: false } =>
                $"After the hand on {opened.What}, {screen} shows no hand, and the player is left to find the way on.",
            _ when times < HandlessTries => null,
            { ByHand: true } => $"The hand on {opened.What} opened {screen}, where no hand shows what to do.",
            _ => $"A tap on {opened.What}, where no hand pointed, opened {screen}, where no hand shows what to do.",
        };

    /// <summary>
    /// Whether the tutorial goes on from the step whose hand was followed: its aim is not yet reached, as a fight that
    /// it leads to and that is not yet won, or the step after it is due now.
    /// </summary>
    private static bool TutorialGoesOn(int step)
    {
        var facts = GameGuideFacts.Instance;
        if (GuideRules.Preemptible.Contains(step) && !GuideRules.IsDone(step, facts))
            return true;
        return GuideComponent.FollowerWaits(step) is { } next
            && (
                (Const.TableDefine.GuideTriggerType)next.TriggerType == Const.TableDefine.GuideTriggerType.None
                || BaseGuideTrigger.ConditionHolds(next)
            )
            && !GuideRules.IsBarred(next.Id, facts)
            && !GuideRules.IsHeld(next.Id, facts);
    }

    /// <summary>
    /// The words of the defeat screen once it has come in whole: it opens empty, its parts grow in one by one, and its
    /// Onward shows last.
    /// </summary>
    public static string Defeat(Driver game)
    {
        game.Until(() => game.Sees("UIChallengeFail/okBtn"), "the defeat screen's Onward", 10);
        return Sight.Plain(Sight.AllTextOf(game.Find("UIChallengeFail"))).Trim();
    }

    /// <summary>
    /// The road is that of a player who does what the hands and the goals show, and those are to bring the team to the
    /// first trial with about the power that it recommends: a team short of nine tenths of it fails the road before the
    /// fight. The goals raise the four first heroes to level 5 before it; the talents of the economy's standing at the
    /// tutorial's end, which no hand leads to yet, and a hero's level 10, which the strip asks for as the tutorial
    /// points at the trial, are not counted on.
    /// </summary>
    private void EnterTrial()
    {
        var level = ClientEntry.Global.battleData.CurLevelTable;
        var power = ClientEntry.Global.GetTotalPower(TeamType.Normal);
        if (level is { RecommendValue: > 0 })
            log.WriteLine(
                $"{Bot.Clock(Now)}  the team goes into a trial with {power} power, of {level.RecommendValue} recommended"
            );
        if (PowerFault(level, power) is { } fault)
            throw new DriveException(fault);
    }

    /// <summary>
    /// What is wrong with going into <paramref name="level"/> with <paramref name="power"/>, in the player's words: a team
    /// short of nine tenths of the power that it recommends, or a fight that recommends none. Every trial's row
    /// recommends a power, as its page shows it; only the arenas, where a rival's team stands for it, recommend none,
    /// and no hand or goal of the road leads there.
    /// </summary>
    internal static string? PowerFault(DRLevel? level, int power) =>
        level switch
        {
            null => "The team goes into a fight of no level, with no power recommended to hold it to.",
            { RecommendValue: <= 0 } =>
                $"The team goes into {Utils.Text.GetLanguageText(level.Name)}, which recommends no power, so its {power} power is held to nothing.",
            _ when power < level.RecommendValue * LeastShareOfRecommended =>
                $"The team goes into the trial with {power} power, short of nine tenths of the {level.RecommendValue} that it recommends.",
            _ => null,
        };

    private const float LeastShareOfRecommended = 0.9f;

    private static bool InFight() =>
        Utils.UI.IsOpen(Const.Path.PrefabUI.UIBattle) && Battle.Instance is { Settlement: false, GameOver: false };

    /// <summary>
    /// A fight away from the map: the team goes at the foes, and the victory is the first trial's. Where the team falls
    /// and the screen offers a revival, the player takes it, as anyone would with the ember cooling before them; once
    /// the fight offers no more, the next fall ends it.
    /// </summary>
    private void Fight()
    {
        EnterTrial();
        FightCommand.Fight(game);
        while (Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn))
        {
            log.WriteLine($"{Bot.Clock(Now)}  the team fell, and takes the revival that the screen offers");
            FightCommand.Revive(game);
            FightCommand.Fight(game);
        }
        game.Until(
            () =>
                Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeVictory)
                || Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeFail)
                || Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain),
            "the fight's end",
            60
        );
        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeFail))
            throw new DriveException($"The trial was lost, and the player sees \"{Defeat(game)}\".");
        TrialWon |= Utils.UI.IsOpen(Const.Path.PrefabUI.UIChallengeVictory);
        log.WriteLine($"{Bot.Clock(Now)}  a fight ended{(TrialWon ? " in victory" : "")}");
    }
}
