using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A chat emoji.</summary>
public sealed class DRChannel : GameDataRowBase
{
    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>One more than the code written into the message.</summary>
    public int found { get; init; }
}
