using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A festival by date, for when no festival activity is open; the id is the festival type.</summary>
public sealed class DRUIImg : GameDataRowBase
{
    public string Name { get; init; } = "";

    /// <summary>Unix seconds.</summary>
    public int StartTime { get; init; }

    /// <summary>Length in seconds.</summary>
    public int LastTime { get; init; }
}
