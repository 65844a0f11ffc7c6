namespace Lanternmarch.Client;

/// <summary>On a control with several triggers: lets only the one of greatest priority offer its step.</summary>
public sealed class GuidePriority : Behaviour
{
    private List<GuideTrigger>? triggers;

    public int GetPriorityGuide()
    {
        triggers ??= [.. GetComponents<GuideTrigger>()];
        var best = -1;
        var chosen = 0;
        foreach (var trigger in triggers)
        {
            if (
                trigger.guideID <= 0
                || ClientEntry.Global.GuideComplete(trigger.guideID)
                || Utils.Table.Load<DRGuide>(trigger.guideID, errorLog: false) is not { } row
                || row.Priority <= best
            )
                continue;
            best = row.Priority;
            chosen = trigger.guideID;
        }
        return chosen;
    }
}
