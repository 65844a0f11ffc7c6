/*
 * Holds a bot's name, level, power and team as plain values; Team carries no reference to another
 * table.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRArenaBot : GameDataRowBase
{
    public int Type { get; init; }
    public string Name { get; init; } = "";
    public int Lv { get; init; }
    public int HeadIcon { get; init; }
    public int Power { get; init; }
    public List<int> Team { get; init; } = [];
    public int Point { get; init; }
}
