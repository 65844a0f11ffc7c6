/*
 * Supplies the shots of the challenge hub, its modes and the windows over them. Enter builds the
 * route from the main screen to a mode's page and any further taps. The sweep and the attempt
 * purchase run that route first and then open their window directly, with parameters filled in
 * here.
 */
using Lanternmarch.Client;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class ChallengeShots : IShotCatalogue
{
    private const string Hub = "UIWorldMain/Challenge";

    public IEnumerable<Shot> Shots =>
        [
            new("ChallengeHub", game => game.Tap(Hub)),
            new("SupplyRun", Enter("SupplyRun"), "UIChallengeResource/Runs/1", "UIChallengeResource/Tabs/1"),
            new(
                "SupplyRewards",
                Enter("SupplyRun", "UIChallengeResource/RewardList"),
                "UIChallengeRewardList/ResToggle/1"
            ),
            new(
                "SweepAll",
                game =>
                {
                    // Enter only returns an action, so it has to be invoked with the driver here;
                    // without the second pair of brackets no tap would be made.
                    Enter("SupplyRun")(game);
                    // The level id and the attempt data are passed separately, and nothing here
                    // derives one from the other, so look at both when changing either.
                    Utils.UI.OpenUI(
                        Screens.UIOneKeySweeping,
                        new Utils.UIParameter.UIOneKeySweeping
                        {
                            levelID = 50004,
                            TimesData = ChallengeLevelType.GetLevelTimes(LevelType.ResSilverCoin),
                        }
                    );
                }
            ),
            new("LongNight", Enter("LongNight"), "UIChallengeRogue/Tabs/1"),
            new(
                "LongNightRewards",
                Enter("LongNight", "UIChallengeRogue/RewardList"),
                "UIChallengeRewardList/NormalToggle/1"
            ),
            new("FogTower", Enter("FogTower"), "UIChallengeRushTower/Tabs/1"),
            new(
                "FogTowerRewards",
                Enter("FogTower", "UIChallengeRushTower/RewardList"),
                "UIChallengeRewardList/NormalToggle/1"
            ),
            new("CityDefense", Enter("CityDefense"), "UIChallengeTower/Tabs/1", "UIChallengeTower/Tabs/2"),
            new("TowerSkills", Enter("CityDefense", "UIChallengeTower/Tabs/1", "UIChallengeTower/Change")),
            new(
                "BuyAttempt",
                game =>
                {
                    Enter("LongNight")(game);
                    // Only the cost is read from the Long Night's attempt data. The limits of 3
                    // and 1 are fixed here and do not follow it.
                    Utils.UI.OpenUI(
                        Screens.UIMsgBoxBuyOrAD,
                        new Utils.UIParameter.UIMsgBoxBuyOrAD
                        {
                            DiamondCost = ChallengeLevelType.GetLevelTimes(LevelType.Rogue).BuyCost,
                            DiamondMaxTimes = 3,
                            ADMaxTimes = 1,
                        }
                    );
                }
            ),
        ];

    /// <summary>
    /// The mode must match the name used under UIChallengeEntrance. Enter("CityDefense",
    /// "UIChallengeTower/Tabs/1", "UIChallengeTower/Change") makes four taps: the hub, the mode's
    /// Enter, the tab and the change button.
    /// </summary>
    private static Action<Driver> Enter(string mode, params string[] taps) =>
        game =>
        {
            game.Tap(Hub);
            game.Tap($"UIChallengeEntrance/{mode}/Enter");
            Array.ForEach(taps, target => game.Tap(target));
        };
}
