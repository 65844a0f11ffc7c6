namespace Lanternmarch.Server;

/// <summary>The reward turntable of a fight.</summary>
internal static class Turntables
{
    /// <summary>
    /// The client names the diamonds that its turntable stopped on. No fight offers a diamond turntable, so the only
    /// amount that can have been won is none: anything more is refused rather than paid.
    /// </summary>
    [Handles(CallIds.RpcLevelDiamondTurntable)]
    private static void Diamonds(Player player, int diamonds) => Refuse.Unless(diamonds == 0, err.BadInput);
}
