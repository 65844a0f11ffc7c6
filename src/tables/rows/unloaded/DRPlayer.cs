/*
 * Holds a single text key per row, empty rather than null until set.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRPlayer : GameDataRowBase
{
    public string Key { get; init; } = "";
}
