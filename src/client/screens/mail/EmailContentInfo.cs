/*
 * Shows one mail and offers a single button that claims its attachments or deletes it. The mailbox
 * calls SetData with the mail and a callback that redraws its list; ClaimOrDelete runs that
 * callback after a successful request and then hides the panel. Enabling and disabling the panel
 * hides and shows the object in Covered.
 */
using proto.mail;

namespace Lanternmarch.Client;

/// <summary>The panel in which one mail is read, and claimed or deleted.</summary>
public sealed class EmailContentInfo : ComponentBase
{
    private const string LineBreak = "///n";

    public OSAGridAdapter itemlist = null!;

    /// <summary>The attachments with their heading.</summary>
    public GameObject Parcel = null!;
    public Text title = null!;
    public Text btntxt = null!;
    public Text content = null!;
    public Image btnImg = null!;

    private mail? curmail;
    private Action? UpdatePage;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>What the letter hides while it is open: one close button shows at a time.</summary>
    public GameObject? Covered { get; set; }

    /// <summary>
    /// Worked out from the mail's state at each use, so the button's words, its picture and the
    /// request sent on a click follow the same rule.
    /// </summary>
    private bool IsClaimable => curmail?.State == (int)MailState.Unclaimed;

    public void SetData(mail shown, Action updatepage)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.邮件详情页面);
        Global.MailBeingRead = curmail = shown;
        UpdatePage = updatepage;
        title.SetTextEx(UIEmail.GetMailTitle(shown.Title));
        // The template is filled in before the line break marks are replaced, so marks in the
        // template and in the inserted values both become real breaks.
        content.SetTextEx(
            UIEmail.GetMailContent(shown.Title, shown.Content).Replace(LineBreak, "\n"),
            shapeArabic: false
        );
        if (content is Text_Link links)
            links.Set_TextLinkFuncCB(name => Copy(links, name));
        btntxt.SetText(IsClaimable ? "Btn_Task_Take" : "Mail_Confirm_Text_Delete");
        btnImg.Sprite = ClientEntry.MaterialCache.CommonButton[IsClaimable ? 0 : 1];
        Parcel.SetActive(shown.Attachs.Count > 0);
        // The grid may not be ready when the first letter opens, so filling it is handed over as a
        // callback. UpdateItemlist then reads curmail, and thus draws the letter set last.
        if (shown.Attachs.Count > 0)
            itemlist.WhenInitialized(UpdateItemlist);
    }

    protected override void CpnEnable() => ShowCovered(false);

    protected override void CpnDisable() => ShowCovered(true);

    public void OnClickBtn() => ClaimOrDelete().Forget();

    public void OnClickCloseBtn() => SetActive(false);

    private void ShowCovered(bool shown)
    {
        if (Covered != null)
            Covered.SetActive(shown);
    }

    private static void Copy(Text_Link links, string name)
    {
        links.FollowLink(name);
        Utils.UI.OpenUITips("Tips_CopySuccessfully");
    }

    private void UpdateItemlist()
    {
        if (curmail == null)
            return;

        // Passed to each item's model, so that attachments of a claimed mail are drawn as
        // received.
        var received = (MailState)curmail.State == MailState.Claimed;
        itemlist.SetItems(
            curmail.Attachs.Select(item => new ItemCommonModel(Utils.ConvertInt(item.Key), item.Value, 0, received))
        );
    }

    private async Task ClaimOrDelete()
    {
        if (curmail == null)
            return;

        var result = await (
            IsClaimable ? Global.RpcReceiveEmaikAward(curmail.Uid) : Global.RpcDeleteEmail(curmail.Uid)
        );
        // A null result skips redrawing the list, but the panel closes either way.
        if (result != null)
            UpdatePage?.Invoke();
        SetActive(false);
    }
}
