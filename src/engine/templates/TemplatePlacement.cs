/*
 * Gathers where one node sits from each source that speaks of it, then writes the outcome to a
 * Transform. Merge runs for the used file first and its users after, keeping what a later one
 * leaves unsaid; Shift adds a repeated child's offset. Positions are solved only in ApplyTo, since
 * pivot, size and edges may come from different files. Two Axis objects hold the horizontal and
 * the vertical, so one can be replaced without the other.
 */
namespace Lanternmarch.Engine;

/// <summary>Where a template's object sits. A file that places an axis replaces what a used file said of it.</summary>
internal sealed class TemplatePlacement
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// Any of these makes the object a rectangle unless "rect" says otherwise. Must stay above
    /// Keys, whose initializer reads it.
    /// </summary>
    private static readonly string[] RectKeys =
    [
        "anchor",
        "anchors",
        "pivot",
        "size",
        "width",
        "height",
        "stretch",
        "left",
        "right",
        "top",
        "bottom",
    ];

    private readonly Axis[] _axes = [new(), new()];
    private Vector2 _pivot = Middle;
    private Vector3 _scale = Vector3.One;
    private float _angle;
    private float _z;

    /// <summary>
    /// What Merge reads here, and TemplateExpander therefore does not pass on as a component's
    /// setting.
    /// </summary>
    public static IReadOnlySet<string> Keys { get; } =
        new HashSet<string>([.. RectKeys, "at", "scale", "angle", "rect"]);

    /// <summary>Null leaves it to the parent: children of rectangles are rectangles.</summary>
    public bool? IsRect { get; private set; }

    public void Merge(Datum node)
    {
        IsRect = node["rect"]?.As<bool>() ?? (RectKeys.Any(key => node[key] != null) ? true : IsRect);
        _pivot = Point(node["pivot"]) ?? _pivot;
        _angle = node["angle"]?.As<float>() ?? _angle;
        if (node["scale"] is { } scale)
            _scale = scale.As<Vector3>() with { Z = 1f };

        // The third number of "at" is the depth; the first two go to the axes.
        var at = node["at"]?.As<Vector3>();
        var size = node["size"]?.As<Vector2>();
        var anchor = Point(node["anchor"]);
        var anchors = node["anchors"]?.As<float[]>();
        if (anchors is { Length: not 4 })
            throw node.Fault("anchors takes [minX, minY, maxX, maxY]");

        // The single keys outrank the group: "left" beats the left of "stretch", as "width" beats
        // "size".
        var stretch = node["stretch"] is { Text: "true" } ? new Insets() : node["stretch"]?.As<Insets>();
        float? Number(string key) => node[key]?.As<float>();
        _z = at?.Z ?? _z;
        _axes[0]
            .Merge(
                anchors is null ? (anchor?.X, anchor?.X) : (anchors[0], anchors[2]),
                at?.X,
                Number("width") ?? size?.X,
                (Number("left") ?? stretch?.Left, Number("right") ?? stretch?.Right)
            );
        // Upwards is positive, so the bottom is the start and the top is the end.
        _axes[1]
            .Merge(
                anchors is null ? (anchor?.Y, anchor?.Y) : (anchors[1], anchors[3]),
                at?.Y,
                Number("height") ?? size?.Y,
                (Number("bottom") ?? stretch?.Bottom, Number("top") ?? stretch?.Top)
            );
    }

    /// <summary>
    /// Kept apart from the position, so a "set" that later moves a repeated child does not lose its
    /// offset.
    /// </summary>
    public void Shift(Vector2 offset)
    {
        _axes[0].Shift += offset.X;
        _axes[1].Shift += offset.Y;
    }

    public void ApplyTo(Transform transform)
    {
        var x = _axes[0].Solve(_pivot.X);
        var y = _axes[1].Solve(_pivot.Y);
        transform.LocalScale = _scale;
        transform.LocalAngle = _angle;
        transform.LocalPosition = new Vector3(x.Position, y.Position, _z);
        if (transform is not RectTransform rect)
            return;

        rect.Pivot = _pivot;
        rect.AnchorMin = new Vector2(x.Min, y.Min);
        rect.AnchorMax = new Vector2(x.Max, y.Max);
        rect.SizeDelta = new Vector2(x.Size, y.Size);
        rect.AnchoredPosition = new Vector2(x.Position, y.Position);
    }

    /// <summary>
    /// Each word moves one axis away from the middle: "top-left" gives (0, 1) and "left" gives (0,
    /// 0.5). A value without text is read as two numbers, and a missing one gives null, which keeps
    /// the earlier pivot.
    /// </summary>
    private static Vector2? Point(Datum? value)
    {
        if (value?.Text is not { } name)
            return value?.As<Vector2>();

        var point = Middle;
        foreach (var word in name.Split('-'))
        {
            point = word switch
            {
                "left" => point with { X = 0f },
                "right" => point with { X = 1f },
                "bottom" => point with { Y = 0f },
                "top" => point with { Y = 1f },
                "center" or "centre" or "middle" => point,
                _ => throw value.Fault($"'{name}' is no side or corner"),
            };
        }
        return point;
    }

    private sealed class Axis
    {
        private (float? Min, float? Max) _anchors;
        private (float? Start, float? End) _edges;
        private float _at;
        private float _size = 100f;

        public float Shift { get; set; }

        public void Merge((float? Min, float? Max) anchors, float? at, float? size, (float? Start, float? End) edges)
        {
            // New edges or anchors replace the axis's whole former placing, but not its size.
            if (edges != default || anchors != default)
            {
                _anchors = anchors;
                _edges = edges;
                _at = 0f;
            }
            else if (at != null || (size != null && _edges is (not null, not null)))
                _edges = default;

            _at = at ?? _at;
            _size = size ?? _size;
        }

        public (float Min, float Max, float Position, float Size) Solve(float pivot)
        {
            var spans = _anchors.Min != _anchors.Max;
            if (spans || _edges is (not null, not null))
            {
                // The size is what the object has beyond its anchors: with edges 10 and 20 and a
                // pivot of 0.5, the size is -30 and the position 10 - 15 = -5.
                var start = _edges.Start ?? 0f;
                var size = -start - (_edges.End ?? 0f);
                return (
                    spans ? _anchors.Min!.Value : 0f,
                    spans ? _anchors.Max!.Value : 1f,
                    start + size * pivot + Shift,
                    size
                );
            }

            // One edge fixes the anchor to its side, whatever anchor was given. At size 100 and
            // pivot 0.5, a start of 10 gives position 60 from anchor 0, and an end of 10 gives -60
            // from anchor 1.
            var (anchor, position) = _edges switch
            {
                ({ } start, _) => (0f, start + _size * pivot),
                (_, { } end) => (1f, -end - _size * (1f - pivot)),
                _ => (_anchors.Min ?? 0.5f, _at),
            };
            return (anchor, anchor, position + Shift, _size);
        }
    }
}
