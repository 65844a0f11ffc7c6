using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A profile portrait or frame.</summary>
public sealed class DRHeadIcon : GameDataRowBase
{
    public string Name { get; init; } = "";

    /// <summary>1 portrait, 2 frame.</summary>
    public int Type { get; init; }

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>1 free, 2 world point, 3 hero, 4 skin, 6 privilege.</summary>
    public int UnlockCondition { get; init; }

    /// <summary>The id that the condition asks for.</summary>
    public int Parameter { get; init; }

    /// <summary>1 always listed, 2 listed once unlocked.</summary>
    public int ShowState { get; init; }

    /// <summary>The figure on ranking podiums.</summary>
    [Template("UIPrefab/UIHero")]
    public string Spine { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";
}
