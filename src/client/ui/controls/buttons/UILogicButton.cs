namespace Lanternmarch.Client;

/// <summary>The game's button: it shrinks while pressed, clicks aloud, ignores a hasty second click and can be held.</summary>
public partial class UILogicButton : Button
{
    /// <summary>What the press effect scales; by default the button itself.</summary>
    public Transform? BlingTarget;
    public bool Bling = true;
    public float _OriginalSize = 1f;
    public float _MinSize = 0.8f;

    /// <summary>Scale lost in each frame while pressed.</summary>
    public float _ChangeValue = 0.05f;

    /// <summary>Scale regained in each frame once released.</summary>
    public float _ChangeValue_2 = 0.09f;
    public readonly ButtonTouchEvent onTouchBegin = new();
    public readonly ButtonTouchEvent onTouchEnd = new();

    /// <summary>Whether the button obeys <see cref="IsResponse"/>.</summary>
    public bool IsUpdateButonEvent;
    public bool IsResponse = true;
    public Text? textLabel;

    /// <summary>What <see cref="SetButtonState"/> greys; by default the target graphic.</summary>
    public Image? iconImg;

    /// <summary>Seconds after a click during which another is ignored.</summary>
    public float ClickMaxTimeStamp = 0.5f;
    public string soundEventId = UIClickPlaySound.DefaultSound;

    /// <summary>
    /// Whether only a tap clicks: a press that travels as far as a drag and is let go on the button again is no click.
    /// For a button of a screen that comes by itself over the stick, where a finger that meant to walk lands on it.
    /// </summary>
    public bool TapsOnly;

    private bool _BlingClick;
    private float _SizeData = 1f;
    private float _OnClickTimeStamp = float.NegativeInfinity;

    /// <summary>The finger was pressed on the button or let go of it.</summary>
    public sealed class ButtonTouchEvent : Signal;

    private bool Responds => IsResponse || !IsUpdateButonEvent;

    private float _Size
    {
        set
        {
            _SizeData = value;
            (BlingTarget ?? Transform).LocalScale = new Vector3(value, value, 1f);
        }
    }

    /// <param name="_replace">Whether <paramref name="_text"/> is a text key.</param>
    public void SetText(string _text, bool _replace = true)
    {
        if (textLabel == null)
            Log.Warning("没有关联Text!");
        else if (_replace)
            textLabel.SetText(_text);
        else
            textLabel.SetTextEx(_text);
    }

    /// <summary>Greys the button or gives it its colour back. It stays clickable.</summary>
    public void SetButtonState(bool _enable, string? _text = null, bool _replace = true)
    {
        var image = iconImg ?? (TargetGraphic ?? GetComponent<Graphic>()) as Image;
        if (_enable)
            Utils.SetUIMatNormal(image);
        else
            Utils.SetUIMatGray(image);
        if (textLabel != null && !string.IsNullOrEmpty(_text))
            SetText(_text, _replace);
    }

    public void ChangeIsResponseStatue(bool _isrespose) => IsResponse = _isrespose;

    public void BlingClick(bool click) => _BlingClick = click && Bling;

    public void InitBling() => _Size = _OriginalSize;

    /// <summary>Whether a click may be accepted now; if so, it counts as made.</summary>
    public bool OnClickTimestamp()
    {
        if (Time.UnscaledNow - _OnClickTimeStamp < ClickMaxTimeStamp)
            return false;

        _OnClickTimeStamp = Time.UnscaledNow;
        return true;
    }

    /// <summary>Seconds until a click is accepted again; zero when one would be now.</summary>
    public float GuardLeft => MathF.Max(0, ClickMaxTimeStamp - (Time.UnscaledNow - _OnClickTimeStamp));

    /// <summary>A grey button stays clickable, and its press is answered by the refusing sound.</summary>
    public bool IsGrey =>
        (iconImg ?? TargetGraphic as Image ?? GetComponent<Image>()) is { Material: { } material }
        && (MaterialCacheComponent?)ClientEntry.MaterialCache is { } cache
        && material == cache.ImageGrayMaterial;

    public void PlaySound()
    {
        if (IsGrey)
            Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.Refuse);
        else
            UIClickPlaySound.Play(soundEventId);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        onTouchBegin.Invoke();
        if (!Responds)
            return;

        base.OnPointerDown(pointer);
        BeginHold();
        BlingClick(true);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        _LeaveButton = true;
        BlingClick(false);
        base.OnPointerUp(pointer);
        if (Responds)
            onTouchEnd.Invoke();
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (TapsOnly && Vector2.Distance(pointer.Position, pointer.PressPosition) >= EventSystem.DragThreshold)
            return;
        if (OnClickTimestamp() && !OpenLongPress)
        {
            if (!Responds)
                return;

            base.OnPointerClick(pointer);
        }
        OnEndLongClick();
        PlaySound();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        _LeaveButton = true;
        BlingClick(false);
        base.OnPointerExit(pointer);
        onTouchEnd.Invoke();
    }

    protected override void Start()
    {
        if (Bling)
            InitBling();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _LeaveButton = true;
        BlingClick(false);
    }

    protected override void Update()
    {
        var size = Mathf.Clamp(_SizeData + (_BlingClick ? -_ChangeValue : _ChangeValue_2), _MinSize, _OriginalSize);
        if (Bling && size != _SizeData)
            _Size = size;
        if (!_LeaveButton)
            AdvanceHold();
    }
}
