namespace Lanternmarch.Engine.UI;

public abstract partial class RecyclingView<THolder>
{
    private const float SnapBelowSpeed = 120f;
    private const float SnapEasing = 0.2f;

    private Glide? _glide;

    /// <summary>1 at the first item and 0 at the last, whichever way the view scrolls.</summary>
    public float ScrollPosition
    {
        get => MaxOffset > 0f ? 1f - Offset / MaxOffset : 1f;
        set => JumpTo(() => (1f - Mathf.Clamp01(value)) * MaxOffset);
    }

    /// <param name="viewportOffset">Where in the view the item comes to stand: 0 at its start, 1 at its end.</param>
    /// <param name="itemPivot">Which point of the item stands there, likewise.</param>
    public void ScrollTo(int index, float viewportOffset = 0f, float itemPivot = 0f) =>
        JumpTo(() => OffsetOf(index, viewportOffset, itemPivot));

    /// <summary>Like <see cref="ScrollTo"/>, over unscaled seconds. The player's touch ends it.</summary>
    public void SmoothScrollTo(int index, float seconds, float viewportOffset = 0f, float itemPivot = 0f)
    {
        StopMovement();
        if (seconds <= 0f)
            ScrollTo(index, viewportOffset, itemPivot);
        else
            _glide = new Glide(Offset, Time.UnscaledNow, seconds, () => OffsetOf(index, viewportOffset, itemPivot));
    }

    public override void StopMovement()
    {
        base.StopMovement();
        _glide = null;
    }

    private float OffsetOf(int index, float viewportOffset, float itemPivot)
    {
        if (ItemCount == 0)
            return 0f;

        var slot = Math.Clamp(index, 0, ItemCount - 1) + (Loop ? ItemCount * (LoopCopies / 2) : 0);
        var line = slot / _cellsPerLine;
        var margin = Padding.Before(Axis) * (1f - 2f * viewportOffset);
        var offset = _lineStarts[line] + _lineSizes[line] * itemPivot - Viewport.Size[Axis] * viewportOffset - margin;
        return Mathf.Clamp(offset, 0f, MaxOffset);
    }

    private void JumpTo(Func<float> offset)
    {
        StopMovement();

        // Twice, because the cells that come into sight may take sizes of their own.
        for (var pass = 0; pass < 2; pass++)
        {
            Offset = offset();
            RefreshCells();
        }
    }

    private void AdvanceGlide()
    {
        if (_glide is not { } glide)
            return;

        var remaining = 1f - Mathf.Clamp01((Time.UnscaledNow - glide.Start) / glide.Seconds);
        Offset = Mathf.Lerp(glide.Target(), glide.From, remaining * remaining);
        if (remaining <= 0f)
            _glide = null;
    }

    private void KeepLooping()
    {
        if (!Loop || ItemCount == 0 || _glide is not null)
            return;

        var period = (_lineStarts[^1] + _lineSizes[^1] + Spacing[Axis] - _lineStarts[0]) / LoopCopies;
        var copiesAway = (int)((Offset - MaxOffset / 2f) / period);
        Offset -= copiesAway * period;
        if (IsDragging || Velocity.Magnitude > SnapBelowSpeed)
            return;

        var middle = Offset + Viewport.Size[Axis] / 2f;
        var line = LineAt(middle);
        Velocity = Vector2.Zero;
        Offset += (_lineStarts[line] + _lineSizes[line] / 2f - middle) * SnapEasing;
    }

    private sealed record Glide(float From, float Start, float Seconds, Func<float> Target);
}
