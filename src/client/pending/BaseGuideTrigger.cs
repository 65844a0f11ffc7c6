/*
 * CheckTrigger answers true as soon as table is set, while AddSceneGuideID returns false without
 * running its callback.
 */
namespace Lanternmarch.Client;

// TODO: build with the tutorial.
public partial class BaseGuideTrigger : GameComponent
{
    protected DRGuide? table;

    public virtual void Clear() { }

    protected bool CheckTrigger() => table != null;
}

public partial class GuideComponent
{
    public bool AddSceneGuideID(int id, Transform target, Action? callback) => false;
}
