namespace Lanternmarch.Client;

/// <summary>
/// What the fight's screen covers of the view in a supply run or a hero's trial, measured on its layout and on the
/// stick's, so that the part of the view that the camera keeps clear follows the header, its hint line and its clock
/// wherever they are moved. The fight's screen has no columns down its sides and nothing along its bottom, unlike the
/// main screen, whose cover (<see cref="ViewFraming.Map"/>) would leave those out of the clear for nothing.
/// </summary>
public static class FightScreenLayout
{
    // The templates, by their address before the client's folders are mounted, as in a check of the content.
    private static readonly string FightScreen = Const.Path.PrefabUI.UIBattle[Const.Path.Root.Length..];
    private const string StickLayer = "Battle/Joystick";

    /// <summary>
    /// The parts of the fight's screen that show in these fights: the pause and speed buttons in the top corners, with
    /// the speed's tag under it, and the panel of the run with its title, clock, count of drops and, once the waves'
    /// time is spent, its line of the last foes to seek out, which has its place in the cover before it shows.
    /// The other modes' panels, the pages that stop the fight and the developer's button stay out.
    /// </summary>
    private static readonly string[] Parts = ["PauseButton", "Speed", "Resources"];

    /// <summary>What the fight's screen covers.</summary>
    public static ViewCover Cover => _cover ??= Measure();

    private static ViewCover? _cover;

    private static ViewCover Measure()
    {
        TemplateTypes.Register(typeof(FightScreenLayout).Assembly);
        var screen = Template(FightScreen);
        var edges = ((RectTransform)screen.Transform).WorldRect;
        // A part hung from the top makes the header, one that stands on the bottom the bars, and one that runs down a
        // side between them a column. The template is not laid out on a screen, so each part is measured from the edge
        // that it is anchored to.
        var (top, bottom, sides) = (0f, 0f, 0f);
        foreach (var name in Parts)
        {
            var part =
                screen.Transform.Find(name) as RectTransform
                ?? throw new InvalidOperationException($"The fight's screen has no {name}.");
            foreach (var box in Drawn(part))
            {
                if (part.AnchorMin.Y >= 0.5f)
                    top = Math.Max(top, edges.YMax - box.YMin);
                else if (part.AnchorMax.Y <= 0.5f)
                    bottom = Math.Max(bottom, box.YMax - edges.YMin);
                else
                    sides = Math.Max(sides, part.AnchorMax.X <= 0.5f ? box.XMax - edges.XMin : edges.XMax - box.XMin);
            }
        }

        var layer = Template(StickLayer);
        var ground = ((RectTransform)layer.Transform).WorldRect;
        var ring =
            layer.Transform.Find("Background") as RectTransform
            ?? throw new InvalidOperationException($"The stick's layer {StickLayer} has no ring.");
        var stick = ring.WorldRect;
        var rest = new Vector2(stick.Center.X - ground.Center.X, stick.Center.Y - ground.YMin);
        return new ViewCover(sides, top, bottom, rest, stick.Width);
    }

    private static GameObject Template(string address) =>
        Resources.Load<GameObject>(address)
        ?? throw new InvalidOperationException($"The template {address} cannot be loaded.");

    // Every picture and line of a part, shown or still to show.
    private static IEnumerable<Rect> Drawn(RectTransform part) =>
        part
            .GameObject.GetComponentsInChildren<Graphic>(includeInactive: true)
            .Select(graphic => graphic.RectTransform.WorldRect);
}
