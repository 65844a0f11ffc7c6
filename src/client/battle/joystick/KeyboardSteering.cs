namespace Lanternmarch.Client;

/// <summary>WASD and the arrows, whenever a finger could reach the stick too.</summary>
public sealed class KeyboardSteering : Behaviour
{
    private const int FramesBetweenChecks = 10;

    public JoystickInstance Stick = null!;

    private bool _isReachable;
    private int _checkAtFrame;

    protected override void Update()
    {
        var x = Axis(Key.A, Key.Left, Key.D, Key.Right);
        var y = Axis(Key.S, Key.Down, Key.W, Key.Up);
        if ((x != 0 || y != 0) && IsReachable())
            Stick.SetKeyBoardDir(x, y);
        else
            Stick.SetKeyBoardDir(0, 0);
    }

    protected override void OnDisable() => Stick.SetKeyBoardDir(0, 0);

    private static int Axis(Key less, Key lessToo, Key more, Key moreToo) =>
        (Input.GetKey(more) || Input.GetKey(moreToo) ? 1 : 0) - (Input.GetKey(less) || Input.GetKey(lessToo) ? 1 : 0);

    // An open screen covers the stick; the keys may then be typing into it.
    private bool IsReachable()
    {
        if (Time.FrameCount < _checkAtFrame)
            return _isReachable;
        _checkAtFrame = Time.FrameCount + FramesBetweenChecks;
        var hit = EventSystem.Raycast(Canvas.ScreenRect(Stick.joystick.background).Center);
        return _isReachable = hit == null || hit.Transform.IsChildOf(Stick.joystick.Transform);
    }
}
