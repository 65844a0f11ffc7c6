/*
 * Polls the control's pressed state each frame and steps a scale factor towards 1 or PressedScale
 * in unscaled time; disabling snaps it back to 1.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>Shrinks its object a little while the control on it is pressed.</summary>
public sealed class PressScale : Behaviour
{
    private const float ScalePerSecond = 1.5f;

    public float PressedScale = 0.94f;

    private Selectable? _control;
    private Vector3 _restScale;
    private float _factor = 1f;

    protected override void Awake() => _control = GetComponent<Selectable>();

    protected override void Update()
    {
        var target = _control is { IsPressed: true } ? PressedScale : 1f;
        if (target != _factor)
            Apply(Mathf.MoveTowards(_factor, target, ScalePerSecond * Time.UnscaledDeltaTime));
    }

    protected override void OnDisable() => Apply(1f);

    private void Apply(float factor)
    {
        // Only a factor of 1 shows the true rest scale; capturing it mid-shrink would make the
        // shrunken size permanent.
        if (_factor == 1f)
            _restScale = Transform.LocalScale;
        _factor = factor;
        Transform.LocalScale = _restScale * factor;
    }
}
