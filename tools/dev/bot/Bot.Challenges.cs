using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

// The challenges: the day's free tries of each open mode, a sweep where one is free or else a fight.
public sealed partial class Bot
{
    // The challenge hub's entries and their screens, in the order that they open.
    private static readonly (string Entry, string Screen)[] Modes =
    [
        ("SupplyRun", "UIChallengeResource"),
        ("FogTower", "UIChallengeRushTower"),
        ("LongNight", "UIChallengeRogue"),
        ("CityDefense", "UIChallengeTower"),
    ];

    private const int MostFightsAVisit = 5;
    private const int MostTowerRaises = 10;

    /// <summary>Spends the day's free tries of each open challenge: a sweep where one is free, or else a fight.</summary>
    private void PlayChallenges()
    {
        foreach (var (entry, screen) in Modes)
        {
            if (!Open("UIWorldMain/Challenge", "UIChallengeEntrance"))
                return;
            if (Open($"UIChallengeEntrance/{entry}/Enter", screen, 3))
                Attempt(entry, () => PlayMode(screen));
            BackToMap();
        }
    }

    private void PlayMode(string screen)
    {
        for (var tries = 0; tries < MostFightsAVisit; tries++)
        {
            if (game.Sees($"{screen}/Free") && Fraction($"{screen}/Free") is { Held: < 1 })
                return;
            if (TaggedButton(screen, "FreeSweep") is { } freeSweep)
                Collect(freeSweep);
            else if (screen != "UIChallengeResource" && IsFree($"{screen}/SweepBtn"))
                Collect(Reachable($"{screen}/SweepBtn"));
            else if ((TaggedButton(screen, "FreeFightObj") ?? MaybeReachable($"{screen}/FightBtn")) is { } fight)
            {
                if (!Challenge(fight, screen))
                    return;
            }
            else
                return;
            // A sweep or fight that would be paid for asks first: this player declines.
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIMsgBoxBuyOrAD))
            {
                game.Back();
                game.Wait(0.5f);
                return;
            }
        }
    }

    /// <summary>
    /// Raises the city's tower as far as the bricks go, where the tower tab's badge says they are there, before the
    /// day's sieges: the tower shoots beside the team and holds the city longer.
    /// </summary>
    private void RaiseTower()
    {
        if (
            !Open("UIWorldMain/Challenge", "UIChallengeEntrance")
            || !Open("UIChallengeEntrance/CityDefense/Enter", "UIChallengeTower", 3)
            || !game.Sees("UIChallengeTower/Tabs/1/Badge/Dot")
            || !TapIfFree("UIChallengeTower/Tabs/1")
        )
            return;
        game.Wait(0.5f);
        for (var raised = 0; raised < MostTowerRaises && game.Sees("UIChallengeTower/developBtn/Badge/Dot"); raised++)
        {
            if (!TapIfFree("UIChallengeTower/developBtn"))
                break;
            game.Wait(1);
            Count("tower raises");
            Tell($"raised the city's tower to {game.TextOf("UIChallengeTower/Develop/Banner/Title")}");
        }
    }

    /// <summary>Fights a challenge by the keys; false when it was lost or did not begin.</summary>
    private bool Challenge(Vector2 button, string screen)
    {
        game.Tap(button);
        try
        {
            game.Until("UIBattle", 10);
        }
        catch (DriveException)
        {
            return false;
        }
        FightCommand.Fight(game);
        // A team that falls in the Long Night may rise again for some of the diamonds that play has brought: a player
        // minutes into the run pays them rather than lose it. Adverts this player does not watch.
        while (CanBuyRevival() && TapIfFree("UIReborn/CostBtn/Revive"))
        {
            game.Until(() => !Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn), "the revival", 10);
            Count("challenge revivals");
            Tell($"revived in {screen}");
            FightCommand.Fight(game);
        }
        TapIfFree("UIReborn/Giveup");
        game.Until(
            () => IsFree("UIChallengeVictory/OKBtn") || IsFree("UIChallengeFail/okBtn"),
            "the challenge's result",
            90
        );
        var won = IsFree("UIChallengeVictory/OKBtn");
        Note($"{(won ? "won" : "lost")} {screen}");
        game.Tap(won ? "UIChallengeVictory/OKBtn" : "UIChallengeFail/okBtn");
        game.Until(screen, 60);
        game.Wait(1);
        CloseAwards();
        return won;
    }

    private static bool CanBuyRevival() =>
        Utils.UI.IsOpen(Const.Path.PrefabUI.UIReborn)
        && Battle.Instance is { } battle
        && battle.HasDiamondResurrection()
        && ClientEntry.Global.Diamond >= battle.GetResurrectionDiamondNeed();

    /// <summary>The button that carries a shown tag, such as "Free" on a supply run's level.</summary>
    private static Vector2? TaggedButton(string screen, string tag) =>
        Target
            .Parse($"{screen}/{tag}")
            .Matches()
            .Select(found => found.Transform.Parent?.GameObject)
            .Select(button => button is null ? null : Sight.FreeSpotOf(button))
            .FirstOrDefault(spot => spot is not null);

    private static Vector2? MaybeReachable(string target) =>
        Target.Parse(target).Matches().Select(Sight.FreeSpotOf).FirstOrDefault(spot => spot is not null);

    private static Vector2 Reachable(string target) =>
        MaybeReachable(target) ?? throw new DriveException($"{target} cannot be tapped.");
}
