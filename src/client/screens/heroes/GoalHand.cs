using proto.task;

namespace Lanternmarch.Client;

/// <summary>
/// The hand that a goal shows on the way to it, on the screen that the goal strip's tap opens: for the goal of a
/// hero's level, on the hero that the goal names (with none named, on the first hero of the roster) and on that hero's
/// Level up while a level can be paid for; for the goal of a
/// recruit, on the draw that the player can pay for, on Skip while the newcomers are revealed, and on Keep. Once the
/// goal is met, a hand on the way out (<see cref="Out"/>) leads back, screen by screen, to the strip that claims it.
/// It stays off while a step of the tutorial shows its own hand.
/// </summary>
public sealed class GoalHand : GameComponent
{
    /// <summary>The goal's kind that asks for a hero of a level.</summary>
    public const int HeroLevelGoal = 101;

    /// <summary>The goal's kind that asks for heroes recruited.</summary>
    public const int RecruitGoal = 50;

    private const int FramesPerCheck = 10;

    public GameObject GoalFinger = null!;

    /// <summary>The kind of goal that this hand leads to.</summary>
    public int Goal = HeroLevelGoal;

    /// <summary>
    /// Whether the control is the way back out, as a screen's back button: its hand shows once the goal is met and
    /// waits for its claim, while the control can be used (<see cref="GuideRules.IsLive"/>).
    /// </summary>
    public bool Out;

    /// <summary>Set by the control's screen: whether the control is the way on to the goal, now.</summary>
    public Func<bool>? Leads;

    protected override void Update()
    {
        if (Time.FrameCount % FramesPerCheck == 0)
            Refresh();
    }

    // The goal's own notice moves the hand at once: a press whose levels meet the goal leaves Level up payable, and the
    // hand stood on it, its goal met, until its next check.
    protected override void OnEnable()
    {
        base.OnEnable();
        ClientEntry.Global.OnMainTaskUpdateEvent += OnGoalChanged;
    }

    protected override void OnDisable()
    {
        ClientEntry.Global?.OnMainTaskUpdateEvent -= OnGoalChanged;
        base.OnDisable();
    }

    private void OnGoalChanged(TaskNode? goal) => Refresh();

    // Nor while a pop-up waits to open, as the gain of power that a level brings does for the queue's next turn: it
    // would come over the page between the press and the release of a tap that the hand had just asked for, and the
    // tap would be lost, leaving the page open under a hand on its Back.
    public void Refresh() =>
        GoalFinger.SetActive(
            !ClientEntry.Guide.IsGuiding && !ClientEntry.UIQueue.PopUpWaits && (Out ? LeadsOut() : LeadsOn())
        );

    private bool LeadsOn() => GoalUnderWay(Goal) && Leads?.Invoke() == true;

    // As the tutorial's hand does: only on a control that the player can use now, on the screen on top, and not while
    // a screen still opens or closes over it.
    private bool LeadsOut() => GoalMet(Goal) && GuideRules.IsLive(Transform as RectTransform);

    /// <summary>Whether the running goal asks for a hero of a level that none has yet.</summary>
    public static bool LevelGoalUnderWay() => GoalUnderWay(HeroLevelGoal);

    /// <summary>
    /// Whether the goal of a hero's level leads to this hero: the hero that it names, or where it names none, the first
    /// of the roster (<paramref name="first"/>), as any hero will do. Where the draws have given two of the named hero,
    /// it leads to one of them alone (<see cref="NamedHero"/>).
    /// </summary>
    public static bool LevelGoalLeadsTo(HeroCardModel hero, bool first) =>
        LevelGoalHero() is var named && named > 0 ? hero.serID == NamedHero(named)?.serID : first;

    /// <summary>Whether raising this hero's level brings the goal of a hero's level nearer: any of the role it names.</summary>
    public static bool LevelGoalWants(HeroCardModel hero) =>
        LevelGoalHero() is var named && (named <= 0 || hero.roleTable.Id == named);

    // Of the player's heroes of the role, the one that a hand leads to: the one in the team, else the one of the
    // highest level, so that a second from the draws does not show a second hand.
    private static HeroCardModel? NamedHero(int role) =>
        ClientEntry
            .Global.HeroCards.Where(hero => hero.roleTable.Id == role)
            .OrderByDescending(hero => hero.TeamPos >= 0)
            .ThenByDescending(hero => hero.Level)
            .ThenBy(hero => hero.serID, StringComparer.Ordinal)
            .FirstOrDefault();

    // The role that the running goal of a hero's level names, or 0 where any hero's level counts.
    private static int LevelGoalHero() =>
        ClientEntry.Global.MainTask is { } node
        && Utils.Table.Load<DRTask>(node.Id, errorLog: false) is { MainType: HeroLevelGoal } row
            ? row.Target
            : 0;

    /// <summary>Whether the running goal is of the kind, and not yet met.</summary>
    public static bool GoalUnderWay(int kind) => GoalIn(kind, TaskState.TaskProgress);

    /// <summary>Whether the goal is of the kind, and met, its reward not yet claimed.</summary>
    public static bool GoalMet(int kind) => GoalIn(kind, TaskState.TaskFinished);

    private static bool GoalIn(int kind, TaskState state) =>
        ClientEntry.Global.MainTask is { } node
        && node.State == (int)state
        && Utils.Table.Load<DRTask>(node.Id, errorLog: false) is { } row
        && row.MainType == kind;
}
