namespace Lanternmarch.Engine.UI;

public partial class Text
{
    private const float ItalicSlant = 0.2f;

    // A line's box is taller than its ink, so this much of the font size may overhang unseen.
    private const float LineOverhang = 0.2f;

    private static readonly TextLayout Ruler = new();

    private TextLayout? _layout;
    private Rect? _laidOutIn;
    private float? _preferredWidth;
    private QuadMesh? _underlay;

    // What the last mesh and its underlay cover, worked out once for each time they are made.
    private Rect? _ink;

    /// <summary>The lines and characters as they stand in the rectangle.</summary>
    public TextLayout TextLayout
    {
        get
        {
            _layout ??= new TextLayout();
            if (_laidOutIn != RectTransform.Rect)
                LayOut(_layout, RectTransform.Rect);
            return _layout;
        }
    }

    /// <summary>The width without wrapping or shrinking.</summary>
    public virtual float PreferredWidth => _preferredWidth ??= MathF.Ceiling(MeasureWithin(float.PositiveInfinity).X);

    /// <summary>The height at the present width, without shrinking.</summary>
    public virtual float PreferredHeight => MathF.Ceiling(MeasureWithin(WrapWidth).Y);

    /// <summary>Whether the text runs out of its rectangle, even after shrinking.</summary>
    public bool IsClipped => Shown != "" && !Fits(TextLayout);

    private float WrapWidth => Wrap ? RectTransform.Rect.Width : float.PositiveInfinity;

    public void SetLayoutDirty()
    {
        _laidOutIn = null;
        _preferredWidth = null;
        SetVerticesDirty();
        Layout.MarkDirty(this);
    }

    /// <summary>Moves the quads of each line apart, away from the side that the text is aligned to.</summary>
    public void SpreadLetters(QuadMesh mesh, float spacing)
    {
        foreach (var line in TextLayout.Lines)
        {
            var count = TextLayout.LetterCount(line);
            for (var i = 0; i < count; i++)
                mesh.Move(line.Start + i, Vector2.Right * spacing * (i - Alignment.Factors().X * (count - 1)));
        }
    }

    LayoutSize ILayoutElement.Measure(int axis) => new(0f, axis == 0 ? PreferredWidth : PreferredHeight, 0f);

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => Layout.MarkDirty(this);

    protected override void OnRectChanged()
    {
        base.OnRectChanged();
        Layout.MarkDirty(this);
    }

    protected override void Populate(QuadMesh mesh)
    {
        var layout = TextLayout;
        mesh.Reserve(layout.Characters.Length);
        foreach (ref var character in layout.Characters)
        {
            var color = character.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color;
            var glyph =
                character.CodePoint == '\n'
                    ? null
                    : layout.FontOf(character).GetGlyph(character.CodePoint, character.Size);
            if (glyph is null or { IsBlank: true })
            {
                mesh.Add(null, new Rect(character.Pen, new Vector2(character.Advance, 0f)), color);
                continue;
            }

            mesh.Add(glyph, new Rect(character.Pen + glyph.Bounds.Min, glyph.Bounds.Size), color);
            if (!character.Italic)
                continue;

            foreach (ref var corner in mesh.Quad(mesh.QuadCount - 1))
                corner.Position.X += (corner.Position.Y - character.Pen.Y) * ItalicSlant;
        }
    }

    /// <summary>Shadow and outline follow the finished quads, so they go wherever an effect has moved a character.</summary>
    protected override void OnMeshBuilt(QuadMesh mesh)
    {
        _underlay?.Clear();
        if (ShadowOffset != Vector2.Zero)
            AddUnderlay(mesh, ShadowOffset, ShadowColor);
        if (OutlineWidth > 0f)
            AddUnderlay(mesh, Vector2.Zero, OutlineColor);
        _ink = InkBounds(mesh);
    }

    protected override void Draw(DrawList list, Color tint)
    {
        var mesh = RefreshMesh();
        var placement = Transform.LocalToWorld;

        // Labels that stand in the world, such as a fight's numbers, are mostly out of view: their glyphs are not walked.
        if (_ink is not { } ink || !list.IsVisible(ink, placement))
            return;
        _underlay?.Draw(list, placement, tint, Material);
        mesh.Draw(list, placement, tint, Material);
    }

    internal override Rect? DrawnArea
    {
        get
        {
            RefreshMesh();
            return _ink;
        }
    }

    /// <summary>The faces and the outline or shadow under them.</summary>
    private Rect? InkBounds(QuadMesh faces) =>
        (faces.Bounds, _underlay?.Bounds) switch
        {
            ({ } face, { } under) => face.Union(under),
            (var face, var under) => face ?? under,
        };

    private void AddUnderlay(QuadMesh faces, Vector2 offset, Color color)
    {
        _underlay ??= new QuadMesh();
        _underlay.Reserve(_underlay.QuadCount + faces.QuadCount);
        var layout = TextLayout;
        for (var i = 0; i < Math.Min(faces.QuadCount, layout.Characters.Length); i++)
        {
            if (faces.Textures[i] is not Glyph)
                continue;

            ref var character = ref layout.Characters[i];
            _underlay.Add(
                layout.FontOf(character).GetGlyph(character.CodePoint, character.Size, OutlineWidth),
                faces.Quad(i)
            );
            foreach (ref var corner in _underlay.Quad(_underlay.QuadCount - 1))
            {
                corner.Position += offset + (corner.Uv * 2f - Vector2.One) * OutlineWidth;
                corner.Color = color.WithAlpha(color.A * corner.Color.A);
            }
        }
    }

    private Vector2 MeasureWithin(float width)
    {
        Ruler.Read(Shown, RichText, Font, LineSpacing);
        Ruler.Break(width, FontSize);
        return Ruler.Size;
    }

    private void LayOut(TextLayout layout, Rect rect)
    {
        _laidOutIn = rect;
        layout.Read(Shown, RichText, Font, LineSpacing);
        layout.Break(WrapWidth, FontSize);
        for (
            var size = FontSize - 1;
            ShrinkToFit && size >= MinFontSize && (layout.SplitsWord || !Fits(layout));
            size--
        )
            layout.Break(WrapWidth, size, (float)size / FontSize);
        if (Ellipsis && !Fits(layout))
            layout.Truncate(rect.Size);
        layout.Place(rect, Alignment.Factors());
    }

    private bool Fits(TextLayout layout) =>
        layout.Size.X <= RectTransform.Rect.Width + 1f
        && layout.Size.Y <= RectTransform.Rect.Height + layout.Lines[0].Size * LineOverhang;
}
