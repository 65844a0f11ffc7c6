/*
 * Checks which portrait and frame other players are shown when the stored client flags ask for
 * ones the player may not hold. Each test calls Meet for two players in one chat channel, stores
 * raw JSON with Write and reads the outcome with Shown. Meet has to come first, because Shown
 * sends a line on the channel joined there.
 */
using proto.level;
using proto.user;

namespace Lanternmarch.Server.Tests.Account;

/// <summary>What others see of a player's portrait and frame, whatever the client wrote in its flags.</summary>
public sealed class PortraitTests : IDisposable
{
    private const int ChatLevel = 11;
    private const int Wren = 2;
    private const int WrenHero = 2000002;
    private const int GoldenFrame = 205;
    private const int GoldenFramePrivilege = 3001;
    private const int FreePortrait = 1;
    private const int FreeFrame = 1001;

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Others_see_only_the_portrait_and_frame_that_the_player_holds()
    {
        var (sender, viewer) = Meet();
        // Written once, before the player holds either thing. The check after the grants relies on
        // the same flags, so a choice that is not shown now must still be stored.
        Write(sender, $$"""{"HeadIconId":{{Wren}},"HeadIconFrameId":{{GoldenFrame}},"beginPlot":true}""");

        Assert.Equal((FreePortrait, FreeFrame), Shown(sender, viewer));

        sender.Edit(own =>
        {
            own.AddHero(WrenHero);
            own.GrantPrivilege(GoldenFramePrivilege);
        });
        _game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal((Wren, GoldenFrame), Shown(sender, viewer));
    }

    [Theory]
    [InlineData("""{"HeadIconId":"2","HeadIconFrameId":"205"}""")]
    [InlineData("""{"HeadIconId":null,"HeadIconFrameId":[205]}""")]
    [InlineData("""{"HeadIconId":{"Id":2},"HeadIconFrameId":true}""")]
    public void Flags_that_name_no_number_show_the_first_portrait_and_frame(string flags)
    {
        var (sender, viewer) = Meet();
        // The hero and the privilege are granted here so that the free pair can only come from the
        // form of the flags. The JSON string "2", for example, does not count as the number 2,
        // though the player could show portrait 2.
        sender.Edit(own =>
        {
            own.AddHero(WrenHero);
            own.GrantPrivilege(GoldenFramePrivilege);
        });
        Write(sender, flags);

        Assert.Equal((FreePortrait, FreeFrame), Shown(sender, viewer));
    }

    private (TestPlayer Sender, TestPlayer Viewer) Meet()
    {
        var (sender, viewer) = (_game.NewPlayer(), _game.NewPlayer());
        foreach (var player in new[] { sender, viewer })
        {
            // The experience comes before the join, so that both players have the chat's level
            // when they ask for the channel.
            player.Edit(own => own.Grant(ItemIds.Experience, TestGame.ExperienceTo(ChatLevel)));
            player.Call(CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = 1 });
        }
        return (sender, viewer);
    }

    private static void Write(TestPlayer player, string flags) =>
        player.Edit(own =>
            Storage.WriteForClient(own, new StorageObject(StorageKeys.UserCollection, StorageKeys.ClientFlags, flags))
        );

    /// <summary>What the sender's chat line and the viewer's look at the sender's profile show.</summary>
    private static (int Icon, int Frame) Shown(TestPlayer sender, TestPlayer viewer)
    {
        var line = sender.Call<ChatNotification>(
            CallIds.rpc_chat_send,
            new ChatReq { ChannelType = 1, Content = "Hello" }
        );
        var heard = viewer.Notice<ChatNotification>(GameNoticeCode.ChatMsg);
        // The reply to the sender and the notice to the viewer must agree on both values. The
        // profile below is compared by portrait alone, so the frame returned rests on the two chat
        // messages.
        Assert.Equal((line.SenderIcon, line.SenderIconFrame), (heard.SenderIcon, heard.SenderIconFrame));
        var profile = viewer.Call<ArenaQueryInfoRes>(CallIds.rpc_arena_query_userinfo, sender.Id);
        Assert.Equal(line.SenderIcon, profile.Icon);
        return (line.SenderIcon, line.SenderIconFrame);
    }
}
