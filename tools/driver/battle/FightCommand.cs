using Lanternmarch.Client;
using Lanternmarch.Engine;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>fight</c>: plays a level by the keys, going after the nearest enemy, until the fight is reported or the team has
/// fallen. In the long night it also walks over what the fiends leave, as a player does to grow the run (gems, the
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

    public string Name => "fight";

    public static void Fight(Driver driver, bool stopAtChoice = false, bool revive = false, string? until = null)
    {
        var deadline = Time.UnscaledNow + Patience;
        while (Battle.Instance is { Settlement: false } battle)
        {
            if (until is not null && driver.Sees(until))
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
            else if (Way(battle) is { Magnitude: > 0 } way)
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

    private static void Revive(Driver driver)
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
