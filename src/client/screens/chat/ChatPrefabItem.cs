using proto.user;

namespace Lanternmarch.Client;

/// <summary>One line of a channel: the own bubble on the right, another player's on the left, each indented from the other side.</summary>
public sealed class ChatPrefabItem : GameComponent
{
    private const int Indent = 100;

    public ChatPlayerInfo oneselfInfo = null!;
    public ChatPlayerInfo otherPeopleInfo = null!;
    public VerticalLayoutGroup group = null!;

    public override void Refresh(object? userdata = null)
    {
        if (userdata is not ChatNotification message)
        {
            Hide();
            return;
        }

        Show();
        var own = message.SenderId == ClientEntry.Global.User?.Id;
        SetVis(own);
        group.Padding = own ? new Insets(Indent, 0, 0, 0) : new Insets(0, 0, Indent, 0);
        (own ? oneselfInfo : otherPeopleInfo).SetData(message, own);
        Layout.Rebuild((RectTransform)Transform);
    }

    public void SetVis(bool isself)
    {
        oneselfInfo.SetActive(isself);
        otherPeopleInfo.SetActive(!isself);
    }
}

/// <summary>A bubble: the sender's head, name and line.</summary>
public sealed class ChatPlayerInfo : GameComponent
{
    public Text playName = null!;
    public Text contentLabel = null!;
    public Image icon = null!;
    public Image frameicon = null!;
    public TextAutoZoom txtZoom = null!;
    public RectTransform rect = null!;

    /// <summary>
    /// Players' names and lines are shown as written, banned words masked: their tags do nothing, though emotes still
    /// draw.
    /// </summary>
    public void SetData(ChatNotification? message, bool isSelf)
    {
        if (message is null)
        {
            Hide();
            return;
        }

        Show();
        playName.SetTextEx(
            Text.Verbatim(Utils.BadWordChecker.replaceBadWordToStar(Utils.Text.PlayerName(message.SenderName))),
            shapeArabic: false
        );
        contentLabel.SetTextEx(
            Text.Verbatim(Utils.BadWordChecker.replaceBadWordToStar(message.Content)),
            shapeArabic: false
        );
        txtZoom.SetData(isSelf);
        // A reused cell shows this sender's face, or the default one, never the previous sender's.
        var loader = ClientEntry.TableReferenceResourceLoader;
        var head =
            Utils.Table.Load<DRHeadIcon>(message.SenderIcon, errorLog: false) ?? GlobalComponent.DefaultPortrait();
        var frame =
            Utils.Table.Load<DRHeadIcon>(message.SenderIconFrame, errorLog: false) ?? GlobalComponent.DefaultFrameRow();
        loader.LoadIconSprite(head, nameof(DRHeadIcon.Icon), icon);
        loader.LoadIconSprite(frame, nameof(DRHeadIcon.Icon), frameicon);
        Layout.Rebuild(rect);
    }
}

/// <summary>Sizes a bubble to its line: one line as wide as its text, a longer one wrapped at the widest.</summary>
public sealed class TextAutoZoom : Behaviour
{
    public Text text = null!;
    public RectTransform plane = null!;
    public float LineMinWidth;
    public float LineMinHeight;
    public float LineLabelMaxWidth;
    public float LineLabelMinHeight;
    public float padding = 20;

    private float realWidth;
    private bool isExceed;

    public bool IsExceed => isExceed;

    public void SetData(bool isSelf)
    {
        var width = text.PreferredWidth;
        realWidth = width + LineMinWidth + padding;
        var textRect = (RectTransform)text.Transform;
        if (width <= LineLabelMaxWidth)
        {
            isExceed = false;
            textRect.SizeDelta = new Vector2(width, LineLabelMinHeight);
            plane.SizeDelta = new Vector2(realWidth, LineMinHeight);
            SetAlignment(!isSelf);
        }
        else
        {
            isExceed = true;
            textRect.SizeDelta = new Vector2(LineLabelMaxWidth, LineLabelMinHeight);
            var height = Math.Max(LineLabelMinHeight, text.PreferredHeight);
            textRect.SizeDelta = new Vector2(LineLabelMaxWidth, height);
            plane.SizeDelta = new Vector2(
                LineLabelMaxWidth + LineMinWidth + padding,
                height + LineMinHeight - LineLabelMinHeight
            );
            SetAlignment(true);
        }
        if (plane.GetComponent<LayoutElement>() is { } element)
            element.PreferredSize = plane.SizeDelta;
    }

    public void SetAlignment(bool isLeft) => text.Alignment = isLeft ? Alignment.Left : Alignment.Right;

    public static int GetLength() => 0;
}

/// <summary>A channel button, drawn chosen or not.</summary>
public sealed class ChatButton : Behaviour
{
    public Image bgImg = null!;
    public Sprite?[] bgSprite = new Sprite?[2];

    public void SetData(bool isshow) => bgImg.Sprite = bgSprite[isshow ? 1 : 0] ?? bgImg.Sprite;
}
