/*
 * Lists the shots of the goal screens: the seven-day challenge, the adventure rank and its
 * windows, the society's objectives, the streak and the hero records. A shot pairs a name with an
 * action that drives the game by UI paths, and may carry further paths. The rank shots and the
 * records page share OpenRank. The two record shots first change the player's ArchiveDatas on the
 * server, then send a client request, and only then open the screen.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Dev;

public sealed class GoalShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "SevenDays",
                game =>
                {
                    // Midway, with days behind and ahead.
                    game.MoveClock(TimeSpan.FromDays(3));
                    game.Wait(3);
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/SevenDays");
                },
                "UISevenDayChallenge/Days/1"
            ),
            new("AdventureRank", OpenRank),
            new(
                "Objectives",
                game =>
                {
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/Society");
                },
                "UIAdventureSociety/Tabs/2",
                "UIAdventureSociety/Pages/2",
                "UIAdventureSociety/Pages/3"
            ),
            new("Streak", game => game.Tap("UIWorldMain/Streak"), "UIContinueRecharge/Grades/2"),
            new("AdventureRankBonuses", game => OpenRank(game, "UIAdventureLevel/Actions/Bonuses")),
            new("AdventureRankOverview", game => OpenRank(game, "UIAdventureLevel/Actions/Ranks")),
            new(
                "HeroRecords",
                OpenRecords,
                "UIAdventureLevel/Record9",
                "UIAdventureLevel/Record19",
                "UIAdventureLevel/Camps/Flitter/SparkCity",
                "UIAdventureLevel/Totals"
            ),
            new(
                "RecordStarUp",
                game =>
                {
                    // Puts a new entry under key 1, dropping any values an earlier one held. The
                    // table row loaded below has the same id, so change the two together.
                    game.Server.Game.Run(
                        ClientEntry.Global.User!.Id,
                        player => player.State<ArchiveDatas>().Data[1] = new ArchiveData { Star = 3 }
                    );
                    // The request is not awaited, so the half second below is all the time its
                    // answer has before the window opens.
                    ClientEntry.Global.RpcHeroRecardInfo().Forget();
                    game.Wait(0.5f);
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIHeroRecordUpStar,
                        new Utils.UIParameter.UIHeroRecordUpStar
                        {
                            table = Utils.Table.Load<DRHeroRecord>(1)!,
                            curLevel = 2,
                        }
                    );
                }
            ),
        ];

    /// <summary>The records page with one record raised part way and one to its last star.</summary>
    private static void OpenRecords(Driver game)
    {
        game.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player =>
            {
                // Entries 6 and 9 are edited in place, so the player must already hold them.
                var book = player.State<ArchiveDatas>().Data;
                book[6].Star = 3;
                book[9].Star = book[9].MaxStar = 15;
            }
        );
        ClientEntry.Global.RpcHeroRecardInfo().Forget();
        OpenRank(game);
        game.Tap("UIAdventureLevel/Footer/Pages/2");
        // Waits for record 6's stars to show, since the request above was not awaited.
        game.Until("UIAdventureLevel/Record6/StarRoot");
    }

    /// <summary>
    /// A method group with an optional parameter does not convert to Action&lt;Driver&gt;, so this
    /// overload lets a shot name OpenRank directly.
    /// </summary>
    private static void OpenRank(Driver game) => OpenRank(game, null);

    private static void OpenRank(Driver game, string? window)
    {
        game.Tap("UIWorldMain/Growth");
        game.Tap("UIWorldMain/Rank");
        // A task row shows that the page is filled, and only then is the window's button tapped.
        game.Until("UIAdventureLevel/Tasks/AdventureLevelTaskPrefab");
        if (window is not null)
            game.Tap(window);
    }
}
