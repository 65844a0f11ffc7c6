using proto.task;

namespace Lanternmarch.Client;

/// <summary>
/// The hand that the goal of a hero's level shows on the way to it, which the goal strip's tap opens: on the first hero
/// of the roster, and on Level up while a level can be paid for. It stays off while a step of the tutorial shows its
/// own hand.
/// </summary>
public sealed class GoalHand : GameComponent
{
    /// <summary>The goal's kind that asks for a hero of a level.</summary>
    private const int HeroLevelGoal = 101;

    private const int FramesPerCheck = 10;

    public GameObject GoalFinger = null!;

    /// <summary>Set by the control's screen: whether the control is the way on to the level, for this hero.</summary>
    public Func<bool>? Leads;

    protected override void Update()
    {
        if (Time.FrameCount % FramesPerCheck == 0)
            Refresh();
    }

    public void Refresh() =>
        GoalFinger.SetActive(!ClientEntry.Guide.IsGuiding && LevelGoalUnderWay() && Leads?.Invoke() == true);

    /// <summary>Whether the running goal asks for a hero of a level that none has yet.</summary>
    public static bool LevelGoalUnderWay() =>
        ClientEntry.Global.MainTask is { State: (int)TaskState.TaskProgress } node
        && Utils.Table.Load<DRTask>(node.Id, errorLog: false) is { MainType: HeroLevelGoal };
}
