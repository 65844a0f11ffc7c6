/*
 * Holds the level, star level and attribute values of a role, the values keyed by number.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRArenaBotRole : GameDataRowBase
{
    public int RoleId { get; init; }
    public int Lv { get; init; }
    public int StarLv { get; init; }
    public Dictionary<int, float> Attr { get; init; } = [];
}
