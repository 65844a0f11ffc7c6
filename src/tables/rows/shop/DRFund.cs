using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A step of a fund. A fund's rows stand together, and the first one speaks for all.</summary>
public sealed class DRFund : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>The fund's own picture, shown as it is bought.</summary>
    [Picture]
    public string Icon { get; init; } = "";

    public string Desc { get; init; } = "";

    /// <summary>The page: 1 growth, 2 chapter, 3 recruitment, 4 chests.</summary>
    public int Type { get; init; }

    /// <summary>The fund.</summary>
    public int Group { get; init; }

    /// <summary>1 world point, 2 player level, 3 tavern recruits, 4 draws, 5 login days, 6 chests, 7 activity days.</summary>
    public int ConditionType { get; init; }

    public int Require { get; init; }
    public int OpenType { get; init; }

    [Goods]
    public Dictionary<int, int> FreePresents { get; init; } = [];

    /// <summary>The paid reward.</summary>
    [Goods]
    public Dictionary<int, int> T1Presents { get; init; } = [];

    [Ref<DRShop>]
    public int T1ShopId { get; init; }

    /// <summary>Key 1 asks for a player level, any other for a world point.</summary>
    public Dictionary<int, int> UnlockCondition { get; init; } = [];
}
