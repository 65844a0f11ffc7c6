/*
 * Keeps a player's stamina, which recovers with time, is spent by other rules and can be bought
 * with diamonds. No timer runs: Current works out the recoveries that are due whenever it is
 * called, so code that depends on the amount calls it first. RecoverTime is the moment of the next
 * recovery, or 0 while none is running. Changes open a notice batch, whose flush sends the state
 * after settling it once more.
 */
using proto.map;

namespace Lanternmarch.Server;

/// <summary>Stamina, which pays for the rewards of kills and harvests on the map.</summary>
public static class StaminaRules
{
    public static int MaxStamina(this Player player) =>
        player.Const(consts.MaxStamina) + (int)player.PrivilegeTotal(PrivilegeType.FatigueValue);

    /// <summary>Takes as much of the amount as there is, and says how much that was.</summary>
    public static int TakeStamina(this Player player, int amount)
    {
        // A negative amount would pass the minimum below and add stamina.
        Refuse.If(amount < 0, err.BadInput);
        var info = Current(player);
        var taken = Math.Min(amount, info.Stamina);
        if (taken == 0)
            return 0;

        info.Stamina -= taken;
        // Taking from a full bar leaves RecoverTime at 0; the flush of this notice calls Current,
        // which starts the clock.
        player.Batch<StaminaNotice>();
        player.Did(TaskCondition.StaminaSpent, taken);
        return taken;
    }

    /// <summary>Credits the recoveries that are due. Below the maximum, the next one always lies ahead.</summary>
    [Handles(CallIds.rpc_stamina_info)]
    private static StaminaInfo Current(Player player)
    {
        var info = player.State<StaminaInfo>();
        var max = player.MaxStamina();
        var interval = player.Const(consts.StaminaRecoverInterval);
        if (info.Stamina < max && info.RecoverTime > 0 && info.RecoverTime <= player.Now)
        {
            // The one due now counts too. With RecoverTime 1000, an interval of 300 and the time
            // at 1650, steps is 650 / 300 + 1 = 3, and RecoverTime moves to 1900.
            var steps = (player.Now - info.RecoverTime) / interval + 1;
            info.Stamina = (int)Math.Min(max, info.Stamina + steps * player.Const(consts.StaminaRecoverValue));
            info.RecoverTime += steps * interval;
        }

        // Purchases may lift stamina above the maximum; it is not cut back, but recovery stops
        // until it falls below.
        if (info.Stamina >= max)
            info.RecoverTime = 0;
        else if (info.RecoverTime == 0 || info.RecoverTime > player.Now + interval)
            info.RecoverTime = player.Now + interval;
        return info;
    }

    [Handles(CallIds.rpc_stamina_buy)]
    private static StaminaInfo Buy(Player player)
    {
        // Due recoveries are credited before the purchase, since reaching the maximum clears
        // RecoverTime and would lose them.
        var info = Current(player);
        Refuse.If(info.BuyTimes >= player.Const(consts.StaminaBuyDailyTimes), err.TimesMaxLimit);
        player.Spend(
            ItemIds.Diamond,
            player.RisingPrice(
                consts.StaminaBuyInitPrice,
                consts.StaminaBuyGrowthPrice,
                consts.StaminaBuyMaxPrice,
                info.BuyTimes
            )
        );
        info.BuyTimes++;
        info.Stamina += player.Const(consts.StaminaBuyValue);
        player.Did(TaskCondition.StaminaBought);
        // Settles again, as the purchase may have filled the bar.
        return Current(player);
    }

    [Listens]
    private static void Fill(Player player, AccountCreated _) =>
        player.State<StaminaInfo>().Stamina = player.MaxStamina();

    [Listens]
    private static void AllowPurchases(Player player, DayChanged _)
    {
        var info = player.State<StaminaInfo>();
        if (info.BuyTimes == 0)
            return;

        info.BuyTimes = 0;
        player.Batch<StaminaNotice>();
    }

    private sealed class StaminaNotice : INoticeBatch
    {
        public int Order => NoticeOrder.Stamina;

        public void Flush(Player player) => player.Notify(GameNoticeCode.StaminaUpdate, Current(player));
    }
}
