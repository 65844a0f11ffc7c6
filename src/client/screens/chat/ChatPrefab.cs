/*
 * Keeps a one-line strip showing the latest chat message: its channel, sender and shortened text.
 * Start fills it from the last entry of the global ChatInfo, or with a hint when there is none.
 * While the component is enabled, GlobalComponent.UpdateChatInfo calls UpdatePage with later
 * messages; a null message leaves the strip as it is.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>The newest chat message in one line.</summary>
public sealed class ChatPrefab : GameComponent
{
    private const int LongestContent = 15;

    public Text playName = null!;
    public GameObject visObj = null!;

    public void UpdatePage(ChatNotification? message)
    {
        if (message is null)
            return;

        var channel = Utils.Text.GetLanguageText(
            (ChatType)message.ChannelType switch
            {
                ChatType.System => "UIChat_SystemName",
                ChatType.Guild => "UIChat_GuildName",
                _ => "UIChat_WorldName",
            }
        );
        var sender = Utils.BadWordChecker.replaceBadWordToStar(Utils.Text.PlayerName(message.SenderName));
        // Masking comes before the cut below, so a banned word that the cut would split is still
        // checked whole.
        var content = Utils.BadWordChecker.replaceBadWordToStar(message.Content);
        // Fifteen characters pass unchanged; sixteen become the first fourteen and three dots.
        if (content.Length > LongestContent)
            content = content[..(LongestContent - 1)] + "...";
        // Players' names and lines are shown as written, banned words masked: their tags do nothing, though emotes still
        // draw.
        playName.SetTextEx(
            $"[<color=#F6FB31>{channel}</color>]<color=#08D6EF>{Text.Verbatim(sender)}</color>:"
                + $"<color=#FFFFF5>{Text.Verbatim(content)}</color>",
            shapeArabic: false
        );
        SetVis(true);
    }

    public void SetVis(bool isshow) => visObj.SetActive(isshow);

    public void OpenChatPage() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChat, ChatType.World);

    /// <summary>Before anyone has spoken, the strip invites the player to.</summary>
    protected override void Start()
    {
        if (ClientEntry.Global.ChatInfo.LastOrDefault() is { } newest)
            UpdatePage(newest);
        else
        {
            playName.SetText("UIChat_Hint");
            SetVis(true);
        }
    }

    protected override void OnEnable() => GlobalComponent.UpdateChatInfo += UpdatePage;

    protected override void OnDisable()
    {
        base.OnDisable();
        GlobalComponent.UpdateChatInfo -= UpdatePage;
    }
}
