/*
 * Joins a type and description to contents in integer pairs and a fractional Recharge value.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRAward : GameDataRowBase
{
    public int Type { get; init; }
    public string Desc { get; init; } = "";
    public Dictionary<int, int> Content { get; init; } = [];
    public float Recharge { get; init; }
}
