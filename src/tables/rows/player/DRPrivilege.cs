using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A lasting bonus.</summary>
public sealed class DRPrivilege : GameDataRowBase
{
    [TextKey]
    public string Desc { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>The kind of bonus.</summary>
    public int EftId { get; init; }

    /// <summary>The amount, or the target of kinds that have one.</summary>
    public float Param1 { get; init; }

    /// <summary>The amount of kinds that have a target.</summary>
    public float Param2 { get; init; }
}
