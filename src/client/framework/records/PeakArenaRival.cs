using proto.level;

namespace ClientFramework;

public sealed class PeakArenaRival
{
    /// <summary>The place in the list of rivals.</summary>
    public int Index;
    public ArenaRival? rival { get; set; }
}
