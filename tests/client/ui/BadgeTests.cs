/*
 * Checks the red dot rules and widgets in a running game with a veteran account, launched and
 * entered anew for each test. Rules are asked directly through RedDotManage.CheckCustomArgs, or
 * through a widget that shows or hides its dot. Hold changes what the player owns on the server
 * and waits until the client has the same count, so a rule is asked only after both sides agree.
 * Some rules also read the static MainRedDotFunction.SelectHero, which a test must set first.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using RedDot;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client.Tests;

public sealed class BadgeTests : IDisposable
{
    private const int GearBox = 1002003;
    private const int HeroFragment = 1012003;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public BadgeTests() => _game.EnterWorld();

    private static GlobalComponent Global => ClientEntry.Global;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void No_rule_fails_or_logs_whatever_its_arguments()
    {
        var (hero, piece) = (Global.HeroCards[0].serID, Global.EquipList[0].EquipData.Id);
        // Mixes missing, too few, unknown and wrongly typed arguments with real ids, since each
        // rule expects a different set.
        object[]?[] arguments =
        [
            null,
            [],
            [-1],
            [0],
            [1, 1],
            [2, true],
            [99999, 99999],
            [hero],
            [piece],
            [1, piece],
            [0.5],
        ];

        // The selected hero is an input to the rules as well, so every set of arguments is tried
        // with ids that match no hero and with a real one.
        foreach (var shown in new[] { "", "dismissed", hero })
        {
            MainRedDotFunction.SelectHero = shown;
            foreach (var type in Enum.GetValues<RedDotType>())
                Array.ForEach(arguments, args => RedDotManage.CheckCustomArgs(type, args));
        }

        _game.Step();
    }

    [Fact]
    public void A_widget_follows_the_state_and_the_players_switch_unless_it_refreshes_itself()
    {
        var dot = Badge(RedDotType.UseRandomChest, custom: false);
        var customDot = Badge(RedDotType.UseRandomChest, custom: true);
        // Both dots were created hidden, so the rule itself has switched them on.
        Assert.True(dot.ActiveSelf && customDot.ActiveSelf);

        ClientEntry.Setting.SetBool(Const.ReddotShieldKey(ReddotShield.UseChest), true);
        // Gives the ordinary widget time to refresh by itself; the custom one keeps its old state
        // until it is told to update.
        _game.Wait(1.1f);
        Assert.Equal((false, true), (dot.ActiveSelf, customDot.ActiveSelf));

        RedDotManage.UpdateRedHot(RedDotType.UseRandomChest);
        Assert.False(customDot.ActiveSelf);
    }

    [Fact]
    public void Items_and_heroes_are_marked_exactly_while_the_player_can_pay()
    {
        var needed = Utils.Table.Load<Tables.DRItem>(HeroFragment)!.CompositeNum;
        // The last slot of the team may be empty, in which case the last filled one is used.
        var hero = Global.HeroTeam[^1] ?? Global.HeroTeam.Last(card => card != null)!;
        MainRedDotFunction.SelectHero = hero.serID;
        bool Composable() =>
            RedDotManage.CheckCustomArgs(RedDotType.UseSingleItem, HeroFragment, (int)ItemType.RandomDebris);
        bool Openable() => RedDotManage.CheckCustomArgs(RedDotType.UseSingleItem, GearBox, -1);
        // Takes no arguments: the hero comes from SelectHero, set above.
        bool CanLevel() => RedDotManage.CheckCustomArgs(RedDotType.HeroLevelUpBtn);

        Hold(HeroFragment, needed);
        Assert.True(Composable() && Openable() && CanLevel());

        // One piece short is the nearest count that must not be marked.
        Hold(HeroFragment, needed - 1);
        Hold(GearBox, 0);
        Hold(ItemIds.Food, 0);
        Assert.False(Composable() || Openable() || CanLevel());
    }

    [Fact]
    public void A_talent_is_marked_at_its_discounted_cost_which_the_server_then_takes()
    {
        const int TenthOffTalents = 402;
        _game.Server.Game.Run(Global.User!.Id, player => player.GrantPrivilege(TenthOffTalents));
        // The grant is made on the server, so the client's prices change only once the privilege
        // has reached it.
        _game.Until(() => Global.GetPrivilegeTotalValue(PrivilegeType.NormalTalentConsumeReduce) > 0, "the privilege");
        var talent = Utils.Table.Load<Tables.DRTalent>(MainRedDotFunction.Instance.GetNextCommons())!;
        var (item, listed) = talent.UnlockCost.First();
        var cost = MainRedDotFunction.TalentCost(listed, special: false);
        // The discounted cost must lie below the listed one, or the checks below could not tell
        // which of the two the rule uses.
        Assert.InRange(cost, 1, listed - 1);
        bool Marked() => RedDotManage.CheckCustomArgs(RedDotType.TalentItem, talent.Id, false);

        Hold(item, cost - 1);
        Assert.False(Marked());
        // Exactly the cost is held, so the zero left after the upgrade shows that the server took
        // the same amount that the client worked out.
        Hold(item, cost);
        Assert.True(Marked());

        Global.RpcTalentUpgrade(talent.Id, false).Forget();
        _game.Until(() => Global.EvolveData?.Commons == talent.Id, "the talent");
        Assert.Equal(0, Global.GetItemCount(item));
    }

    private static GameObject Badge(RedDotType type, bool custom)
    {
        var widget = new GameObject("Badge").AddComponent<RedDotItem>();
        (widget.reddotObj, widget.CustomRefresh) = (new GameObject("Dot"), custom);
        // Hidden before the type is set, so a dot seen active was switched on by the widget.
        // CustomRefresh is also set before that call.
        widget.reddotObj.SetActive(false);
        widget.SetCurType(type);
        return widget.reddotObj;
    }

    private void Hold(int item, int count)
    {
        _game.Server.Game.Run(
            Global.User!.Id,
            player =>
            {
                // Spending everything first makes the final count exact, whatever the account
                // started with.
                player.Spend(item, player.CountOf(item));
                player.Grant(item, count);
                return true;
            }
        );
        // Without this wait the rules would still see the old count on the client.
        _game.Until(() => Global.GetItemCount(item) == count, "the wallet");
    }
}
