/*
 * Lists the player's mails and opens one in the info panel. Global.EmailInfo is the shared source:
 * UpdateEmailList redraws the rows, the empty notice and the two bulk buttons from it. The same
 * method is handed as a callback to the bulk requests and to the open letter, so their changes
 * reach the list. Choosing a row first fetches the content if the mail has none yet.
 */
using proto.mail;

namespace Lanternmarch.Client;

public sealed class DataUIEmail : IUIDisplayData;

public sealed class ControllerUIEmail : UIController<DataUIEmail>;

/// <summary>The mailbox.</summary>
public sealed partial class UIEmail : UIDisplay<DataUIEmail>
{
    public OSAGridAdapter emailList = null!;
    public EmailContentInfo info = null!;

    /// <summary>Shown while there is no mail.</summary>
    public GameObject tips = null!;
    public GameObject delBtn = null!;
    public GameObject receBtn = null!;

    /// <summary>The mailbox's own close, which the open letter's would double just beside it.</summary>
    public GameObject mailboxClose = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// A click outside closes the open letter first; a second one closes the mailbox.
    /// </summary>
    public override void OnClickBackGround()
    {
        if (info.GameObject.ActiveSelf)
            info.OnClickCloseBtn();
        else
            CloseSelf();
    }

    /// <summary>Only letters read or claimed are deleted: before there are any, the player is told what to do.</summary>
    public void OneKeyDeleteBtn()
    {
        if (Global.EmailInfo.Exists(entry => (MailState)entry.State is MailState.Read or MailState.Claimed))
            Global.RpcOneKeyDelEmail(UpdateEmailList).Forget();
        else
            Utils.UI.OpenUITips("Mail_NothingToDelete");
    }

    public void OneKeyReceiveBtn() => Global.RpcOneKeyReceiveEmail(UpdateEmailList).Forget();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.邮件页面);
        // Set before the panel is switched off, so that its disable hook already knows which close
        // button to show again.
        info.Covered = mailboxClose;
        info.SetActive(false);
        emailList.WhenInitialized(UpdateEmailList);
    }

    protected override void OnRefreshView(object? customParam) { }

    private void UpdateEmailList()
    {
        var mails = Global.EmailInfo;
        tips.SetActive(mails.Count == 0);
        receBtn.SetActive(mails.Exists(entry => (MailState)entry.State == MailState.Unclaimed));
        // Shown for unclaimed mails too. If those are the only ones, OneKeyDeleteBtn answers with
        // its tip instead of a request.
        delBtn.SetActive(mails.Exists(entry => (MailState)entry.State != MailState.Unread));
        emailList.SetItems(
            Listed(mails).Select(entry => new EmailPrefabModel(entry, chosen => OnClickEmailBtn(chosen).Forget()))
        );
    }

    /// <summary>Mails waiting to be claimed or read come first, each part newest first.</summary>
    public static IEnumerable<mail> Listed(IEnumerable<mail> mails) =>
        mails
            .OrderBy(entry => (MailState)entry.State is not (MailState.Unclaimed or MailState.Unread))
            .ThenByDescending(entry => entry.SendTime);

    private async Task OnClickEmailBtn(mail chosen)
    {
        // An empty content means that the text has yet to be fetched. A mail that already has it
        // opens without a request.
        if (chosen.Content.Length == 0)
        {
            // The await may outlast the screen, so the panel is checked again afterwards. A null
            // answer leaves the mailbox as it was.
            if (await Global.RpcCheckEmailContent(chosen.Uid) is not { } opened || info == null)
                return;

            // From here on the fetched mail replaces the row's own, which still has no content;
            // the list is redrawn from the shared mails.
            chosen = opened;
            UpdateEmailList();
        }
        info.SetActive(true);
        info.SetData(chosen, UpdateEmailList);
        Global.MDEvent_Email_click(chosen);
    }
}
