using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>
/// What the player has already done of what the tutorial's steps ask for. A player may do it first, in another order
/// than the tutorial's: then the steps that ask for it count as done.
/// </summary>
public interface IGuideFacts
{
    /// <summary>Whether the reward of the main task has been claimed.</summary>
    bool TaskClaimed(int task);

    /// <summary>Whether the map point has been opened, beaten or used.</summary>
    bool PointUsed(int point);

    /// <summary>The newcomer's ten recruits have been drawn, whether or not they have been kept.</summary>
    bool NewcomersDrawn { get; }

    /// <summary>A draw of the newcomer's pool waits to be kept or redrawn.</summary>
    bool NewcomersPending { get; }

    bool RecruitingOpen { get; }

    /// <summary>Something other than diamonds pays for the newcomer's ten: the Recruit Letters that the tutorial speaks of.</summary>
    bool NewcomersPaid { get; }

    bool HoldsGear { get; }

    bool WearsGear { get; }

    /// <summary>Some hero stands above the level every hero begins at.</summary>
    bool HeroLevelled { get; }

    /// <summary>The supply run has been won once.</summary>
    bool SupplyRunWon { get; }

    /// <summary>The bag is open.</summary>
    bool BagOpen { get; }

    /// <summary>The recruiting screen is open.</summary>
    bool RecruitOpen { get; }

    /// <summary>A hero's page is open.</summary>
    bool HeroPageOpen { get; }

    /// <summary>The list of heroes is open, and the player has come back to it from a hero's page.</summary>
    bool BackOnHeroList { get; }

    /// <summary>The newcomer's ten are being revealed, hero by hero, before the choice to keep them.</summary>
    bool NewcomersRevealing { get; }

    /// <summary>The team stands in Emberhaven.</summary>
    bool InCity { get; }

    /// <summary>The map's main screen is the one on top, under the tutorial's own overlay.</summary>
    bool MapOnTop { get; }

    /// <summary>The team stands within reach of the map point: its bubble is up.</summary>
    bool InReach(int point);

    /// <summary>The camera shows the map point of the team's land in the clear part of the view.</summary>
    bool InSight(int point);

    /// <summary>The camera shows the head of every living hero of the team in the clear part of the view.</summary>
    bool TeamInSight { get; }
}

/// <summary>
/// The one place that decides, for every step of the tutorial, whether it may hold the screen: a step whose action's
/// effect already holds counts as done, and a step whose target the player cannot act on right now waits without
/// its mask (<see cref="IsLive"/>).
/// </summary>
public static class GuideRules
{
    /// <summary>The goal that the first steps point at, and the places of the Old Road that they lead to.</summary>
    public const int FirstGoal = 60110;
    public const int WrenCage = 300001;
    public const int RoadChest = 700001;
    public const int CityBeacon = 100002;

    /// <summary>The goal of a hero's level that the steps on levelling lead to, claimed on the map.</summary>
    public const int LevelGoal = 60150;

    /// <summary>The goal of reaching Emberhaven, met as the team comes in and claimed on the strip before recruiting.</summary>
    public const int CityGoal = 60250;

    /// <summary>The goal of Bram's rescue in Mushroom Hollow, which the first trial waits for.</summary>
    public const int BramGoal = 60330;

    /// <summary>
    /// What each step asks for, by step: the effect that makes it, and the steps after it in its chain that lead to
    /// the same thing, pointless. A step that is not listed only speaks or points the way, and is done when shown.
    /// </summary>
    private static readonly Dictionary<int, Func<IGuideFacts, bool>> Effects = new()
    {
        // The goals: the first one's reward.
        [GuideSteps.Goals] = facts => facts.TaskClaimed(FirstGoal),
        [GuideSteps.Claim] = facts => facts.TaskClaimed(FirstGoal),
        // Wren's cage.
        [GuideSteps.Rescue] = facts => facts.PointUsed(WrenCage),
        // The chest by the road.
        [GuideSteps.Chest] = facts => facts.PointUsed(RoadChest),
        [GuideSteps.ChestOpen] = facts => facts.PointUsed(RoadChest),
        // The first level-up: to the hero list, a card, Level up.
        [GuideSteps.HeroBag] = facts => facts.HeroLevelled,
        [GuideSteps.HeroCard] = facts => facts.HeroLevelled,
        [GuideSteps.LevelUp] = facts => facts.HeroLevelled,
        // The same, led to from the goal of a hero's level for a player who never came by the chest: a card, Level up.
        [GuideSteps.GoalHero] = facts => facts.HeroLevelled,
        [GuideSteps.GoalLevelUp] = facts => facts.HeroLevelled,
        // Back to the map from a level raised, until the level's goal is claimed there.
        [GuideSteps.LevelBack] = facts => facts.TaskClaimed(LevelGoal),
        [GuideSteps.HeroListBack] = facts => facts.TaskClaimed(LevelGoal),
        // Emberhaven's goal, claimed.
        [GuideSteps.CityClaim] = facts => facts.TaskClaimed(CityGoal),
        // Emberhaven's beacon, lit. The city's welcome ends by asking for it, and the beacon's bubble may be tapped
        // before the welcome is said, as the team comes back from the look at the Great Lantern: while the goal of
        // reaching the city waits to be claimed, as it does when the welcome is due, the welcome is not said. Once that
        // goal is claimed, the city's steps are over or were never met, and a beacon lit then ends none of them.
        [GuideSteps.City] = facts => facts.PointUsed(CityBeacon) && !facts.TaskClaimed(CityGoal),
        [GuideSteps.Beacon] = facts => facts.PointUsed(CityBeacon),
        // The newcomer's ten recruits, and keeping them.
        [GuideSteps.Recruit] = facts => facts.NewcomersDrawn && !facts.NewcomersPending,
        [GuideSteps.RecruitTen] = facts => facts.NewcomersDrawn,
        [GuideSteps.RecruitSkip] = facts => facts.NewcomersDrawn && !facts.NewcomersPending,
        [GuideSteps.Keep] = facts => facts.NewcomersDrawn && !facts.NewcomersPending,
        // The first gear: out of recruiting, the box opened, then a piece worn.
        [GuideSteps.RecruitBack] = facts => facts.HoldsGear,
        [GuideSteps.Bag] = facts => facts.HoldsGear,
        [GuideSteps.GearBox] = facts => facts.HoldsGear,
        [GuideSteps.OpenGearBox] = facts => facts.HoldsGear,
        [GuideSteps.BagBack] = facts => facts.WearsGear,
        [GuideSteps.HeroesAgain] = facts => facts.WearsGear,
        [GuideSteps.HeroCardAgain] = facts => facts.WearsGear,
        [GuideSteps.Gear] = facts => facts.WearsGear,
        [GuideSteps.WearBest] = facts => facts.WearsGear,
        // The first challenge.
        [GuideSteps.Challenge] = facts => facts.SupplyRunWon,
        [GuideSteps.ChallengeEnter] = facts => facts.SupplyRunWon,
        [GuideSteps.ChallengeFight] = facts => facts.SupplyRunWon,
    };

    /// <summary>
    /// What makes a step impossible for now, by step. While it holds the step is never shown, and the steps after it in
    /// its chain go on without it; once it no longer holds, the step comes back.
    /// </summary>
    private static readonly Dictionary<int, Func<IGuideFacts, bool>> Bars = new()
    {
        // The skip through the newcomers' reveal, before it begins and once it is over: the keeping follows.
        [GuideSteps.RecruitSkip] = facts => !facts.NewcomersRevealing,
        // The way back to the map from a level raised, past each screen that the player has left already.
        [GuideSteps.LevelBack] = facts => !facts.HeroPageOpen,
        // Its words speak of the Back just pressed on a hero's page: a list opened from the map, as after a quit on the
        // page, has seen none.
        [GuideSteps.HeroListBack] = facts => !facts.BackOnHeroList,
        // The way out of recruiting, once the player has left it: the bag's step follows without it.
        [GuideSteps.RecruitBack] = facts => !facts.RecruitOpen,
        // The way out of the bag, once the player has left it: the heroes' step follows without it.
        [GuideSteps.BagBack] = facts => !facts.BagOpen,
        // The newcomer's ten, once recruiting is open, while nothing but diamonds would pay for them: the player who
        // spent the letters elsewhere goes on to the gear, and is asked again when letters pay for the ten.
        [GuideSteps.Recruit] = NewcomersUnpaid,
        [GuideSteps.RecruitTen] = NewcomersUnpaid,
        [GuideSteps.Keep] = NewcomersUnpaid,
    };

    /// <summary>
    /// What holds a step back for now, by step: while it holds the step does not start, and the steps after it wait
    /// with it. The city's welcome speaks of the city, and so waits for the team to stand in it, whatever brought its
    /// goal about, on the map: a screen that the goal strip opens, as Recruit after the city's goal claimed early, does
    /// not hear it, and the welcome comes back once the map is.
    /// </summary>
    private static readonly Dictionary<int, Func<IGuideFacts, bool>> Holds = new()
    {
        [GuideSteps.City] = facts => !facts.InCity || !facts.MapOnTop,
        // The chest's words speak of a chest by the road: they wait until the camera shows it, and the team that they
        // speak to, clear of the buttons.
        [GuideSteps.Chest] = facts => !facts.InSight(RoadChest) || !facts.TeamInSight,
        // The city's beacon, while the team stands out of its reach, as after a quit in the city that brings it back
        // by King's Common's: the steps on recruiting wait, so that the city's steps never end with the beacon dark,
        // and the beacon's bubble asks again as the team comes back into the city, where the goal strip leads.
        [GuideSteps.Beacon] = facts => !facts.InReach(CityBeacon),
        // The first trial is fought by the team that the goals before it have made: Trials may open with the player's
        // level before Bram is out of his cage, and a team led into the supply run without him falls to its waves.
        // The steps into the trial wait until his rescue is claimed.
        [GuideSteps.Challenge] = facts => !facts.TaskClaimed(BramGoal),
    };

    /// <summary>
    /// Other words for a step, by step, where its own would ask for what the player has done already: the city's welcome
    /// ends by asking for its beacon, and is said after the beacon is lit where the city's goal was claimed before it, as
    /// after a quit that brought the team back outside the city.
    /// </summary>
    private static readonly Dictionary<int, Func<IGuideFacts, string?>> Rewording = new()
    {
        [GuideSteps.City] = facts => facts.PointUsed(CityBeacon) ? "Guide_CityLit" : null,
    };

    /// <summary>
    /// The cell that a step over a list points at, by step: the hand and the hole go to the first cell in sight that
    /// shows what the step's words name, and the step waits until one does.
    /// </summary>
    private static readonly Dictionary<int, Func<OSABaseItem, bool>> Cells = new()
    {
        // The gear box: a box of random equipment.
        [GuideSteps.GearBox] = cell =>
            cell is ComIconPrefab { data.Model: ItemModel { Table: var box } } && box.IsGearBox(),
    };

    /// <summary>
    /// What a step that a control offers points at: the control itself, or for a step over a list, the cell that the
    /// step names, or null while the list shows none.
    /// </summary>
    public static RectTransform? TargetIn(int step, RectTransform control)
    {
        if (!Cells.TryGetValue(step, out var names))
            return control;
        return control
            .GetComponentsInChildren<OSABaseItem>()
            .Where(cell => cell.GameObject.ActiveInHierarchy && names(cell))
            .Select(cell => cell.RectTransform)
            .FirstOrDefault(cell => IsLive(cell));
    }

    /// <summary>Whether what the step asks the player to do is already done.</summary>
    public static bool IsDone(int step, IGuideFacts facts) => Effects.TryGetValue(step, out var done) && done(facts);

    /// <summary>Whether the player cannot do what the step asks now, however they try: then the chain goes on without it.</summary>
    public static bool IsBarred(int step, IGuideFacts facts) => Bars.TryGetValue(step, out var barred) && barred(facts);

    /// <summary>Whether the step must wait, though it could be done, until the player stands where it speaks of.</summary>
    public static bool IsHeld(int step, IGuideFacts facts) => Holds.TryGetValue(step, out var held) && held(facts);

    /// <summary>The key of the words that the step says now: its row's, unless they ask for what is done already.</summary>
    public static string WordsOf(DRGuide row, IGuideFacts facts) =>
        Rewording.TryGetValue(row.Id, out var words) && words(facts) is { } other ? other : row.TextDes;

    private static bool NewcomersUnpaid(IGuideFacts facts) =>
        facts.RecruitingOpen && !facts.NewcomersDrawn && !facts.NewcomersPaid;

    /// <summary>The steps that the player can do before the tutorial asks.</summary>
    public static IEnumerable<int> Preemptible => Effects.Keys;

    /// <summary>
    /// Whether the player can see and act on the step's target now: it stands on the screen, switched on, not faded
    /// out, on the screen on top, takes taps, and what it does can be done (a price held, a feature open).
    /// </summary>
    public static bool IsLive(RectTransform? target) => WhyNotLive(target) is null;

    /// <summary>Why the target is not live, or null when it is.</summary>
    public static string? WhyNotLive(RectTransform? target)
    {
        if (target == null)
            return "it is gone";
        if (!target.GameObject.ActiveInHierarchy)
            return "it is hidden";
        if (target.GetComponentInParent<LogicUIBase>() is { } form && !form.CheckGuideUI())
            return "its screen is covered";
        if (ClientEntry.LogicUI is { } screens && screens.GetLoadingUIFormsCount() > 0)
            return "a screen is opening";
        var box = Canvas.ScreenRect(target);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (box.Width <= 0 || box.Height <= 0 || !screen.Contains(box.Center))
            return "it is off the screen";
        if (CanvasGroup.AlphaOf(target) < Faint)
            return "it is faded out";
        return CanAct(target) ? null : "it cannot be used now";
    }

    /// <summary>Whether a tap on the control would do what it says: it is not greyed, and its price is held.</summary>
    public static bool CanAct(RectTransform target)
    {
        if (target.GetComponentInParent<Selectable>() is { Enabled: true, IsInteractable: false })
            return false;
        if (target.GetComponent<UILogicButton>() is { IsGrey: true })
            return false;
        return target.GetComponentInParent<IGuideTarget>() is not { } judge || judge.CanAct(target.GameObject);
    }

    private const float Faint = 0.02f;
}

/// <summary>A screen that knows whether one of its controls can be used now, as the tutorial asks before it points.</summary>
public interface IGuideTarget
{
    bool CanAct(GameObject control);
}

/// <summary>The facts, as the player's state holds them.</summary>
public sealed class GameGuideFacts : IGuideFacts
{
    private const int NewcomerPool = 10001;

    public static readonly GameGuideFacts Instance = new();

    private static GlobalComponent Global => ClientEntry.Global;

    public bool TaskClaimed(int task) => Global.MainTaskIsComplete(task);

    public bool PointUsed(int point) => Global.PointIsComplete(point);

    // The pool counts its draws once they are kept: a draw that waits to be kept has been drawn all the same.
    public bool NewcomersDrawn =>
        NewcomersPending || Utils.Table.Load<DRGachaSchedule>(NewcomerPool, errorLog: false)?.IsUsedUp() == true;

    public bool NewcomersPending => Global.GachaInfo.Gachas.GetValueOrDefault(NewcomerPool)?.TempRes is not null;

    public bool RecruitingOpen => Global.FuncUnLock(Const.TableDefine.Function.Recruit);

    public bool NewcomersPaid =>
        Utils.Table.Load<DRGachaSchedule>(NewcomerPool, errorLog: false)?.LettersPayBatch() == true;

    public bool HoldsGear => Global.Pieces.Count > 0;

    public bool WearsGear => Global.Pieces.Any(piece => piece.IsWorn);

    public bool HeroLevelled => Global.HeroCards.Any(card => card.Level > 1);

    public bool SupplyRunWon => Global.GetLevelTypeData(LevelType.ResSilverCoin) is { MaxCompleteLevel: > 0 };

    public bool BagOpen => Utils.UI.IsOpen(Const.Path.PrefabUI.UIBag);

    public bool RecruitOpen => Utils.UI.IsOpen(Const.Path.PrefabUI.UIGachaRecruit);

    public bool HeroPageOpen => Utils.UI.IsOpen(Const.Path.PrefabUI.UIHeroInfo);

    public bool BackOnHeroList => Utils.UI.FindUI<UIHeroList>() is { CameBack: true };

    public bool NewcomersRevealing =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIGachaRecruitResult) is UIGachaRecruitResult { RevealingNewcomers: true };

    public bool InCity => Battle.Instance is { CityChunk: { } city } battle && battle.CurStayChunk == city;

    public bool MapOnTop => Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is { } map && map.CheckGuideUI();

    // A point that the team's land does not hold is not waited for.
    public bool InSight(int point) =>
        Battle.Instance?.CurStayChunk?.MapPoints.FirstOrDefault(near => near != null && near.pointID == point)
            is not { } place
        || (
            Utils.CameraHelp.GetSceneCamera() is { } camera
            && ViewFraming.Shows(
                camera.Transform.Position.XY,
                Rect.FromCenter(place.Position, Vector2.One),
                camera.WorldRect.Size,
                Screen.Height
            )
        );

    public bool TeamInSight =>
        Battle.Instance is not { } battle
        || ViewFraming.Heads(
            battle.HeroTeams.Where(hero => hero != null && !hero.IsDead).Select(hero => hero.Transform.Position2D)
        )
            is not { } heads
        || (
            Utils.CameraHelp.GetSceneCamera() is { } camera
            && ViewFraming.Shows(camera.Transform.Position.XY, heads, camera.WorldRect.Size, Screen.Height)
        );

    public bool InReach(int point) =>
        Battle.Instance?.CurStayChunk?.MapPoints.Any(near => near.pointID == point && near.showInteractive) == true;
}
