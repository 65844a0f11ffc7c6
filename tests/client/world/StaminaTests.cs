/*
 * Plays hunts at one camp in a launched game to check how stamina is spent and how the player is
 * told that it has run out. One test empties the stamina before each hunt and counts the windows
 * it closes, across a restart and a day's move of the clock. The other hunts without emptying it
 * and compares the loss with the camp's table row.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Tables;
using proto.map;

namespace Lanternmarch.Client.Tests.World;

public sealed class StaminaTests
{
    private const int FirstCamp = 600001;

    [Fact]
    public void Running_out_is_told_once_a_day_also_across_a_restart()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var told = 0;
        // Counts a telling by closing it, so a window left open would go uncounted; both the
        // explorer's Aside and the end of HuntSpent use it.
        void Close()
        {
            told++;
            game.Tap("UIDailyRecords/Close");
            game.UntilGone("UIDailyRecords");
        }
        bool IsTelling() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIDailyRecords);
        var road = new Explorer(game) { Aside = (IsTelling, Close) };

        // Clears the camp with no stamina, and closes what the last kill's answer may still bring.
        void HuntSpent()
        {
            // Nothing comes back for a minute, which the hunt takes less than.
            game.Tell(
                player =>
                {
                    // Set anew for each hunt, since the 60 seconds run from the player's present
                    // time.
                    var info = player.State<StaminaInfo>();
                    (info.Stamina, info.RecoverTime) = (0, player.Now + 60);
                },
                () => ClientEntry.Global.Stamina == 0,
                "the stamina spent"
            );
            road.Clear(FirstCamp);
            game.Wait(3);
            if (IsTelling())
                Close();
        }

        // The road's first words are said before the camp is reached.
        road.Rest(8);
        HuntSpent();
        Assert.Equal(1, told);
        HuntSpent();
        Assert.Equal(1, told);

        game.Restart();
        game.EnterWorld();
        HuntSpent();
        // The count lives in the test, not the game, so it outlasts the restart: still 1 means
        // nothing new was told.
        Assert.Equal(1, told);

        game.MoveClock(TimeSpan.FromDays(1));
        HuntSpent();
        Assert.Equal(2, told);
    }

    [Fact]
    public void A_camps_kills_take_a_stamina_each_as_the_stamina_screen_says_beside_how_fast_it_comes_back()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var full = ClientEntry.Global.Stamina;

        new Explorer(game).Clear(FirstCamp);
        game.Wait(2);

        var kills = Utils.Table.Load<DRWorldPoint>(FirstCamp)!.MaxNumber;
        // Exact: a camp of 5 must take 100 to 95, so stamina regained meanwhile would fail it too.
        Assert.Equal(full - kills, ClientEntry.Global.Stamina);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIDailyRecords);
        game.Until("UIDailyRecords/Help");
        var help = game.TextOf("UIDailyRecords/Help");
        Assert.Contains("each monster you defeat and each resource you gather takes 1 stamina", help);
        Assert.Contains("10 stamina comes back every 60 seconds", help);
    }
}
