/*
 * Opens the building screens directly with a parameter, without walking through the city, and
 * checks what they show or change. Each test has its own game, in which the constructor enters the
 * world and then puts the building records in place. Tests edit those records through
 * Global.Building before opening a screen. Open waits for the screen and returns its component.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Screens.Buildings;

using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

public sealed class BuildingScreenTests : IDisposable
{
    private const int Storehouse = BuildingRecords.Storehouse;
    private const int GreatLantern = 1001;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public BuildingScreenTests()
    {
        _game.EnterWorld();
        BuildingRecords.Put();
    }

    private static GlobalComponent Global => ClientEntry.Global;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The storehouse may not outgrow the great lantern: level 1 with lantern 1 can rise, level 2
    /// with lantern 1 cannot. Level 3 is the top, whatever the lantern. A lantern of -1 means its
    /// record is removed, which must read like level 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Common_Upgrade", true)]
    [InlineData(1, 0, "Tips_NeedBaseLv", false)]
    [InlineData(1, -1, "Tips_NeedBaseLv", false)]
    [InlineData(2, 1, "Tips_NeedBaseLv", false)]
    [InlineData(3, 9, "Max", false)]
    public void TheUpgradeSaysWhyItCannotBeDone(int level, int lantern, string caption, bool possible)
    {
        Global.Building[Storehouse].Level = level;
        if (lantern < 0)
            Global.Building.Remove(GreatLantern);
        else
            Global.Building[GreatLantern].Level = lantern;

        var screen = Open<UIBuildingUpgrade>(Screens.UIBuildingUpgrade, Storehouse);
        Assert.Equal((possible, Utils.Text.GetLanguageText(caption)), (screen.State, screen.Desc.Value));
    }

    [Fact]
    public void APlaceOpensAtItsLevelAndOneWithoutAnEntryNever()
    {
        var screen = Open<UIBuildingUpgrade>(Screens.UIBuildingUpgrade, Storehouse);
        Assert.Equal([false, true, true], screen.Head.Select(place => place.LockRoot.ActiveSelf));
        // The third place names level 3 as its condition, while at level 1 only the first is open.
        Assert.Equal(Utils.Text.GetLanguageText("Tips_BuildingUnlockCondition", 3), screen.Head[2].Desc.Value);
        Assert.True(screen.Head[0].Icon.GameObject.ActiveSelf && !screen.Head[0].Add.ActiveSelf);
        // Place 4 has no entry for the storehouse: even level 99 does not unlock it, and its
        // required level is -1.
        Assert.Equal(
            (false, -1),
            (ConditionSetupHero.GetUnlocked(4, 99, Storehouse), ConditionSetupHero.GetRRequireLevel(4, Storehouse))
        );
    }

    [Fact]
    public void ATapSetsReplacesOrRemovesTheHeroOfAPlace()
    {
        var record = Global.Building[Storehouse];
        var (keeper, other) = (record.RoleIds[0], Global.HeroCardList[1].serID);

        // Place 5 lies beyond the list, so the hero is added at the end, not at that index.
        Open<UIBuildingGarrison>(Screens.UIBuildingGarrison, (5, Storehouse)).OnClickInvoke(other);
        Assert.Equal([keeper, other], record.RoleIds);

        // Tapping the hero who already holds the place removes him, and the next one moves up to
        // index 0.
        Open<UIBuildingGarrison>(Screens.UIBuildingGarrison, (0, Storehouse)).OnClickInvoke(keeper);
        Assert.Equal([other], record.RoleIds);

        var third = Global.HeroCardList[2].serID;
        // A different hero tapped for an occupied place takes it over, so the list keeps its
        // length.
        Open<UIBuildingGarrison>(Screens.UIBuildingGarrison, (0, Storehouse)).OnClickInvoke(third);
        Assert.Equal([third], record.RoleIds);
    }

    /// <summary>
    /// The three ids are successive levels of one skill: holding 106102 opens the first two rows
    /// and locks the third.
    /// </summary>
    [Theory]
    [InlineData(106101, new[] { false, true, true })]
    [InlineData(106102, new[] { false, false, true })]
    [InlineData(106103, new[] { false, false, false })]
    public void ASkillsLevelsAreOpenUpToTheOneHeld(int skill, bool[] locked)
    {
        var screen = Open<UIBuildingSkillInfo>(Screens.UIBuildingSkillInfo, skill);
        Assert.Equal(locked, screen.Item.Take(3).Select(row => row.Lock.ActiveSelf));
        Assert.Equal(locked.Select(shut => !shut), screen.Item.Take(3).Select(row => row.UnLock.ActiveSelf));
    }

    private T Open<T>(string path, object parameter)
        where T : Behaviour
    {
        Utils.UI.OpenUI(path, parameter);
        // The screen's object is named after the last part of its path, so "a/b/UIName" is awaited
        // and found as "UIName".
        var name = path[(path.LastIndexOf('/') + 1)..];
        _game.Until(name);
        return _game.Find(name).GetComponent<T>()!;
    }
}
