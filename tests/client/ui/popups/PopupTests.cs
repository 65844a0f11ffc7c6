/*
 * Checks the client's popups from outside: boxes, reward pages, queued screens, help windows and
 * tips. The constructor brings a launched client to its menu, and each test then opens popups
 * through the client's static entry points, lets the driver wait, tap or go back, and asserts on
 * what is on screen. Callbacks append a word to a shared list, so one comparison proves which of
 * them ran, how often and in what order. xUnit builds a new instance for each test case, so
 * neither client nor list carries over.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Ui.Popups;

using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

public sealed class PopupTests : IDisposable
{
    private readonly Driver _game = Driver.Launch();
    private readonly List<string> _calls = [];

    public PopupTests() => _game.ReachMenu();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_second_message_box_shows_its_own_text_and_runs_its_own_answer()
    {
        Utils.UI.OpenMsgBox("", "Sell it?", () => _calls.Add("sold"), language: false);
        _game.UntilText("UIMessageBox", "Sell it?");
        Utils.UI.OpenMsgBox("", "Keep it?", () => _calls.Add("kept"), language: false);
        _game.UntilText("UIMessageBox", "Keep it?");

        // One tap must leave only "kept" in the list: the second box takes over the first one's
        // text and answer, and "sold" never runs.
        _game.Tap("UIMessageBox/@Tips_Sure");

        _game.UntilGone("UIMessageBox");
        Assert.Equal(["kept"], _calls);
    }

    [Fact]
    public void Rewards_are_paged_and_each_callback_runs_once_after_the_last_page()
    {
        Utils.Game.PopRewardUI(new Dictionary<int, long> { [ItemIds.Gold] = 70 }, () => _calls.Add("gold"));
        _game.Until($"UIAward/{ItemIds.Gold}");
        // 1L << 32 is 4,294,967,296, more than an int holds. The page is expected to show 2,147M,
        // which is int.MaxValue (2,147,483,647) in whole millions; a plain cast to int would have
        // given 0.
        Utils.Game.PopRewardUI(new Dictionary<int, long> { [ItemIds.Wood] = 1L << 32 }, () => _calls.Add("wood"));
        _game.Wait(1);

        _game.Back();
        _game.Until($"UIAward/{ItemIds.Wood}");
        _game.Expect($"UIAward/{ItemIds.Wood}", "2,147M");
        // The gold page is already closed here, yet its callback must still wait until the wood
        // page closes too.
        Assert.Empty(_calls);
        _game.Back();

        _game.UntilGone("UIAward");
        Assert.Equal(["gold", "wood"], _calls);
    }

    [Fact]
    public void An_icon_in_the_reward_window_ignores_taps()
    {
        Utils.Game.PopRewardUI(new Dictionary<int, long> { [ItemIds.Gold] = 70 });
        _game.Until($"UIAward/{ItemIds.Gold}");
        _game.Wait(1);

        _game.Tap($"UIAward/{ItemIds.Gold}");
        _game.Wait(1);

        _game.ExpectNo("UICommonInfo");
        _game.ExpectNo("UIItemInfo");
    }

    [Fact]
    public void An_amount_runs_from_one_to_all_that_are_owned_with_the_knob_at_the_left_for_one()
    {
        const int goldSack = 1015002;
        Utils.UI.OpenUI(Screens.UIAccess, (goldSack, 4));
        _game.Until("UIAccess/Slider");
        var amount = _game.Find("UIAccess").GetComponentInChildren<AmountChooser>()!;
        // The knob's left end stands for one, not for none, so a cost of 1 goes with a normalized
        // value of 0.
        Assert.Equal((1, 0f), (amount.Cost, amount.Slider.NormalizedValue));

        Assert.False(amount.Less.Interactable);
        _game.Tap("UIAccess/Max");
        _game.Wait(0.3f);
        // Needs an account that owns more than one sack: with just one, the least and the most
        // would be the same amount and Less could not become interactable.
        Assert.Equal((amount.Owner, 1f), (amount.Cost, amount.Slider.NormalizedValue));
        Assert.Equal(
            (true, false, false),
            (amount.Less.Interactable, amount.More.Interactable, amount.Max.Interactable)
        );
        _game.Expect("UIAccess/InputCount", $"{amount.Owner}");
    }

    [Fact]
    public void Queued_popups_open_one_at_a_time_and_those_for_the_world_wait_for_it()
    {
        // The client is at the menu, not in the world, so the first entry cannot open yet and must
        // not hold up the two behind it.
        ClientEntry.UIQueue.AddGroup([
            new() { Path = Screens.UIDailyRecords, IsMainWroldTopView = true },
            new() { Path = Screens.UICommonCheckTips, Args = "Debris_Help" },
            new() { Path = Screens.UIDebrisInfo, Args = 0 },
        ]);
        // Runs the queue's once-a-second update by hand, then gives the screen it opened a second
        // to appear.
        void Tick()
        {
            ClientEntry.UIQueue.Update1S();
            _game.Wait(1);
        }

        // The second tick matters: it shows that the queue opens nothing more while the help
        // window is still up.
        Tick();
        Tick();
        _game.Expect("UICommonCheckTips");
        _game.ExpectNo("UIDebrisInfo");
        _game.Back();
        Tick();
        _game.Expect("UIDebrisInfo");
        _game.Back();
        Tick();

        _game.ExpectNo("UIDailyRecords");
        // The entry that waits for the world was passed over, not dropped, so a count that ignores
        // conditions still finds it.
        Assert.Equal(1, ClientEntry.UIQueue.GetCount(withOutConditions: true));
    }

    [Theory]
    [InlineData("Buy", false, "")]
    [InlineData("Buy", true, "Diamond")]
    [InlineData("ADBtn", true, "AD")]
    public void The_buy_or_advert_box_answers_only_an_offer_it_was_given(string button, bool offered, string answer)
    {
        var offer = new Utils.UIParameter.UIMsgBoxBuyOrAD
        {
            DiamondMaxTimes = 1,
            ADMaxTimes = 1,
            OnClickEvent = choice => _calls.Add($"{choice}"),
        };
        // The text says that a parameter must not be empty, which fits the case that passes null.
        // It is allowed before the box opens.
        _game.AllowErrors("参数不能为空");
        Utils.UI.OpenUI(Screens.UIMsgBoxBuyOrAD, offered ? offer : null);
        _game.Until($"UIMsgBoxBuyOrAD/{button}");
        _game.Wait(0.5f);

        _game.Tap($"UIMsgBoxBuyOrAD/{button}");
        _game.Wait(1);

        // An empty answer stands for no callback at all; otherwise exactly one choice must have
        // been recorded, so a doubled answer fails as well.
        Assert.Equal(answer == "" ? [] : [answer], _calls);
        // Without an offer there is nothing to run out of.
        if (!offered)
        {
            _game.ExpectNo("UITips");
            _game.Expect("UIMsgBoxBuyOrAD");
        }
    }

    [Fact]
    public void The_buy_or_advert_box_says_what_each_of_its_counts_counts()
    {
        Utils.UI.OpenUI(
            Screens.UIMsgBoxBuyOrAD,
            new Utils.UIParameter.UIMsgBoxBuyOrAD
            {
                DiamondTimes = 1,
                DiamondMaxTimes = 3,
                ADMaxTimes = 1,
            }
        );

        // The labels count what is left, not what is used: 3 - 1 gives 2/3, and the advert count,
        // left unset at 0, gives 1/1.
        _game.UntilText("UIMsgBoxBuyOrAD/DiamondCountLabel", "Buys left today 2/3");
        _game.Expect("UIMsgBoxBuyOrAD/ADCountLabel", "Adverts left today 1/1");
    }

    [Fact]
    public void A_screen_asked_for_while_it_is_open_calls_back_at_once_and_again_at_its_next_opening()
    {
        Utils.UI.OpenUI(Screens.UIDebrisInfo, parameter: 0, onOpened: () => _calls.Add("first"));
        _game.Until("UIDebrisInfo");
        _game.Wait(0.5f);
        Utils.UI.OpenUI(Screens.UIDebrisInfo, parameter: 0, onOpened: () => _calls.Add("again"));
        // No wait comes before this check, so the second callback has to run inside the OpenUI
        // call itself.
        Assert.Equal(["first", "again"], _calls);

        _game.Back();
        _game.UntilGone("UIDebrisInfo");
        Utils.UI.OpenUI(Screens.UIDebrisInfo, parameter: 0, onOpened: () => _calls.Add("reopened"));
        _game.Until("UIDebrisInfo");
        _game.Wait(0.5f);
        // Opening the screen afresh runs just the new callback; a kept one would show up here as a
        // second "first" or "again".
        Assert.Equal(["first", "again", "reopened"], _calls);
    }

    [Fact]
    public void A_message_box_stays_above_a_screen_that_opens_later()
    {
        Utils.UI.OpenMsgBox("Tips_Exit", () => _calls.Add("answered"));
        _game.Until("UIMessageBox");
        Utils.UI.OpenUI(Screens.UIDebrisInfo, parameter: 0);
        _game.Until("UIDebrisInfo");

        // The box was opened first, so this tap gets its answer only if the later screen does not
        // cover it.
        _game.Tap("UIMessageBox/@Tips_Sure");

        Assert.Equal(["answered"], _calls);
    }

    [Fact]
    public void A_help_window_is_as_tall_as_its_text_and_scrolls_beyond_its_full_height()
    {
        var endless = string.Concat(Enumerable.Repeat("Every road has an end. ", 60));
        // ToList makes the lazy Select measure at once, one text after another, before any height
        // is compared.
        var heights = new[] { "Debris_Help", "Guild_Help", endless }.Select(HelpHeight).ToList();

        Assert.True(heights[0] < heights[1] && heights[1] < heights[2], string.Join(" ", heights));
        // The repeated sentence comes to 1,380 characters, far more than fits, so its window stops
        // at the full height of 680.
        Assert.Equal(680, heights[2]);

        // Given no text, an open window shows none rather than the one before.
        Utils.UI.OpenUI(Screens.UICommonCheckTips, "Debris_Help");
        _game.Until("UICommonCheckTips/Window");
        Utils.UI.OpenUI(Screens.UICommonCheckTips, "");
        _game.Wait(0.2f);
        Assert.Equal("", _game.Find("UICommonCheckTips").GetComponent<UICommonCheckTips>()!.label.Value);

        // Closes its window and waits until it is gone, so that the next measurement starts from a
        // fresh one.
        float HelpHeight(string text)
        {
            Utils.UI.OpenUI(Screens.UICommonCheckTips, text);
            _game.Until("UICommonCheckTips/Window");
            _game.Wait(0.5f);
            var height = _game.Find("UICommonCheckTips/Window").RectTransform.Size.Y;
            _game.Back();
            _game.UntilGone("UICommonCheckTips");
            return height;
        }
    }

    [Fact]
    public void A_tip_given_again_while_it_shows_is_shown_once_and_longer_while_another_joins_it()
    {
        int Shown() => _game.Find("UITips").GetComponentsInChildren<TipsPrefab>().Count;
        Utils.UI.OpenUITips("Tips_DiskFull");
        _game.Until("UITips/@Tips_DiskFull");
        // Four repeats a second apart keep renewing the tip, which is over four seconds old when
        // it is counted and must still be a single one.
        for (var again = 0; again < 4; again++)
        {
            _game.Wait(1);
            Utils.UI.OpenUITips("Tips_DiskFull");
        }
        _game.Wait(0.2f);
        Assert.Equal(1, Shown());

        Utils.UI.OpenUITips("Tips_NotOpen");
        _game.Wait(0.2f);
        Assert.Equal(2, Shown());
        // Five seconds without a repeat outlast both tips, so renewing prolongs a tip but does not
        // pin it.
        _game.Wait(5);
        Assert.Equal(0, Shown());
    }

    [Fact]
    public void Two_tips_given_in_one_frame_both_show()
    {
        // No frame passes between the two calls, so the second must neither replace the first nor
        // be lost.
        Utils.UI.OpenUITips("Tips_DiskFull");
        Utils.UI.OpenUITips("Tips_NotOpen");
        _game.Until("UITips/@Tips_DiskFull");
        _game.Until("UITips/@Tips_NotOpen");
    }
}
