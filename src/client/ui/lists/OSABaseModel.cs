namespace Lanternmarch.Client;

/// <summary>Base of the entries that screens hand to a list or grid.</summary>
public class OSABaseModel
{
    public int id;

    /// <summary>From 0 to 1; only a list's insert and remove animation changes it.</summary>
    public float expandedAmount = 1f;
}

/// <summary>Base of the component on the root of a list's or grid's cell.</summary>
public abstract class OSABaseItem : ComponentBase
{
    /// <summary>Draws an entry. Cells are reused, so it sets everything that any entry changes.</summary>
    public abstract void UpdateViews(OSABaseModel model);
}
