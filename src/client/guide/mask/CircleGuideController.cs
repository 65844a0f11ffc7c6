namespace Lanternmarch.Client;

/// <summary>Closes a round hole in on the step's target, in about the row's animation time.</summary>
public sealed class CircleGuideController : GuideHoleController
{
    private const float HiddenRadius = 9999;

    private Vector2 _center;
    private float _radius;
    private float _currentRadius;
    private float _shrinkVelocity;

    public override void HideMaskSlider() => MaskMaterial.SetFloat(GuideMaskShape.RadiusProperty, HiddenRadius);

    // Half the diagonal, round the middle; no wider than the room to the nearest edge of the screen, so that the
    // circle is never cut off there, yet as wide as the target's longer side, so that a tab along the foot of the
    // screen shows the whole of its name.
    protected override Vector2 Aim()
    {
        _center = new Vector2(
            _corners[0].X + (_corners[3].X - _corners[0].X) / 2f,
            _corners[0].Y + (_corners[1].Y - _corners[0].Y) / 2f
        );
        _radius = FitOnScreen(
            _center,
            Vector2.Distance(_corners[0], _corners[2]) / 2f,
            Math.Max(_corners[3].X - _corners[0].X, _corners[1].Y - _corners[0].Y) / 2f,
            RectTransform.Rect
        );
        return _center;
    }

    /// <summary>The radius, cut to the room between the centre and the screen's nearest edge but not below the least.</summary>
    public static float FitOnScreen(Vector2 center, float radius, float least, Rect screen)
    {
        var room = Math.Min(
            Math.Min(center.X - screen.XMin, screen.XMax - center.X),
            Math.Min(center.Y - screen.YMin, screen.YMax - center.Y)
        );
        return Math.Max(Math.Min(radius, room), least);
    }

    protected override void OpenTo(ReadOnlySpan<Vector2> screenCorners)
    {
        foreach (var corner in screenCorners)
            _currentRadius = Math.Max(_currentRadius, Vector2.Distance(corner, _center));
        MaskMaterial.SetFloat(GuideMaskShape.RadiusProperty, _currentRadius);
    }

    protected override void Shrink()
    {
        var next = Mathf.SmoothDamp(_currentRadius, _radius, ref _shrinkVelocity, _shrinkTime, Time.DeltaTime);
        if (Mathf.Approximately(next, _currentRadius))
            return;
        _currentRadius = next;
        MaskMaterial.SetFloat(GuideMaskShape.RadiusProperty, _currentRadius);
    }
}
