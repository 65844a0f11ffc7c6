using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Client.Tests;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Dev.Tests.Newcomer;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>
/// What the newcomer holds a claim on the goal strip to: the strip goes on to the next goal, and while the player takes
/// in what it gave, no screen opens by itself, as the day's sign-in once did over the next goal, but the pages that come
/// with it, among them a new offer that its level brings.
/// </summary>
public sealed class ClaimTests
{
    /// <summary>
    /// The first goal's claim brings the player's second level, and a while after its page is closed a screen opens by
    /// itself, as the day's sign-in did once the icon of the feature that such a claim opened had flown: the player,
    /// still taking in the claim, has not tapped on. Where nothing opens, the player goes on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_screen_that_comes_by_itself_after_a_claim_before_the_next_tap_fails(bool opens)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var newcomer = new Dev.Newcomer(game, TextWriter.Null);
        ClaimLit(game);
        var claim = Sights.Goal();
        var (levelled, clearAt) = (false, float.PositiveInfinity);
        game.Stepped += () =>
        {
            levelled |= Utils.UI.IsOpen(PrefabUI.UIPlayerLevelUp);
            if (levelled && Sights.WorldShows() && clearAt == float.PositiveInfinity)
                clearAt = Dev.Newcomer.Now;
            if (opens && Dev.Newcomer.Now > clearAt + 3 && !Utils.UI.IsOpen(PrefabUI.UITask))
                Utils.UI.OpenUI(PrefabUI.UITask, null, 0);
        };

        newcomer.Claim();
        Assert.Contains("Rescue Wren", Sights.Goal());
        if (!opens)
        {
            PlayFor(newcomer, 6);
            Assert.True(levelled);
            return;
        }
        var opened = Assert.Throws<DriveException>(() => PlayFor(newcomer, 10));
        Assert.True(levelled);
        Assert.StartsWith($"After the claim of \"{claim}\", UITask opened by itself", opened.Message);
    }

    /// <summary>
    /// The claim's level brings a new offer, which waits for the main screen and so opens as the level's page is closed,
    /// over the next goal: the player puts it off with its Later, with the claim's other pages, and goes on, with nothing
    /// let past by name.
    /// </summary>
    [Fact]
    public void A_new_offer_that_a_claims_level_brings_is_put_off_as_one_of_its_pages()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Developer = true });
        game.EnterWorld();
        var newcomer = new Dev.Newcomer(game, TextWriter.Null);
        ClaimLit(game);
        var (levelled, offered) = (false, false);
        game.Stepped += () =>
        {
            // The offer is made as the level comes, as the server makes one at the level that it is made for.
            if (!levelled && Utils.UI.IsOpen(PrefabUI.UIPlayerLevelUp))
                ClientEntry.Global.GM_AddLimitGiftBag(Satchel).Forget();
            levelled |= Utils.UI.IsOpen(PrefabUI.UIPlayerLevelUp);
            offered |= Utils.UI.IsOpen(PrefabUI.UILimitPackagePopUp);
        };

        newcomer.Claim();
        PlayFor(newcomer, 12);
        Assert.True(offered);
        Assert.False(Utils.UI.IsOpen(PrefabUI.UILimitPackagePopUp));
        Assert.Empty(newcomer.Allowed);
        Assert.Contains("Rescue Wren", Sights.Goal());
    }

    private const int Satchel = 30001;

    private static void PlayFor(Dev.Newcomer newcomer, float seconds)
    {
        var until = Dev.Newcomer.Now + seconds;
        while (Dev.Newcomer.Now < until)
            newcomer.Act();
    }

    // The first goal is met one experience short of the second level, the opening's words are tapped through, and the
    // claim is lit on the main screen.
    private static void ClaimLit(Driver game)
    {
        var toLevelTwo = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 2).Sum(row => row.Exp);
        game.OnServer(player =>
        {
            player.Grant(ItemIds.Experience, toLevelTwo - (int)player.CountOf(ItemIds.Experience) - 1);
            player.Did(TaskCondition.MonsterKilled, 3);
        });
        ClientEntry.Global.RpcStaminaInfo().Forget();
        for (var frame = 0; !(Sights.WorldShows() && Sights.GoalClaimable()); frame++)
        {
            Assert.True(frame < 30 * Time.FramesPerSecond, "no claim on the main screen in 30 seconds");
            if (game.Sees("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
            game.Step();
        }
    }
}
