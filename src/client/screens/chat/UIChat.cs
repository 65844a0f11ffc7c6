/*
 * Runs the chat screen, with one scrolling list for the world channel and one for the guild.
 * OnInitDisplay prepares the fields and calls InitInfo, which rebuilds the shown channel from the
 * stored history. Later messages reach UpdatePage from GlobalComponent.RefreshChatPage or from the
 * callback in Send; it passes system notices to the rolling strip and gives the rest a bubble
 * through RefreshContent and SendInfo. curtype decides which list is shown and where a written
 * line goes, while the per-frame update looks after the new-message button.
 */
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIChat : IUIDisplayData
{
    public ChatType openType;
}

/// <summary>
/// The ChatType passed when the screen is opened is stored in openType, which OnInitDisplay reads
/// to choose the first channel.
/// </summary>
public sealed class ControllerUIChat()
    : ParameterController<DataUIChat, ChatType>((data, parameter) => data.openType = parameter);

/// <summary>The world and guild channels, each a list of speech bubbles, with a line to write and the system's notices.</summary>
public sealed class UIChat : UIDisplay<DataUIChat>
{
    private const int LinesShown = 50;
    private const int SecondsBetweenSends = 4;
    /// <summary>
    /// Both limits are scroll fractions, where 0 is the bottom of the list and 1 the top.
    /// </summary>
    private const float AtBottom = 0.05f;
    private const float ScrolledUp = 0.1f;

    public Transform root = null!;
    public Transform rootGuild = null!;
    public GameObject prefab = null!;
    public InputField input = null!;
    public ScrollRect scroll = null!;
    public ScrollRect scrollGuild = null!;
    public EmoteItem emoteInfo = null!;
    public Text? systemLabel;
    public ChatSystemRolling? rolling;
    public Text newMessLabel = null!;
    public GameObject newRoot = null!;
    public ChatButton?[] buttonList = new ChatButton?[3];

    /// <summary>Content height above which a list counts as scrollable.</summary>
    public float minHeight = 660;
    public GameObject guildBtn = null!;

    /// <summary>Shown while the shown channel has no lines.</summary>
    public GameObject? emptyTips;

    private readonly Stack<ChatNotification> chatList = [];
    /// <summary>
    /// The last text accepted by OnValueChange; it is what gets sent, and what the field returns to
    /// when a longer text is refused.
    /// </summary>
    private string curContent = "";
    private ChatType curtype = ChatType.World;
    private int maxlengh;
    private int newMessageCount;
    private RectTransform rootRect = null!;
    private RectTransform rootGuildRect = null!;
    private long sendTime;
    private bool isSelfSend;

    private static GlobalComponent Global => ClientEntry.Global;

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnClickBackGround() => CloseSelf();

    public override void OnUpdateEveryFrame(float elapsed)
    {
        rolling?.CustomUpdate();
        // After an own line is sent, the button is left alone until the callback scheduled in Send
        // clears the flag.
        if (isSelfSend)
            return;

        var (list, parent) = Shown;
        // Unread lines keep the button and its count on show until the player is within 5% of the
        // bottom. Without any, the button merely offers the way down once the list is more than
        // 10% up.
        if (newMessageCount > 0)
        {
            if (list.VerticalNormalizedPosition < AtBottom)
            {
                newMessageCount = 0;
                newRoot.SetActive(false);
            }
            return;
        }

        var scrolledUp = parent.Rect.Height > minHeight && list.VerticalNormalizedPosition > ScrolledUp;
        if (scrolledUp)
            newMessLabel.SetText("Title_Chat_Message");
        newRoot.SetActive(scrolledUp);
    }

    public void InitInfo()
    {
        if (curtype is not (ChatType.World or ChatType.Guild))
            return;

        var source = curtype == ChatType.Guild ? Global.ChatGuildInfo : Global.ChatInfo;
        chatList.Clear();
        // Reads from the newest line back until fifty of this channel are found; lines of other
        // channels in the same source are passed over and not counted. Pushing them in that order
        // leaves the oldest on top, so the loop below creates the bubbles from oldest to newest.
        for (var i = source.Count - 1; i >= 0 && chatList.Count < LinesShown; i--)
        {
            if (source[i].ChannelType == (int)curtype)
                chatList.Push(source[i]);
        }

        var parent = curtype == ChatType.Guild ? rootGuild : root;
        // Live lines are added to the hidden channel's list too, so equal counts let a channel
        // switch keep its bubbles and scroll position. A list that has grown to 53 bubbles differs
        // from the fifty chosen here and is built anew.
        var rebuilt = parent.ChildCount != chatList.Count;
        if (rebuilt)
        {
            // ToList fixes the set of children before any is destroyed, so the loop does not walk
            // a changing collection.
            foreach (var child in parent.Children.ToList())
                Destroy(child.GameObject);
            foreach (var message in chatList)
                SendInfo(message);
        }

        input.Value = "";
        curContent = "";
        var (shown, hidden) = curtype == ChatType.Guild ? (scrollGuild, scroll) : (scroll, scrollGuild);
        shown.Transform.LocalPosition = Vector3.Zero;
        // The other list is moved far aside instead of being deactivated, and RefreshContent goes
        // on adding bubbles to it there.
        hidden.Transform.LocalPosition = new Vector3(9999, 9999, 0);
        if (rebuilt)
        {
            // The layout must know the new content height before the list can be set to its
            // bottom.
            Layout.Rebuild((RectTransform)parent);
            shown.VerticalNormalizedPosition = 0;
        }
        SetButton();
        emptyTips?.SetActive(chatList.Count == 0);
    }

    public void SendInfo(ChatNotification message)
    {
        var parent = message.ChannelType == (int)ChatType.Guild ? rootGuild : root;
        var cell = Instantiate(prefab, parent);
        // The template is inactive since OnInitDisplay, so each copy has to be switched on.
        cell.SetActive(true);
        cell.GetComponent<ChatPrefabItem>()?.Refresh(message);
    }

    public void SetButton()
    {
        // Slot 0 stands for channel 1, slot 1 for channel 2, and so on; empty slots are skipped.
        foreach (var (index, button) in buttonList.Index())
            button?.SetData((int)curtype == index + 1);
    }

    public void UpdatePage(ChatNotification? message)
    {
        if (message is null)
            return;

        if (message.ChannelType == (int)ChatType.System)
        {
            rolling?.AddData(message);
            return;
        }

        // The bubble is added and laid out first, so the height tested below already includes it.
        RefreshContent(message);
        var guild = message.ChannelType == (int)ChatType.Guild;
        var (list, parent) = guild ? (scrollGuild, rootGuildRect) : (scroll, rootRect);
        // Nothing is announced when the content is too short to scroll or the list rests exactly
        // at its bottom.
        if (parent.Rect.Height <= minHeight || list.VerticalNormalizedPosition == 0)
            return;

        // The player's own line scrolls the list down to it; another player's line only raises the
        // count on the button.
        if (message.SenderId == Global.User?.Id)
        {
            OnClickNew();
            return;
        }
        newMessageCount++;
        SetNewMessage();
    }

    public void RefreshContent(ChatNotification message)
    {
        // chatList follows the shown channel alone, yet a bubble is made for either channel.
        if (message.ChannelType == (int)curtype)
        {
            chatList.Push(message);
            if (chatList.Count > LinesShown)
            {
                var kept = chatList.Reverse().Skip(chatList.Count - LinesShown).ToList();
                chatList.Clear();
                kept.ForEach(chatList.Push);
            }
        }
        SendInfo(message);
        emptyTips?.SetActive(chatList.Count == 0);
        Layout.Rebuild(message.ChannelType == (int)ChatType.Guild ? rootGuildRect : rootRect);
    }

    public void SetNewMessage()
    {
        newRoot.SetActive(true);
        newMessLabel.SetText("UIChat_NewMessageCount", newMessageCount);
    }

    /// <summary>The channel buttons are numbered as the channels, from 1.</summary>
    public void OnClickToggle(int index)
    {
        if (index is not ((int)ChatType.World or (int)ChatType.Guild))
        {
            // A channel that is not open leaves curtype, the list and the draft untouched. A valid
            // one goes through InitInfo, which also clears the draft.
            Utils.UI.OpenUITips("UIChat_NotOpen");
            return;
        }
        curtype = (ChatType)index;
        InitInfo();
    }

    public void OnClickSend() => Send(curContent);

    public void OnClickNew()
    {
        newRoot.SetActive(false);
        var (list, _) = Shown;
        if (list.VerticalNormalizedPosition != 0)
            AutoKillTweener(
                Tween.To(list.VerticalNormalizedPosition, 0f, 0.4f, value => list.VerticalNormalizedPosition = value)
            );
    }

    public void OpenEmote() => emoteInfo.Show();

    public void OnValueChange(string text)
    {
        // A text of exactly maxlengh characters is accepted. Putting curContent back cannot be
        // refused in turn, since it passed this same test.
        if (text.Length > maxlengh)
        {
            Utils.UI.OpenUITips("UIChat_LengthLong");
            input.Value = curContent;
            return;
        }
        curContent = text;
    }

    /// <summary>
    /// A line of spaces, or of characters that show nothing, is no line; one with a control character in it cannot show
    /// as one line. The server keeps what stands between the spaces at either end. A refused line stays in the field.
    /// </summary>
    public void Send(string text)
    {
        // The first failing check decides the tip, and nothing is sent after it. Only the
        // control-character check uses the trimmed text; the line goes out as written.
        if (!PlayerTexts.HasVisibleCharacter(text))
            Utils.UI.OpenUITips("UIChat_NotCanNull");
        else if (!PlayerTexts.IsCleanChatLine(text.Trim()))
            Utils.UI.OpenUITips("UIChat_Unshowable");
        else if (Utils.TimeHelp.CurTime - sendTime <= SecondsBetweenSends)
            Utils.UI.OpenUITips("UIChat_SpeakFrequently");
        else if (text.Length > maxlengh)
            Utils.UI.OpenUITips("UIChat_LengthLong");
        else if (Utils.BadWordChecker.ContainBadWord(text))
            Utils.UI.OpenUITips("ChangeName_Errorl");
        else
        {
            isSelfSend = true;
            SchedulerTrigger(1, _ => isSelfSend = false);
            Global
                .SendChatInfo(
                    text,
                    curtype,
                    line =>
                    {
                        // The field is emptied and the waiting time begins only when this callback
                        // runs, so until then the text stays in the field.
                        input.Value = "";
                        curContent = "";
                        sendTime = Utils.TimeHelp.CurTime;
                        UpdatePage(line);
                    }
                )
                .Forget();
        }
    }

    /// <summary>Appends the emote's tag, which the bubbles draw as its picture.</summary>
    public void InputEmoji(DRChannel? row)
    {
        if (row is null)
            return;
        // The tag number is one less than found, and anything above 5 falls back to 0: a found of
        // 3 gives [2], 6 gives [5] and 7 gives [0].
        var number = row.found - 1 > 5 ? 0 : row.found - 1;
        input.Value = curContent + $"[{number}]";
        // The length limit covers the tag as well: if the text is now too long, the field returns
        // to what it held before the emote.
        OnValueChange(input.Value);
    }

    protected override void OnInitDisplay()
    {
        rootRect = (RectTransform)root;
        rootGuildRect = (RectTransform)rootGuild;
        prefab.SetActive(false);
        guildBtn.SetActive(Global.GuildInfoData != null);
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_聊天界面);
        emoteInfo.Hide();
        emoteInfo.SetEvent(InputEmoji);
        // The limit has to be read before the listener is added; while it is still 0, any typed
        // character would be refused as too long.
        maxlengh = Const.GetTableConst(ConstType.ChatMaxLengh);
        input.OnValueChanged.AddListener(OnValueChange);
        // Any opening value other than Guild leads to the world channel.
        curtype = DisplayData.openType == ChatType.Guild ? ChatType.Guild : ChatType.World;
        InitInfo();
    }

    // Listening while enabled also ends with a game that is torn down without closing its screens.
    protected override void OnEnable()
    {
        base.OnEnable();
        GlobalComponent.RefreshChatPage += UpdatePage;
    }

    protected override void OnDisable()
    {
        GlobalComponent.RefreshChatPage -= UpdatePage;
        base.OnDisable();
    }

    protected override void OnRefreshView(object? customParam) { }

    private (ScrollRect List, RectTransform Parent) Shown =>
        curtype == ChatType.Guild ? (scrollGuild, rootGuildRect) : (scroll, rootRect);
}
