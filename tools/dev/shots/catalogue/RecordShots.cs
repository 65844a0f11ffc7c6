/*
 * Builds the shots of hero records, star growth, rebirth and the skill demo. Only RecordStarUp
 * prepares state, on the server first and then on the client; the others take the first of the
 * account's hero cards, so the account must own at least one.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.user;

namespace Lanternmarch.Dev;

public sealed class RecordShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "RecordStarUp",
                game =>
                {
                    // Record 1 gets three stars on the server, replacing what was stored under
                    // that key.
                    game.Server.Game.Run(
                        ClientEntry.Global.User!.Id,
                        player => player.State<ArchiveDatas>().Data[1] = new ArchiveData { Star = 3 }
                    );
                    ClientEntry.Global.RpcHeroRecardInfo().Forget();
                    // Forget does not wait for the reply, so this pause gives it time to arrive
                    // before the screen opens.
                    game.Wait(0.5f);
                    // The level passed is 2, one below the three stars just stored, so the screen
                    // has a rise to show.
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
            new(
                "StarPath",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIHeroCardDevelop,
                        new Utils.UIParameter.UIHeroCardDevelop
                        {
                            roleTable = ClientEntry.Global.HeroCards[0].roleTable,
                        }
                    )
            ),
            new(
                "HeroReborn",
                _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroReborn, ClientEntry.Global.HeroCards[0].serID)
            ),
            new(
                "SkillDemo",
                game =>
                {
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UISkillDemo,
                        new Utils.UIParameter.UISkillDemo { heroID = ClientEntry.Global.HeroCards[0].roleTable.Id }
                    );
                    // Lets the demo play for a while before the shot is taken.
                    game.Wait(3);
                }
            ),
        ];
}
