using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>What screen and map triggers share: the test of a step's trigger condition.</summary>
public abstract class BaseGuideTrigger : GameComponent
{
    /// <summary>World units within which the team's centre sets off a place step.</summary>
    public int SceneRadius = 2;

    [Transient]
    public DRGuide? table;

    protected static GlobalComponent Global => ClientEntry.Global;

    public bool CheckTrigger()
    {
        if (table is not { } row || ProcedureLoadingView.Instance.IsVisible())
            return false;

        switch ((GuideTriggerType)row.TriggerType)
        {
            case GuideTriggerType.OpenFunc:
                return ConditionHolds(row) && CheckTopUI();
            case GuideTriggerType.SceneEvent:
                if (Battle.Instance is not { } battle)
                    return false;
                var gap = Transform.Position.XY - battle.CenterPosition;
                return gap.SqrMagnitude < SceneRadius * SceneRadius;
            case GuideTriggerType.TaskReach or GuideTriggerType.TaskComplete:
                return HasParameters(row, 1) && ConditionHolds(row);
            case GuideTriggerType.Item:
                return HasParameters(row, 2) && ConditionHolds(row);
            default:
                return true;
        }
    }

    /// <summary>Whether a step's condition on the player's progress holds, wherever its trigger sits.</summary>
    public static bool ConditionHolds(DRGuide row) =>
        (GuideTriggerType)row.TriggerType switch
        {
            GuideTriggerType.OpenFunc => row.TriggerParam.Count > 0 && Global.FuncUnLock((Function)row.TriggerParam[0]),
            GuideTriggerType.TaskReach => row.TriggerParam.Count > 0 && Global.MainTaskIsFinish(row.TriggerParam[0]),
            GuideTriggerType.TaskComplete => row.TriggerParam.Count > 0
                && Global.MainTaskIsComplete(row.TriggerParam[0]),
            GuideTriggerType.Item => row.TriggerParam.Count > 1
                && Global.GetItemCount(row.TriggerParam[0]) >= row.TriggerParam[1],
            _ => true,
        };

    /// <summary>Whether the main world screen is the top form.</summary>
    public virtual bool CheckTopUI() =>
        Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain) is { } world && world.IsTopActive();

    /// <summary>Ends what the trigger was waiting for.</summary>
    public virtual void Clear() { }

    // A condition that lacks its parameters can never hold: the trigger gives up.
    private bool HasParameters(DRGuide row, int count)
    {
        if (row.TriggerParam.Count >= count)
            return true;
        Clear();
        return false;
    }
}
