using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>Finds the renderers that a camera sees and puts them in order, back to front.</summary>
internal sealed class RenderQueue
{
    private const int DigitBits = 8;
    private const int KeyBits = 56;

    // How many renderers ahead the loops ask for the memory that they will read.
    private const int LookAhead = 6;

    private Entry[] _entries = new Entry[256];
    private Entry[] _spare = new Entry[256];

    // Wrapped, since storing into an array of a class that others derive from checks each element's type.
    private Seen[] _seen = new Seen[256];
    private Tie[] _ties = new Tie[256];
    private readonly List<Renderer> _near = [];
    private static int _gathering;

    public void Draw(Camera camera, DrawList list)
    {
        list.SetView(camera.Center, camera.PixelsPerUnit, camera.PixelSize / 2);
        var count = Gather(camera.CullingMask, list);
        SortByKey(count);
        BreakTies(count);
        var entries = _entries.AsSpan(0, count);
        for (var i = 0; i < entries.Length; i++)
        {
            if (i + LookAhead < entries.Length)
                Prefetch.Object(_seen[entries[i + LookAhead].Index].Renderer);
            try
            {
                _seen[entries[i].Index].Renderer.Draw(list);
            }
            catch (Exception error)
            {
                list.PopAllClips();
                Log.Exception(error);
            }
        }
        Array.Clear(_seen, 0, count);
    }

    private int Gather(int cullingMask, DrawList list)
    {
        _near.Clear();
        StillRenderers.CollectNear(list, _near, ++_gathering);
        var visits = Renderer.Visits;
        var most = visits.Length + _near.Count;
        if (_entries.Length < most)
        {
            _entries = new Entry[most * 2];
            _spare = new Entry[most * 2];
            _seen = new Seen[most * 2];
            _ties = new Tie[most * 2];
        }

        // The order does not depend on the order of gathering: ties are broken by serials, which differ.
        var count = 0;
        var groupsVersion = SortingGroup.Version;
        for (var i = 0; i < visits.Length; i++)
        {
            // A moving renderer's transform is worked out here from its parent's, which is asked for once the
            // transform's own memory, asked for earlier, has come.
            if (i + 2 * LookAhead < visits.Length)
                Prefetch.Object(visits[i + 2 * LookAhead].Transform);
            if (i + LookAhead < visits.Length)
            {
                ref var next = ref visits[i + LookAhead];
                Prefetch.Object(next.Transform.Parent);
                if ((next.Flags & Renderer.VisitFlags.BoundsKept) == 0)
                    Prefetch.Object(next.Renderer);
            }
            ref var visit = ref visits[i];
            if ((visit.Flags & Renderer.VisitFlags.InCanvas) != 0 || (cullingMask & visit.LayerBit) == 0)
                continue;
            var placement = visit.Transform.LocalToWorld;
            var kept = (visit.Flags & Renderer.VisitFlags.BoundsKept) != 0;
            var bounds = kept
                ? (visit.Flags & Renderer.VisitFlags.HasBounds) != 0
                    ? visit.Bounds
                    : null
                : visit.Renderer.LocalBounds;
            if (
                bounds is { } area
                && !list.IsVisible(
                    area,
                    (visit.Flags & Renderer.VisitFlags.BoundsInWorld) != 0 ? Matrix3x2.Identity : placement
                )
            )
                continue;
            if (visit.GroupVersion != groupsVersion)
                (visit.Group, visit.GroupVersion) = (visit.Renderer.Group, groupsVersion);
            _seen[count].Renderer = visit.Renderer;
            _entries[count] = new Entry(
                visit.Group?.SortKey ?? SortedBehaviour.SortKeyOf(visit.Rank, placement.M32 + visit.SortingOffset),
                count
            );
            count++;
        }
        foreach (var renderer in CollectionsMarshal.AsSpan(_near))
            Consider(renderer, cullingMask, list, ref count);
        _near.Clear();
        return count;
    }

    /// <summary>A still renderer, filed by place: it is read from its own object, as few are near the view.</summary>
    private void Consider(Renderer renderer, int cullingMask, DrawList list, ref int count)
    {
        if (renderer.IsInCanvas || (cullingMask & renderer.LayerBit) == 0)
            return;
        var placement = renderer.Transform.LocalToWorld;
        if (renderer.LocalBounds is { } bounds && !list.IsVisible(bounds, placement))
            return;
        _seen[count].Renderer = renderer;
        _entries[count] = new Entry(renderer.Group?.SortKey ?? renderer.SortKeyAt(placement.M32), count);
        count++;
    }

    // A radix sort: a crowd's order changes every frame, and comparing would cost more than drawing.
    private void SortByKey(int count)
    {
        Span<int> starts = stackalloc int[1 << DigitBits];
        for (var shift = 0; shift < KeyBits && count > 1; shift += DigitBits)
        {
            var entries = _entries.AsSpan(0, count);
            starts.Clear();
            foreach (var entry in entries)
                starts[(byte)(entry.Key >> shift)]++;
            if (starts[(byte)(entries[0].Key >> shift)] == count)
                continue;

            var total = 0;
            foreach (ref var start in starts)
                (start, total) = (total, total + start);
            foreach (var entry in entries)
                _spare[starts[(byte)(entry.Key >> shift)]++] = entry;
            (_entries, _spare) = (_spare, _entries);
        }
    }

    private void BreakTies(int count)
    {
        for (int first = 0, end; first < count; first = end)
        {
            end = first + 1;
            while (end < count && _entries[end].Key == _entries[first].Key)
                end++;
            if (end - first == 1)
                continue;

            for (var i = first; i < end; i++)
            {
                var renderer = _seen[_entries[i].Index].Renderer;
                _ties[i] = new Tie(renderer.Group?.Serial ?? 0, renderer.Rank, renderer.Serial);
            }
            _ties.AsSpan(first..end).Sort(_entries.AsSpan(first..end));
        }
    }

    private readonly record struct Entry(ulong Key, int Index);

    private struct Seen
    {
        public Renderer Renderer;
    }

    private readonly record struct Tie(int Group, uint Rank, int Serial) : IComparable<Tie>
    {
        public int CompareTo(Tie other) => (Group, Rank, Serial).CompareTo((other.Group, other.Rank, other.Serial));
    }
}
