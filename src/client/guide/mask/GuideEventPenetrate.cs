namespace Lanternmarch.Client;

/// <summary>
/// On the mask: a click on the step's target, through the hole, reaches the target and closes the step. On a row that
/// lets clicks through, it goes instead to what lies in front of the target (of the row's named object only). Words still
/// being typed show whole as the click goes on. Presses and drags stop here.
/// </summary>
public class GuideEventPenetrate : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<GameObject> results = [];
    private readonly List<GameObject> resultObjs = [];
    private bool hasPassedEvent;

    [Transient]
    public bool PenetrateAll;

    [Transient]
    public GameObject? target;

    [Transient]
    public DRGuide? tableData;

    public void SetPenetrateTarget(GameObject guideTarget, bool rayAll, DRGuide? data)
    {
        target = guideTarget;
        PenetrateAll = rayAll;
        tableData = data;
    }

    public virtual void OnPointerClick(PointerEvent pointer) => PassEvent(pointer);

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }

    public void PassEvent(PointerEvent pointer)
    {
        // The mask covers the screen, so a finger that slides and lets go still ends on it: that is a drag, not a tap,
        // and nothing under the hole should take it for one.
        if (hasPassedEvent || Vector2.Distance(pointer.Position, pointer.PressPosition) >= EventSystem.DragThreshold)
            return;
        hasPassedEvent = true;
        try
        {
            Pass(pointer);
        }
        finally
        {
            results.Clear();
            resultObjs.Clear();
            hasPassedEvent = false;
        }
    }

    /// <summary>A hook for a view that must prepare its target first.</summary>
    public virtual void ProcessTargetUI() { }

    public void ProcessSelfClick()
    {
        if (View() is { } view)
            view.OnClickClose();
        else
            Utils.Debugger.LogError("父节点没有guidePrefab");
    }

    private GuidePrefab? View() =>
        Transform.Parent?.GameObject.GetComponent<GuidePrefab>() ?? GetComponentInParent<GuidePrefab>();

    private void Pass(PointerEvent pointer)
    {
        if (target == null)
            return;
        EventSystem.RaycastAll(pointer.Position, results);
        if (PenetrateAll)
            PassToFront(pointer, target);
        else if (results.Find(hit => hit == target || hit.Transform.IsChildOf(target.Transform)) is { } onTarget)
        {
            View()?.ShowWordsWhole();
            ProcessTargetUI();
            EventSystem.Click(EventSystem.FindHandler<IPointerClickHandler>(onTarget) ?? target, pointer);
            ProcessSelfClick();
        }
    }

    // What lies in front of the target gets the click: what was hit before it, or, where the target itself takes no
    // taps, what was hit inside it.
    private void PassToFront(PointerEvent pointer, GameObject behind)
    {
        var reached = false;
        foreach (var hit in results)
        {
            if (hit == behind)
            {
                reached = true;
                break;
            }
            if (hit != GameObject && (tableData is not { UIObject: not "" } row || hit.Name == row.UIObject))
                resultObjs.Add(hit);
        }
        if (!reached)
            resultObjs.RemoveAll(hit => !hit.Transform.IsChildOf(behind.Transform));

        using var handlers = PooledList<GameObject>.Rent();
        foreach (var front in resultObjs)
        {
            if (EventSystem.FindHandler<IPointerClickHandler>(front) is { } handler && !handlers.Contains(handler))
                handlers.Add(handler);
        }
        var received = false;
        foreach (var handler in handlers)
            received |= EventSystem.Click(handler, pointer);
        if (received)
            ProcessSelfClick();
    }
}
