/*
 * Follows two ways to the reward window, a gear fusion and a paid gift pack, and checks that
 * neither leaves the window waiting for a later, unrelated reward. Each test finishes its own
 * action first and then calls AssertNextRewardOpensNoWindow, which grants gold on the server. The
 * order matters, because a window still open from the action itself would fail the check.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// A screen's call opens the reward window for what that call grants, a purchase for what its delivery grants, and
/// neither for any reward that comes after.
/// </summary>
public sealed class RewardWindowTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public RewardWindowTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fusion_that_gives_nothing_back_leaves_the_next_reward_without_a_window()
    {
        _game.Tap("UIWorldMain/Heroes");
        _game.Tap("Bag/Card7");
        _game.Tap("UIHeroInfo/Tabs/1");
        _game.Tap("GearPage/Fuse");
        _game.UntilText("UIEquipFusion/StartLevel", "Fusion 0");
        _game.Tap("UIEquipFusion/list/Cell6");
        _game.Tap("UIEquipFusion/list/Cell0");
        _game.Tap("UIEquipFusion/list/Cell3");
        _game.Tap("UIEquipFusion/FuseButton");
        _game.Until("UIEquipFusionEffect/TotalPower");
        _game.Tap("UIEquipFusionEffect/Done");
        // The level going from 0 to 1 proves that the fusion went through; a fusion that never
        // happened would also open no window.
        _game.UntilText("UIEquipFusion/StartLevel", "Fusion 1");

        AssertNextRewardOpensNoWindow();
        // Leaving the screens could let a held window out, so its absence is checked again after
        // going back twice.
        _game.Back();
        _game.Back();
        _game.Wait(2);
        _game.ExpectNo("UIAward");
    }

    [Fact]
    public void A_paid_pack_opens_the_window_for_its_delivery_and_for_nothing_after()
    {
        _game.Tap("UIWorldMain/GiftPacks");
        _game.Tap("UIGiftList/Daily/Content/Cell[2]/Buy");
        _game.Until("UIAward", 40);
        _game.Tap("UIAward/CloseBg");
        _game.UntilGone("UIAward");

        AssertNextRewardOpensNoWindow();
    }

    private void AssertNextRewardOpensNoWindow()
    {
        // The gold is granted on the server and not through a call from a screen, so no screen has
        // a reason to show it.
        _game.Server.Game.Run(ClientEntry.Global.User!.Id, player => player.Grant(ItemIds.Gold, 100));
        _game.Wait(1);
        _game.ExpectNo("UIAward");
    }
}
