/*
 * Keeps a player's mails as separate sections, with a box that lists their uids in the order sent.
 * The handlers reach them through Mails, which first deletes those that have expired. A mail with
 * attachments starts as Unclaimed and becomes Claimed when its contents are granted; one without
 * goes from Unread to Read. Notices and the mail list carry only envelopes, while reading or
 * claiming a single mail returns it whole.
 */
using proto.mail;

namespace Lanternmarch.Server;

/// <summary>Sending, reading, claiming and deleting mail. A mail is dropped when its days are up.</summary>
public static class Mailbox
{
    /// <summary>Sends a mail that the client words from a row of the mail table.</summary>
    /// <param name="values">What the row's placeholders stand for, in order.</param>
    public static void SendMail(this Player player, MailTemplate template, Bundle attachments, params string[] values)
    {
        // LastId only grows, so the uid of a deleted mail is not given out again.
        var box = player.State<Box>();
        var sent = new mail
        {
            Uid = $"{++box.LastId}",
            MailId = $"{(int)template}",
            Title = $"t_{(int)template}",
            Content = Payload.Write(values),
            Attachs = { attachments.ToWire() },
            State = (int)(attachments.IsEmpty ? MailState.Unread : MailState.Unclaimed),
            SendTime = player.Now,
        };
        // The section and the uid in the box must be added and removed together, since Mails looks
        // up a section for each listed uid.
        player.Sections.Set(sent, sent.Uid);
        box.Uids.Add(sent.Uid);
        player.Notify(GameNoticeCode.MailUpdate, Envelope(sent));
    }

    [Handles(CallIds.rpc_get_mail_info)]
    private static RetMails Info(Player player) => new() { Mails = { Mails(player).Select(Envelope) } };

    [Handles(CallIds.rpc_look_mail)]
    private static mail Read(Player player, Dictionary<string, string> request)
    {
        var found = Find(player, request.GetValueOrDefault("id"));
        // A mail with attachments stays Unclaimed when read; marked Read, it could no longer be
        // claimed and could be deleted with its gift.
        if (found.Is(MailState.Unread))
            found.State = (int)MailState.Read;
        return found;
    }

    [Handles(CallIds.rpc_get_mail_award)]
    private static mail ClaimOne(Player player, Dictionary<string, string> request)
    {
        var found = Find(player, request.GetValueOrDefault("id"));
        Refuse.Unless(found.Is(MailState.Unclaimed), err.AlreadyRecieved);
        Claim(player, found);
        return found;
    }

    [Handles(CallIds.rpc_onekey_get_mail_award)]
    private static List<string> ClaimAll(Player player)
    {
        var waiting = Mails(player).FindAll(entry => entry.Is(MailState.Unclaimed));
        waiting.ForEach(entry => Claim(player, entry));
        return waiting.ConvertAll(entry => entry.Uid);
    }

    [Handles(CallIds.rpc_del_mail)]
    private static string DeleteOne(Player player, string uid)
    {
        var found = Find(player, uid);
        Refuse.If(found.Is(MailState.Unclaimed), err.NotAllowed);
        Delete(player, found);
        return uid;
    }

    [Handles(CallIds.rpc_onekey_del_mail)]
    private static List<string> DeleteFinished(Player player)
    {
        // Unread mails are kept here, though DeleteOne accepts them; unclaimed ones are spared by
        // both.
        var finished = Mails(player).FindAll(entry => entry.Is(MailState.Read) || entry.Is(MailState.Claimed));
        finished.ForEach(entry => Delete(player, entry));
        return finished.ConvertAll(entry => entry.Uid);
    }

    private static bool Is(this mail entry, MailState state) => entry.State == (int)state;

    /// <summary>
    /// Searches only mails still in date, so an expired uid is refused like an unknown or null one.
    /// </summary>
    private static mail Find(Player player, string? uid) => Mails(player).Find(entry => entry.Uid == uid).OrRefuse();

    private static List<mail> Mails(Player player)
    {
        // With 7 days at second 1,000,000 the cutoff is 1,000,000 - 604,800 = 395,200: a mail sent
        // at that second is deleted, even if unclaimed, and one sent at 395,201 stays.
        var oldest = player.Now - (long)player.Const(consts.MailDurationDays) * Calendar.SecondsPerDay;
        // ConvertAll builds a new list, so Delete can take uids out of the box while the mails are
        // being walked.
        var mails = player.State<Box>().Uids.ConvertAll(player.Sections.Get<mail>);
        mails.FindAll(entry => entry.SendTime <= oldest).ForEach(entry => Delete(player, entry));
        return mails.FindAll(entry => entry.SendTime > oldest);
    }

    private static void Claim(Player player, mail entry)
    {
        entry.State = (int)MailState.Claimed;
        player.Grant(Bundle.FromWire(entry.Attachs));
    }

    private static void Delete(Player player, mail entry)
    {
        player.State<Box>().Uids.Remove(entry.Uid);
        player.Sections.Remove<mail>(entry.Uid);
    }

    private static RetMail Envelope(mail entry) =>
        new()
        {
            Uid = entry.Uid,
            Title = entry.Title,
            MailId = entry.MailId,
            State = entry.State,
            SendTime = entry.SendTime,
        };

    private sealed class Box
    {
        public int LastId { get; set; }
        public List<string> Uids { get; set; } = [];
    }
}
