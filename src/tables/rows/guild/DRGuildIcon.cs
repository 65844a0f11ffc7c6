using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A piece of a guild flag. A flag's code is its banner plus 1000 times its emblem.</summary>
public sealed class DRGuildIcon : GameDataRowBase
{
    /// <summary>1 banner, 2 emblem.</summary>
    public int Type { get; init; }

    [Picture]
    public string Icon { get; init; } = "";
}
