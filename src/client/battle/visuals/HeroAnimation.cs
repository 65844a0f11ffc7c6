/*
 * Maps actions to entries of clip, pass count, speed, sound and impact time, and plays them on a
 * scene rig. InitAnimation must come first, or both Play methods do nothing. They check whether a
 * change is allowed and hand the entry to PlayAnimation, which starts the clip and schedules the
 * impact event. The interface rig goes its own way through PlayUIOnce and PlayUILoop, which use
 * the name fields and none of these checks.
 */
namespace Lanternmarch.Client;

/// <summary>How an actor's rig plays one action.</summary>
[Setting]
public sealed class AnimationSpdData
{
    public HeroAction Action;
    public string Name = "";

    /// <summary>When set, plays take turns between the two names.</summary>
    public string Name1 = "";

    /// <summary>Passes; 0 loops.</summary>
    public int Count;
    public float Scale = 1;

    /// <summary>Seconds from the start to the moment of impact.</summary>
    public float EventTime = 0.1f;
    public int AudioID;
}

/// <summary>Turns an actor's actions into clips of its rig.</summary>
public sealed class HeroAnimation : GameComponent
{
    public List<AnimationSpdData> animationDatas = [];
    public SpineAnimation? spine;
    public UISpine? uiSpine;

    /// <summary>While set, only death may start.</summary>
    public bool lockAnim;

    // The clips of a figure in the interface.
    public string Idle = "idle";
    public string Move = "walk";
    public string Collect1 = "wakuang";
    public string Collect2 = "kanshu";
    public string NormalAttack = "atk";
    public string SkillAttack1 = "skill1";
    public string SkillAttack2 = "skill2";
    public string Dead = "die";

    private readonly Dictionary<HeroAction, AnimationSpdData> _actionDatas = [];
    private bool isName1Next;
    private bool isInit;
    private SchedulerComponent.SchedulerHandle? EventHandle;

    public HeroAction Action { get; private set; }
    public bool isMove { get; private set; }

    /// <summary>
    /// Built on first use from animationDatas; once it holds an entry, later changes to that list
    /// are not seen here.
    /// </summary>
    public Dictionary<HeroAction, AnimationSpdData> ActionDatas
    {
        get
        {
            if (_actionDatas.Count > 0)
                return _actionDatas;
            foreach (var entry in animationDatas)
            {
                // Custom entries are left out, as several may share that action; they are reached
                // by name. Of two entries for another action the first is kept.
                if (entry.Action != HeroAction.Custom && !_actionDatas.TryAdd(entry.Action, entry))
                    Log.Error($"动画数据重复 {entry.Action}");
            }
            return _actionDatas;
        }
    }

    public void InitAnimation(string anim = "", string slot = "", string skin = "")
    {
        // Sets the action without starting a clip, so a following Play of Idle counts as a repeat
        // and needs force.
        isInit = true;
        Action = HeroAction.Idle;
    }

    public void SetMoveState(bool move) => isMove = move;

    public void Play(
        HeroAction action,
        Action<string>? callBack = null,
        Action? eventCallBack = null,
        bool force = false
    )
    {
        // Death blocks every further action, even a forced one. A repeat needs force, while
        // lockAnim holds back everything but death, forced or not.
        if (
            !isInit
            || Action == HeroAction.Dead
            || (action == Action && !force)
            || (lockAnim && action != HeroAction.Dead)
        )
            return;
        if (!ActionDatas.TryGetValue(action, out var entry))
        {
            Log.Error($"动画数据为空 {action}");
            return;
        }

        PlayAnimation(entry, callBack, eventCallBack);
        Action = action;
    }

    /// <summary>Plays a clip by its name; the current action stays what it is.</summary>
    public void Play(string? name, Action<string>? callBack = null, Action? eventCallBack = null)
    {
        if (!isInit || lockAnim || Action == HeroAction.Dead || string.IsNullOrEmpty(name))
            return;
        // Looks at Name only; a clip given just as Name1 is not found.
        if (animationDatas.Find(entry => entry.Name == name) is { } named)
            PlayAnimation(named, callBack, eventCallBack);
        else
            Log.Error($"动画名字为空 {name}");
    }

    /// <summary>The only way out of death.</summary>
    public void ResetAnimation()
    {
        if (!ActionDatas.TryGetValue(HeroAction.Idle, out var entry))
        {
            Log.Error("Idle 动画数据为空");
            return;
        }

        // Goes straight to PlayAnimation, past the checks for death, lockAnim and initialisation.
        PlayAnimation(entry, null, null);
        Action = HeroAction.Idle;
    }

    /// <summary>Drops the pending end and event, as the actor goes into its pool.</summary>
    public void Stop()
    {
        spine?.ClearEvent();
        CancelEvent();
    }

    public string GetAnimationName(HeroAction action) =>
        action switch
        {
            HeroAction.Move => Move,
            HeroAction.Atk => NormalAttack,
            HeroAction.Skill1 => SkillAttack1,
            HeroAction.Skill2 => SkillAttack2,
            HeroAction.Dead => Dead,
            HeroAction.CollectDig => Collect1,
            HeroAction.CollectLop => Collect2,
            _ => Idle,
        };

    public void PlayUIOnce(HeroAction action, Action? callback = null) =>
        uiSpine?.PlayOnce(
            GetAnimationName(action),
            _ =>
            {
                // Idle starts before the callback, so a clip that the callback starts is not
                // overwritten.
                PlayUILoop(HeroAction.Idle);
                callback?.Invoke();
            }
        );

    public void PlayUILoop(HeroAction action) => uiSpine?.PlayLoop(GetAnimationName(action));

    private void PlayAnimation(AnimationSpdData entry, Action<string>? callBack, Action? eventCallBack)
    {
        // An impact still pending from the previous clip would otherwise strike during this one.
        CancelEvent();
        spine?.SetTimeScale(entry.Scale > 0 ? entry.Scale : 1);
        var name = entry.Name;
        if (entry.Name1.Length > 0)
        {
            // The first play takes Name, the second Name1, the third Name again. The turn is
            // shared by all entries with two names.
            name = isName1Next ? entry.Name1 : entry.Name;
            isName1Next = !isName1Next;
        }

        // A loop has no end, and it returns before the sound and the event, so neither callback is
        // used.
        if (entry.Count < 1)
        {
            spine?.PlayLoop(name);
            return;
        }

        if (entry.AudioID >= 1)
            Utils.Sound.PlaySound(entry.AudioID);
        if (entry.Count == 1)
            spine?.Play(name, callBack);
        else
            PlayAnimCount(name, entry.Count, callBack);
        // Counted in plain seconds from the start of the first pass; Scale does not enter into it,
        // and further passes schedule no event.
        if (entry.EventTime > 0 && eventCallBack != null)
            ScheduleEvent(entry.EventTime, eventCallBack);
    }

    /// <summary>
    /// Each pass starts the next from its end callback, and only the last hands over onEnd: 3
    /// passes run as 3, 2, 1. Playing another clip replaces the waiting callback and so breaks the
    /// chain.
    /// </summary>
    private void PlayAnimCount(string name, int passes, Action<string>? onEnd) =>
        spine?.Play(name, passes == 1 ? onEnd : _ => PlayAnimCount(name, passes - 1, onEnd));

    private void ScheduleEvent(float seconds, Action onEvent) =>
        EventHandle = ClientEntry.Scheduler.SchedulerTrigger(seconds, this, _ => onEvent());

    private void CancelEvent()
    {
        ClientEntry.Scheduler.Unscheduler(EventHandle);
        EventHandle = null;
    }
}
