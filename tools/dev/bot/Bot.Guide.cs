using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

// The tutorial: a shown step's hand or words, followed as a player would.
public sealed partial class Bot
{
    // Seconds into a step at which words still being typed are tapped whole.
    private const float WholeWordsTap = 0.4f;

    /// <summary>
    /// Does what a shown tutorial step asks: taps where its hand points, or else goes on from its words. False when no
    /// step shows.
    /// </summary>
    public static bool FollowGuide(Driver game, TextWriter? log = null)
    {
        if (GuideStep() is not { } step)
            return false;
        // The hole slides into place, and the words are typed, before a tap does anything. Words that are typed for
        // longer show whole at a first tap, early enough that the tap that goes on still comes a second in.
        var readAt = Time.Now + 1;
        game.Wait(WholeWordsTap);
        if (step.Typing && game.Sees("UIGuide/Talk/Next"))
            game.Tap("UIGuide/Talk/Next", covered: true);
        game.Wait(Math.Max(0, readAt - Time.Now));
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
    internal static Vector2? BoxIn(GameObject list) =>
        list.GetComponentInParent<ScrollRect>() is null
            ? null
            : list.GetComponentsInChildren<OSABaseItem>()
                .Select(cell => cell.GameObject)
                .Where(cell =>
                    Sight.IsInView(cell)
                    && cell.GetComponentsInChildren<ItemCommonPrefab>() is [{ } icon, ..]
                    && Utils.Table.Load<DRItem>(icon.ModuleId, errorLog: false) is { Type: 1 or 2 }
                )
                .Select(cell => (Vector2?)Sight.AreaOf(cell).Center)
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
}
