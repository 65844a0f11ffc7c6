/*
 * Holds the typed text with its caret and selection, and edits them from the keyboard, the
 * clipboard and the input method. Update works only for the focused field, and the static Focused
 * allows one at a time. Typing, pasting, cutting and erasing go through Insert, which filters the
 * new text and replaces the selection. Insert and the setters end in Change, which stores the
 * value, moves the caret, and raises OnValueChanged last.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Lanternmarch.Engine.UI;

/// <summary>
/// Accepts applies these to typed and pasted text; a value set from code is not filtered.
/// </summary>
public enum InputContent
{
    Any,
    Integer,
    Decimal,
    Password,
}

/// <summary>A text that the player types. Its label sits in a masked parent and slides to keep the caret in view.</summary>
public partial class InputField : Selectable
{
    private string _value = "";

    // Places in the value; the selection lies between them.
    private int _caret;
    /// <summary>
    /// Equals _caret when nothing is selected, and may lie on either side of it.
    /// </summary>
    private int _anchor;

    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>The field lost the keyboard, for whatever reason.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed in a field of one line.</summary>
    public Signal<string> OnSubmit { get; } = new();

    [Setting]
    public Text Label { get; set; } = null!;

    [Setting]
    public Graphic? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    [Setting]
    public int CharacterLimit { get; set; }

    [Setting]
    public InputContent Content { get; set; }

    [Setting]
    public bool MultiLine { get; set; }

    [Setting, AllowNull]
    public string Value
    {
        get => _value;
        // int.MaxValue stands for the end of the text, since MoveCaret clamps it. Outside a scene
        // the change raises no signal.
        set => Change(value ?? "", int.MaxValue, notify: GameObject?.Scene is not null);
    }

    public bool IsFocused => ReferenceEquals(Focused, this);

    private static InputField? Focused { get; set; }
    private int SelectionStart => Math.Min(_caret, _anchor);
    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void SetValueWithoutNotify(string value) => Change(value, int.MaxValue, notify: false);

    public void Focus()
    {
        if (IsFocused || !IsInteractable)
            return;

        // The previous field ends its text entry and raises OnEndEdit before this one begins.
        Focused?.Unfocus();
        Focused = this;
        MoveCaret(_value.Length, select: false);
        Input.BeginTextEntry(Canvas.ScreenRect(RectTransform));
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        // Cleared first, so that ShowValue drops the composition and slides the label back, and a
        // second Unfocus from an OnEndEdit listener returns at once.
        Focused = null;
        Input.EndTextEntry();
        ShowValue();
        OnEndEdit.Invoke(_value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Markup must stay visible as typed, or places in the label would not match places in the
        // value.
        Label.RichText = false;
        Label.Wrap = MultiLine;
        ShowValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    protected override void Update()
    {
        if (!IsFocused)
            return;

        // While a composition is open, arrows, Backspace and Enter belong to the input method.
        if (Input.Composition == "")
        {
            ReadKeys();
            PasteOnHold();
        }
        if (Input.TypedText != "")
            Insert(Input.TypedText);
        if (Input.Composition != _composition)
            ShowValue();
        // A press that began elsewhere takes the keyboard away, as does losing interactability.
        if ((Input.PointerDown && !IsPressed) || !IsInteractable)
            Unfocus();
    }

    private void ReadKeys()
    {
        var select = Input.GetKey(Key.Shift);
        if (Input.GetKey(Key.Control))
            ReadShortcuts();
        // Without Shift, a selection collapses to its near side instead of stepping: from 2 to 5,
        // Left goes to 2 and Right to 5.
        if (Input.GetKeyTyped(Key.Left))
            MoveCaret(select || _caret == _anchor ? Step(-1) : SelectionStart, select);
        if (Input.GetKeyTyped(Key.Right))
            MoveCaret(select || _caret == _anchor ? Step(1) : SelectionEnd, select);
        if (Input.GetKeyTyped(Key.Up))
            MoveCaret(PlaceAt(CaretBox(_caret).Center + Vector2.Up * CaretBox(_caret).Height), select);
        if (Input.GetKeyTyped(Key.Down))
            MoveCaret(PlaceAt(CaretBox(_caret).Center + Vector2.Down * CaretBox(_caret).Height), select);
        if (Input.GetKeyTyped(Key.Home))
            MoveCaret(0, select);
        if (Input.GetKeyTyped(Key.End))
            MoveCaret(_value.Length, select);
        if (Input.GetKeyTyped(Key.Backspace))
            Erase(-1);
        if (Input.GetKeyTyped(Key.Delete))
            Erase(1);
        if (Input.GetKeyTyped(Key.Enter))
            Enter();
        if (Input.GetKeyDown(Key.Escape))
            Unfocus();
    }

    private void ReadShortcuts()
    {
        if (Input.GetKeyTyped(Key.A))
            (_anchor, _caret) = (0, _value.Length);
        if (Input.GetKeyTyped(Key.V))
            Insert(Input.Clipboard);

        var cut = Input.GetKeyTyped(Key.X);
        // A password is not copied out, and without a selection the clipboard keeps what it had.
        if (!(cut || Input.GetKeyTyped(Key.C)) || _caret == _anchor || Content == InputContent.Password)
            return;

        Input.Clipboard = _value[SelectionStart..SelectionEnd];
        if (cut)
            Insert("");
    }

    private void Enter()
    {
        if (MultiLine)
        {
            Insert("\n");
            return;
        }

        // OnEndEdit comes before OnSubmit, whose listener may therefore focus the field again.
        Unfocus();
        OnSubmit.Invoke(_value);
    }

    /// <summary>The place one character before or after the caret, never inside a surrogate pair.</summary>
    private int Step(int direction)
    {
        var place = Math.Clamp(_caret + direction, 0, _value.Length);
        // With a pair at places 1 and 2, a step right from 1 lands on 2 and goes on to 3; a step
        // left from 3 goes on to 1.
        return place > 0 && place < _value.Length && char.IsLowSurrogate(_value[place]) ? place + direction : place;
    }

    private void Erase(int direction)
    {
        if (_caret == _anchor)
            _anchor = Step(direction);
        Insert("");
    }

    private void Insert(string typed)
    {
        var before = _value[..SelectionStart];
        var after = _value[SelectionEnd..];
        // Whole runes are added, so the limit, counted in UTF-16 units, cannot split a pair. A
        // refused rune is skipped, but the first that does not fit ends the loop: with a limit of
        // 5, pasting "defg" after "abc" gives "abcde".
        foreach (var rune in typed.EnumerateRunes())
        {
            if (CharacterLimit > 0 && before.Length + rune.Utf16SequenceLength + after.Length > CharacterLimit)
                break;
            if (Accepts(rune, before, after))
                before += rune.ToString();
        }
        Change(before + after, before.Length, notify: true);
    }

    private bool Accepts(Rune rune, string before, string after)
    {
        if (Content is InputContent.Any or InputContent.Password)
            return !Rune.IsControl(rune) || (MultiLine && rune.Value == '\n');

        // Nothing may go before a minus sign, and a decimal has one point at most. Unfinished
        // numbers such as "-" or an empty text still pass, so listeners must expect them.
        return !after.StartsWith('-')
            && rune.Value switch
            {
                >= '0' and <= '9' => true,
                '-' => before == "",
                '.' => Content == InputContent.Decimal && !before.Contains('.') && !after.Contains('.'),
                _ => false,
            };
    }

    private void Change(string value, int caret, bool notify)
    {
        var changed = value != _value;
        _value = value;

        // A listener that writes the same text back must not throw the caret to the end.
        if (changed || caret != int.MaxValue)
            MoveCaret(caret, select: false);
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void MoveCaret(int place, bool select)
    {
        // Clamped against the current _value before ShowValue inserts the composition there, as
        // String.Insert throws beyond the end. Change therefore stores the value first.
        _caret = Math.Clamp(place, 0, _value.Length);
        if (!select)
            _anchor = _caret;
        _blinkStart = Time.UnscaledNow;
        ShowValue();
    }
}
