/*
 * Joins a name, icon and description to a set of float values keyed by number.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRAttribute : GameDataRowBase
{
    public string Name { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Desc { get; init; } = "";
    public Dictionary<int, float> Attr { get; init; } = [];
}
