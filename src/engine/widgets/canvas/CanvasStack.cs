/*
 * Tracks enabled canvases in the order they were enabled and draws them as a single overlay, which
 * is on the stage only while the list has a canvas.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>The screen's canvases in one order, so that what is drawn in front is also hit first.</summary>
internal sealed class CanvasStack : IOverlay
{
    private static readonly CanvasStack Overlay = new();
    private static readonly List<Canvas> Enabled = [];
    private static readonly List<Canvas> Sorted = [];

    public int SortingOrder => 0;

    public static void Add(Canvas canvas)
    {
        Enabled.Add(canvas);
        if (Enabled.Count == 1)
            Stage.AddOverlay(Overlay);
    }

    public static void Remove(Canvas canvas)
    {
        // Removing a canvas that is not listed changes nothing.
        if (Enabled.Remove(canvas) && Enabled.Count == 0)
            Stage.RemoveOverlay(Overlay);
    }

    /// <summary>Valid until the next call.</summary>
    public static List<Canvas> BackToFront()
    {
        Sorted.Clear();
        foreach (var canvas in Enabled)
        {
            if (!canvas.SortsItself)
                continue;

            // Walks back past strictly higher orders only, so equals keep their enabling order: 0,
            // 5 and then another 0 puts the newcomer between them.
            var place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].SortingOrder > canvas.SortingOrder)
                place--;
            Sorted.Insert(place, canvas);
        }
        return Sorted;
    }

    public void Draw(DrawList list)
    {
        // Layout comes first so that the trees are drawn with rebuilt sizes.
        Layout.RebuildDirty();
        foreach (var canvas in BackToFront())
            WidgetTree.Draw(canvas.Transform, list);
    }
}
