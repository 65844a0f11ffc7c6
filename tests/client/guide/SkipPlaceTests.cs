using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>Where the tutorial's "Skip tutorial" stands over the screens that its pointing steps show it on.</summary>
public sealed class SkipPlaceTests
{
    private static string Tutorial => Path.Combine(Content.Root, "..", "tests", "journeys", "steps", "tutorial.drive");

    // How many frames the step's target stands still before the skip is judged: its page has slid in, its words risen.
    private const int Settled = 20;

    /// <summary>
    /// The tutorial up to the trials, played as its journey plays it: at every step that points, once its target stands still,
    /// the skip covers nothing that the screen under it shows, a text, a control, an icon, a
    /// skill or a face, nor the hole, the hand or the words. On the hero's page it stood over a skill's medallion, and on
    /// the team's page over the list that picks the team's use.
    /// </summary>
    [Theory]
    [InlineData("en", 540, 960)]
    [InlineData("en", 720, 1280)]
    [InlineData("zh", 540, 960)]
    [InlineData("zh", 720, 1280)]
    public void The_skip_covers_nothing_that_the_screen_under_a_step_shows(string language, int width, int height)
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.New,
                Tutorial = true,
                Language = language,
                Window = new(width, height),
            }
        );
        List<string> faults = [];
        HashSet<string> judged = [];
        var (still, last) = (0, default(Rect));
        game.Stepped += () =>
        {
            if (
                Utils.UI.FindUI(PrefabUI.UIGuide)?.GetComponentInChildren<GuidePrefab>()
                is not { talkPanel: not null, target: { } target, SkipAllBtn.ActiveInHierarchy: true } view
            )
            {
                still = 0;
                return;
            }
            var box = Canvas.ScreenRect(target);
            (still, last) = (box == last ? still + 1 : 0, box);
            if (still != Settled)
                return;
            var step = view.table?.TextDes ?? $"{view.id}";
            judged.Add(step);
            var skip = Canvas.ScreenRect(view.SkipAllBtn!.RectTransform);
            foreach (var (what, shown) in Shown(view, target))
                if (skip.Overlaps(shown))
                    faults.Add($"At {step} the skip at {skip} covers {what} at {shown}");
        };

        // Up to the trials, whose level and camps the chance of each language plays out otherwise.
        var lines = File.ReadAllLines(Tutorial);
        new Script(Tutorial, lines[..Array.IndexOf(lines, "run tutorial-trials.drive")]).Run(game, TextWriter.Null);

        Assert.True(judged.Count >= 20, $"only {judged.Count} steps were judged: {string.Join(", ", judged)}");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(10)));
    }

    // What the player sees of the step and of the screen under it: its hole, its hand and its words; and of the
    // screen and the bar of purses over it, every text, control (but a backdrop that a tap anywhere goes to) and icon,
    // every skill and every face.
    private static IEnumerable<(string, Rect)> Shown(GuidePrefab view, RectTransform target)
    {
        yield return ("the hole", view.HoleOf(target));
        if (view.finger?.GetComponentInChildren<Image>() is { GameObject.ActiveInHierarchy: true } hand)
            yield return ("the hand", Canvas.ScreenRect(hand.RectTransform));
        yield return ("the words", Canvas.ScreenRect(view.descLabel!.RectTransform));
        var screens = new[] { target.GetComponentInParent<LogicUIBase>(), Utils.UI.FindUI(PrefabUI.UIMainTop) };
        foreach (var screen in screens.OfType<LogicUIBase>().Where(screen => screen.GameObject.ActiveInHierarchy))
        {
            foreach (var text in screen.GetComponentsInChildren<Text>())
                if (
                    text is { Value: not "", GameObject.ActiveInHierarchy: true }
                    && GuideSight.Lines(text) is { } lines
                )
                    yield return ($"\"{text.Value}\"", lines);
            foreach (var control in screen.GetComponentsInChildren<Selectable>())
                if (control is { Enabled: true, GameObject.ActiveInHierarchy: true } && Visible(control.RectTransform))
                    if (Canvas.ScreenRect(control.RectTransform) is var box && box.Width * box.Height < 720 * 640)
                        yield return (control.GameObject.Name, box);
            foreach (var icon in screen.GetComponentsInChildren<Image>())
                if (
                    icon is { Enabled: true, GameObject.ActiveInHierarchy: true }
                    && Canvas.ScreenRect(icon.RectTransform) is var drawn
                )
                    if (drawn.Width <= 100 && drawn.Height <= 100 && Visible(icon.RectTransform))
                        yield return ($"the icon {icon.GameObject.Name}", drawn);
            foreach (var skill in screen.GetComponentsInChildren<HeroSkillItemPrefab>())
                if (skill.GameObject.ActiveInHierarchy)
                    yield return ("a skill", Canvas.ScreenRect(skill.RectTransform));
            foreach (var figure in screen.GetComponentsInChildren<RigPlayer>())
                if (figure is { GameObject.ActiveInHierarchy: true } && figure.BonePosition("head") is { } neck)
                {
                    var head = Canvas.WorldToScreen(figure.Transform, neck);
                    yield return (
                        $"{figure.GameObject.Name}'s face",
                        new Rect(head - new Vector2(30, 10), new(60, 70))
                    );
                }
        }
    }

    // Shown, and not cut off by the window of a list that it has scrolled out of.
    private static bool Visible(RectTransform piece)
    {
        if (CanvasGroup.AlphaOf(piece) <= 0.05f)
            return false;
        for (var node = piece.Parent; node != null; node = node.Parent)
            if (node is RectTransform window && node.GetComponent<RectMask>() is { Enabled: true })
                if (!Canvas.ScreenRect(window).Overlaps(Canvas.ScreenRect(piece)))
                    return false;
        return true;
    }
}
