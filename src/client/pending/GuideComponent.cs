/*
 * Reports that no tutorial is running: triggers do nothing, and AddCheckGuideID answers false
 * without keeping its target or callback.
 */
namespace Lanternmarch.Client;

// TODO: build with the tutorial.
public partial class GuideComponent : IGameFrameworkComponent
{
    public bool IsGuiding => false;
    public float lastPopUITime => 0;
    public Action<int>? GuideFinishEvent { get; set; }

    public bool AddCheckGuideID(int id, RectTransform target, Action? callback, bool force) => false;

    public void TriggerByFunc(int functionId) { }

    public void PopFuncGuide() { }

    public void SetPopUITime() { }
}
