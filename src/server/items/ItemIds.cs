/*
 * Names the ids by which code picks out particular items, gold, diamonds and experience among
 * them, from a player's counts.
 */
namespace Lanternmarch.Server;

/// <summary>The items that rules name.</summary>
public static class ItemIds
{
    public const int BountyVoucher = 1000211;
    public const int Gold = 1004000;
    public const int Diamond = 1005000;
    public const int Food = 1006000;
    public const int Wood = 1007000;
    public const int Crystal = 1008000;
    public const int Experience = 1009000;
}
