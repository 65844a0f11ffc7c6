/*
 * Describes one shop position; its items are keyed by text, not by number.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRVoidShop : GameDataRowBase
{
    public int Type { get; init; }
    public int Position { get; init; }
    public Dictionary<string, int> Items { get; init; } = [];
}
