using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>fight</c>: plays a level by the keys, going after the nearest enemy, until the fight is reported or the team has
/// fallen. As a player who watches the ground, it steps the team out of a foe's warning while it is shown, by the
/// shortest way the keys go, and holds off from walking into one, then goes back at the foe; set upon by a crowd, or
/// on the world map, it fights on. In the long night it also walks over what the fiends leave, as a player does to grow the run (gems, the
/// horns that call a further hero, chests, bottles), unless an enemy is clearly nearer. Level-up choices and the
/// turntable are answered by tapping their first card; <c>fight choice</c> stops at the first choice instead, and
/// <c>fight revive</c> taps a revival whenever the team falls. <c>until T</c> after either stops once T is visible,
/// and fails when the fight ends first.
/// </summary>
public sealed class FightCommand : IScriptCommand
{
    private const float Patience = 600;
    private const float CloseEnough = 2.5f;
    private const float Stride = 0.3f;

    // How much further than the nearest enemy a pick-up may lie, and how far it may lie at all.
    private const float Detour = 3;
    private const float PickUpReach = 8;

    // How far beyond a warning's edge the heroes are kept while it is shown: their bodies, and the steps by which they
    // lag behind the team's centre. Once one comes that near, the team steps out to twice that.
    private const float Room = 0.8f;

    // Set upon by more foes than this within this reach, the team fights on rather than step out of each blow: it would
    // spend the fight walking while every charge of a horde is marked.
    private const int Crowd = 5;
    private const float CrowdReach = 6;

    // How far the team looks for a way out of the warnings, and in what steps.
    private const float FarthestOut = 8;
    private const float OutStep = 0.25f;

    // The ways the keys walk: along an axis, or between two.
    private static readonly Vector2[] KeyWays =
    [
        .. Enumerable.Range(0, 8).Select(step => Vector2.FromHeading(step * 45f)),
    ];

    public string Name => "fight";

    /// <param name="enough">Stops the fight, unreported, once it holds.</param>
    /// <param name="watchful">Steps out of the warnings on the ground; else walks at the foes whatever the ground shows.</param>
    public static void Fight(
        Driver driver,
        bool stopAtChoice = false,
        bool revive = false,
        string? until = null,
        Func<bool>? enough = null,
        bool watchful = true
    )
    {
        var deadline = Time.UnscaledNow + Patience;
        while (Battle.Instance is { Settlement: false } battle)
        {
            if ((until is not null && driver.Sees(until)) || enough?.Invoke() == true)
                return;
            if (Time.UnscaledNow > deadline)
                throw new DriveException($"The fight went on for {Patience} seconds.");
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn))
            {
                if (!revive)
                    return;
                Revive(driver);
            }
            else if (Choosing())
            {
                if (stopAtChoice)
                    return;
                Choose(driver);
            }
            else if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIMarquee))
                Spin(driver);
            else if (
                watchful
                && Watchful(battle)
                && Telegraph.Shown() is [_, ..] shown
                && WayOut(Team(battle), shown, Room) is { } escape
            )
                driver.Keys(Stride, KeysFor(escape));
            else if (Way(battle) is { Magnitude: > 0 } way && !(watchful && Nears(battle, way)))
                driver.Keys(Stride, way.X < 0 ? Key.A : Key.D, way.Y < 0 ? Key.S : Key.W);
            else
                driver.Wait(Stride);
        }
        if (until is not null)
            throw new DriveException($"The fight ended before {until} was visible.");
    }

    public void Run(Driver driver, string[] arguments)
    {
        var (mode, until) = arguments is [.. var rest, "until", var target] ? (rest, target) : (arguments, null);
        if (mode is not ([] or ["choice"] or ["revive"]))
            throw new DriveException("Write: fight [choice|revive] [until T]");
        Fight(driver, mode is ["choice"], mode is ["revive"], until);
    }

    /// <summary>Taps the revival that the fallen team's screen offers, an advert's before one for diamonds.</summary>
    public static void Revive(Driver driver)
    {
        driver.Wait(0.5f);
        var revival = driver.Sees("UIReborn/ADBtn/Revive") ? "UIReborn/ADBtn/Revive" : "UIReborn/CostBtn/Revive";
        driver.Tap(revival);
        driver.Wait(0.5f);

        // The day's first advert is offered to be bought off.
        if (driver.Sees("UINoAdWindow/Cancel"))
            driver.Tap("UINoAdWindow/Cancel");
        driver.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn), "the revival");
    }

    private static bool Choosing() => Scenes.Find<BattleLevelUpSelect>() is { GameObject.ActiveInHierarchy: true };

    private static void Choose(Driver driver)
    {
        driver.Wait(0.5f);
        foreach (var card in new[] { "LvUpPage/Skill1", "LvUpPage/Hero1", "LvUpPage/Consolation" })
        {
            if (driver.Sees(card))
            {
                driver.Tap(card);
                driver.Wait(0.3f);
                return;
            }
        }
    }

    private static void Spin(Driver driver)
    {
        driver.Wait(0.5f);
        if (driver.Sees("UIMarquee/Take"))
            driver.Tap("UIMarquee/Take");
        else if (driver.Sees("UIMarquee/Spin"))
            driver.Tap("UIMarquee/Spin");
        driver.Wait(0.5f);
    }

    /// <summary>
    /// Null while none of the spots is within <paramref name="room"/> of the shapes; otherwise the shortest way, along
    /// one of the ways the keys walk, that takes every spot twice that far out of them. Where no way within reach is
    /// clear, straight away from the shapes that hold them.
    /// </summary>
    private static Vector2? WayOut(IReadOnlyList<Vector2> spots, IReadOnlyList<Telegraph> shapes, float room)
    {
        bool Clear(Vector2 shift, float by) => !spots.Any(spot => shapes.Any(shape => shape.Covers(spot + shift, by)));
        if (Clear(Vector2.Zero, room))
            return null;
        for (var distance = OutStep; distance <= FarthestOut; distance += OutStep)
        {
            foreach (var way in KeyWays)
            {
                if (Clear(way * distance, 2 * room))
                    return way * distance;
            }
        }
        var holding = shapes.Where(shape => spots.Any(spot => shape.Covers(spot, room)));
        var middle = spots.Aggregate(Vector2.Zero, (sum, spot) => sum + spot) / spots.Count;
        var away = holding.Aggregate(Vector2.Zero, (sum, shape) => sum + (middle - shape.Origin).Normalized);
        return away.Magnitude > 0 ? away : KeyWays[0];
    }

    /// <summary>The keys that walk the nearest of their ways to a direction.</summary>
    private static Key[] KeysFor(Vector2 way)
    {
        var nearest = KeyWays.MinBy(keys => Vector2.Angle(keys, way));
        return
        [
            .. MathF.Abs(nearest.X) > 0.1f ? [nearest.X < 0 ? Key.A : Key.D] : Array.Empty<Key>(),
            .. MathF.Abs(nearest.Y) > 0.1f ? [nearest.Y < 0 ? Key.S : Key.W] : Array.Empty<Key>(),
        ];
    }

    /// <summary>
    /// Whether the team heeds the warnings: in a level's fight, while few foes stand near it. The camps of the world map
    /// are fought as their journeys were set, walking at the foes whatever the ground shows.
    /// </summary>
    private static bool Watchful(Battle battle) =>
        battle.LevelType != LevelType.Normal
        && battle.Enemys.Count(enemy =>
            enemy != null && !enemy.IsDead && (enemy.LPosition - battle.CenterPosition).Magnitude < CrowdReach
        ) <= Crowd;

    /// <summary>Where the living heroes stand, and the team's centre that they follow.</summary>
    private static List<Vector2> Team(Battle battle) =>
        [
            battle.CenterWPosition,
            .. battle.HeroTeams.Where(hero => hero != null && !hero.IsDead).Select(hero => hero.Transform.Position2D),
        ];

    /// <summary>Whether a stride along the way would bring the team within reach of a warning shown.</summary>
    private static bool Nears(Battle battle, Vector2 way)
    {
        if (!Watchful(battle) || Telegraph.Shown() is not [_, ..] shown)
            return false;
        var stride = way.Normalized * ClientEntry.battle.MoveSpeed * Stride;
        return Team(battle).Any(spot => shown.Any(shape => shape.Covers(spot + stride, Room)));
    }

    /// <summary>From the team to where it goes next; zero when it stands and fights.</summary>
    private static Vector2 Way(Battle battle)
    {
        var enemy = Nearest(battle);
        if (
            battle.LevelType == LevelType.Rogue
            && NearestPickUp(battle) is { } pickUp
            && (enemy == Vector2.Zero || pickUp.Magnitude < enemy.Magnitude + Detour)
        )
            return pickUp;
        return enemy.Magnitude > CloseEnough ? enemy : Vector2.Zero;
    }

    private static Vector2? NearestPickUp(Battle battle) =>
        Scenes
            .FindAll<DropBase>()
            .Where(drop =>
                drop is { poolState: false, GameObject.ActiveInHierarchy: true }
                && drop.picktype != DropBase.PickType.Broken
                && drop.GetCollider2D() is { Enabled: true }
            )
            .Select(drop => (Vector2?)(drop.TF.Position2D - battle.CenterPosition))
            .Where(way => way!.Value.Magnitude < PickUpReach)
            .MinBy(way => way!.Value.Magnitude);

    /// <summary>From the team to the nearest enemy; zero when none stands.</summary>
    private static Vector2 Nearest(Battle battle) =>
        battle
            .Enemys.Where(enemy => enemy != null && !enemy.IsDead)
            .Select(enemy => enemy.LPosition - battle.CenterPosition)
            .DefaultIfEmpty(Vector2.Zero)
            .MinBy(way => way.Magnitude);
}
