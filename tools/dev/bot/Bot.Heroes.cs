using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

// The team: recruiting, then each hero's level, gear, fusion, awakening and stars.
public sealed partial class Bot
{
    private void Recruit()
    {
        if (!Open("UIWorldMain/Recruit", "UIGachaRecruit"))
            return;
        foreach (var pool in new[] { "Newcomer", "Elite", "Epic" })
        {
            if (!IsFree($"UIGachaRecruit/Pools/{pool}"))
                continue;
            game.Tap($"UIGachaRecruit/Pools/{pool}");
            game.Wait(0.8f);
            for (var draws = 0; draws < 12; draws++)
            {
                var held = Amount("UIGachaRecruit/Header/Resources/Currency");
                string? button =
                    game.Sees("Buttons/freeObj") ? "OnceButton"
                    : game.Sees("TenPrice") && Amount("TenPrice") <= held && IsFree("TenButton") ? "TenButton"
                    : game.Sees("OncePrice") && Amount("OncePrice") <= held && IsFree("OnceButton") ? "OnceButton"
                    : null;
                if (button is null || !IsFree(button))
                    break;
                game.Tap(button);
                game.Wait(1);
                FinishDraw();
            }
        }
    }

    private void FinishDraw()
    {
        for (var tries = 0; tries < 20 && Drawn; tries++)
        {
            if (FollowGuide(game))
                continue;
            if (!TapIfFree("skipBtn") && !TapIfFree("Keep"))
                game.Back();
            game.Wait(0.8f);
        }
        CloseAwards();
    }

    private bool CanLevel() =>
        IsFree("LevelPage/Upgrade") && game.TextOf("LevelPage/Upgrade").Contains('+', StringComparison.Ordinal);

    /// <summary>The fusion screen showed no spare gear in this pass over the team: the other heroes' would show none.</summary>
    private bool _noSpareGear;

    private void RaiseHeroes()
    {
        _noSpareGear = false;
        var team = TeamSize();
        if (!Open("UIWorldMain/Heroes", "UIHeroList"))
            return;
        if (IsFree("UIHeroList/Tabs/1"))
        {
            game.Tap("UIHeroList/Tabs/1");
            game.Wait(0.6f);
            TapIfFree("Formation/Best");
            game.Wait(1);
            game.Tap("UIHeroList/Tabs/0");
            game.Wait(0.6f);
        }
        if (!IsFree("UIHeroList/Bag/Card0"))
            return;
        game.Tap("UIHeroList/Bag/Card0");
        game.Until("UIHeroInfo");
        game.Wait(0.6f);
        for (var hero = 0; hero < Math.Min(team, MostHeroesRaised); hero++)
        {
            Attempt($"hero {hero}", RaiseHero);
            BackToHero();
            // A level's answer locks the screen for a moment.
            for (
                var waits = 0;
                waits < 10 && !IsFree("UIHeroInfo/RightArrow") && game.Sees("UIHeroInfo/RightArrow");
                waits++
            )
                game.Wait(0.3f);
            if (!IsFree("UIHeroInfo/RightArrow"))
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  no way to the next hero: {string.Join(", ", Screens())} {(game.Sees("UIHeroInfo/RightArrow") ? Sight.WhyUnreachable(game.Find("UIHeroInfo/RightArrow")) : "")}"
                    );
                break;
            }
            game.Tap("UIHeroInfo/RightArrow");
            game.Wait(0.6f);
        }
    }

    /// <summary>Levels, stars and gear, on the hero's pages, as far as what it holds goes.</summary>
    private void RaiseHero()
    {
        // What the last hero's growth showed may come a moment late.
        BackToHero();
        if (Verbose && game.Sees("LevelPage"))
            log.WriteLine(
                $"{Clock(Now)}  hero at {game.TextOf("UIHeroInfo/LevelPill")}: {Sight.AllTextOf(game.Find("LevelPage"))}"
            );
        for (var presses = 0; presses < 12 && CanLevel(); presses++)
        {
            game.Tap("LevelPage/Upgrade");
            game.Wait(0.6f);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIFastUpgrade))
                game.Back();
        }
        if (Page(2))
            RaiseStar();
        if (Page(3))
            Awaken();
        if (Page(1))
        {
            Gear();
            Fuse();
        }
        Page(0);
    }

    /// <summary>Wears the best pieces, then levels each as far as the gold and plans go.</summary>
    private void Gear()
    {
        if (IsFree("GearPage/WearBest"))
        {
            game.Tap("GearPage/WearBest");
            game.Wait(0.8f);
        }
        for (var part = 1; part <= 6; part++)
        {
            if (!Open($"GearPage/Worn{part}", "UIEquipInfor", 2))
                continue;
            if (IsFree("UIEquipInfor/OnekeyUpgrade"))
            {
                game.Tap("UIEquipInfor/OnekeyUpgrade");
                game.Wait(0.8f);
            }
            BackToHero();
        }
    }

    /// <summary>Feeds the spare gear that the next fusion level asks for, one piece of each kind, as long as it lasts.</summary>
    private void Fuse()
    {
        if (_noSpareGear || !Open("GearPage/Fuse", "UIEquipFusion", 2))
            return;
        _noSpareGear = !Scenes.FindAll<FusionItemPrefab>().Any(cell => cell.GameObject.ActiveInHierarchy);
        for (var levels = 0; levels < 5 && IsFree("UIEquipFusion/FuseButton"); levels++)
        {
            for (var picks = 0; picks < 8 && EmptySlots() > 0; picks++)
            {
                // The pieces that the level asks for come first; a kind already picked is masked.
                var piece = Scenes
                    .FindAll<FusionItemPrefab>()
                    .Where(cell => cell.GameObject.ActiveInHierarchy)
                    .FirstOrDefault(cell =>
                        !cell.itemPrefab.IsLocked && !cell.itemPrefab.IsSelect && !cell.maskObj.ActiveInHierarchy
                    );
                if (piece is null || Sight.FreeSpotOf(piece.itemPrefab.GameObject) is not { } spot)
                    break;
                game.Tap(spot);
                game.Wait(0.4f);
            }
            if (EmptySlots() > 0)
            {
                if (Verbose)
                    log.WriteLine(
                        $"{Clock(Now)}  fusion waits for {EmptySlots()} kinds of spare gear ({string.Join(", ", Missing())}), among {Scenes.FindAll<FusionItemPrefab>().Count(cell => cell.GameObject.ActiveInHierarchy)} spare pieces"
                    );
                break;
            }
            var before = game.TextOf("UIEquipFusion/StartLevel");
            game.Tap("UIEquipFusion/FuseButton");
            game.Wait(1.5f);
            // A level that waits for other heroes' fusions says so, and nothing is sent.
            if (!Utils.UI.IsOpen(Const.Path.PrefabUI.UIEquipFusionEffect))
                break;
            TapIfFree("UIEquipFusionEffect/Done");
            // The gear's levels come back as materials, whose reward window the pop-up queue opens within a second.
            game.Wait(1.2f);
            CloseAwards();
            Count("fusions");
            Tell($"fused a hero from {before} to {game.TextOf("UIEquipFusion/StartLevel")}");
        }
        BackToHero();
    }

    /// <summary>The kinds of gear that the fusion's empty slots ask for, by their ids.</summary>
    private static IEnumerable<int> Missing() =>
        Target
            .Parse("UIEquipFusion/Slots/ItemCommonPrefab")
            .Matches()
            .Select(slot => slot.GetComponent<ItemCommonPrefab>())
            .Where(item => item is { IsShowAdd: true })
            .Select(item => item!.ModuleId);

    private static int EmptySlots() =>
        Target
            .Parse("UIEquipFusion/Slots/ItemCommonPrefab")
            .Matches()
            .Count(slot => slot.GetComponent<ItemCommonPrefab>() is { IsShowAdd: true });

    private void Awaken()
    {
        if (!Open("AwakeningPage/Awaken", "UIHeroAwakeUp", 2))
            return;
        // The gains are not shown once the path is walked to its end.
        const string gain = "UIHeroAwakeUp/Gain0/StartLabel";
        for (var nodes = 0; nodes < 20 && IsFree("UIHeroAwakeUp/AwakeBtn") && game.Sees(gain); nodes++)
        {
            var before = game.TextOf(gain);
            game.Tap("UIHeroAwakeUp/AwakeBtn");
            game.Wait(1);
            if (!game.Sees(gain) || game.TextOf(gain) == before)
                break;
        }
        BackToHero();
    }

    /// <summary>Goes back until the hero's screen is the topmost again.</summary>
    private void BackToHero()
    {
        // The change of a hero's attributes shows for a moment and goes by itself: a back key would close the hero.
        for (var waits = 0; waits < 6 && Utils.UI.IsOpen(Const.Path.PrefabUI.UIAttributeChange); waits++)
            game.Wait(0.4f);
        for (
            var tries = 0;
            tries < 4
                && Screens().Any(screen => !Passing.Contains(screen) && screen is not ("UIHeroList" or "UIHeroInfo"));
            tries++
        )
        {
            game.Back();
            game.Wait(0.6f);
        }
    }

    private bool Page(int tab)
    {
        if (!IsFree($"UIHeroInfo/Tabs/{tab}"))
            return false;
        game.Tap($"UIHeroInfo/Tabs/{tab}");
        game.Wait(0.6f);
        return true;
    }

    /// <summary>The star page's labels of what a star costs, each as held over needed.</summary>
    private static readonly string[] StarCosts =
    [
        "StarPage/Chosen",
        "StarPage/Held0",
        "StarPage/Held1",
        "StarPage/Held2",
    ];

    private void RaiseStar()
    {
        foreach (var copy in new[] { "StarPage/Copy", "StarPage/Copy[1]" })
        {
            if (!IsFree(copy))
                continue;
            game.Tap(copy);
            game.Wait(0.6f);
            TapIfFree("UIFlitterHeroBag/HeroCardIconPrefab");
            game.Wait(0.3f);
            TapIfFree("UIFlitterHeroBag/Done");
            game.Wait(0.5f);
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIFlitterHeroBag))
                game.Back();
        }
        // Without all it needs, the button would only show where to get it.
        var enough = StarCosts
            .Where(game.Sees)
            .All(label => Fraction(label) is not { } pair || pair.Held >= pair.Needed);
        if (!enough || !IsFree("StarUpgrade"))
            return;
        game.Tap("StarUpgrade");
        game.Wait(1.5f);
        TapIfFree("UIRisingStarEffect/Done");
        game.Wait(0.5f);
    }
}
