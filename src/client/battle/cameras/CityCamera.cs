/*
 * Pans and zooms the battle's view from the pointer and the wheel while the city view is on.
 * EnableCityModel switches it, and Update turns input into OnFingerSwip and OnFingerPinch, which
 * move the battle's virtual target and set the size on cameraCtrl. SetMoveRect must give the area
 * first, since an empty one lets no pan through.
 */
namespace Lanternmarch.Client;

/// <summary>The free view over the city: dragging pans it and the wheel zooms.</summary>
public sealed class CityCamera : GameComponent
{
    private const float CitySize = 14;
    private const float ZoomTime = 0.5f;
    private const float PinchPerNotch = -15;

    public SceneCamera cameraCtrl = null!;
    public GameObject? Finger;
    public float moveSpd = 0.3f;
    public float PinchSpd = 0.1f;
    public float MiniPinch = 2;
    public float MaxPinch = 12;

    /// <summary>Its x and y are the centre of the area.</summary>
    private Rect moveRect;
    private Vector2 originPosition;
    private bool _isOn;

    public void SetMoveRect(Rect rect) => moveRect = rect;

    public void EnableCityModel(bool enable, bool resetPos)
    {
        var battle = Battle.Instance;
        _isOn = enable;
        battle.VirtualCtrlEnable(!enable);
        if (enable)
            originPosition = battle.CenterWPosition;
        else if (resetPos)
            battle.SetVirtualTargetPos(originPosition);
        Finger?.SetActive(enable);
        cameraCtrl.SetOrthographicSize(enable ? CitySize : Battle.NormalCameraSize, ZoomTime);
    }

    public void OnFingerSwip(Vector2 delta)
    {
        var step = -delta.Normalized * moveSpd;
        var reached = Battle.Instance.CenterPosition + step;
        // Each axis is tested by itself, so a drag into one edge still slides along it. With a
        // centre of 0 and a width of 20, 9.9 is let through and 10 is not.
        var fitsX = MathF.Abs(reached.X - moveRect.X) < moveRect.Width / 2;
        var fitsY = MathF.Abs(reached.Y - moveRect.Y) < moveRect.Height / 2;
        Battle.Instance.VirtualTranslate(new Vector2(fitsX ? step.X : 0, fitsY ? step.Y : 0));
    }

    public void OnFingerPinch(float delta)
    {
        // Starts from the size last asked for, not the one shown midway through a zoom, so quick
        // notches add up. From 10, a wheel of 1 gives 10 - 15 * 0.1 = 8.5.
        var size = cameraCtrl.RequestedSize + delta * PinchSpd;
        cameraCtrl.SetOrthographicSize(Mathf.Clamp(size, MiniPinch, MaxPinch), ZoomTime);
    }

    protected override void Update()
    {
        if (!_isOn || Battle.Instance.GamePause)
            return;
        if (Input.PointerHeld && !Input.PointerDown)
            OnFingerSwip(Input.PointerDelta);
        if (Input.Wheel != 0)
            OnFingerPinch(Input.Wheel * PinchPerNotch);
    }
}
