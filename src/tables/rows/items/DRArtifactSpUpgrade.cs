using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The cost of a companion artifact's next star; its position in the group is the current star.</summary>
public sealed class DRArtifactSpUpgrade : GameDataRowBase
{
    public int UpGroup { get; init; }
    public int Starlv { get; init; }
    public int Material { get; init; }
}
