/*
 * Redeems codes from a fixed list, checking for an earlier use before the player's level, and
 * remembers the used codes per player.
 */
namespace Lanternmarch.Server;

/// <summary>Public codes that each player can redeem once. Case and surrounding spaces do not matter.</summary>
internal static class GiftCodes
{
    public const string Welcome = "LANTERN";

    private static readonly Gift[] Gifts =
    [
        new(Welcome, MinLevel: 1, new Bundle { { ItemIds.Diamond, 100 }, { ItemIds.Food, 1000 } }),
        new("EMBERHAVEN", MinLevel: 10, new Bundle { { ItemIds.Diamond, 200 }, { ItemIds.Gold, 10_000 } }),
    ];

    [Handles(CallIds.RpcActiveRedeemCode)]
    private static string Redeem(Player player, string code)
    {
        // A typed " lantern " is trimmed and matches LANTERN; a code that matches nothing is
        // refused.
        var gift = Array
            .Find(Gifts, gift => gift.Code.Equals(code.Trim(), StringComparison.OrdinalIgnoreCase))
            .OrRefuse();
        var used = player.State<Redeemed>().Codes;
        Refuse.If(used.Contains(gift.Code), err.AlreadyRecieved);
        Refuse.If(player.Level() < gift.MinLevel, err.LevelNotEnough);
        // The list's own spelling is stored, not the typed one, so another casing of a used code
        // is still found by the exact comparison above.
        used.Add(gift.Code);
        player.Grant(gift.Goods);
        return gift.Code;
    }

    private sealed record Gift(string Code, int MinLevel, Bundle Goods);

    private sealed class Redeemed
    {
        public List<string> Codes { get; set; } = [];
    }
}
