/*
 * Pushes notices from the server to a client in the world and checks the client's data, its
 * screens and its log afterwards. Push is the path they all take: it returns only when the client
 * has handled the notice, so the assertions can follow directly. Several tests set a one-time
 * request on the client first, such as ShowTotalPowerChange or ReceiveInfo.Immediately, and check
 * whether the notice uses it up.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Messages;
using Lanternmarch.Tables;
using proto.consts;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>Notices pushed by the server while the player is in the world, each handled by the part that owns it.</summary>
public sealed class NoticeTests : WorldFixture
{
    private const int Gained = 300;

    [Theory]
    [InlineData(false, "power", false)]
    [InlineData(true, "power", true)]
    [InlineData(true, "level", false)]
    public void A_change_of_power_is_shown_only_when_a_screen_asked_for_it(bool asked, string member, bool shown)
    {
        // The notice carries the new total, not the gain, so the window's 300 must come from
        // subtracting the total the client held before.
        var before = Global.GetTotalPower(TeamType.Normal);
        GlobalComponent.ShowTotalPowerChange = asked;

        Push(GameNoticeCode.PowerUpdate, $$"""{"{{member}}":{{before + Gained}}}""");

        if (shown)
        {
            Game.Until("UIAttributeChange");
            Assert.Equal(Gained, Utils.UI.FindUI<UIAttributeChange>()!.DisplayData.Power);
        }
        else
        {
            // An absence can only be checked after giving the window time to open.
            Game.Wait(1);
            Assert.Null(Utils.UI.FindUI<UIAttributeChange>());
        }
        // The request is used up by the notice in all three cases, even where the notice had no
        // power in it and showed nothing.
        Assert.False(GlobalComponent.ShowTotalPowerChange);
    }

    /// <summary>
    /// Codes 39 and -1 are logged like the named codes that expect true, while -7 is dropped
    /// without a line. A logged notice has the form of code, three spaces and content.
    /// </summary>
    [Theory]
    [InlineData(GameNoticeCode.PropUpdate, true)]
    [InlineData(GameNoticeCode.AdevertisementUpdate, true)]
    [InlineData((GameNoticeCode)39, true)]
    [InlineData((GameNoticeCode)(-1), true)]
    [InlineData(GameNoticeCode.SevenDaysUpdate, false)]
    [InlineData(GameNoticeCode.ShopUpdate, false)]
    [InlineData((GameNoticeCode)(-7), false)]
    public void A_notice_that_nothing_owns_is_logged_or_passed_over(GameNoticeCode code, bool logged)
    {
        const string content = """{"marker":"unowned notice"}""";
        var lines = new List<string>();
        void Note(LogEntry entry)
        {
            lock (lines)
                lines.Add(entry.Message);
        }
        StandaloneGame.Instance.DebugLog = true;
        Log.Written += Note;

        Push(code, content);
        Log.Written -= Note;

        Assert.Equal(logged, lines.Contains($"{(int)code}   {content}"));
        // The content may appear in that one form only, so an error that quotes the notice would
        // fail the test.
        Assert.DoesNotContain(lines, line => line.Contains("unowned notice") && line != $"{(int)code}   {content}");
    }

    [Fact]
    public void A_wallet_notice_draws_a_fall_at_once_and_a_rise_only_when_asked_and_an_emptied_item_leaves_the_bag()
    {
        var bar = Utils
            .UI.FindUI<UIWorldMain>()!
            .GetComponentsInChildren<ResourceUIPrefab>()
            .First(widget => widget.restype == Const.SilverCoinID);
        var item = Global.ItemList[0];
        var reported = new List<Dictionary<int, long>>();
        void Report(Dictionary<int, long> counts) => reported.Add(counts);
        GlobalComponent._ItemListUpdate += Report;

        // The reason and the deltas ride along with the totals and are never read as totals.
        Wallet("300", """{"1004000":"-479700"}""");
        // Gold falls to 300, and the label follows without being asked.
        Assert.Equal((300, "300"), (Global.Gold, bar.countLabel.Value));

        Wallet("500", """{"1004000":"200"}""");
        // A rise reaches the data at once, but the label stays at 300 because nobody asked for it
        // to be drawn.
        Assert.Equal((500, "300"), (Global.Gold, bar.countLabel.Value));

        // With this flag the label goes straight from 300 to 700, skipping the 500 it never
        // showed. The notice clears the flag, so it serves one rise.
        Global.ReceiveInfo.Immediately = true;
        Wallet("700", """{"1004000":"200"}""");
        Assert.Equal((700, "700"), (Global.Gold, bar.countLabel.Value));
        Assert.False(Global.ReceiveInfo.Immediately);

        // A total of zero removes the item from the bag, yet listeners still get an entry with
        // count 0 for it, so they can learn that it is gone.
        Push(GameNoticeCode.WalletUpdate, $$"""{"{{item.Table.Id}}":"0","sence":"test"}""");
        GlobalComponent._ItemListUpdate -= Report;
        Assert.Null(Global.GetItem(item.Table.Id));
        Assert.Contains(reported, counts => counts.TryGetValue(item.Table.Id, out var count) && count == 0);
    }

    [Fact]
    public void A_privilege_granted_in_play_brings_the_storage_caps_up_to_date()
    {
        var caps = (Global._Wallet.MaxEnergyStone, Global._Wallet.MaxMagicCrystal);
        (Global._Wallet.MaxEnergyStone, Global._Wallet.MaxMagicCrystal) = (1, 1);
        var granted = Utils.Table.Rows<DRPrivilege>()[0].Id;

        Push(
            GameNoticeCode.PrivilegeUpdate,
            System.Text.Json.JsonSerializer.Serialize(
                new Dictionary<string, string> { ["content"] = $$"""{"add":[{{granted}}]}""" }
            )
        );

        Assert.Equal(caps, (Global._Wallet.MaxEnergyStone, Global._Wallet.MaxMagicCrystal));
        Assert.Contains(granted, Global.Privileges);
    }

    [Fact]
    public void A_wallet_total_that_is_no_count_is_logged_and_the_rest_of_the_notice_still_arrives()
    {
        var (item, count) = (Global.ItemList[0].Table.Id, Global.ItemList[0].count);
        var (gold, diamonds) = (Global.Gold, Global.Diamond);
        var lines = new List<string>();
        void Note(LogEntry entry)
        {
            lock (lines)
                lines.Add(entry.Message);
        }
        Game.AllowErrors("no count");
        Log.Written += Note;

        // The bad gold entry comes first, so the diamonds and the item after it show that reading
        // goes on past the failure. Gold itself keeps its old value.
        Push(
            GameNoticeCode.WalletUpdate,
            $$"""{"1004000":"plenty","1005000":"{{diamonds + 7}}","{{item}}":"{{count + 3}}","sence":"test"}"""
        );
        Log.Written -= Note;

        Assert.Equal((gold, diamonds + 7, count + 3), (Global.Gold, Global.Diamond, Global.GetItem(item)!.count));
        Assert.Contains(lines, line => line.Contains("1004000") && line.Contains("\"plenty\""));
    }

    [Fact]
    public void A_wallet_change_that_is_no_count_is_logged_and_the_totals_and_the_other_changes_still_arrive()
    {
        var lines = new List<string>();
        void Note(LogEntry entry)
        {
            lock (lines)
                lines.Add(entry.Message);
        }
        Game.AllowErrors("is no count", "names no item", "no list of counts");
        StandaloneGame.Instance.MaiDianLog = true;
        Log.Written += Note;

        // The first two changes hold one bad entry beside a good one, and the good one is still
        // reported. In the last two the whole text is unusable: a bare number 7 instead of the
        // string "7" already makes it no list of counts.
        var cases = new (string Change, string Logged, bool DiamondsReported)[]
        {
            ("""{"1004000":"lots","1005000":"7"}""", "change of 1004000 is no count: \"lots\"", true),
            ("""{"gear":"3","1005000":"7"}""", "names no item: \"gear\"", true),
            ("""{"1005000":7}""", "no list of counts: {\"1005000\":7}", false),
            ("lots", "no list of counts: lots", false),
        };
        var gold = Global.Gold;
        foreach (var (change, logged, diamondsReported) in cases)
        {
            lock (lines)
                lines.Clear();
            // Gold goes up by one for each case, so the total checked below can only come from
            // this case's notice.
            Wallet($"{++gold}", change);

            Assert.Equal(gold, Global.Gold);
            lock (lines)
            {
                Assert.Contains(lines, line => line.Contains(logged));
                Assert.Equal(diamondsReported, lines.Any(line => line.Contains("total_diamondGet_num -> 7")));
            }
        }
        Log.Written -= Note;
    }

    /// <summary>
    /// The four cases are no request, a reason that opens no window even on request, amounts of
    /// which none is above zero, and one real gain beside a zero.
    /// </summary>
    [Theory]
    [InlineData(false, "Test", """{"1004000":"100"}""", false)]
    [InlineData(true, "World_Drop", """{"1004000":"100"}""", false)]
    [InlineData(true, "Test", """{"1004000":"0","1005000":"-5"}""", false)]
    [InlineData(true, "Test", """{"1004000":"100","1005000":"0"}""", true)]
    public void A_reward_notice_opens_the_reward_window_for_a_call_that_asked_and_for_what_it_gave_alone(
        bool asked,
        string reason,
        string content,
        bool shown
    )
    {
        var wish = asked ? GlobalComponent.WishForRewards() : null;
        Push(
            GameNoticeCode.RewardNotice,
            System.Text.Json.JsonSerializer.Serialize(
                new Dictionary<string, string> { ["content"] = content, ["reason"] = reason }
            )
        );
        Game.Wait(1);

        // A notice that shows nothing leaves the wish to the call's later notices.
        Assert.Equal(asked, GlobalComponent.ShowRewardNotice);
        wish?.Dispose();
        if (shown)
        {
            Game.Until("UIAward/1004000");
            Assert.False(Game.Sees("UIAward/1005000"));
        }
        else
            Assert.Null(Utils.UI.FindUI<UIAward>());
    }

    /// <summary>
    /// The change is serialised a second time because it travels as a string inside the notice;
    /// this also lets a test pass text that is not JSON, such as "lots".
    /// </summary>
    private void Wallet(string gold, string change) =>
        Push(
            GameNoticeCode.WalletUpdate,
            $$"""{"1004000":"{{gold}}","sence":"test","change":{{System.Text.Json.JsonSerializer.Serialize(change)}}}"""
        );

    /// <summary>Sends a notice, and returns once a second one, sent after it, has been handled.</summary>
    private void Push(GameNoticeCode code, string content)
    {
        // The account notice serves as a marker: both are sent in one run on the server, and since
        // the client handles them in order, hearing UserUpdate means that the first is done. A
        // test that pushes an AccountUpdate itself could not rely on this.
        var accountRead = false;
        void Heard(UserRecord user) => accountRead = true;
        GlobalComponent.UserUpdate += Heard;
        Game.Server.Game.Run(
            Global.User!.Id,
            player =>
            {
                player.NotifyBare(code, content);
                player.NotifyBare(GameNoticeCode.AccountUpdate, "{}");
            }
        );
        Game.Until(() => accountRead, "the notice after it");
        GlobalComponent.UserUpdate -= Heard;
    }
}
