/*
 * Counts revivals by advert and for diamonds separately in the WorldPoints state, each against its
 * own limit from the constants. Reset clears both counts, at the client's call and when
 * MapPoints.BeginDay starts a new day.
 */
using proto.map;

namespace Lanternmarch.Server;

/// <summary>Rising on the spot. The counts start again whenever the team reaches safety.</summary>
internal static class Revivals
{
    private const int ByAdvert = 1;
    private const int ForDiamonds = 2;

    [Handles(CallIds.rpc_world_revive_reset)]
    public static void Reset(Player player)
    {
        var counters = player.State<WorldPoints>();
        counters.ReviveTimes = 0;
        counters.AdReviveTimes = 0;
    }

    // A defeat costs nothing.
    [Handles(CallIds.rpc_world_battle_failed)]
    private static void NoteDefeat(Player player) { }

    [Handles(CallIds.rpc_world_revive)]
    private static WorldReviveRes Revive(Player player, int how)
    {
        Refuse.Unless(how is ByAdvert or ForDiamonds, err.BadInput);
        var counters = player.State<WorldPoints>();
        if (how == ByAdvert)
        {
            // Compares the count before this revival: with a limit of 2, counts 0 and 1 pass and 2
            // is refused.
            Refuse.If(counters.AdReviveTimes++ >= player.Const(consts.MapAdReviveDailyTimes), err.TimesMaxLimit);
        }
        else
        {
            Refuse.If(counters.ReviveTimes >= player.Const(consts.MapPayReviveMaxTimes), err.TimesMaxLimit);
            // The price follows the number of paid revivals before this one, so the first passes
            // 0. Advert revivals do not raise it.
            var price = player.RisingPrice(
                consts.MapPayReviveInitPrice,
                consts.MapPayReviveGrowthPrice,
                consts.MapPayReviveMaxPrice,
                counters.ReviveTimes++
            );
            player.Spend(ItemIds.Diamond, price);
        }
        return new WorldReviveRes { ReviveTimes = counters.ReviveTimes, AdReviveTimes = counters.AdReviveTimes };
    }
}
