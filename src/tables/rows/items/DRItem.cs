using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRItem : GameDataRowBase
{
    public int Type { get; init; }

    /// <summary>Hours of income, experience or pick-up amount, by the item's type.</summary>
    public int Value { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    public int Quality { get; init; }

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>Stars drawn on a fragment.</summary>
    public int star { get; init; }

    public int Camp { get; init; }
    public int IconEffect { get; init; }

    /// <summary>The pick-up on the field. An item without one never drops there.</summary>
    [Template("DropItem")]
    public string ResImg { get; init; } = "";

    /// <summary>0 hides the item from the bag.</summary>
    public int IsShow { get; init; }

    /// <summary>Opening it yields a hero, so it needs room in the roster.</summary>
    public bool IsHeroItem { get; init; }

    /// <summary>Opened by the server as soon as it is granted.</summary>
    public bool IsAuto { get; init; }

    /// <summary>Most that can be held; 0 is no limit.</summary>
    public int Overlay { get; init; }

    /// <summary>What a choice chest offers.</summary>
    [Goods]
    public Dictionary<int, int> OptionalItems { get; init; } = [];

    [Ref<DRDrop>]
    public int DropId { get; init; }

    /// <summary>Fragments that make one hero.</summary>
    public int CompositeNum { get; init; }

    public int TimeLimit { get; init; }
    public Dictionary<int, float> Compensation { get; init; } = [];

    [Ref<DRFunction>]
    public List<int> GetWay { get; init; } = [];

    /// <summary>Counters show a change at once, without waiting for a reward animation.</summary>
    public bool IsRefreshItem { get; init; }

    /// <summary>Returned for breaking one down.</summary>
    [Goods]
    public Dictionary<int, int> Resolve { get; init; } = [];

    [Ref<DRRoleSkin>]
    public int LinkSkin { get; init; }
}
