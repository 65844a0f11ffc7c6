using System.Text;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>
/// The newcomer's taps, each of which must change something that it could have caused: the screens over the map, the
/// control tapped or what shows on its screen, where the camera looks, the team's place, the tutorial's step or the hand,
/// or a sound that starts. A clock that ticks or a count that goes up elsewhere meanwhile is no answer.
/// </summary>
public sealed class Taps(Driver game)
{
    // What moves by itself, such as words being typed, settles before the tap, or the tap goes ahead after this long.
    private const float SettleWithin = 2;
    private const int FramesToSettle = 6;

    // A tap's answer shows within this long.
    private const float AnswerWithin = 1.5f;

    public int Count { get; private set; }

    /// <summary>Taps the target once the screen has settled, if <paramref name="still"/> holds and it is free then.</summary>
    public bool Tap(string target, string what, Func<bool> still) =>
        Tap(
            () =>
                still()
                    ? Target.Parse(target).Matches().Select(Sight.FreeSpotOf).FirstOrDefault(spot => spot is not null)
                    : null,
            what
        );

    /// <summary>
    /// Taps where <paramref name="spot"/> says once the screen has settled; not at all if it then says nowhere. A tap
    /// meant for <paramref name="meant"/> fails where it falls on something else, as one on a hand whose control lies
    /// under another does.
    /// </summary>
    public bool Tap(Func<Vector2?> spot, string what, GameObject? meant = null)
    {
        Settled();
        if (spot() is not { } there)
            return false;
        if (meant is not null && !Sight.ReachesAt(meant, there, out var hit))
            throw new DriveException(
                $"The tap on {what} at {there.X:0},{there.Y:0} falls on {(hit is null ? "the map" : Sights.Describe(hit))}, which lies over it."
            );
        var control = ControlAt(there);
        var before = Answer.Of(control);
        game.Tap(there);
        Count++;
        var deadline = Time.UnscaledNow + AnswerWithin;
        while (Answer.Of(control) == before)
        {
            if (Time.UnscaledNow > deadline)
                throw new DriveException(
                    $"The tap on {what} at {there.X:0},{there.Y:0} changed nothing that the player sees or hears."
                );
            game.Step();
        }
        return true;
    }

    /// <summary>What takes a tap at the spot: the control whose handler answers it, or what lies there.</summary>
    public static GameObject? ControlAt(Vector2 spot)
    {
        var hit = EventSystem.Raycast(spot);
        return EventSystem.FindHandler<IPointerClickHandler>(hit)
            ?? EventSystem.FindHandler<IPointerDownHandler>(hit)
            ?? hit;
    }

    private void Settled()
    {
        var seen = ButtonWalk.Shown(field: false);
        var still = 0;
        var deadline = Time.UnscaledNow + SettleWithin;
        while (still < FramesToSettle && Time.UnscaledNow < deadline)
        {
            game.Step();
            var now = ButtonWalk.Shown(field: false);
            still = now == seen ? still + 1 : 0;
            seen = now;
        }
    }

    /// <summary>
    /// What a tap on <paramref name="Control"/> may change: the screens over the map, the control itself and what shows
    /// on its screen, where the camera looks, the team's place, the tutorial's step and the hand, and the sounds started.
    /// A text that changes elsewhere, as a clock ticks or a count goes up, is none of the tap's doing.
    /// </summary>
    public sealed record Answer(
        string Screens,
        string Control,
        string Opened,
        bool Looking,
        string Team,
        string Hand,
        string Sounds
    )
    {
        public static Answer Of(GameObject? control) =>
            new(
                string.Join(",", Sights.Screens().Where(screen => !Bot.PassingScreens.Contains(screen))),
                control is null ? "the map" : Picture(control),
                control?.GetComponentInParent<LogicUIBase>() is { } screen
                    ? string.Join("|", Sight.ShownFrom(screen.GameObject).Select(node => node.Name))
                    : "",
                Battle.Instance is { IsLookTaskPoint: true },
                Battle.Instance is { } battle
                    ? string.Concat(
                        battle
                            .HeroTeams.Where(hero => hero != null)
                            .Select(hero => $"|{hero.Transform.Position2D.X:F2},{hero.Transform.Position2D.Y:F2}")
                    )
                    : "",
                $"{Sights.Step()?.id} {Sights.Words()} {(Sights.Hand() is { } hand ? Sight.PathOf(hand.Target) : "")}",
                // A sound counts once more each time it starts, though the last started stay the same keys.
                ClientEntry.LogicSound
                    is { } sound
                    ? string.Concat(sound.LastStarted.Distinct().Select(key => $"|{key} {sound.Starts(key)}"))
                    : ""
            );

        // The control as it shows: each part's text, picture and state, or that it has gone.
        private static string Picture(GameObject control)
        {
            if (control.IsDestroyed || !control.ActiveInHierarchy)
                return "gone";
            var picture = new StringBuilder();
            foreach (var node in Sight.ShownFrom(control))
            {
                picture.Append(node.Name).Append(Sight.TextOf(node)).Append(node.GetComponent<Image>()?.Sprite?.Name);
                if (node.GetComponent<Selectable>() is { } part)
                    picture.Append(part.IsInteractable).Append(part is Toggle { IsOn: true });
                picture.Append('|');
            }
            return picture.ToString();
        }
    }
}
