/*
 * Checks how a Mailbox takes in a notice, on a mailbox made for the test and so without a running
 * game. A notice is a JSON object whose values are strings, each holding one mail as JSON;
 * AddNotice adds them to Entries in order.
 */
using Google.Protobuf;
using proto.mail;

namespace Lanternmarch.Client.Tests.State.Mail;

/// <summary>New mail, as the server's notice brings it.</summary>
public sealed class MailboxTests
{
    [Fact]
    public void A_notice_appends_each_mail_in_order_until_one_does_not_read()
    {
        var mailbox = new Mailbox();
        // Its state differs from that of entry b, which has the same id; both remain as separate
        // entries.
        mailbox.Entries.Add(new mail { Uid = "m-known", State = 3 });
        var content = $$"""
            {
              "a": {{Quoted(
                new RetMail
                {
                    Uid = "m-new",
                    Title = "t_1",
                    MailId = "9",
                    State = 2,
                    SendTime = 1767225600,
                }
            )}},
              "b": {{Quoted(new RetMail { Uid = "m-known", State = 1 })}},
              "c": "{ \"uid\": \"m-late\", \"colour\": 1 }",
              "d": {{Quoted(new RetMail { Uid = "m-after" })}}
            }
            """;

        // The unknown field in c stops the reading there, and what was added before it is not
        // rolled back.
        Assert.ThrowsAny<IOException>(() => mailbox.AddNotice(content));

        Assert.Equal(["m-known", "m-new", "m-known"], mailbox.Entries.Select(entry => entry.Uid));
        // Messages compare by the values of their fields, so a field not listed here must have its
        // default in the entry.
        Assert.Equal(
            new mail
            {
                Uid = "m-new",
                Title = "t_1",
                State = 2,
                SendTime = 1767225600,
            },
            mailbox.Entries[1]
        );
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    public void An_empty_notice_adds_nothing(string content)
    {
        // Neither form may throw, unlike a mail that does not parse.
        var mailbox = new Mailbox();
        mailbox.AddNotice(content);
        Assert.Empty(mailbox.Entries);
    }

    private static string Quoted(IMessage message) => System.Text.Json.JsonSerializer.Serialize(message.ToString());
}
