namespace Lanternmarch.Client;

/// <summary>
/// Where one figure stands in a screen, as a list's cell or a pedestal. A figure arrives some frames after it is
/// asked for: one asked for before the place was given another is dropped as it arrives, so that two figures never
/// stand together there, however quickly a list scrolls or a screen refreshes.
/// </summary>
public sealed class FigureSlot
{
    private int _asked;

    /// <summary>The figure last asked for, "" while the place stands empty.</summary>
    public string Model { get; private set; } = "";

    /// <summary>Clears the place and asks for the figure; "" leaves it empty.</summary>
    public void Show(
        string model,
        Transform root,
        Vector2 offset = default,
        Action<GameObject>? callback = null,
        bool inList = false
    )
    {
        var asked = ++_asked;
        Model = model;
        root.DestroyChildren();
        if (model.Length == 0)
            return;
        Utils.Game.LoadUISpine(
            model,
            root,
            offset,
            figure =>
            {
                if (asked != _asked)
                    EngineObject.Destroy(figure);
                else
                    callback?.Invoke(figure);
            },
            inList
        );
    }
}
