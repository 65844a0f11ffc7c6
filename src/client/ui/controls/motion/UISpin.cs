namespace Lanternmarch.Client;

/// <summary>Turns its object for ever, on unscaled time.</summary>
public sealed class UISpin : Behaviour
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float Speed = 14f;

    protected override void Update() =>
        Transform.LocalAngle = Mathf.Repeat(Transform.LocalAngle - Speed * Time.UnscaledDeltaTime, 360f);
}
