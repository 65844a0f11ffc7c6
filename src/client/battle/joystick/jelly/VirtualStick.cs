namespace Lanternmarch.Client;

/// <summary>
/// Shows a press and its drag as a stretching jelly while the player has chosen not to see the stick. It steers
/// nothing. Its positions are screen pixels divided by <see cref="scaleFactor"/>, which makes the screen 720 high.
/// </summary>
public sealed class VirtualStick : ISingletonMono<VirtualStick>
{
    private const float ReferenceWidth = 1280;
    private const float ReferenceHeight = 720;

    /// <summary>How much of the scale follows the height rather than the width.</summary>
    private const float HeightShare = 1;
    private static readonly Vector3 ParkedTarget = new(-10000, -10000);

    public PowerController powerController = null!;

    private Vector2 StickTextureMovedPosition;
    private Vector2 StickTexturePosition;
    private bool down;
    private bool isVisible;
    private float scaleFactor = 1.6f;

    public Vector2 StickDirection { get; private set; }
    public bool isPressing { get; private set; }

    /// <summary>Whether the pointer is over a control rather than the ground behind every screen.</summary>
    public static bool PointOverUI() =>
        EventSystem.Raycast(Input.PointerPosition) is { } hit && hit.GetComponent<Joystick>() == null;

    public Vector2 CaleSreenPos(Vector2 mousePos) => mousePos / scaleFactor;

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

    public bool OnFingerDown(Vector2 pos)
    {
        StickTexturePosition = StickTextureMovedPosition = pos;
        StickDirection = Vector2.Zero;
        powerController.StartController(pos);
        isPressing = true;
        SetVisible(true);
        return true;
    }

    public bool OnFingerMove(Vector2 pos)
    {
        StickTextureMovedPosition = pos;
        StickDirection = pos - StickTexturePosition;
        powerController.MoveController(pos);
        return true;
    }

    public bool OnFingerUp()
    {
        isPressing = false;
        StickDirection = Vector2.Zero;
        SetVirtualStickDisp(false);
        SetVisible(false);
        return true;
    }

    protected override void Start()
    {
        var byWidth = MathF.Log2(Screen.Width / ReferenceWidth);
        var byHeight = MathF.Log2(Screen.Height / ReferenceHeight);
        scaleFactor = MathF.Pow(2, byWidth + (byHeight - byWidth) * HeightShare);
        powerController.Setup();
    }

    protected override void Update()
    {
        if (ClientEntry.Global.VirtualJoystick)
        {
            if (down)
            {
                down = false;
                OnFingerUp();
            }
            return;
        }

        FitStage();
        if (Input.PointerDown && !PointOverUI())
        {
            down = true;
            OnFingerDown(CaleSreenPos(Input.PointerPosition));
        }
        // A release always hides the jelly, also after a press that a control took.
        if (Input.PointerUp)
        {
            down = false;
            OnFingerUp();
        }
        if (down)
            OnFingerMove(CaleSreenPos(Input.PointerPosition));
    }

    /// <summary>Lays the jelly's ground over the screen: its origin at the lower left corner, a unit a scaled pixel.</summary>
    private void FitStage()
    {
        if (powerController.Transform.Parent is not { } stage)
            return;

        var origin = Local(Vector2.Zero);
        stage.LocalPosition = origin;
        stage.LocalScale = new Vector3(
            Local(new Vector2(scaleFactor, 0)).X - origin.X,
            Local(new Vector2(0, scaleFactor)).Y - origin.Y,
            1
        );
    }

    private Vector3 Local(Vector2 screen) => Transform.InverseTransformPoint(Canvas.ScreenToWorld(Transform, screen));
}
