namespace Lanternmarch.Server;

public static class Constants
{
    public static int Const(this Player player, consts id) => player.Tables.Const((int)id);

    /// <summary>A price that rises by a step with each purchase, up to a limit.</summary>
    public static int RisingPrice(this Player player, consts first, consts step, consts highest, int bought) =>
        RisingPrices.Price(player.Tables.Const, (int)first, (int)step, (int)highest, bought);
}
