/*
 * Raises a new player's level and checks that entries to features stay shut, with a tip naming the
 * level needed, until that level is reached. The experience is granted on the server and the
 * client has to ask for it, so a rise takes a fixed order: grant, ask, wait for the level, then
 * have the client check which features open. ReachLevel does this, and the first test spells it
 * out. What a tap led to is read from the text of UITips and from which screens appear.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.Ui.Gating;

/// <summary>Entries that follow their feature: greyed with a notice while it is announced, plain once it opens.</summary>
public sealed class GatingTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.New });

    public GatingTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_announced_entry_only_says_what_opens_it_until_it_opens_and_then_only_leads_to_its_screen()
    {
        var tasks = _game.Find("UIWorldMain/Tasks").GetComponent<CheckFuncOpen>()!;
        var either = GameObject.WithRect("Either", Driver.PageAbove()).AddComponent<CheckMultiFunc>();
        // The 0 neither shows the object while Task is closed nor keeps it hidden once Task opens.
        either.funtions = [0, Function.Task];
        _game.Step(2);
        Assert.Equal(
            (false, true, false),
            (tasks._CanClick, _game.Sees("UIWorldMain/Tasks/LockObj"), either.GameObject.ActiveSelf)
        );

        _game.Tap("UIWorldMain/Tasks");
        _game.UntilText("UITips", "Opens at player level 5");
        // The half second gives a screen wrongly opened by the tap time to appear.
        _game.Wait(0.5f);
        _game.ExpectNo("UITask");

        // A row's Exp is the cost of leaving its level, so rows 1 to 4 add up to what takes a
        // player from level 1 to level 5.
        var toLevelFive = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 5).Sum(row => row.Exp);
        _game.OnServer(player => player.Grant(ItemIds.Experience, toLevelFive));
        ClientEntry.Global.RpcStaminaInfo().Forget();
        _game.Until(() => ClientEntry.Global._Wallet.Level >= 5, "level 5");
        ClientEntry.Global.CheckOpenFunc(OpenFuncCondition.Level);
        _game.Step();
        Assert.Equal(
            (true, false, true),
            (tasks._CanClick, _game.Sees("UIWorldMain/Tasks/LockObj"), either.GameObject.ActiveSelf)
        );

        new Explorer(_game).Rest(3);
        Utils.UI.OpenUITips("Tips_NotOpen");
        _game.Until("UITips");
        // A tip is opened first so that UITips exists and its Given can be read; the same value
        // after the tap shows that the open entry gave no notice.
        var tipsGiven = Utils.UI.FindUI<UITips>()!.Given;
        _game.Tap("UIWorldMain/Tasks");
        _game.Until("UITask");
        Assert.Equal(tipsGiven, Utils.UI.FindUI<UITips>()!.Given);
    }

    [Fact]
    public void Before_the_gear_opens_a_heros_slots_say_what_opens_it_and_send_nothing()
    {
        var hero = ClientEntry.Global.HeroCards[0].serID;
        // The player gets a piece for part 1 so that there is something to wear; without it, the
        // empty slots at the end would prove nothing. The restart lets the client load it.
        _game.OnServer(player => player.AddEquipment(player.Tables.All<DREquipment>().First(row => row.Part == 1).Id));
        _game.Restart();
        _game.EnterWorld();
        Assert.False(ClientEntry.Global.FuncUnLock(Function.Role_Equ));

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, hero);
        _game.Tap("UIHeroInfo/Tabs/1");
        _game.Tap("GearPage/Slot1");
        _game.UntilText("UITips", "Opens at player level 2");
        _game.ExpectNo("UIEquipReplace");
        // A refused call would be logged, and fail the wait.
        _game.Tap("GearPage/WearBest");
        _game.Wait(1);
        Assert.Empty(ClientEntry.Global.HeroCards.Single(card => card.serID == hero).RoleData.Equips);
    }

    /// <summary>The entries that a player meets locked in the first hour, with the level that each tap must name.</summary>
    public static TheoryData<int, string[], string> LockedEntries =>
        new()
        {
            { 1, ["UIWorldMain/Challenge"], "Opens at player level 8" },
            { 1, ["UIWorldMain/Tasks"], "Opens at player level 5" },
            {
                1,
                ["UIWorldMain/Heroes", "UIHeroList/Bag/list/HeroCardIconPrefab[0]", "UIHeroInfo/Tabs/2"],
                "Opens at player level 8"
            },
            { 7, ["UIWorldMain/City", "UIWorldMain/Market", "UIShop/Tabs/2"], "Opens at player level 8" },
            { 8, ["UIWorldMain/Challenge", "UIChallengeEntrance/FogTower/Lock"], "Opens at player level 12" },
            { 6, ["UIWorldMain/City", "UIWorldMain/Market"], "Opens at player level 7" },
            { 7, ["UIWorldMain/Heroes", "UIHeroList/Tabs/2"], "Opens at player level 8" },
        };

    /// <summary>
    /// Each row's level is enough for the way to its last tap but not for that tap. At 6 the market
    /// itself is shut until 7; at 7 it lets the player in, and a tab inside it waits for 8.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockedEntries))]
    public void A_locked_entry_says_at_which_level_it_opens(int level, string[] taps, string tip)
    {
        ReachLevel(level);
        new Explorer(_game).Rest(3);
        foreach (var target in taps)
            _game.Tap(target);
        _game.UntilText("UITips", tip);
        // The locked dismissal tab keeps its page closed, where picked heroes would meet a refusal.
        _game.ExpectNo("UIHeroList/Dismissal");
    }

    /// <summary>
    /// The city's button shows once an entry in it opens, the patrol at level 6: at level 5, where both its entries
    /// were still closed, it is not there.
    /// </summary>
    [Fact]
    public void The_city_shows_with_the_first_entry_in_it_that_opens()
    {
        ReachLevel(5);
        new Explorer(_game).Rest(3);
        _game.ExpectNo("UIWorldMain/City");
        ReachLevel(6);
        _game.Until("UIWorldMain/City", 5);
        _game.Tap("UIWorldMain/City");
        _game.Tap("UIWorldMain/Patrol");
        _game.Until("UIPatrol", 10);
    }

    /// <summary>
    /// Two closed entries tapped in turn leave one tip, the second's, where the first stood: not one drawn over the other.
    /// </summary>
    [Fact]
    public void A_second_locked_entrys_tip_takes_the_place_of_the_first()
    {
        new Explorer(_game).Rest(3);
        _game.Tap("UIWorldMain/Challenge");
        _game.UntilText("UITips", "Opens at player level 8");
        _game.Tap("UIWorldMain/Tasks");
        _game.UntilText("UITips", "Opens at player level 5");

        var shown = _game.Find("UITips").RequireComponent<UITips>().root.GetComponentsInChildren<TipsPrefab>();
        // The list holds the tips found under the root, so a first tip left beneath the second
        // would show as an extra entry.
        Assert.Equal(["Opens at player level 5"], shown.Select(tip => tip.Shown));
    }

    /// <summary>
    /// Brings the player to at least this level. The sum is counted from level 1 whatever the
    /// player already has, so a second call grants the earlier levels' cost again: 6 after 5 adds
    /// rows 1 to 5 on top of rows 1 to 4. The wait therefore accepts the level or more.
    /// </summary>
    private void ReachLevel(int level)
    {
        if (level <= 1)
            return;
        var experience = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp);
        _game.OnServer(player => player.Grant(ItemIds.Experience, experience));
        ClientEntry.Global.RpcStaminaInfo().Forget();
        _game.Until(() => ClientEntry.Global._Wallet.Level >= level, $"level {level}");
        ClientEntry.Global.CheckOpenFunc(OpenFuncCondition.Level);
        _game.Step();
    }
}
