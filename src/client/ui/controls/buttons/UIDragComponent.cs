namespace Lanternmarch.Client;

/// <summary>Hands the drags of its object to signals.</summary>
public sealed class UIDragComponent : Behaviour, IDragHandler
{
    public readonly Signal<PointerEvent> onBeginDrag = new();
    public readonly Signal<PointerEvent> onDrag = new();
    public readonly Signal<PointerEvent> onEndDrag = new();

    public void OnBeginDrag(PointerEvent pointer) => onBeginDrag.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => onDrag.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => onEndDrag.Invoke(pointer);
}
