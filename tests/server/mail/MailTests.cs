/*
 * Checks mail and gift codes through the calls a client makes. Each test takes new players from
 * its own game, acts through Call, expects an error code through Refused, and looks at or changes
 * server state directly through Read and Edit. Two tests lean on the welcome mail that a new
 * player already holds, with 100 diamonds attached. xUnit builds a new instance for each test, so
 * no clock, player or letter is shared between them.
 */
using proto.mail;

namespace Lanternmarch.Server.Tests.Mail;

public sealed class MailTests : IDisposable
{
    private const string WelcomeMail = """{"id":"1"}""";

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AttachmentsAreSparedUntilClaimedAndPaidOnce()
    {
        var player = _game.NewPlayer();
        var before = player.Read(own => own.CountOf(ItemIds.Diamond));
        // While the diamonds are unclaimed, deleting the mail by id is refused, but the one-key
        // delete only passes it over and answers with an empty list.
        Assert.Equal(err.NotAllowed, player.Refused(CallIds.rpc_del_mail, "1"));
        Assert.Empty(player.Call<List<string>>(CallIds.rpc_onekey_del_mail));

        player.Call(CallIds.rpc_get_mail_award, WelcomeMail);
        Assert.Equal(err.AlreadyRecieved, player.Refused(CallIds.rpc_get_mail_award, WelcomeMail));
        Assert.Empty(player.Call<List<string>>(CallIds.rpc_onekey_get_mail_award));
        Assert.Equal(before + 100, player.Read(own => own.CountOf(ItemIds.Diamond)));
        Assert.Equal(["1"], player.Call<List<string>>(CallIds.rpc_onekey_del_mail));
    }

    [Fact]
    public void APlayerCanReachOnlyTheirOwnMail()
    {
        var owner = _game.NewPlayer();
        var other = _game.NewPlayer();
        owner.Edit(own => own.SendMail(MailTemplate.Milestone, new Bundle { { ItemIds.Diamond, 50 } }, "10"));
        // The owner also holds the welcome mail, so the letter is found by its MailId; the calls
        // below address it by Uid.
        var letter = owner.Call<RetMails>(CallIds.rpc_get_mail_info).Mails.Single(mail => mail.MailId == "3");

        var id = $$"""{"id":"{{letter.Uid}}"}""";
        Assert.Equal(err.BadInput, other.Refused(CallIds.rpc_look_mail, id));
        Assert.Equal(err.BadInput, other.Refused(CallIds.rpc_get_mail_award, id));
        Assert.Equal(err.BadInput, other.Refused(CallIds.rpc_del_mail, letter.Uid));
        // The one-key calls succeed for the other player, so only the owner's letter, still
        // unclaimed below and still paying 50, shows that they left it alone.
        other.Call(CallIds.rpc_onekey_get_mail_award);
        other.Call(CallIds.rpc_onekey_del_mail);

        var read = owner.Call<mail>(CallIds.rpc_look_mail, id);
        Assert.Equal(["10"], Payload.Read<List<string>>(read.Content));
        Assert.Equal((int)MailState.Unclaimed, read.State);
        var diamonds = owner.Read(own => own.CountOf(ItemIds.Diamond));
        owner.Call(CallIds.rpc_get_mail_award, id);
        Assert.Equal(diamonds + 50, owner.Read(own => own.CountOf(ItemIds.Diamond)));
    }

    [Fact]
    public void MailExpires()
    {
        var player = _game.NewPlayer();
        _game.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(err.BadInput, player.Refused(CallIds.rpc_get_mail_award, WelcomeMail));
        Assert.Empty(player.Call<RetMails>(CallIds.rpc_get_mail_info).Mails);
    }

    /// <summary>
    /// LANTERN is redeemed first, so the padded lower-case form must count as the same code.
    /// </summary>
    [Theory]
    [InlineData(" lantern ", err.AlreadyRecieved)]
    [InlineData("EMBERHAVEN", err.LevelNotEnough)]
    [InlineData("FOG", err.BadInput)]
    public void GiftCodesAreChecked(string code, err refusal)
    {
        var player = _game.NewPlayer();
        player.Call(CallIds.RpcActiveRedeemCode, "LANTERN");
        Assert.Equal(refusal, player.Refused(CallIds.RpcActiveRedeemCode, code));
    }
}
