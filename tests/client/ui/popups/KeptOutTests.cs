using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>
/// What a full store keeps out of goods that bring no reward pop-up of their own is said in a tip: a reward of which
/// nothing arrived, and a tree felled on the map, whose wood shows only where it falls.
/// </summary>
public sealed class KeptOutTests : IDisposable
{
    private const int WoodCap = 99_999;
    private const int FirstTree = 800001;
    private const string KeptOut = " Wood kept out: the store is full.";

    private readonly Driver _game = Driver.Launch();

    public KeptOutTests()
    {
        _game.EnterWorld();
        _game.Tell(
            player => player.Grant(ItemIds.Wood, WoodCap - (int)player.CountOf(ItemIds.Wood)),
            () => ClientEntry.Global.GetItemCount(ItemIds.Wood) == WoodCap,
            "a full wood store"
        );
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_reward_that_the_full_store_keeps_out_whole_says_so_in_a_tip_with_no_empty_pop_up()
    {
        using (GlobalComponent.WishForRewards())
            _game.Tell(
                player => player.Grant(ItemIds.Wood, 240),
                () => _game.Sees("UITips"),
                "the tip of the wood kept out"
            );

        _game.UntilText("UITips", "240" + KeptOut);
        _game.ExpectNo("UIAward");
    }

    [Fact]
    public void A_tree_felled_with_the_wood_store_full_says_what_it_kept_out()
    {
        new Explorer(_game).Clear(FirstTree);

        _game.Until(() => _game.Sees("UITips") && _game.TextOf("UITips").EndsWith(KeptOut), "the felled wood's tip");
        Assert.Equal(WoodCap, _game.OnServer(player => player.CountOf(ItemIds.Wood)));
    }

    [Fact]
    public void Drops_kept_out_while_the_tip_shows_add_up_in_it_rather_than_piling_tips()
    {
        _game.Tell(player => Drop(player, 6), () => KeptOutTips() is [6], "the first drop's tip");
        _game.Tell(player => Drop(player, 9), () => KeptOutTips() is [15], "both drops' wood in one tip");

        // Once it has gone, the next drop's tip counts afresh.
        _game.Until(() => KeptOutTips() is [], "the tip to go", 10);
        _game.Tell(player => Drop(player, 4), () => KeptOutTips() is [4], "a fresh tip");
    }

    /// <summary>Wood that a kill or a harvest on the map drops, as the server grants it.</summary>
    private static void Drop(Player player, int wood)
    {
        player.Because(Reasons.WorldDrop);
        player.Grant(ItemIds.Wood, wood);
    }

    /// <summary>The amounts of the kept-out tips on the screen.</summary>
    private static List<int> KeptOutTips() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UITips) is not UITips { IsActiveAndEnabled: true } tips
            ? []
            :
            [
                .. tips
                    .root.GetComponentsInChildren<TipsPrefab>()
                    .Where(tip => tip.IsActiveAndEnabled && tip.Shown.EndsWith(KeptOut, StringComparison.Ordinal))
                    .Select(tip =>
                        int.Parse(
                            tip.Shown[..^KeptOut.Length],
                            System.Globalization.NumberStyles.AllowThousands,
                            System.Globalization.CultureInfo.InvariantCulture
                        )
                    ),
            ];
}
