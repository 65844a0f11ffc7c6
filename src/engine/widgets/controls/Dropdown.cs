/*
 * Keeps an index into Options, shows that option in Caption and lets the player pick another. A
 * click raises OnTapped and calls Show, which copies Template into a popup: Fill makes a toggle
 * for each option, then Place sizes and positions the list. Tapping a toggle or the blocker around
 * the list calls Hide, which destroys the popup; a toggle then sets Value. _popup holds the open
 * list and is null otherwise.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>A choice among texts, from a list that opens above everything else.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    private const int ListSortingOrder = int.MaxValue;

    private int _value;
    private GameObject? _popup;

    public Signal<int> OnValueChanged { get; } = new();
    public Signal OnTapped { get; } = new();

    [Setting]
    public Text? Caption { get; set; }

    /// <summary>
    /// An inactive child under the control, at the list's greatest height: a scroll view whose content lays out
    /// copies of the one toggle in it.
    /// </summary>
    [Setting]
    public RectTransform? Template { get; set; }

    [Setting]
    public List<string> Options { get; set; } = [];

    /// <summary>The options are text keys, each shown in the current language.</summary>
    [Setting]
    public bool OptionsAreKeys { get; set; }

    [Setting]
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            // Compared after clamping: with three options and 2 chosen, setting 9 stores 2 again
            // and raises nothing. Outside a scene the change is silent too.
            if (_value != before && GameObject?.Scene is not null)
                OnValueChanged.Invoke(_value);
        }
    }

    public bool IsOpen => _popup != null;

    public void SetValueWithoutNotify(int value)
    {
        // The inner Max keeps the upper bound at 0 for an empty list, where Math.Clamp would throw
        // on -1. An index set before Options is filled becomes 0.
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        SetValueWithoutNotify(0);
    }

    /// <summary>Call it after changing <see cref="Options"/> directly.</summary>
    public void RefreshShownValue()
    {
        if (Caption != null)
            Label(Caption, Options.ElementAtOrDefault(_value) ?? "");
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        OnTapped.Invoke();
        Show();
    }

    public void Show()
    {
        if (IsOpen || Template == null || Options.Count == 0)
            return;

        _popup = GameObject.WithRect("Options", Transform);
        _popup.RectTransform.Stretch();
        var canvas = _popup.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;

        // Added before the list, so it lies behind and takes the taps that miss it. A quarter of
        // MaxValue keeps the grown rectangle's width finite.
        var blocker = GameObject.WithRect("Blocker", _popup.Transform);
        blocker.AddComponent<HitArea>().RaycastMargin = float.MaxValue / 4f;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var list = Instantiate(Template, _popup.Transform);
        Fill(list.GetComponentInChildren<Toggle>(includeInactive: true)!);
        list.SetActive(true);
        Place(list, list.GetComponentInChildren<ScrollRect>()!);
    }

    public void Hide()
    {
        if (_popup == null)
            return;

        _popup.SetActive(false);
        Destroy(_popup);
        _popup = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Fill(Toggle sample)
    {
        foreach (var (index, option) in Options.Index())
        {
            var item = Instantiate(sample, sample.Transform.Parent);
            item.Name = $"Option{index}";
            Label(item.GetComponentInChildren<Text>()!, option);
            item.SetIsOnWithoutNotify(index == _value);
            // The toggle's new state is ignored, so tapping the chosen option just closes the
            // list. Hide runs first, so OnValueChanged listeners find it closed.
            item.OnValueChanged.AddListener(_ =>
            {
                Hide();
                Value = index;
            });
        }
        sample.SetActive(false);
    }

    private void Label(Text label, string option)
    {
        if (OptionsAreKeys && option.Length > 0)
            label.Key = option;
        else
            label.Value = option;
    }

    /// <summary>Shortens the list to its options, and opens it upwards when there is no room below.</summary>
    private void Place(RectTransform list, ScrollRect scroll)
    {
        // The sizes are read straight away, so the layout must be current. A viewport of 400 over
        // a content of 240 gives 160 to cut; a longer content scrolls.
        Layout.Rebuild(list);
        var spare = scroll.Viewport.Size.Y - scroll.Content.Size.Y;
        if (spare > 0f)
            list.SetSize(1, list.Size.Y - spare);
        // Mirrors the list about the control's centre: centres at 100 and -50 move it up by 300,
        // to 250.
        if (Canvas.ScreenRect(list).YMin < 0f)
            list.Position2D += Vector2.Up * 2f * (RectTransform.WorldRect.Center.Y - list.WorldRect.Center.Y);
        // 1 is the top and 0 the bottom: the second of five options gives 0.75. The Max avoids
        // dividing by zero for a single option.
        scroll.VerticalNormalizedPosition = 1f - (float)_value / Math.Max(1, Options.Count - 1);
    }
}
