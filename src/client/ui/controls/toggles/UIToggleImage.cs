namespace Lanternmarch.Client;

/// <summary>A toggle that changes its background, its label's colour and its icon with its state.</summary>
public sealed class UIToggleImage : Toggle
{
    /// <summary>Shown while off, or while on if <see cref="isReverse"/> is false.</summary>
    public Image? reverseImg;
    public Image? bgImg;

    /// <summary>Off, then on.</summary>
    public Sprite[] bgSprite = [];

    /// <summary>Off, then on.</summary>
    public GameObject?[] Icon = new GameObject?[2];
    public bool isReverse = true;
    public Text? Label;
    public Color selectColor = Color.White;
    public Color unCheckedColor = Color.White;

    public void SetBgImg(bool isOn) => bgImg?.Sprite = bgSprite.ElementAtOrDefault(isOn ? 1 : 0);

    public void OnClickBaseToggle(bool isOn)
    {
        reverseImg?.SetActive(isOn != isReverse);
        Label?.Color = isOn ? selectColor : unCheckedColor;
        for (var i = 0; Icon.Length > 1 && i < Icon.Length; i++)
            Icon[i]?.SetActive(i == (isOn ? 1 : 0));
        SetBgImg(isOn);
    }

    protected override void Awake()
    {
        SetBgImg(IsOn);
        OnValueChanged.AddListener(OnClickBaseToggle);
    }
}
