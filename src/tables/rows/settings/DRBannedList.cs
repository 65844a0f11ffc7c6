using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A word that the chat and name filter hides.</summary>
public sealed class DRBannedList : GameDataRowBase
{
    public string BadWords { get; init; } = "";
}
