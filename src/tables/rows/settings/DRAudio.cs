using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A sound event.</summary>
public sealed class DRAudio : GameDataRowBase
{
    public string Key { get; init; } = "";

    /// <summary>1 voice, 2 music, 3 sound, 4 weapon sound.</summary>
    public int Type { get; init; }

    public string AudioRes { get; init; } = "";

    /// <summary>Most plays at one time.</summary>
    public int LimitCount { get; init; }
}
