/*
 * Sets ArrowRoot at a fixed radius from center in the steered direction and hides it while nothing
 * steers. The position follows at once, the angle gradually.
 */
namespace Lanternmarch.Client;

/// <summary>An arrow that circles the stick.</summary>
public sealed class JoystickArrow : Behaviour
{
    public Transform ArrowRoot = null!;
    public Transform center = null!;
    public float radius = 200;

    protected override void Update()
    {
        if (JoystickInstance.Instance == null)
            return;
        var direction = JoystickInstance.Instance.StickDirection.Normalized;
        ArrowRoot.SetActive(direction != Vector2.Zero);
        if (direction == Vector2.Zero)
            return;
        ArrowRoot.LocalPosition = center.LocalPosition.XY + direction * radius;
        // Halves the remaining turn each frame: 80 degrees off becomes 40, then 20.
        ArrowRoot.LocalAngle = Mathf.LerpAngle(ArrowRoot.LocalAngle, direction.Heading - 90, 0.5f);
    }
}
