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
                return row.TriggerParam.Count > 0 && Global.FuncUnLock((Function)row.TriggerParam[0]) && CheckTopUI();
            case GuideTriggerType.SceneEvent:
                if (Battle.Instance is not { } battle)
                    return false;
                var gap = Transform.Position.XY - battle.CenterPosition;
                return gap.SqrMagnitude < SceneRadius * SceneRadius;
            case GuideTriggerType.TaskReach:
                return HasParameters(row, 1) && Global.MainTaskIsFinish(row.TriggerParam[0]);
            case GuideTriggerType.TaskComplete:
                return HasParameters(row, 1) && Global.MainTaskIsComplete(row.TriggerParam[0]);
            case GuideTriggerType.Item:
                return HasParameters(row, 2) && Global.GetItemCount(row.TriggerParam[0]) >= row.TriggerParam[1];
            default:
                return true;
        }
    }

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
