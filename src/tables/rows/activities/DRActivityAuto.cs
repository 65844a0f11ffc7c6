/*
 * Declares its columns in file order after the id, so Pic is cell 2 and LoopStartTime cell 9.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The pictures and the cycle of a group of activities.</summary>
public sealed class DRActivityAuto : GameDataRowBase
{
    [Picture]
    public string Pic { get; init; } = "";

    [Picture]
    public string Banner { get; init; } = "";

    [Picture]
    public string UIBanner { get; init; } = "";

    public int LastTime { get; init; }
    public int CD { get; init; }

    /// <summary>
    /// Names a row of this same table by id; 0 names none.
    /// </summary>
    [Ref<DRActivityAuto>]
    public int NextId { get; init; }

    public int LoopGroup { get; init; }
    public int LoopStartTime { get; init; }
}
