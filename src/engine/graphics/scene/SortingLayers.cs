namespace Lanternmarch.Engine;

/// <summary>The layers that world things are drawn in, back to front.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Ground = "Ground";

    /// <summary>Shadows, danger zones and other marks on the ground.</summary>
    public const string Shadow = "Shadow";
    public const string Item = "Item";

    /// <summary>Everything that stands: heroes, trees, buildings.</summary>
    public const string Default = "Default";

    /// <summary>Sorted together with <see cref="Default"/>, so that enemies walk behind trees and heroes.</summary>
    public const string Enemy = "Enemy";
    public const string Effect = "Effect";
    public const string Fog = "Fog";

    /// <summary>Health bars, names and damage numbers.</summary>
    public const string Front = "Front";

    internal static int RankOf(string layer) =>
        layer switch
        {
            Background => -4,
            Ground => -3,
            Shadow => -2,
            Item => -1,
            Default or Enemy => 0,
            Effect => 1,
            Fog => 2,
            Front => 3,
            _ => throw new ArgumentException($"There is no sorting layer \"{layer}\".", nameof(layer)),
        };
}
