using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRBountyMission : GameDataRowBase
{
    /// <summary>The grade, from 1.</summary>
    public int Lv { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>Minutes.</summary>
    public int Time { get; init; }

    [Goods]
    public Dictionary<int, int> Consume { get; init; } = [];

    /// <summary>One hero must have this star.</summary>
    public int StarCondition { get; init; }

    /// <summary>Camps that must all take part.</summary>
    public List<int> CampCondition { get; init; } = [];

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    /// <summary>Price of finishing at once.</summary>
    [Goods]
    public Dictionary<int, int> CompleteConsume { get; init; } = [];

    public int weight { get; init; }
}
