using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A feature of the game and when it opens.</summary>
public sealed class DRFunction : GameDataRowBase
{
    /// <summary>Whether the feature exists, unless the server says otherwise.</summary>
    public bool State { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>The form that shows the feature, if any.</summary>
    public string UiPath { get; init; } = "";

    public int UISubpage { get; init; }

    [TextKey]
    public string Describe { get; init; } = "";

    /// <summary>Announce the opening with a pop-up.</summary>
    public bool UnLockTips { get; init; }

    /// <summary>The pop-up's icon flies to the feature's button.</summary>
    public bool FlyAnim { get; init; }

    /// <summary>Conditions under which the button shows before the feature opens.</summary>
    public Dictionary<int, float> Advance { get; init; } = [];

    [TextKey]
    public string AdvanceTips { get; init; } = "";

    /// <summary>Condition kind to value; all must hold.</summary>
    public Dictionary<int, float> Conditions { get; init; } = [];
}
