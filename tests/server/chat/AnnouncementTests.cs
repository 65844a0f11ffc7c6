/*
 * Checks who hears of a legendary recruit and how the line reads in each language. The recruiter
 * makes the call, the listener has joined the chat channel, and the stranger has not and so must
 * hear nothing. Each test writes the tavern's result straight into the player's state, recruits,
 * and then compares the roll notices that Announcements picks out of the players' notices.
 */
using proto.notice;
using proto.shop;
using proto.user;

namespace Lanternmarch.Server.Tests.Chat;

public sealed class AnnouncementTests : IDisposable
{
    private const int Bram = 2000005;
    private const int Isolde = 2000006;
    private const int Cinder = 2000009;
    private const int TavernCoin = 1010000;

    private readonly TestGame _game = new();
    private readonly TestPlayer _recruiter;
    private readonly TestPlayer _listener;
    private readonly TestPlayer _stranger;

    public AnnouncementTests()
    {
        _recruiter = _game.NewPlayer();
        _listener = _game.NewPlayer();
        _stranger = _game.NewPlayer();
        // Where the chat opens.
        _listener.Edit(player => player.Grant(ItemIds.Experience, TestGame.ExperienceTo(11)));
        _listener.Call(CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = 1 });
        _recruiter.Edit(player =>
        {
            player.Grant(ItemIds.Experience, 20_000);
            player.Grant(TavernCoin, 100);
        });
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Bram alone is announced to nobody, and beside Isolde he is left out. With two legendary
    /// heroes there are two lines, in the order in which they were offered.
    /// </summary>
    [Theory]
    [InlineData(new[] { Bram }, new string[0])]
    [InlineData(new[] { Bram, Isolde }, new[] { "Isolde" })]
    [InlineData(new[] { Cinder, Isolde }, new[] { "Cinder", "Isolde" })]
    public void A_legendary_recruit_is_announced_to_the_recruiter_and_the_world_in_each_language(
        int[] offered,
        string[] announced
    )
    {
        _recruiter.Edit(player =>
        {
            var tavern = player.State<TavernData>();
            // Replacing the tavern's result takes chance out of the recruit, so the expected lines
            // are known beforehand.
            tavern.Result.Clear();
            tavern.Result.Add(offered.Select(id => new TavernResult { Id = id }));
        });
        _listener.Notices.Clear();
        _recruiter.Call(CallIds.RpcTavernRecruit, 1);

        var name = _recruiter.Read(player => player.Name);
        var english = announced.Select(hero =>
            $"{name} has recruited {hero}, a legendary hero! The lanterns burn brighter."
        );
        Assert.Equal(english, Announcements(_recruiter).Select(notice => notice.LanaugeNotice["English"].Content));
        Assert.Equal(english, Announcements(_listener).Select(notice => notice.LanaugeNotice["English"].Content));
        Assert.Empty(Announcements(_stranger));
        // Assert.All passes on an empty list, so the row with Bram alone goes through here without
        // checking anything.
        Assert.All(
            Announcements(_listener),
            notice =>
            {
                Assert.Equal(["English", "ChineseSimplified"], notice.LanaugeNotice.Keys);
                Assert.All(
                    notice.LanaugeNotice.Values,
                    shown => Assert.Equal((2, false), (shown.RollCount, shown.Important))
                );
            }
        );
        // The name that the new account was given reads in Chinese in the Chinese line, with its number.
        Assert.StartsWith("Wanderer", name);
        // The expected Chinese sentence names Isolde, so it is only looked for when she is among
        // the announced. Cutting off the prefix leaves the number: a name such as Wanderer12 would
        // read 漫游者12.
        if (announced.Contains("Isolde"))
            Assert.Contains(
                Announcements(_listener),
                notice =>
                    notice.LanaugeNotice["ChineseSimplified"].Content
                    == $"漫游者{name["Wanderer".Length..]}招募到了传说英雄伊索德！灯火为之一亮。"
            );
    }

    /// <summary>
    /// Two of these names begin with or equal the default one, so translating whatever starts with
    /// Wanderer would wrongly change a name that the player chose.
    /// </summary>
    [Theory]
    [InlineData("Lumi")]
    [InlineData("WandererKai")]
    [InlineData("Wanderer")]
    public void A_name_that_the_player_picked_is_announced_as_written_in_each_language(string picked)
    {
        _recruiter.Edit(player =>
        {
            player.Rename(picked);
            var tavern = player.State<TavernData>();
            tavern.Result.Clear();
            tavern.Result.Add(new TavernResult { Id = Isolde });
        });
        _listener.Notices.Clear();
        _recruiter.Call(CallIds.RpcTavernRecruit, 1);

        var notice = Assert.Single(Announcements(_listener));
        Assert.StartsWith($"{picked} has recruited", notice.LanaugeNotice["English"].Content);
        Assert.StartsWith($"{picked}招募到了", notice.LanaugeNotice["ChineseSimplified"].Content);
    }

    /// <summary>
    /// Filters by code before decoding, because other notices carry other kinds of content. The
    /// result is lazy and reads the player's notices anew each time it is enumerated.
    /// </summary>
    private static IEnumerable<RollNotice> Announcements(TestPlayer player) =>
        player
            .Notices.Where(notice => notice.Code == (int)GameNoticeCode.RollNotice)
            .Select(notice => Payload.Read<RollNotice>(notice.Content));
}
