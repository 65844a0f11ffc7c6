namespace Lanternmarch.Client;

/// <summary>Shows a press and its drag as a stretching jelly. It steers nothing.</summary>
public sealed class VirtualStick : ISingletonMono<VirtualStick>
{
    private const float ReferenceHeight = 720;
    private static readonly Vector3 ParkedTarget = new(-10000, -10000);

    public PowerController powerController = null!;

    private Vector2 StickTexturePosition;
    private bool isVisible;

    public Vector2 StickDirection { get; private set; }
    public bool isPressing { get; private set; }

    public static bool PointOverUI() => EventSystem.IsPointerOverWidget;

    public static Vector2 CaleSreenPos(Vector2 mousePos) => mousePos / (Screen.Height / ReferenceHeight);

    public bool getVisible() => isVisible;

    public void SetVisible(bool visiable)
    {
        isVisible = visiable;
        powerController.SetVisible(visiable);
    }

    public void SetVirtualStickDisp(bool flag)
    {
        if (!flag)
            powerController.mSlimeController.TargetVector = ParkedTarget;
    }

    public void OnFingerDown(Vector2 pos)
    {
        StickTexturePosition = pos;
        StickDirection = Vector2.Zero;
        isPressing = true;
        SetVisible(true);
        powerController.StartController(pos);
    }

    public void OnFingerMove(Vector2 pos)
    {
        StickDirection = pos - StickTexturePosition;
        powerController.MoveController(pos);
    }

    public void OnFingerUp()
    {
        isPressing = false;
        StickDirection = Vector2.Zero;
        SetVirtualStickDisp(false);
        SetVisible(false);
    }

    protected override void Start() => powerController.Setup();

    protected override void Update()
    {
        if (Input.PointerDown && !PointOverUI())
            OnFingerDown(CaleSreenPos(Input.PointerPosition));
        if (Input.PointerUp)
            OnFingerUp();
        if (isPressing)
            OnFingerMove(CaleSreenPos(Input.PointerPosition));
    }
}
