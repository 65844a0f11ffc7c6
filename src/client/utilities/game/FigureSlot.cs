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

    /// <summary>Clears the place and asks for the hero's figure; "" leaves it empty.</summary>
    public void Show(
        string model,
        Transform root,
        Vector2 offset = default,
        Action<GameObject>? callback = null,
        bool inList = false
    ) => Ask(model, root, arrived => Utils.Game.LoadUISpine(model, root, offset, arrived, inList), callback);

    /// <summary>Clears the place and asks for the foe's figure; "" leaves it empty.</summary>
    public void ShowEnemy(string model, Transform root) =>
        Ask(model, root, arrived => Utils.Game.LoadUIEnemy(model, root, callback: arrived), null);

    private void Ask(string model, Transform root, Action<Action<GameObject>> load, Action<GameObject>? callback)
    {
        var asked = ++_asked;
        Model = model;
        root.DestroyChildren();
        if (model.Length == 0)
            return;
        load(figure =>
        {
            if (asked != _asked)
                EngineObject.Destroy(figure);
            else
                callback?.Invoke(figure);
        });
    }
}
