using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.State.Progress;

public sealed class ClosedFeatureTests
{
    /// <summary>The experience that takes a new player to level 10.</summary>
    private static int ToLevelTen => Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 10).Sum(row => row.Exp);

    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void A_closed_feature_is_not_entered_and_says_what_opens_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        Assert.Equal(
            ("Opens at player level 7", "Opens at player level 5"),
            (Global.LockedTip(Function.Store_Secret), Global.LockedTip(Function.Task))
        );

        Utils.UI.OpenUIByFuncID((int)Function.Store_Secret);
        game.UntilText("UITips", "Opens at player level 7");
        Assert.Null(Utils.UI.FindUI<UIShop>());

        // A challenge's fight is not asked for before its feature opens: the server would refuse it.
        var tower = Utils.Table.Rows<DRLevel>().First(row => row.Type == (int)Level.LevelType.RushTower);
        Utils.Game.RequestDungeonFight(tower.Id, Level.TeamType.RushTower, Const.ServerEnum.LevelStartType.Free);
        game.UntilText("UITips", "Opens at player level 12");
        game.Wait(1);
    }

    [Theory]
    [InlineData(AccountKind.New, "Opens at player level 24")]
    [InlineData(AccountKind.Veteran, "This activity has ended.")]
    public void A_trail_fight_is_not_asked_for_before_the_hero_event_opens_or_after_its_run(
        AccountKind account,
        string tip
    )
    {
        using var game = Driver.Launch(new() { Account = account });
        game.EnterWorld();
        var trail = Utils.Table.Rows<DRRoleChallenge>()[0];
        // The run ends on the client's calendar before the server's answer says so.
        foreach (var row in Utils.Table.Rows<DRActivityList>().Where(row => row.RelatId == trail.Gourp))
            Global.ActivityInfoList.Infos.Remove(row.Id);

        Utils.Game.RequestDungeonFight(trail.LevelId, Level.TeamType.Custom, Const.ServerEnum.LevelStartType.Free);
        game.UntilText("UITips", tip);
        game.Wait(1);
        Assert.Null(Global.battleData.roleChallengeTable);
    }

    [Fact]
    public void The_login_asks_for_the_goals_of_open_features_only()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.ReachMenu();
        // The client's copy of the rows may open the seven days sooner than the server's list, which holds: the server
        // would refuse their record.
        var sevenDays = Utils.Table.Load<DRFunction>((int)Function.AdvSociety_SevenDay)!.Conditions;
        var opensAt = sevenDays[(int)OpenFuncCondition.Level];
        sevenDays[(int)OpenFuncCondition.Level] = 1;
        try
        {
            game.EnterWorld();
        }
        finally
        {
            sevenDays[(int)OpenFuncCondition.Level] = opensAt;
        }
        Assert.Null(Global.SevenDayData);

        // The society's hero goals open at level 7, long before the seven days.
        game.OnServer(player => player.Grant(ItemIds.Experience, ToLevelTen));
        game.Restart();
        game.EnterWorld();
        game.Wait(1);
        Assert.Equal(10, Global._Wallet.Level);
        Assert.Equal((true, false), (Global.ObjectiveTaskDatas is not null, Global.SevenDayData is not null));
    }

    [Fact]
    public void A_tab_of_a_closed_feature_shows_a_lock_and_says_what_opens_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        // The tasks open at level 5 with all their tabs; below it, every tab is locked.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UITask, 0);
        game.Until("UITask/Tabs/1/LockObj");
        game.Tap("UITask/Tabs/1");
        game.UntilText("UITips", "Opens at player level 5");
        Assert.Equal(0, Utils.UI.FindUI<UITask>()!.PageIndex);
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UITask);

        // At level 10 the market's arena and guild shops are not open yet.
        game.OnServer(player => player.Grant(ItemIds.Experience, ToLevelTen));
        Global.RpcStaminaInfo().Forget();
        game.Until(() => Global._Wallet.Level == 10, "level 10");
        Global.CheckOpenFunc(OpenFuncCondition.Level);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIShop, 0);
        game.Until("UIShop/Tabs/Content/5/LockObj");
        Assert.False(game.Sees("UIShop/Tabs/Content/4/LockObj"));
        game.Tap("UIShop/Tabs/Content/3");
        game.UntilText("UITips", "Opens at player level 14");
        Assert.True(game.Find("UIShop/Tabs/Content/0").GetComponent<Toggle>()!.IsOn);
        game.Wait(1);
    }
}
