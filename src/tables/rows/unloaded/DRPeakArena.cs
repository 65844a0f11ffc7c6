/*
 * Holds a start and an end as plain integers, set once at creation.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRPeakArena : GameDataRowBase
{
    public int StartTime { get; init; }
    public int EndTime { get; init; }
}
