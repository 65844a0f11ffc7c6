using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>An advert level of the reward wheel.</summary>
public sealed class DRRollAdLv : GameDataRowBase
{
    public int RollLevel { get; init; }

    /// <summary>Adverts needed to pass it.</summary>
    public int Time { get; init; }

    /// <summary>Weights of winning one, two, three and more prizes.</summary>
    public List<int> RollRate { get; init; } = [];
}
