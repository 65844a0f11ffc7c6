using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A talent. Common ones unlock in order of id, key ones in order of their own.</summary>
public sealed class DRTalent : GameDataRowBase
{
    /// <summary>Player level needed.</summary>
    public int Level { get; init; }

    public Dictionary<int, float> Attr { get; init; } = [];

    [Goods]
    public Dictionary<int, int> UnlockCost { get; init; } = [];

    public int KeyId { get; init; }

    /// <summary>The privilege of the key talent beside this one, if there is one.</summary>
    [Ref<DRPrivilege>]
    public int KeyEft { get; init; }

    [Goods]
    public Dictionary<int, int> KeyUnlock { get; init; } = [];

    public int UnlockCondition { get; init; }
}
