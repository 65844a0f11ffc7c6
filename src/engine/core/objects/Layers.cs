namespace Lanternmarch.Engine;

/// <summary>The names of the 32 object layers. The game defines its own before it loads any template.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Count = 32;

    private static readonly string?[] Names = ["Default", .. new string?[Count - 1]];

    public static void Define(int layer, string name) => Names[layer] = name;

    /// <summary>-1 for an unknown name.</summary>
    public static int NumberOf(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names[layer] ?? "";

    /// <summary>One bit for each named layer.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            if (NumberOf(name) is >= 0 and var layer)
                mask |= 1 << layer;
        }
        return mask;
    }
}
