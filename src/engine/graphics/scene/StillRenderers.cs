using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>
/// The enabled renderers that keep their bounds and their place under their parent, filed by place in the parent's
/// units, so that a camera visits only those near its view, wherever the parent has since moved.
/// </summary>
internal static class StillRenderers
{
    private const float CellSize = 2f;

    /// <summary>A renderer over more cells than this is visited whatever the view.</summary>
    private const int MostCells = 64;

    private static readonly Dictionary<Transform, Filing> ByParent = [];
    private static readonly Filing AtRoot = new(null);

    public static void Add(Renderer renderer, Rect localBounds)
    {
        var parent = renderer.Transform.Parent;
        var filing =
            parent is null ? AtRoot
            : ByParent.TryGetValue(parent, out var found) ? found
            : ByParent[parent] = new(parent);
        var placement = renderer.Transform.LocalToWorld;
        if (parent is not null && Matrix3x2.Invert(parent.LocalToWorld, out var worldToParent))
            placement *= worldToParent;
        renderer.StillFiling = filing;
        renderer.StillCells = CellRange.Around(localBounds.Around(placement));
        filing.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        if (renderer.StillFiling is not { } filing)
            return;
        filing.Remove(renderer);
        renderer.StillFiling = null;
        if (filing.IsEmpty && filing.Parent is { } parent)
            ByParent.Remove(parent);
    }

    /// <summary>Appends, once each, the renderers near the list's view: all that may show in it, and few others.</summary>
    public static void CollectNear(DrawList list, List<Renderer> near, int gathering)
    {
        AtRoot.CollectNear(list, near, gathering);
        foreach (var filing in ByParent.Values)
            filing.CollectNear(list, near, gathering);
    }

    internal readonly record struct CellRange(int Left, int Bottom, int Right, int Top)
    {
        public long Cells => (Right - Left + 1L) * (Top - Bottom + 1L);

        public static CellRange Around(Rect area) =>
            new(CellOf(area.XMin), CellOf(area.YMin), CellOf(area.XMax), CellOf(area.YMax));

        private static int CellOf(float position) => (int)MathF.Floor(Math.Clamp(position, -1e6f, 1e6f) / CellSize);
    }

    internal sealed class Filing(Transform? parent)
    {
        // Lists are kept when they empty, as scenery tends to come back to the same places.
        private readonly Dictionary<(int X, int Y), List<Renderer>> _cells = [];
        private readonly List<Renderer> _large = [];
        private int _count;

        public Transform? Parent => parent;
        public bool IsEmpty => _count == 0;

        public void Add(Renderer renderer)
        {
            _count++;
            var range = renderer.StillCells;
            if (range.Cells > MostCells)
            {
                _large.Add(renderer);
                return;
            }
            for (var y = range.Bottom; y <= range.Top; y++)
            for (var x = range.Left; x <= range.Right; x++)
            {
                if (!_cells.TryGetValue((x, y), out var cell))
                    _cells[(x, y)] = cell = [];
                cell.Add(renderer);
            }
        }

        public void Remove(Renderer renderer)
        {
            _count--;
            var range = renderer.StillCells;
            if (range.Cells > MostCells)
            {
                _large.Remove(renderer);
                return;
            }
            for (var y = range.Bottom; y <= range.Top; y++)
            for (var x = range.Left; x <= range.Right; x++)
                _cells[(x, y)].Remove(renderer);
        }

        public void CollectNear(DrawList list, List<Renderer> near, int gathering)
        {
            if (_count == 0)
                return;
            Collect(_large, near, gathering);

            // A view turned against the parent is not looked up by cell: its upright bounds might miss what it shows.
            var view = list.UprightAreaInView(parent?.LocalToWorld ?? Matrix3x2.Identity);
            var range = CellRange.Around(view.GetValueOrDefault().Grown(CellSize / 4));
            if (view is null || range.Cells > _cells.Count)
            {
                foreach (var cell in _cells.Values)
                    Collect(cell, near, gathering);
                return;
            }
            for (var y = range.Bottom; y <= range.Top; y++)
            for (var x = range.Left; x <= range.Right; x++)
            {
                if (_cells.TryGetValue((x, y), out var cell))
                    Collect(cell, near, gathering);
            }
        }

        private static void Collect(List<Renderer> renderers, List<Renderer> near, int gathering)
        {
            foreach (var renderer in renderers)
            {
                if (renderer.LastGathering == gathering)
                    continue;
                renderer.LastGathering = gathering;
                near.Add(renderer);
            }
        }
    }
}
