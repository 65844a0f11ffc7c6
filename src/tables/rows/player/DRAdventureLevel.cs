using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An adventurer's rank; the id is the rank.</summary>
public sealed class DRAdventureLevel : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string LevelIcon { get; init; } = "";

    [Picture]
    public string StarIcon { get; init; } = "";

    public int LevelStar { get; init; }

    /// <summary>The medal box whose total leaves this rank.</summary>
    [Ref<DRActivity>]
    public int MedalRequire { get; init; }

    [Ref<DRTask>]
    public List<int> RequireTask { get; init; } = [];

    [Ref<DRPrivilege>(Keys = true)]
    public Dictionary<int, int> Privilege { get; init; } = [];

    [Goods]
    public Dictionary<int, int> DailyReward { get; init; } = [];

    public Dictionary<int, float> Attr { get; init; } = [];
}
