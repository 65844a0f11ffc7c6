namespace Lanternmarch.Client;

/// <summary>How much the player has of one resource. It follows the wallet by itself, and rewards fly to it.</summary>
public sealed class ResourceUIPrefab : GameComponent
{
    private const float PopRise = 40f;
    private const float RiseSeconds = 0.3f;
    private const float FadeSeconds = 0.35f;

    // The share of its pill's height that a gain rises by: its middle stays on the pill.
    private const float PillShareOfRise = 1f / 3f;

    // From the pill's right edge to a little short of the plus's face, which stands half over the edge.
    private const float PlusRoom = 38f;

    /// <summary>The item's id.</summary>
    public int restype;
    public Text countLabel = null!;
    public Image? Icon;
    public Slider? maxSlider;

    /// <summary>Optional: the plus that leads to more of it, which the count keeps clear of.</summary>
    public GameObject? Add;

    private Text? PopText;
    private Tween? _pop;

    public int ResID => restype;
    public float OpenTime { get; private set; }
    public bool Top => GetComponentInParent<LogicUIBase>()?.IsTopActive() ?? false;

    private int maxCount =>
        restype switch
        {
            Const.MagicCrystalID => ClientEntry.Global._Wallet.MaxMagicCrystal,
            Const.WoodID => ClientEntry.Global._Wallet.MaxEnergyStone,
            _ => 0,
        };

    public void OnResChange(WalletType type)
    {
        if (type != WalletType.Exp)
            UpdateValue();
    }

    /// <summary>The count ends before the plus's round face, so that no figure runs under it.</summary>
    private void KeepClearOfAdd()
    {
        if (Add is { ActiveSelf: true } && countLabel.RectTransform.OffsetMax.X > -PlusRoom)
            countLabel.RectTransform.OffsetMax = new Vector2(-PlusRoom, countLabel.RectTransform.OffsetMax.Y);
    }

    /// <summary>Counts another item from now on, as a page whose tabs spend different ones shows what its tab spends.</summary>
    public void Show(int item)
    {
        if (item == restype)
            return;
        var listening = IsActiveAndEnabled;
        if (listening)
            ClientEntry.Global.RemoveResUIPrefab(this);
        restype = item;
        if (!listening)
            return;
        ClientEntry.Global.AddResUIPrefab(this);
        Icon.ShowIcon(Utils.Table.Load<DRItem>(restype));
        UpdateValue();
    }

    public void UpdateValue()
    {
        var amount = ClientEntry.Global.GetItemCount(restype);
        countLabel.SetTextEx(Utils.Game.GetNumberK(amount));
        maxSlider?.Value = maxCount < 1 ? 0f : (float)amount / maxCount;
    }

    /// <summary>The reward has reached the counter: the total is drawn with its "+" amount, not after the flight ends.</summary>
    public void PopAddValue(int _value)
    {
        UpdateValue();
        var label = PopText ??= Instantiate(countLabel, countLabel.Transform.Parent);
        _pop?.Kill();
        label.Transform.LocalPosition = countLabel.Transform.LocalPosition;
        label.Color = Color.Green;
        label.SetTextEx($"+{_value}");
        _pop = Tween
            .Sequence()
            .Append(label.Transform.TweenLocalMoveY(label.Transform.LocalPosition.Y + Rise(label), RiseSeconds))
            .Append(label.TweenAlpha(0f, FadeSeconds))
            .OnComplete(() => label.SetTextEx(""));
        AutoKillTweener(_pop);
    }

    /// <summary>
    /// How far the gain rises: within its own pill, for the header's counters stand in rows close enough that a
    /// longer rise stood it over the counter above, and at the top of the screen no further than the screen's edge.
    /// </summary>
    private float Rise(Text label)
    {
        var ownPill = RectTransform.Rect.Height;
        var rise = ownPill > 0 ? Math.Min(PopRise, ownPill * PillShareOfRise) : PopRise;
        var widget = label.RectTransform;
        var onScreen = Canvas.ScreenRect(widget);
        if (onScreen.Height <= 0)
            return rise;
        var room = (Screen.Height - onScreen.YMax) * widget.Rect.Height / onScreen.Height;
        return Math.Clamp(room, 0, rise);
    }

    protected override void OnEnable()
    {
        OpenTime = Time.Now;
        ClientEntry.Global.AddResUIPrefab(this);
        ClientEntry.Global._Wallet.OnResChangeEvent += OnResChange;
        Icon.ShowIcon(Utils.Table.Load<DRItem>(restype));
        KeepClearOfAdd();
        UpdateValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PopText.SetTextEx("");
        ClientEntry.Global.RemoveResUIPrefab(this);
        ClientEntry.Global._Wallet.OnResChangeEvent -= OnResChange;
    }
}
