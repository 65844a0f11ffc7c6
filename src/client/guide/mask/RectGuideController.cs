namespace Lanternmarch.Client;

/// <summary>Closes a rectangular hole in on the step's target; its width and height close in separately.</summary>
public sealed class RectGuideController : GuideHoleController
{
    private const float HiddenHalfSide = 1500;

    private Vector2 _center;
    private float _targetOffsetX;
    private float _targetOffsetY;
    private float _currentOffsetX;
    private float _currentOffsetY;
    private float _shrinkVelocityX;
    private float _shrinkVelocityY;

    /// <summary>How round the control's own corners are.</summary>
    private float _targetCorner;

    public override void HideMaskSlider()
    {
        MaskMaterial.SetFloat(GuideMaskShape.HalfWidthProperty, HiddenHalfSide);
        MaskMaterial.SetFloat(GuideMaskShape.HalfHeightProperty, HiddenHalfSide);
    }

    protected override Vector2 Aim()
    {
        _targetOffsetX = Vector2.Distance(_corners[0], _corners[3]) / 2f;
        _targetOffsetY = Vector2.Distance(_corners[0], _corners[1]) / 2f;
        _center = new Vector2(_corners[0].X + _targetOffsetX, _corners[0].Y + _targetOffsetY);
        _targetCorner = GuideMaskShape.CornerRadius(target!);
        WriteCorner();
        return _center;
    }

    // The lower left and upper right corners widen it, the other two heighten it.
    protected override void OpenTo(ReadOnlySpan<Vector2> screenCorners)
    {
        _currentOffsetX = Math.Max(_currentOffsetX, Math.Max(Reach(screenCorners[0]), Reach(screenCorners[2])));
        _currentOffsetY = Math.Max(_currentOffsetY, Math.Max(Reach(screenCorners[1]), Reach(screenCorners[3])));
        Write();
    }

    protected override void Shrink()
    {
        var x = Mathf.SmoothDamp(_currentOffsetX, _targetOffsetX, ref _shrinkVelocityX, _shrinkTime, Time.DeltaTime);
        var y = Mathf.SmoothDamp(_currentOffsetY, _targetOffsetY, ref _shrinkVelocityY, _shrinkTime, Time.DeltaTime);
        if (Mathf.Approximately(x, _currentOffsetX) && Mathf.Approximately(y, _currentOffsetY))
            return;
        _currentOffsetX = x;
        _currentOffsetY = y;
        Write();
    }

    private float Reach(Vector2 corner) => Vector2.Distance(corner, _center);

    private void Write()
    {
        MaskMaterial.SetFloat(GuideMaskShape.HalfWidthProperty, _currentOffsetX);
        MaskMaterial.SetFloat(GuideMaskShape.HalfHeightProperty, _currentOffsetY);
        WriteCorner();
    }

    // While it closes in, the hole round a rounded control is that control grown on every side, its corners the
    // rounder by as much as it is still wider, so that it has the control's shape from the first frame; round a square
    // control it stays square.
    private void WriteCorner()
    {
        var grown = Math.Min(_currentOffsetX - _targetOffsetX, _currentOffsetY - _targetOffsetY);
        var corner = _targetCorner > 0 ? _targetCorner + Math.Max(0, grown) : 0;
        MaskMaterial.SetFloat(GuideMaskShape.CornerProperty, corner);
    }
}
