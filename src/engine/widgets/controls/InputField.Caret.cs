/*
 * Draws the caret and selection of the focused field, and converts between points in the label and
 * places in the text. Presses and drags find a place with PlaceAt and hand it to MoveCaret, which
 * ends in ShowValue. That writes the value, with any composition at the caret, into the label and
 * slides it to keep the caret in view. DrawInCanvas relies on the layout that ShowValue left.
 */
namespace Lanternmarch.Engine.UI;

public partial class InputField : ICanvasDrawable, IDragHandler, IPointerClickHandler
{
    private const float CaretWidth = 3f;
    private const float BlinkSeconds = 1f;

    /// <summary>A finger held this long on a field that has the keyboard, and not dragged, pastes.</summary>
    private const float PasteHoldSeconds = 0.6f;

    private static readonly Color SelectionColor = new(0.35f, 0.62f, 1f, 0.4f);

    /// <summary>
    /// Unfinished text from the input method, shown at the caret but not yet in _value.
    /// </summary>
    private string _composition = "";
    private float _blinkStart;
    /// <summary>
    /// The offset already added to the label's position, so that SlideToCaret can apply just the
    /// difference.
    /// </summary>
    private Vector2 _slide;

    // When the press that may paste began; none once it has pasted or dragged.
    private float? _heldSince;

    private RectTransform Window => (RectTransform)Label.Transform.Parent!;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        // Focus can refuse, and when it succeeds it puts the caret at the end, so the press is
        // placed afterwards.
        if (IsFocused)
            MoveCaret(PlaceAt(pointer.LocalPosition(Label.Transform)), Input.GetKey(Key.Shift));
        _heldSince = Time.UnscaledNow;
    }

    /// <summary>A click passed on from elsewhere comes without a press.</summary>
    public void OnPointerClick(PointerEvent pointer) => Focus();

    public void OnDrag(PointerEvent pointer)
    {
        _heldSince = null;
        if (IsFocused)
            MoveCaret(PlaceAt(pointer.LocalPosition(Label.Transform)), select: true);
    }

    /// <summary>A touch screen has no keys to paste with: a long press does it.</summary>
    private void PasteOnHold()
    {
        if (!IsPressed)
            _heldSince = null;
        if (_heldSince is not { } since || Time.UnscaledNow - since < PasteHoldSeconds)
            return;

        _heldSince = null;
        if (Input.Clipboard != "")
            Insert(Input.Clipboard);
    }

    void ICanvasDrawable.DrawInCanvas(DrawList list, float alpha)
    {
        if (!IsFocused)
            return;

        void Fill(Rect rect, Color color) =>
            list.DrawSprite(
                Sprite.White,
                Label.Transform.LocalToWorld,
                rect,
                color.WithAlpha(color.A * alpha),
                Material.DefaultUI
            );

        // The field draws outside its window's mask, so it clips for itself, with room for a caret
        // at the edge.
        list.PushClip(Window.Rect.Grown(CaretWidth), Window.LocalToWorld);
        // A composition is highlighted in place of the selection: at caret 3, two composed
        // characters cover places 3 and 4.
        var (start, end) = _composition == "" ? (SelectionStart, SelectionEnd) : (_caret, _caret + _composition.Length);
        foreach (var character in Label.TextLayout.Characters)
        {
            if (character.Index >= start && character.Index < end)
                Fill(BoxAt(character.Pen, character.Advance), SelectionColor);
        }
        // Counted from the last caret move, so the caret stays visible for half a second after
        // each one.
        if ((Time.UnscaledNow - _blinkStart) % BlinkSeconds < BlinkSeconds / 2f)
            Fill(CaretBox(_caret + _composition.Length), Label.Color);
        list.PopClip();
    }

    private void ShowValue()
    {
        if (!IsActiveAndEnabled)
            return;

        _composition = IsFocused ? Input.Composition : "";
        var shown = _value.Insert(_caret, _composition);
        // One dot for each UTF-16 unit keeps places in the label equal to places in the value.
        Label.Value = Content == InputContent.Password ? new string('•', shown.Length) : shown;
        Placeholder?.Enabled = shown == "";
        SlideToCaret();
    }

    private void SlideToCaret()
    {
        var slide = Vector2.Zero;
        if (IsFocused)
        {
            var caret = CaretBox(_caret + _composition.Length);
            var room = Label.RectTransform.Rect;
            var overflow = Vector2.Max(Vector2.Zero, Label.TextLayout.Size - room.Size);
            var axis = MultiLine ? 1 : 0;
            // Slides no further than needed: in a room from 0 to 200, a caret from 250 to 253
            // allows -250 to -53, so a slide of 0 becomes -53. With the caret back at 100, -53
            // still fits and stays.
            if (overflow[axis] > 0f)
                slide[axis] = Mathf.Clamp(
                    _slide[axis],
                    room.Min[axis] - caret.Min[axis],
                    room.Max[axis] - caret.Max[axis]
                );
        }
        Label.RectTransform.AnchoredPosition += slide - _slide;
        _slide = slide;
    }

    private Rect BoxAt(Vector2 pen, float width) =>
        new(pen.X, pen.Y - Label.Font.Descent(Label.FontSize), width, Label.Font.LineHeight(Label.FontSize));

    /// <summary>The caret before a place in the label's text, in the label's space.</summary>
    private Rect CaretBox(int place)
    {
        var layout = Label.TextLayout;
        foreach (var character in layout.Characters)
        {
            if (character.Index >= place)
                return BoxAt(character.Pen, CaretWidth);
        }

        var line = layout.Lines[^1];
        var room = Label.RectTransform.Rect;
        // An empty last line has no character to stand after, so the alignment decides: a factor
        // of 0.5 puts the caret mid-room.
        var x =
            line.End > line.Start
                ? layout.Characters[^1].Pen.X + layout.Characters[^1].Advance
                : room.X + room.Width * Label.Alignment.Factors().X;
        return BoxAt(new Vector2(x, line.Baseline), CaretWidth);
    }

    /// <summary>The place in the value nearest to a point in the label's space.</summary>
    private int PlaceAt(Vector2 point)
    {
        var layout = Label.TextLayout;
        var index = 0;
        while (
            index < layout.Lines.Length - 1
            && point.Y < layout.Lines[index].Baseline - Label.Font.Descent(Label.FontSize)
        )
            index++;

        var line = layout.Lines[index];
        foreach (var character in layout.Characters[line.Start..line.End])
        {
            // The halves of a character divide it: with the pen at 10 and an advance of 8, 13
            // falls before it and 15 goes on to the next.
            if (point.X < character.Pen.X + character.Advance / 2f)
                return character.Index;
        }
        // The place after the last character of an earlier line is drawn on the line below, so the
        // place before that character is returned.
        return index < layout.Lines.Length - 1 ? layout.Characters[line.End - 1].Index : _value.Length;
    }
}
