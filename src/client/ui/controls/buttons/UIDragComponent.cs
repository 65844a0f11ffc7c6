namespace Lanternmarch.Client;

/// <summary>Hands the drags of its object to signals.</summary>
public sealed class UIDragComponent : Behaviour, IDragHandler
{
    public readonly DragEvent onBeginDrag = new();
    public readonly DragEvent onDrag = new();
    public readonly DragEvent onEndDrag = new();

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => onDrag.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag.Invoke(pointer);

    /// <summary>A step of a drag, with the pointer that makes it.</summary>
    public sealed class DragEvent : Signal<PointerEvent>;
}
