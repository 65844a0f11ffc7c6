namespace Lanternmarch.Client;

/// <summary>Where the player steers: by the stick or, while that rests, by the keys.</summary>
public sealed class JoystickInstance : ISingletonMono<JoystickInstance>
{
    public GameJoystick joystick = null!;

    private Vector2 _keyboardDir;

    /// <summary>The last direction that was not zero.</summary>
    public Vector2 LastDir { get; private set; } = Vector2.Right;

    public Vector2 StickDirection
    {
        get
        {
            var direction = ActorBase.IsZero(joystick.Direction) ? _keyboardDir : joystick.Direction;
            if (!ActorBase.IsZero(direction))
                LastDir = direction;
            return direction;
        }
    }

    public void SetKeyBoardDir(float x, float y) => _keyboardDir = new Vector2(x, y);
}
