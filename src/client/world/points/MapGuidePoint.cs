namespace Lanternmarch.Client;

/// <summary>Offers a tutorial step that points at this place.</summary>
public sealed class MapGuidePoint : BaseGuideTrigger
{
    private const float SecondsBetweenTests = 0.1f;

    public int id;

    private SchedulerComponent.SchedulerHandle? handle;

    public override void Clear() => ClientEntry.Scheduler?.Unscheduler(handle);

    protected override void Awake()
    {
        if (ClientEntry.Global.GuideComplete(id) || Utils.Table.Load<DRGuide>(id) is not { } step)
            return;

        table = step;
        handle = ClientEntry.Scheduler.SchedulerEveryFrame(SecondsBetweenTests, this, _ => Offer(), immediately: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    // A step is refused while the one before it is open, so the offer stands until it is taken.
    private void Offer()
    {
        var guide = ClientEntry.Guide;
        if (
            ClientEntry.Global.GuideComplete(id)
            || (!guide.IsGuiding && CheckTrigger() && guide.AddSceneGuideID(id, Transform, null))
        )
            Clear();
    }
}
