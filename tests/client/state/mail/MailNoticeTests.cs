/*
 * Feeds a hand-written notice to the running world's Global and checks what it adds to EmailInfo.
 * The world may already hold mail, so the test notes the count first and looks only at what comes
 * after it.
 */
using Google.Protobuf;
using proto.mail;

namespace Lanternmarch.Client.Tests;

/// <summary>New mail, as the server's notice brings it.</summary>
public sealed class MailNoticeTests : WorldTests
{
    [Fact]
    public void A_notice_appends_each_mail_in_order_until_one_does_not_read()
    {
        var before = Global.EmailInfo.Count;
        // Reusing the id of a mail already held shows that a repeated id is appended, not merged.
        var known = Global.EmailInfo.FirstOrDefault()?.Uid ?? "m-known";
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
              "b": {{Quoted(new RetMail { Uid = known, State = 1 })}},
              "c": "{ \"uid\": \"m-late\", \"colour\": 1 }",
              "d": {{Quoted(new RetMail { Uid = "m-after" })}}
            }
            """;

        // Entry c has a field that the message does not define, and Protobuf's parse exceptions
        // derive from IOException. Entry d is therefore not reached, while a and b stay.
        Assert.ThrowsAny<IOException>(() => Global.UpdateEmailInfo(content));

        var added = Global.EmailInfo.Skip(before).ToList();
        Assert.Equal(["m-new", known], added.Select(entry => entry.Uid));
        Assert.Equal(
            new mail
            {
                Uid = "m-new",
                Title = "t_1",
                State = 2,
                SendTime = 1767225600,
            },
            added[0]
        );
    }

    /// <summary>
    /// Serialised twice: the message becomes JSON, and that JSON becomes a quoted string, as the
    /// notice holds each mail.
    /// </summary>
    private static string Quoted(IMessage message) => System.Text.Json.JsonSerializer.Serialize(message.ToString());
}
