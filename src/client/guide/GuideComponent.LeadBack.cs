using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

// Leading back: after a quit, or when the player leaves a chain's screen, the steps before the unfinished one show again.
public sealed partial class GuideComponent
{
    /// <summary>
    /// Shows a finished step again when the one that follows it is not: the place of the map that told the player
    /// what to do there tells it again, once a run.
    /// </summary>
    public bool RetellSceneGuide(int id, Transform sceneTF)
    {
        if (
            IsGuiding
            || Global.IsSkipGuide
            || DeveloperSkip
            || !Global.GuideComplete(id)
            || _retold.Contains(id)
            || Held(id)
        )
            return false;
        if (Utils.Table.Load<DRGuide>(id, errorLog: false) is not { } row || !Retold(id))
            return false;
        _retold.Add(id);
        BeginGuide(new GuideInfo(id, row, sceneTF, true), null);
        return true;
    }

    /// <summary>
    /// Whether the finished words of a place are told again as the team comes back: only while the step after them is
    /// still to be done and follows straight on from them, as a chest's Open from its words. Words that no step follows
    /// straight on, as the first fight's, whose goal comes by itself, are said once, a relaunch or not.
    /// </summary>
    public static bool Retold(int id) => FollowerWaits(id) is { TriggerType: (int)GuideTriggerType.None };

    /// <summary>The step after <paramref name="id"/> that is still to be done, if any.</summary>
    public static DRGuide? FollowerWaits(int id) =>
        Utils
            .Table.Rows<DRGuide>()
            .FirstOrDefault(row => row.Prev == id && !Global.GuideComplete(row.Id) && row.Id != id);

    /// <summary>
    /// An unfinished step inside a chain of screens, whose screen is closed, is led back to through the steps before
    /// it: the nearest one whose control can be seen shows again. From the main screen that is the chain's way in;
    /// once it has been shown, the steps on the screens between lead on too.
    /// </summary>
    private void LeadBack()
    {
        if (_leadingTo != 0 && Global.GuideComplete(_leadingTo))
            _leadingTo = 0;
        foreach (var row in Utils.Table.Rows<DRGuide>())
        {
            // A step after one barred for now follows the step before that, as it does when offered.
            if (Global.GuideComplete(row.Id) || row.Prev <= 0 || !PrevComplete(row))
                continue;
            if (!Waits(row) || _cannotAct.Contains(row.Id) || Barred(row.Id) || Held(row.Id))
                continue;
            if (LiveTarget(row.Id) is not null)
                continue;
            // Past the main screen only the steps between its way in and the unfinished one lead on: a step of an
            // earlier chain that happens to be in sight is not shown again.
            DRGuide step;
            RectTransform target;
            if (_leadingTo == row.Id && WayBack(row, _leadingFrom) is var (inner, innerTarget))
                (step, target) = (inner, innerTarget);
            else if (WayBack(row, 0) is var (entry, entryTarget) && OnMainScreen(entryTarget))
            {
                (step, target) = (entry, entryTarget);
                (_leadingTo, _leadingFrom) = (row.Id, entry.Id);
            }
            else
                continue;
            guideList.RemoveAll(info => info.id == step.Id);
            BeginGuide(new GuideInfo(step.Id, step, target), null);
            return;
        }
    }

    // A step that can be led back to: one met inside a chain of screens, or a way in whose condition holds.
    private static bool Waits(DRGuide row) =>
        (GuideTriggerType)row.TriggerType switch
        {
            GuideTriggerType.None => true,
            GuideTriggerType.OpenFunc
            or GuideTriggerType.TaskReach
            or GuideTriggerType.TaskComplete
            or GuideTriggerType.Item => BaseGuideTrigger.ConditionHolds(row),
            _ => false,
        };

    // The nearest earlier step of the chain whose control can be seen, short of stopAt. A chain begins at a step that
    // plays by its own condition: one met on the map or by a task is not shown again here, while a function's way in is.
    private (DRGuide Step, RectTransform Target)? WayBack(DRGuide row, int stopAt)
    {
        var seen = new HashSet<int> { row.Id };
        for (var id = row.Prev; id > 0 && id != stopAt && seen.Add(id); )
        {
            if (Utils.Table.Load<DRGuide>(id, errorLog: false) is not { } step)
                return null;
            var kind = (GuideTriggerType)step.TriggerType;
            if (kind is not (GuideTriggerType.None or GuideTriggerType.OpenFunc))
                return null;
            if (LiveTarget(id) is { } target)
                return (step, target);
            if (kind == GuideTriggerType.OpenFunc)
                return null;
            id = step.Prev;
        }
        return null;
    }

    // The control of a built trigger of the step that the player can see and tap.
    private RectTransform? LiveTarget(int id)
    {
        foreach (var trigger in triggers)
        {
            if (
                trigger != null
                && trigger.guideID == id
                && GuideRules.TargetIn(id, trigger.RectTransform) is { } target
                && InSight(target)
            )
                return target;
        }
        return null;
    }

    private static bool OnMainScreen(RectTransform target) => target.GetComponentInParent<UIWorldMain>() is not null;
}
