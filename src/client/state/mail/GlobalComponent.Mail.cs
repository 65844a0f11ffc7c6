using proto.mail;

namespace ClientFramework;

// The mailbox. An entry has no text or attachment until the mail is opened.
public partial class GlobalComponent
{
    /// <summary>The mails and how a notice adds to them, which the members below forward to.</summary>
    public Mailbox Mailbox { get; } = new();

    public List<mail> EmailInfo => Mailbox.Entries;

    /// <summary>Set by the mail screen, so that a followed link is reported with its mail.</summary>
    public mail? MailBeingRead { get; set; }

    public static int GetLangType() =>
        ClientEntry.Localization.Language switch
        {
            Language.ChineseSimplified => 1,
            Language.ChineseTraditional => 2,
            Language.Japanese => 3,
            Language.Korean => 4,
            _ => 0,
        };

    public Task RpcGetEmailInfo(int version)
    {
        var request = new Dictionary<string, string>
        {
            ["version"] = $"{version}",
            ["lang"] = $"{GetLangType()}",
            ["country_code"] = StandaloneGame.countryCode,
        };
        return Fetch(
            "rpc_get_mail_info",
            PlainJson.Write(request),
            RetMails.Parser,
            reply => Replace(EmailInfo, reply.Mails.Select(Mailbox.Envelope))
        );
    }

    public Task<mail?> RpcCheckEmailContent(string uid) => OpenMail("rpc_look_mail", uid, null);

    public Task<mail?> RpcReceiveEmaikAward(string uid)
    {
        return ShowingRewards(() => OpenMail("rpc_get_mail_award", uid, MDEvent_Mail));
    }

    /// <summary>Gives the entry that was removed.</summary>
    public async Task<mail?> RpcDeleteEmail(string uid)
    {
        if (!await Request("rpc_del_mail", uid) || EmailInfo.Find(entry => entry.Uid == uid) is not { } deleted)
            return null;

        EmailInfo.Remove(deleted);
        return deleted;
    }

    public Task RpcOneKeyDelEmail(Action? UpdatePage = null) =>
        ChangeAllMail("rpc_onekey_del_mail", entry => EmailInfo.Remove(entry), UpdatePage);

    public Task RpcOneKeyReceiveEmail(Action? UpdatePage = null)
    {
        return ShowingRewards(() =>
            ChangeAllMail(
                "rpc_onekey_get_mail_award",
                entry =>
                    entry.State = (int)(entry.State == (int)MailState.Unclaimed ? MailState.Claimed : MailState.Read),
                UpdatePage
            )
        );
    }

    /// <summary>
    /// The mail notice: every member of it is a new mail, added in order. One that does not read ends the notice there,
    /// and those before it stay.
    /// </summary>
    public void UpdateEmailInfo(string content)
    {
        Utils.Debugger.LogFormat("UpdateEmailInfo:{0}", content);
        Mailbox.AddNotice(content);
    }

    private Task<mail?> OpenMail(string call, string uid, Action<mail>? then) =>
        Ask(
            call,
            PlainJson.Write(new Dictionary<string, string> { ["id"] = uid, ["lang"] = $"{GetLangType()}" }),
            mail.Parser,
            reply =>
            {
                if (EmailInfo.FindIndex(entry => entry.Uid == reply.Uid) is >= 0 and var index)
                    EmailInfo[index] = reply;
                then?.Invoke(reply);
                UpdateBadges(RedDotType.Email);
            }
        );

    /// <summary>The server chooses the mails, and answers with their ids.</summary>
    private Task ChangeAllMail(string call, Action<mail> change, Action? callback) =>
        Request(
            call,
            "",
            text =>
            {
                var handled = PlainJson.Read<List<string>>(text) ?? [];
                EmailInfo.FindAll(entry => handled.Contains(entry.Uid)).ForEach(change);
                callback?.Invoke();
                UpdateBadges(RedDotType.Email);
            }
        );
}
