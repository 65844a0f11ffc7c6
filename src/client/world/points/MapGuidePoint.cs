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
        if (Utils.Table.Load<DRGuide>(id) is not { } step)
            return;
        if (ClientEntry.Global.GuideComplete(id) && !GuideComponent.Retold(id))
            return;

        table = step;
        handle = ClientEntry.Scheduler.SchedulerEveryFrame(SecondsBetweenTests, this, _ => Offer(), immediately: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    // A step is refused while the one before it is open, so the offer stands until it is taken. Once told, the words
    // are told again when the team comes back while what they asked for is still undone (after a quit, say).
    private void Offer()
    {
        var guide = ClientEntry.Guide;
        var global = ClientEntry.Global;
        if (global.IsSkipGuide)
            Clear();
        else if (!global.GuideComplete(id))
        {
            if (!guide.IsGuiding && CheckTrigger() && guide.AddSceneGuideID(id, Transform, null))
                _told = true;
        }
        else if (_told || !GuideComponent.Retold(id))
            Clear();
        else if (!guide.IsGuiding && CheckTrigger() && guide.RetellSceneGuide(id, Transform))
            Clear();
    }

    // Told by this place in this run: a step done here needs no telling again.
    private bool _told;
}
