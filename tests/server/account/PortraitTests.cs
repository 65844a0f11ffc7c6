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
        var (sender, viewer) = (_game.NewPlayer(), _game.NewPlayer());
        foreach (var player in new[] { sender, viewer })
        {
            player.Edit(own => own.Grant(ItemIds.Experience, TestGame.ExperienceTo(ChatLevel)));
            player.Call(CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = 1 });
        }
        var flags = new StorageObject(
            StorageKeys.UserCollection,
            StorageKeys.ClientFlags,
            $$"""{"HeadIconId":{{Wren}},"HeadIconFrameId":{{GoldenFrame}},"beginPlot":true}"""
        );
        sender.Edit(own => Storage.WriteForClient(own, flags));

        Assert.Equal((FreePortrait, FreeFrame), Shown());

        sender.Edit(own =>
        {
            own.AddHero(WrenHero);
            own.GrantPrivilege(GoldenFramePrivilege);
        });
        _game.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal((Wren, GoldenFrame), Shown());

        (int Icon, int Frame) Shown()
        {
            var line = sender.Call<ChatNotification>(
                CallIds.rpc_chat_send,
                new ChatReq { ChannelType = 1, Content = "Hello" }
            );
            Assert.Equal((line.SenderIcon, line.SenderIconFrame), Heard());
            var profile = viewer.Call<ArenaQueryInfoRes>(CallIds.rpc_arena_query_userinfo, sender.Id);
            Assert.Equal(line.SenderIcon, profile.Icon);
            return (line.SenderIcon, line.SenderIconFrame);
        }

        (int, int) Heard()
        {
            var heard = viewer.Notice<ChatNotification>(GameNoticeCode.ChatMsg);
            return (heard.SenderIcon, heard.SenderIconFrame);
        }
    }
}
