/*
 * Builds the shots of patrol rewards, with room for them and with the wood store nearly full. The
 * clock and the wood are set on the game before OpenPatrol taps its way to the screen, so that the
 * screen opens on the prepared state.
 */
using ClientFramework;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

public sealed class PatrolShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "PatrolHaul",
                game =>
                {
                    // Moved before the patrol is opened, so that an hour of patrolling lies behind
                    // it.
                    game.MoveClock(TimeSpan.FromHours(1));
                    OpenPatrol(game);
                },
                "FastUnSelect",
                "UIPatrol/Tabs/0"
            ),
            new(
                "PatrolHaulFull",
                game =>
                {
                    game.MoveClock(TimeSpan.FromHours(1));
                    FillWoodStore(game);
                    OpenPatrol(game);
                },
                "UIPatrol/Collect"
            )
            {
                Settle = 1.5f,
            },
            new(
                "QuickPatrolFull",
                game =>
                {
                    // The clock is left alone here, as the haul comes from buying a quick patrol.
                    FillWoodStore(game);
                    OpenPatrol(game);
                    game.Tap("FastUnSelect");
                },
                "FastPatrolPage/Buy"
            )
            {
                Settle = 1.5f,
            },
        ];

    private static void OpenPatrol(Driver game)
    {
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Patrol");
    }

    /// <summary>Brings the wood held to five short of its cap, so that the patrol's wood overflows it.</summary>
    private static void FillWoodStore(Driver game) =>
        game.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player =>
            {
                var cap = player.Tables.Const((int)proto.consts.consts.WoodMaxNum);
                var held = player.CountOf(GoodsCaps.Wood);
                // With a cap of 1000 and 200 held, 795 is granted and 995 are held. At 995 or more
                // nothing is granted, which also keeps the amount from going negative.
                if (held < cap - 5)
                    player.Grant(GoodsCaps.Wood, (int)(cap - 5 - held));
                // The value goes unused, as FillWoodStore returns nothing.
                return 0;
            }
        );
}
