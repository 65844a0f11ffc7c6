using proto.mail;

namespace Lanternmarch.Client;

/// <summary>
/// The player's mails as the mailbox lists them, and how a notice adds to them. An entry has no text or attachment until
/// the mail is opened.
/// </summary>
public sealed class Mailbox
{
    /// <summary>The entries in the order the server sent them, a notice's after the list's.</summary>
    public List<mail> Entries { get; } = [];

    /// <summary>
    /// The mail notice: every member of it is a new mail, added in order. One that does not read ends the notice there,
    /// and those before it stay.
    /// </summary>
    public void AddNotice(string content)
    {
        foreach (var json in TextMap(content).Values)
            Entries.Add(Envelope(RetMail.Parser.ParseJson(json)));
    }

    /// <summary>What the list keeps of a sent mail.</summary>
    public static mail Envelope(RetMail sent) =>
        new()
        {
            Uid = sent.Uid,
            Title = sent.Title,
            State = sent.State,
            SendTime = sent.SendTime,
        };

    private static Dictionary<string, string> TextMap(string json) =>
        (string.IsNullOrEmpty(json) ? null : PlainJson.Read<Dictionary<string, string>>(json)) ?? [];
}
