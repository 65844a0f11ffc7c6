/*
 * Scrolls system notices leftwards through a single label, looping over systemList without end.
 * Start collects the notices already in ChatInfo; AddData appends later ones and sets the label
 * moving if it was idle. The label moves only through CustomUpdate, which UIChat calls every
 * frame, and startMove stays false until there is a notice to show.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>The system's notices, passing one after another across the top of the chat screen.</summary>
public sealed class ChatSystemRolling : GameComponent
{
    public Text contentLabel = null!;

    /// <summary>Units a second.</summary>
    public float spd = 10;
    public float moveFixedX = 690;

    private readonly List<ChatNotification> systemList = [];
    private float moveX;
    private bool startMove;
    private float CurX;
    private string sysStr = "";
    private int curindex;

    public void InitContent()
    {
        if (systemList.Count == 0)
        {
            ResetPage();
            return;
        }
        curindex = 0;
        RefreshCotent();
        startMove = true;
    }

    public void AddData(ChatNotification? message)
    {
        if (message is null)
            return;
        systemList.Add(message);
        if (!startMove)
            InitContent();
    }

    public void ResetPage()
    {
        contentLabel.Transform.LocalPosition = Vector3.Zero;
        contentLabel.SetActive(false);
        startMove = false;
    }

    public void RefreshCotent()
    {
        // Past the last notice the loop begins again. The list must not be empty here, which
        // InitContent and startMove ensure.
        if (curindex >= systemList.Count)
            curindex = 0;
        Show();
        contentLabel.SetTextEx($"[{sysStr}]" + Text.Verbatim(systemList[curindex].Content), shapeArabic: false);
        CurX = 0;
        contentLabel.Transform.LocalPosition = Vector3.Zero;
        // The next notice waits until this one has travelled the fixed distance plus its own
        // width: 690 and a text 110 wide make 800 units, 80 seconds at a speed of 10.
        moveX = moveFixedX + contentLabel.PreferredWidth;
        contentLabel.SetActive(true);
    }

    public void CustomUpdate()
    {
        if (!startMove || contentLabel == null)
            return;
        CurX += Time.UnscaledDeltaTime * spd;
        contentLabel.Transform.LocalPosition = new Vector3(-CurX, 0);
        if (CurX > moveX)
        {
            curindex++;
            RefreshCotent();
        }
    }

    protected override void Start()
    {
        var lines = ClientEntry.Global.ChatInfo;
        // Walking backwards puts the newest stored notice first in the loop.
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            if (lines[i].ChannelType == (int)ChatType.System)
                systemList.Add(lines[i]);
        }
        sysStr = Utils.Text.GetLanguageText("UIChat_SystemName");
        InitContent();
    }
}
