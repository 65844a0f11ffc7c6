using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A tutorial step.</summary>
public sealed class DRGuide : GameDataRowBase
{
    /// <summary>A note stored with the player's progress.</summary>
    public string Desc { get; init; } = "";

    [TextKey]
    public string TextDes { get; init; } = "";

    [Template("UIPrefab/UIHero")]
    public string RoleModel { get; init; } = "";

    [TextKey]
    public string RoleName { get; init; } = "";

    /// <summary>1 feature open, 4 place, 5 task reached, 6 task complete, 7 item held.</summary>
    public int TriggerType { get; init; }

    public List<int> TriggerParam { get; init; } = [];

    /// <summary>1 closes by itself.</summary>
    public int CompleteType { get; init; }

    public float SkipDelay { get; init; }

    [Template("Guide")]
    public string GuidePrefab { get; init; } = "";

    public bool SceneTrigger { get; init; }
    public int SortID { get; init; }

    /// <summary>Name of the control it points at.</summary>
    public string UIObject { get; init; } = "";

    /// <summary>Player level to wait for in a battle.</summary>
    public int OpenRank { get; init; }

    [Ref<DRGuide>]
    public int Prev { get; init; }

    [Ref<DRGuide>]
    public int Next { get; init; }

    /// <summary>Starts the next step at once.</summary>
    public bool AutoNext { get; init; }

    public bool RayAll { get; init; }
    public float AnimationTime { get; init; }

    /// <summary>Starts by itself after the previous step.</summary>
    public bool AutoPlay { get; init; }

    public float Delay { get; init; }
    public bool SkipAllBtn { get; init; }
    public float FingerDelay { get; init; }

    /// <summary>Counts as done as soon as it shows.</summary>
    public bool AppearFinish { get; init; }

    public float SkipBtnDelayTime { get; init; }
    public int Priority { get; init; }
    public bool SkipBtnShow { get; init; }
    public bool OtherUIHide { get; init; }
}
