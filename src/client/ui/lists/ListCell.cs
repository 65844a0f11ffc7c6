namespace Lanternmarch.Client;

/// <summary>Marks the cell of an <see cref="AdvancedList"/>.</summary>
public class BaseListCell : Behaviour;

/// <summary>A cell that <see cref="UIListUpdate"/> fills.</summary>
public class ListCell<T> : BaseListCell
{
    public T? data { get; private set; }
    public Action<T>? ClickAction { get; private set; }

    public virtual void UpdateItem(T data, Action<T>? clickAction)
    {
        this.data = data;
        ClickAction = clickAction;
    }
}
