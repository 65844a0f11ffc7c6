using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Account;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// The new level's screen comes by itself, where the player may be walking with the stick: it stays until the player
/// taps Onward.
/// </summary>
public sealed class LevelUpTests : WorldFixture
{
    private const int OldRoad = 402;

    /// <param name="slide">How far the tapping finger slides before it lets go, in canvas pixels: a real finger's tap
    /// seldom lands and lifts at one spot.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_drag_that_begins_and_ends_on_Onward_leaves_the_screen_and_a_tap_closes_it(float slide)
    {
        var level = Global._Wallet.Level;
        Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        Game.Until("UIPlayerLevelUp/Onward");
        Game.Wait(1);

        // As a thumb on the stick beneath it does: down on the button, along it and up on it again.
        var onward = Game.Reach("UIPlayerLevelUp/Onward");
        Game.Drag(onward, onward + new Vector2(-100, 0), seconds: 1);
        Game.Drag(onward, onward + new Vector2(0, 20), seconds: 0.5f);
        Game.Wait(1);
        Game.Expect("UIPlayerLevelUp/Onward");

        if (slide == 0)
            Game.Tap("UIPlayerLevelUp/Onward");
        else
            Game.Drag(onward, onward + new Vector2(slide * 0.6f, slide * 0.8f), seconds: 0.1f, rest: 0);
        Game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the screen closed");
    }

    /// <summary>
    /// The screen comes by itself, where the player may be tapping the map: a tap on one of its rewards in its first
    /// moment goes on to the map beneath and opens nothing of the screen's, and once it has stood a moment Onward takes
    /// a tap.
    /// </summary>
    [Fact]
    public void A_tap_on_a_reward_as_the_screen_comes_opens_nothing_and_Onward_takes_one_after()
    {
        var level = Global._Wallet.Level;
        Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        Game.Until(() => Utils.UI.FindUI(Const.Path.PrefabUI.UIPlayerLevelUp) is not null, "the new level", 10);
        var came = Time.UnscaledNow;
        ItemCommonPrefab? reward = null;
        Game.Until(
            () =>
                (reward = Game.Find("UIPlayerLevelUp").GetComponentsInChildren<ItemCommonPrefab>().FirstOrDefault())
                    is not null,
            "a reward on show",
            0.2f
        );

        Game.HastyTap(Sight.AreaOf(reward!.GameObject).Center);
        Assert.True(Time.UnscaledNow - came < 0.2f, $"the tap came {Time.UnscaledNow - came:F2} s after the screen");
        Game.Wait(1);
        Game.ExpectNo("UIItemInfo");

        Game.Tap("UIPlayerLevelUp/Onward");
        Game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the screen closed");
    }

    /// <summary>
    /// A map point's show holds the new level's screen back until it has played out. A hold that nothing lets go of
    /// ends by itself after a few seconds, where the screen waited for two more gains of experience.
    /// </summary>
    [Fact]
    public void A_level_held_back_by_a_show_that_never_ends_shows_after_a_few_seconds()
    {
        Global.BeginCheckLevUp();
        var level = Global._Wallet.Level;
        Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        Game.Until(() => Global._Wallet.Level > level, "the new level");

        Game.Wait(1);
        Game.ExpectNo("UIPlayerLevelUp");
        Game.Until("UIPlayerLevelUp/Onward", 8);
        Assert.False(Global.HoldsLevelUp);
    }

    /// <summary>
    /// The game paused while a show holds the new level back shows no level for as long as the pause lasts, however
    /// long past the few seconds of the hold, and shows it once play goes on.
    /// </summary>
    [Fact]
    public void A_held_level_waits_out_a_pause_and_shows_once_play_goes_on()
    {
        Global.BeginCheckLevUp();
        ClientEntry.Base.PauseGame();
        try
        {
            var level = Global._Wallet.Level;
            Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
            Global.RpcStaminaInfo().Forget();
            Game.Until(() => Global._Wallet.Level > level, "the new level");

            Game.Wait(10);
            Game.ExpectNo("UIPlayerLevelUp");
            Assert.True(Global.HoldsLevelUp);
        }
        finally
        {
            ClientEntry.Base.ResumeGame();
        }
        Game.Until("UIPlayerLevelUp/Onward", 8);
    }

    /// <summary>
    /// A hold that nothing lets go of ends after a few seconds, and where words are up over the map then, or a fight has
    /// begun meanwhile, the new level's screen waits for them as it does for a bubble or a chest's window: it came over
    /// the conversation's line, or over the fight's first moments, where the player's next tap fell on it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_whose_hold_runs_out_waits_for_the_words_or_the_fight_that_came_meanwhile(bool fight)
    {
        Global.BeginCheckLevUp();
        var level = Global._Wallet.Level;
        Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        Game.Until(() => Global._Wallet.Level > level, "the new level");
        if (fight)
            LevelCommand.Start(Game, GoldRun);
        else
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIDialogue, new Utils.UIParameter.UIDialogue { dialogID = FirstWords });
            Game.Until("UIDialogue");
        }

        var seen = false;
        Game.Stepped += () => seen |= Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp);
        Game.Wait(8);
        Assert.False(seen, "the new level's screen came over the " + (fight ? "fight" : "words"));
        if (fight)
        {
            Battle.Instance.ReturnMainScene(false);
            Game.Until(
                () => ClientEntry.Procedure.CurrentProcedure is ProcedureMain && !Utils.IsLoading,
                "the map after the fight",
                30
            );
        }
        else
        {
            while (Utils.UI.IsOpen(Const.Path.PrefabUI.UIDialogue))
                Game.Tap("UIDialogue/Next", covered: true);
        }
        Game.Until("UIPlayerLevelUp/Onward", 8);
    }

    private const int GoldRun = 50001;

    // Rowan's first words as a new player sets out.
    private const int FirstWords = 10;

    /// <summary>
    /// A new level's screen that is on show as another land is loaded, as when the team takes a way out of the land
    /// just as a claim brings the level, closes with the land's other screens: it opens again once the new land is up,
    /// where the level counted as seen and the player never saw it.
    /// </summary>
    [Fact]
    public void A_new_levels_screen_closed_by_a_change_of_land_opens_again_in_the_new_land()
    {
        var level = Global._Wallet.Level;
        Game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        Global.RpcStaminaInfo().Forget();
        Game.Until("UIPlayerLevelUp/Onward");

        var before = Battle.Instance;
        Utils.Game.ChangeSceneMap(Utils.Table.Load<DRWorld>(OldRoad)!.Scene);
        Game.Until(() => Battle.Instance is { } now && now != before, "the land to be loaded anew", 30);
        Game.Until("UIPlayerLevelUp/Onward", 5);
        Game.Expect("UIPlayerLevelUp/Level", $"{level + 1}");

        Game.Tap("UIPlayerLevelUp/Onward");
        Game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIPlayerLevelUp), "the screen closed");
        Game.Wait(2);
        Game.ExpectNo("UIPlayerLevelUp");
    }
}
