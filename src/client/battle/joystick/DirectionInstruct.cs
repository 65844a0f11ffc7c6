/*
 * Turns its object each frame to the stick's direction, or to the last one while the stick rests;
 * without a stick or while time stands still, it keeps its angle.
 */
namespace Lanternmarch.Client;

/// <summary>A marker on the ground that points the way last steered.</summary>
public sealed class DirectionInstruct : GameComponent
{
    public Vector2 Dir { get; private set; } = Vector2.Right;
    public float Angle { get; private set; }

    protected override void Update()
    {
        var stick = JoystickInstance.Instance;
        if (Time.DeltaTime == 0 || stick == null)
            return;
        Dir = ActorBase.IsZero(stick.StickDirection) ? stick.LastDir : stick.StickDirection;
        // With X passed first, Atan2 measures from up; the subtraction makes right 0, up 90 and
        // left 180.
        Angle = 90 - MathF.Atan2(Dir.X, Dir.Y) * Mathf.Rad2Deg;
        Transform.LocalAngle = Angle;
    }
}
