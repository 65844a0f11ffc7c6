/*
 * Describes one evolution level with its costs and points; its collections start empty, so readers
 * can loop without a null check.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DREvolved : GameDataRowBase
{
    public int Level { get; init; }
    public List<string> Strength { get; init; } = [];
    public int Gold { get; init; }
    /// <summary>
    /// Keyed by number, unlike KeyEVOPoint, which is a plain list.
    /// </summary>
    public Dictionary<int, int> EVOPoint { get; init; } = [];
    public int KeyId { get; init; }
    public int KeyEVO { get; init; }
    public List<int> KeyEVOPoint { get; init; } = [];
    public int KeyEVOCondition { get; init; }
}
