namespace Lanternmarch.Client;

/// <summary>A toggle that shows a group of widgets while it is on.</summary>
public sealed class UIToggleObj : Toggle
{
    public CanvasGroup groupCav = null!;

    public void SetObject(bool isOn) => groupCav.Alpha = isOn ? 1f : 0f;

    protected override void Awake()
    {
        SetObject(IsOn);
        OnValueChanged.AddListener(SetObject);
    }
}
