using ClientFramework;
using Lanternmarch.Client.Tests.World;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>
/// A pop-up that comes by itself takes none of the taps that the player aimed at what lay there: not one whose press
/// began before it came, nor one given while it is still opening. Once it has come to rest it takes taps as any screen.
/// </summary>
public sealed class ComingByItselfTests
{
    private const string Popup = "UILimitPackagePopUp";
    private const string Buy = "UILimitPackagePopUp/Offer/Buy";
    private const int Satchel = 30001;
    private const int Hamper = 30002;

    public enum Finger
    {
        HeldAsItComes,
        TapsAsItOpens,
        PressesAsItStallsGrowingIn,
    }

    [Theory]
    [InlineData(Finger.HeldAsItComes)]
    [InlineData(Finger.TapsAsItOpens)]
    [InlineData(Finger.PressesAsItStallsGrowingIn)]
    public void An_offer_that_pops_up_by_itself_sells_only_on_a_tap_given_once_it_has_come(Finger finger)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();

        // Where its Buy comes to rest; the first offer is put off.
        Offer(game, Satchel);
        game.Until(Popup, 20);
        var buy = game.Reach(Buy);
        game.Tap("UILimitPackagePopUp/Next");
        game.UntilGone(Popup);

        Offer(game, Hamper);
        if (finger == Finger.HeldAsItComes)
        {
            InputFeed.MovePointer(buy);
            InputFeed.Press();
            game.Until(Popup, 20);
            game.Wait(1);
            InputFeed.Release();
        }
        else if (finger == Finger.TapsAsItOpens)
        {
            // Its window has grown in by then, and Buy stands under the finger.
            game.Until(Popup, 20);
            game.Wait(0.3f);
            game.HastyTap(buy);
        }
        else
        {
            // A frame slow to be made or drawn leaves the screen as it was meanwhile, here the window nearly grown in,
            // and the press given then is read in the next frame, which comes that much later.
            game.Until(() => Utils.UI.FindUI(Const.Path.PrefabUI.UILimitPackagePopUp) is not null, "the offer", 20);
            game.Wait(0.2f);
            InputFeed.MovePointer(buy);
            InputFeed.Press();
            game.Stall(0.6f);
            game.Wait(0.5f);
            InputFeed.Release();
        }
        // A purchase is delivered within a few seconds, and its rewards show over the closed offer.
        game.Wait(6);
        game.ExpectNo("UIAward");
        Assert.Equal(Popup, ClientEntry.LogicUI.GetTopActiveUI()?.GetNoExtNoPathName());
        Assert.Equal(0, ClientEntry.Global.GetLimitGift(Hamper)?.BuyTimes);

        game.Tap(Buy);
        game.Until("UIAward", 40);
    }

    /// <summary>
    /// King Gloop beaten for the first time brings a level, which opens a feature: the level's screen, the first kill's
    /// and the news of the feature all come by themselves, and each shows only once the one before it has gone, never
    /// behind or over it; the news, whose shade would take the tap on the chest's bubble by the team, once the team has
    /// stepped off it.
    /// </summary>
    [Fact]
    public void A_first_kill_and_the_level_that_it_brings_show_one_after_the_other()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        new Script(
            nameof(ComingByItselfTests),
            [.. OldRoad.ToKingsCommon, "walk 600090", "fight until UIPlayerLevelUp"]
        ).Run(game, TextWriter.Null);

        var shown = new List<string>();
        var steppedOff = false;
        for (var waited = 0f; waited < 30 && shown.Count < Arrivals.Length; waited += 0.25f)
        {
            if (shown.Count == Arrivals.Length - 1 && !game.Sees(FirstKill) && !steppedOff)
            {
                game.Wait(2);
                game.ExpectNo(News);
                game.Expect("PointInteracitve");
                InputFeed.KeyDown(Key.S);
                game.UntilGone("PointInteracitve", 5);
                InputFeed.KeyUp(Key.S);
                steppedOff = true;
            }
            var open = Arrivals.Where(screen => game.Sees(screen)).ToList();
            Assert.True(open.Count < 2, $"{string.Join(" and ", open)} show at once.");
            if (open is [var screen] && !shown.Contains(screen))
            {
                shown.Add(screen);
                // The news leaves by itself.
                if (Close.TryGetValue(screen, out var close))
                {
                    game.Wait(1.5f);
                    game.Tap(close);
                }
            }
            game.Wait(0.25f);
        }
        Assert.Equal(Arrivals, shown);
    }

    /// <summary>
    /// A tap that asks for a screen already open only redraws it, and leaves behind the note that the player asked for
    /// it. When the screen later comes by itself, as the day's sign-in brings the tasks, that note must not spare it the
    /// moment in which it takes no press: a tap meant for the map lands where its Back now stands.
    /// </summary>
    [Fact]
    public void A_screen_asked_for_while_it_was_open_takes_no_press_when_it_later_comes_by_itself()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Tasks");
        var back = game.Reach("UITask/Back");
        // A handler answering a tap asks for the tasks while they are open, as the world's Tasks button would.
        var tasks = game.Find("UIWorldMain/Tasks");
        EventSystem.Send<IPointerClickHandler>(tasks, new PointerEvent(), (_, _) => OpenTasks());
        game.Tap(back);
        game.UntilGone("UITask");

        OpenTasks();
        game.Until(() => Utils.UI.FindUI(Const.Path.PrefabUI.UITask) is not null, "the tasks");
        game.HastyTap(back);
        game.Wait(1);
        Assert.NotNull(Utils.UI.FindUI(Const.Path.PrefabUI.UITask));
    }

    /// <summary>
    /// A supply run begun by a tap on its Fight ends, a minute on, in the victory screen, which comes by itself over the
    /// fight: the tap that began the run long ago does not make it one that the player asked for, and a tap meant for
    /// the fight in its first moment does not land on its buttons.
    /// </summary>
    [Fact]
    public void A_victory_after_a_fight_that_a_tap_began_takes_no_press_as_it_comes()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Language = "en" });
        game.EnterWorld();
        new Script(
            nameof(ComingByItselfTests),
            [
                "tap UIWorldMain/Challenge",
                "tap UIChallengeEntrance/SupplyRun/Enter",
                "until UIChallengeResource/Count \"2/2\"",
                "tap UIChallengeResource/List/FightBtn",
                "until UIBattle 20",
                "fight",
            ]
        ).Run(game, TextWriter.Null);

        LogicUIBase? victory = null;
        game.Until(
            () =>
                (victory = Utils.UI.FindUI(Const.Path.PrefabUI.UIChallengeVictory))
                    is { GameObject.ActiveInHierarchy: true },
            "the victory",
            60
        );
        Assert.True(
            PressGuard.LeftOver(victory!.GameObject) > 0,
            "the victory takes a press in the frame that it comes"
        );
    }

    /// <summary>
    /// A tap on the hero page's Back just after Level up: the gain of power that the level brings comes by itself at
    /// the queue's turn, between the press and the release, and input is held while it loads. The player aimed at Back
    /// and could not yet see the gain, so the page closes under it, also where a frame slow to be made while the finger
    /// was down reads the release that much later.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_Back_that_the_gain_of_a_level_comes_over_closes_the_heros_page(bool stalls)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.Tell(
            player => player.Grant(ItemIds.Gold, 100),
            () => ClientEntry.Global.GetItemCount(ItemIds.Gold) >= 100,
            "the gold granted"
        );
        game.Tap("UIWorldMain/Heroes");
        game.Tap("UIHeroList/Card0");
        var back = game.Reach("UIHeroInfo/Back");
        game.Tap("LevelPage/Upgrade");
        game.Until(() => ClientEntry.UIQueue.PopUpWaits, "the gain of power in the queue");

        InputFeed.MovePointer(back);
        InputFeed.Press();
        game.Step();
        if (stalls)
            game.Stall(0.6f);
        game.Until(() => !ClientEntry.UIQueue.PopUpWaits, "the queue's turn");
        InputFeed.Release();
        game.Step(2);

        Assert.Null(Utils.UI.FindUI(Const.Path.PrefabUI.UIHeroInfo));
        Assert.NotNull(Utils.UI.FindUI(Const.Path.PrefabUI.UIAttributeChange));
    }

    private static void OpenTasks() => Utils.UI.OpenUI(Const.Path.PrefabUI.UITask, 0);

    private static readonly Dictionary<string, string> Close = new()
    {
        [LevelUp] = "UIPlayerLevelUp/Onward",
        [FirstKill] = "UIFirstKillReward/Dim",
    };
    private const string LevelUp = "UIPlayerLevelUp";
    private const string FirstKill = "UIFirstKillReward";
    private const string News = "UINewFuncUnlock";
    private static readonly string[] Arrivals = [LevelUp, FirstKill, News];

    /// <summary>
    /// An offer made while the player walks the team waits until the team stands still, as the arrival's screens do,
    /// rather than stop the walk under it.
    /// </summary>
    [Fact]
    public void An_offer_made_as_the_team_walks_comes_once_it_stands_still()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();
        new Explorer(game).Rest(3);
        InputFeed.KeyDown(Key.W);
        Offer(game, Satchel);
        for (var frame = 0; frame < 5 * Time.FramesPerSecond; frame++)
        {
            game.Step();
            Assert.False(game.Sees(Popup), $"the offer came over the walking team, {frame} frames after it was made");
        }
        InputFeed.KeyUp(Key.W);
        game.Until(Popup, 5);
    }

    private static void Offer(Driver game, int id)
    {
        var asked = ClientEntry.Global.GM_AddLimitGiftBag(id).Expected();
        game.Until(() => asked.IsCompleted, $"the offer {id}");
    }
}
