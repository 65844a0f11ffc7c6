using Lanternmarch.Server;
using proto.level;

namespace Lanternmarch.Dev;

/// <summary>A few levels of each challenge cleared, and the city's tower raised a little.</summary>
public sealed class VeteranChallenges : IVeteranSetup
{
    private static readonly Dictionary<int, int> Cleared = new()
    {
        [2] = 20001,
        [3] = 30004,
        [5] = 50004,
        [6] = 60002,
    };

    private const int TowerLevel = 4;

    public void Apply(Player player)
    {
        foreach (var (type, level) in Cleared)
            player.LevelRecord(type).MaxCompleteLevel = level;
        player.State<TowerDefenceData>().Level = TowerLevel;
        player.Grant(1000222, 60);
    }
}
