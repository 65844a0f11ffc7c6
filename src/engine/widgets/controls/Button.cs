/*
 * Passes a pointer click on as OnClick, but only while IsInteractable holds.
 */
namespace Lanternmarch.Engine.UI;

public class Button : Selectable, IPointerClickHandler
{
    public Signal OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
