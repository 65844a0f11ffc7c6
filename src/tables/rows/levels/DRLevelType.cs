using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>The rules of a kind of level; the id is the kind.</summary>
public sealed class DRLevelType : GameDataRowBase
{
    public int LevelType { get; init; }
    public int ArrayType { get; init; }
    public int RefreshType { get; init; }

    /// <summary>Free attempts.</summary>
    public int ChallengeNumber { get; init; }

    public int AdChallenge { get; init; }
    public int ChallengeInitial { get; init; }
    public int ChallengeAdd { get; init; }

    /// <summary>Caps what is added to the price, whereas the revival cap limits the whole price.</summary>
    public int ChallengeAddMax { get; init; }

    public int ChallengeLimitBuy { get; init; }

    /// <summary>Advice shown after a defeat, counted from 1.</summary>
    public List<int> ElevatePathways { get; init; } = [];

    public int AdRevive { get; init; }
    public int ReviveInitial { get; init; }
    public int ReviveAdd { get; init; }
    public int ReviveAddMax { get; init; }
    public int ReviveLimitBuy { get; init; }

    [Goods]
    public List<int> DisplayRewards { get; init; } = [];

    /// <summary>Items counted on the battle screen.</summary>
    [Goods]
    public List<int> DropShow { get; init; } = [];

    [TextKey]
    public string CombatDoubleTips { get; init; } = "";

    /// <summary>The diamonds for one more attempt, after some were bought in the period.</summary>
    public int ChallengePrice(int bought) => ChallengeInitial + Math.Min(ChallengeAddMax, ChallengeAdd * bought);

    /// <summary>The diamonds for one more revival in a fight, after some were bought in it; 0 caps nothing.</summary>
    public int RevivePrice(int bought)
    {
        var price = ReviveInitial + ReviveAdd * bought;
        return ReviveAddMax > 0 ? Math.Min(price, ReviveAddMax) : price;
    }
}
