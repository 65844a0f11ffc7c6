namespace Lanternmarch.Client;

/// <summary>
/// What the main screen's buttons cover of the map's view, measured on its layout, so that the part of the view that the
/// camera keeps clear (<see cref="ViewFraming"/>) is not written down a second time and left behind when they move.
/// </summary>
public static class MainScreenLayout
{
    // The main screen's template, by its address before the client's folders are mounted, as in a check of the content.
    private static readonly string MainScreen = Const.Path.PrefabUI.UIWorldMain[Const.Path.Root.Length..];

    /// <summary>The columns of buttons down the screen's sides, each with the side that it stands on.</summary>
    private static readonly (string Name, bool Left)[] Columns = [("Offers", true), ("Events", false)];

    /// <summary>
    /// How far the wider of the two columns reaches in from its edge of the screen, with the names under its buttons,
    /// which stand wider than the buttons.
    /// </summary>
    public static float ColumnsReach()
    {
        TemplateTypes.Register(typeof(MainScreenLayout).Assembly);
        var screen =
            Resources.Load<GameObject>(MainScreen)
            ?? throw new InvalidOperationException($"The main screen {MainScreen} cannot be loaded.");
        var edges = ((RectTransform)screen.Transform).WorldRect;
        return Columns.Max(column =>
        {
            var buttons =
                screen.Transform.Find(column.Name) as RectTransform
                ?? throw new InvalidOperationException($"The main screen has no column {column.Name}.");
            var drawn = buttons
                .GameObject.GetComponentsInChildren<Text>(includeInactive: true)
                .Select(label => label.RectTransform.WorldRect)
                .Aggregate(buttons.WorldRect, (all, one) => all.Union(one));
            return column.Left ? drawn.XMax - edges.XMin : edges.XMax - drawn.XMin;
        });
    }
}
