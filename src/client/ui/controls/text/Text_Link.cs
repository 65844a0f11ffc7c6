using System.Text;
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

/// <summary>A text with clickable links, written as &lt;a i=NAME&gt;shown text&lt;/a&gt;.</summary>
public sealed partial class Text_Link : Text, IPointerClickHandler
{
    public Color linkColor = Color.FromBytes(0xF4, 0x90, 0x37);

    /// <summary>A click also opens the link, if it is a web address.</summary>
    public bool OpenURL;

    /// <summary>Opening a link is reported as a click in the mail being read.</summary>
    public bool IsEmail;

    // Linked texts lay out one at a time, so those of a thread share one builder.
    [ThreadStatic]
    private static StringBuilder? s_TextBuilder;

    private bool _isLink = true;

    private Action<string>? linkFunc_Cb;

    public Text_Link()
    {
        RaycastTarget = true;
        linkFunc_Cb = FollowLink;
    }

    /// <summary>Links are coloured and answer clicks; without, only their shown text is laid out.</summary>
    public bool bool_IsLink
    {
        get => _isLink;
        set
        {
            if (_isLink == value)
                return;
            _isLink = value;
            SetLayoutDirty();
        }
    }

    /// <summary>The text as it is laid out.</summary>
    public string m_OutputText => bool_IsLink ? GetOutputText_Init() : GetOutputText_Nomal();

    protected override string Shown => m_OutputText;

    [GeneratedRegex("<a i=([^>\n]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    /// <summary>Replaces what a click does, and turns the links on. The callback takes the link's name.</summary>
    public void Set_TextLinkFuncCB(Action<string>? linkFunc_Cb)
    {
        this.linkFunc_Cb = linkFunc_Cb;
        bool_IsLink = true;
    }

    /// <summary>Each link as its shown text alone.</summary>
    public string GetOutputText_Nomal() => s_HrefRegex.Replace(Value, link => link.Groups[2].Value);

    /// <summary>Each link's shown text italic, bold and in the link colour.</summary>
    public string GetOutputText_Init() => GetOutputText(Value, links: null);

    /// <summary>The links as they are laid out now, each with its boxes; none while links are off.</summary>
    public List<HrefInfo_> m_HrefInfos
    {
        get
        {
            List<HrefInfo_> links = [];
            if (!bool_IsLink)
                return links;
            GetOutputText(Value, links);
            var layout = TextLayout;
            foreach (var link in links)
            {
                foreach (var line in layout.Lines)
                {
                    if (BoxOf(link, line, layout.Characters[line.Start..line.End]) is { } box)
                        link.boxes.Add(box);
                }
            }
            return links;
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        var point = pointer.LocalPosition(Transform);
        if (m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point))) is { } hit)
            linkFunc_Cb?.Invoke(hit.name);
    }

    private Rect? BoxOf(HrefInfo_ link, TextLine line, ReadOnlySpan<TextCharacter> characters)
    {
        Rect? box = null;
        foreach (var character in characters)
        {
            if (character.Index < link.startIndex || character.Index >= link.endIndex)
                continue;

            var cell = new Rect(
                character.Pen.X,
                line.Baseline - Font.Descent(line.Size),
                character.Advance,
                Font.LineHeight(line.Size)
            );
            box = box?.Union(cell) ?? cell;
        }
        return box;
    }

    /// <summary>The text with its links decorated; each link, where it stands in that text, is added to the list if given.</summary>
    private string GetOutputText(string outputText, List<HrefInfo_>? links)
    {
        var output = (s_TextBuilder ??= new StringBuilder()).Clear();
        var read = 0;
        foreach (Match link in s_HrefRegex.Matches(outputText))
        {
            output.Append(outputText, read, link.Index - read).Append($"<i><b><color=#{linkColor.ToHex()[..6]}>");
            links?.Add(new HrefInfo_(link.Groups[1].Value, output.Length, output.Length + link.Groups[2].Length));
            output.Append(link.Groups[2].Value).Append("</color></b></i>");
            read = link.Index + link.Length;
        }
        return output.Append(outputText.AsSpan(read)).ToString();
    }

    /// <summary>What a click does unless told otherwise: copies the name, and opens it if asked and it is a web address.</summary>
    public void FollowLink(string name)
    {
        Input.Clipboard = name;

        // The text comes from outside, and another kind of address could start a program.
        if (OpenURL && Uri.TryCreate(name, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            Application.OpenUrl(address.AbsoluteUri);
            if (IsEmail)
                ClientEntry.Global.MDEvent_Email_click(ClientEntry.Global.MailBeingRead, name);
        }
        Log.Info($"点击了：{name}");
    }
}

/// <summary>A link: where it stands in the decorated text, and its box on each line it touches.</summary>
public sealed record HrefInfo_(string name, int startIndex, int endIndex)
{
    public List<Rect> boxes { get; } = [];
}
