using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>Experience needed to leave a level of a rogue run; the id is the level.</summary>
public sealed class DRRoguelikeExp : GameDataRowBase
{
    public int Exp { get; init; }
}
