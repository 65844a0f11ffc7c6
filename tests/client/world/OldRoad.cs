namespace Lanternmarch.Client.Tests.World;

/// <summary>Drive steps along the Old Road, for the tests that meet what stands on it.</summary>
internal static class OldRoad
{
    /// <summary>By its goals to King's Common, where King Gloop waits: the team rests by its last beacon.</summary>
    public static readonly string[] ToKingsCommon =
    [
        "clear 600001",
        "use 300001",
        "rest 3",
        "use 700001",
        "tap UIMapTreasureChest/Btn",
        "until UIAward",
        "rest 2",
        "clear 800001",
        "use 200101",
        "rest 5",
        "use 100003",
        "rest 3",
        "use 300002",
        "rest 3",
        "use 200102",
        "rest 5",
        "use 300003",
        "rest 3",
        "use 100004",
        "rest 3",
    ];
}
