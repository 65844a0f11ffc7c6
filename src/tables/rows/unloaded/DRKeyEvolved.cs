/*
 * Describes one key evolution: its texts, its unlock level and its attributes, all texts starting
 * empty rather than null.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRKeyEvolved : GameDataRowBase
{
    public string Name { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Desc { get; init; } = "";
    public string Effect { get; init; } = "";
    /// <summary>
    /// Fractional values by number; a key can occur once.
    /// </summary>
    public Dictionary<int, float> Attribute { get; init; } = [];
    public int UnlockLv { get; init; }
}
