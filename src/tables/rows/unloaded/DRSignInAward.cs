/*
 * Maps a number of sign-in days to its rewards, empty unless filled.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRSignInAward : GameDataRowBase
{
    public int Days { get; init; }
    public Dictionary<int, int> Reward { get; init; } = [];
}
