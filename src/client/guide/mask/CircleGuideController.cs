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

    // Half the diagonal, round the middle.
    protected override Vector2 Aim()
    {
        _radius = Vector2.Distance(_corners[0], _corners[2]) / 2f;
        _center = new Vector2(
            _corners[0].X + (_corners[3].X - _corners[0].X) / 2f,
            _corners[0].Y + (_corners[1].Y - _corners[0].Y) / 2f
        );
        return _center;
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
