using System.Diagnostics.CodeAnalysis;

namespace Lanternmarch.Engine.UI;

/// <summary>A label. Its mesh has one quad for each character of <see cref="TextLayout.Characters"/>, blanks included.</summary>
public partial class Text : Graphic, ILayoutElement
{
    private string _value = "";
    private string _key = "";
    private bool _mustLocalize;

    /// <summary>Turns a <see cref="Key"/> into the text of the current language. The game sets it.</summary>
    public static Func<string, string> Localize { get; set; } = key => key;

    /// <summary>What is shown. Setting it forgets the <see cref="Key"/>.</summary>
    [Setting, AllowNull]
    public string Value
    {
        get
        {
            if (_mustLocalize)
                _value = Localize(_key);
            _mustLocalize = false;
            return _value;
        }
        set
        {
            _key = "";
            _mustLocalize = false;
            ChangeShape(ref _value, value ?? "");
        }
    }

    /// <summary>Shows the text of this key, which is looked up when it is first needed.</summary>
    [Setting]
    public string Key
    {
        get => _key;
        set
        {
            ChangeShape(ref _key, value);
            _mustLocalize = value != "";
        }
    }

    [Setting]
    public Font Font
    {
        get;
        set => ChangeShape(ref field, value);
    } = Font.Default;

    [Setting]
    public int FontSize
    {
        get;
        set => ChangeShape(ref field, value);
    } = 26;

    [Setting]
    public Alignment Alignment
    {
        get;
        set => ChangeShape(ref field, value);
    } = Alignment.Center;

    /// <summary>Wraps text from outside, such as another player's, so that its tags are shown rather than read.</summary>
    public static string Verbatim(string text)
    {
        while (text.Contains(UI.RichText.VerbatimEnd, StringComparison.Ordinal))
            text = text.Replace(UI.RichText.VerbatimEnd, "", StringComparison.Ordinal);
        return UI.RichText.Verbatim + text + UI.RichText.VerbatimEnd;
    }

    [Setting]
    public bool RichText
    {
        get;
        set => ChangeShape(ref field, value);
    } = true;

    [Setting]
    public bool Wrap
    {
        get;
        set => ChangeShape(ref field, value);
    } = true;

    /// <summary>A factor on the distance between lines.</summary>
    [Setting]
    public float LineSpacing
    {
        get;
        set => ChangeShape(ref field, value);
    } = 1f;

    /// <summary>Uses a smaller size, down to <see cref="MinFontSize"/>, when the text would not fit.</summary>
    [Setting]
    public bool ShrinkToFit
    {
        get;
        set => ChangeShape(ref field, value);
    }

    [Setting]
    public int MinFontSize
    {
        get;
        set => ChangeShape(ref field, value);
    } = 22;

    /// <summary>Cuts what still does not fit and ends with "…"; otherwise it overflows.</summary>
    [Setting]
    public bool Ellipsis
    {
        get;
        set => ChangeShape(ref field, value);
    }

    [Setting]
    public float OutlineWidth
    {
        get;
        set => ChangeLook(ref field, value);
    }

    [Setting]
    public Color OutlineColor
    {
        get;
        set => ChangeLook(ref field, value);
    } = Color.Black;

    /// <summary>Zero for no shadow.</summary>
    [Setting]
    public Vector2 ShadowOffset
    {
        get;
        set => ChangeLook(ref field, value);
    }

    [Setting]
    public Color ShadowColor
    {
        get;
        set => ChangeLook(ref field, value);
    } = Color.Black;

    /// <summary>The string that is laid out; a derived text may rewrite its <see cref="Value"/> here.</summary>
    protected virtual string Shown => Value;

    /// <summary>Stores a value that the line breaks depend on.</summary>
    protected void ChangeShape<T>(ref T stored, T value)
    {
        if (ChangeLook(ref stored, value))
            SetLayoutDirty();
    }
}
