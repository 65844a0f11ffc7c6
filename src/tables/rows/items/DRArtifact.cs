using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A level of the basic artifact; the id is the level.</summary>
public sealed class DRArtifact : GameDataRowBase
{
    public int Star { get; init; }

    /// <summary>The stage.</summary>
    public int Class { get; init; }

    /// <summary>Added by this level.</summary>
    public Dictionary<int, float> StarAttr { get; init; } = [];

    /// <summary>Added by the stage; only on its first row.</summary>
    public Dictionary<int, float> ClassAttr { get; init; } = [];

    public int UpGradeExp { get; init; }
}
