/*
 * Keeps the value in a component on the target, which even GetData adds if missing, so an object
 * without a value gives null.
 */
namespace Lanternmarch.Client;

/// <summary>Attaches any value to an object.</summary>
public sealed class GUIDataHolder : Component
{
    private object? _data;

    public static GUIDataHolder getDataHolder(GameObject target) => target.GetOrAddComponent<GUIDataHolder>();

    public static void SetData(GameObject target, object? data) => getDataHolder(target)._data = data;

    public static object? GetData(GameObject target) => getDataHolder(target)._data;
}
