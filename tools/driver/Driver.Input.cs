using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

public sealed partial class Driver
{
    // A control that moves further than this in a frame, in canvas pixels, is still on its way; one that moves less is at
    // rest once nothing carries it into place (Sight.IsSettled), as a control that bobs for ever is.
    private const float RestingSpeed = 4;
    private const float SecondsPerNotch = 0.3f;

    /// <summary>
    /// Waits until the target is at rest and nothing covers it, turning the wheel if it is further down a list, and
    /// taps it. It fails naming whatever is in the way.
    /// </summary>
    /// <param name="covered">Taps its middle whatever lies over it, such as a mask that passes taps on.</param>
    public void Tap(string target, bool covered = false) => Tap(Reach(target, covered));

    public void Tap(Vector2 screenPosition) => Hold(screenPosition, 0);

    /// <summary>
    /// Taps at once, as a player in a hurry does, even where a button is still ignoring another click or a screen that
    /// has just come by itself is still taking no press.
    /// </summary>
    public void HastyTap(Vector2 screenPosition)
    {
        PressAtOnce(screenPosition);
        InputFeed.Release();
        Deliver();
    }

    public void Hold(string target, float seconds) => Hold(Reach(target), seconds);

    /// <summary>Presses, moves for some seconds, rests there and lets go. Without a rest it is a fling.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, float rest = 0.2f)
    {
        Press(from);
        var frames = Math.Max(1, Mathf.CeilToInt(seconds * Time.FramesPerSecond));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }
        Wait(rest);
        InputFeed.Release();
        Deliver();
    }

    /// <summary>Positive notches turn away from the player, which scrolls up.</summary>
    public void Wheel(string target, float notches)
    {
        InputFeed.MovePointer(Reach(target, covered: true));
        InputFeed.Scroll(notches);
        Deliver();
    }

    /// <summary>Presses the keys together, holds them and lets go.</summary>
    public void Keys(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, InputFeed.KeyDown);
        Deliver();
        Wait(seconds);
        Array.ForEach(keys, InputFeed.KeyUp);
        Deliver();
    }

    public void Back() => Keys(0, Key.Escape);

    public void Type(string text)
    {
        if (Input.TextEntryArea is null)
            throw new DriveException("No text field has the keyboard: tap one first.");
        InputFeed.Type(text);
        Deliver();
    }

    /// <summary>The screen position at which a finger gets to the target, once it can.</summary>
    public Vector2 Reach(string target, bool covered = false)
    {
        if (Target.TryParsePoint(target, out var point))
            return point;

        var wanted = Target.Parse(target);
        Vector2? before = null;
        var nextNotch = 0f;
        WaitOut(Obstacle, Patience);
        return point;

        string? Obstacle()
        {
            var matches = wanted.Matches().ToList();
            var last = before;
            var (reached, spotted) = matches
                .Select(match => (match, spot: covered ? Sight.AreaOf(match).Center : Sight.FreeSpotOf(match)))
                .FirstOrDefault(found => found.spot is not null);
            before = spotted;
            if (spotted is { } spot)
            {
                point = spot;
                if (PressGuard.LeftOver(EventSystem.Raycast(spot)) > 0)
                    return $"{target} has only just come by itself, and takes no press yet";
                return
                    last is { } earlier && Vector2.Distance(earlier, spot) <= RestingSpeed && Sight.IsSettled(reached)
                    ? null
                    : $"{target} keeps moving";
            }

            if (
                Time.UnscaledNow >= nextNotch
                && (matches.FirstOrDefault() ?? wanted.Matches(scrolledAway: true).FirstOrDefault()) is { } hidden
            )
            {
                TurnWheelTowards(hidden);
                nextNotch = Time.UnscaledNow + SecondsPerNotch;
            }
            return matches is [var first, ..] ? $"{target} {Sight.WhyUnreachable(first)}" : NotVisible(target);
        }
    }

    private static void TurnWheelTowards(GameObject target)
    {
        if (target.GetComponentInParent<ScrollRect>() is not { } list)
            return;
        var window = Canvas.ScreenRect(list.Viewport);
        var offset = Sight.AreaOf(target).Center - window.Center;
        var onTop = EventSystem.Raycast(window.Center)?.Transform.IsChildOf(list.Transform) == true;
        if (!onTop || window.Contains(window.Center + offset))
            return;
        InputFeed.MovePointer(window.Center);
        InputFeed.Scroll(MathF.Sign(list.Vertical ? offset.Y : -offset.X));
    }

    /// <summary>
    /// Presses and lets go. A button that has just been clicked ignores another click for a moment, as a player's
    /// double tap is one: the finger waits that moment out, so that a second tap is never silently lost.
    /// </summary>
    public void Hold(Vector2 screenPosition, float seconds)
    {
        if (EventSystem.Raycast(screenPosition)?.GetComponentInParent<Client.UILogicButton>() is { } button)
            while (button.GuardLeft > 0)
                Step();
        Press(screenPosition);
        Wait(seconds);
        InputFeed.Release();
        Deliver();
    }

    /// <summary>
    /// Presses once what lies there takes presses: a screen that has just come by itself takes none for a moment, and
    /// a player who meant to tap it waits for it.
    /// </summary>
    private void Press(Vector2 screenPosition)
    {
        while (PressGuard.LeftOver(EventSystem.Raycast(screenPosition)) > 0)
            Step();
        PressAtOnce(screenPosition);
    }

    private void PressAtOnce(Vector2 screenPosition)
    {
        InputFeed.MovePointer(screenPosition);
        InputFeed.Press();
        Deliver();
    }

    /// <summary>Runs frames until the game has seen all input, and one more for it to answer in.</summary>
    private void Deliver()
    {
        while (!InputFeed.IsDrained)
            Step();
        Step();
    }
}
