using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A recruitment pool.</summary>
public sealed class DRGachaSchedule : GameDataRowBase
{
    /// <summary>Also picks the result screen: 1 newcomer, 3 lucky, 7 collection, 8 activity.</summary>
    public int Type { get; init; }

    /// <summary>The chest privilege that its draws advance.</summary>
    public int BoxType { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    public int EntranceType { get; init; }
    public Dictionary<int, int> ShowID { get; init; } = [];

    [TextKey]
    public List<string> GaranteeDesc { get; init; } = [];

    public string LimitLabel { get; init; } = "";
    public bool IsRoleGacha { get; init; }
    public bool IsPrivilegeGacha { get; init; }

    [Ref<DRDrop>]
    public int Content { get; init; }

    /// <summary>Number of draws to what they guarantee.</summary>
    public Dictionary<int, intarr> Guarantee { get; init; } = [];

    [Ref<DRRole>]
    public List<int> ShowHero { get; init; } = [];

    /// <summary>For each choice, the drop previewed and the drop that lists its heroes.</summary>
    public List<intarr> SelectContent { get; init; } = [];

    /// <summary>Ways to pay, each item_count; the first affordable one is used.</summary>
    [Goods]
    public List<intarr> Price { get; init; } = [];

    [Goods]
    public List<intarr> TenTimePrice { get; init; } = [];

    public int GachaTimes { get; init; }

    /// <summary>An item and the daily limit of draws paid with it.</summary>
    public List<int> LimitItem { get; init; } = [];

    /// <summary>Price of the first ten draws.</summary>
    [Goods]
    public List<intarr> FirstPrice { get; init; } = [];

    public int ResetTimes { get; init; }

    /// <summary>The pool closes after this many draws, if set.</summary>
    public int TotalTimes { get; init; }

    public int MaxTimes { get; init; }
    public int BoxExp { get; init; }
    public Dictionary<int, int> GetPoint { get; init; } = [];
    public int StartTime { get; init; }
    public int EndTime { get; init; }
    public int Time { get; init; }
    public int FreeTimes { get; init; }

    /// <summary>Seconds between advert draws.</summary>
    public int AdInterval { get; init; }

    [Ref<DRActivityList>]
    public int CultivateGroup { get; init; }

    [Ref<DRActivityList>]
    public int TimesRewardID { get; init; }

    public int Group { get; init; }
    public int Order { get; init; }
}
