using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

/// <summary>The order in which the map draws its standing things, for tests of what stands in front of what.</summary>
internal static class DrawOrder
{
    /// <summary>Whether the first is drawn after the second: by layer, order and height, the lower in front.</summary>
    public static bool DrawnOver(SortedBehaviour front, SortedBehaviour back) =>
        (Layer(front), front.SortingOrder, -Height(front)).CompareTo((Layer(back), back.SortingOrder, -Height(back)))
        > 0;

    private static int Layer(SortedBehaviour part) =>
        Array.IndexOf(
            (string[])
                [
                    SortingLayers.Background,
                    SortingLayers.Ground,
                    SortingLayers.Shadow,
                    SortingLayers.Item,
                    SortingLayers.Default,
                    SortingLayers.Effect,
                    SortingLayers.Fog,
                    SortingLayers.Front,
                ],
            part.SortingLayer == SortingLayers.Enemy ? SortingLayers.Default : part.SortingLayer
        );

    private static float Height(SortedBehaviour part) => part.Transform.Position.Y + part.SortingOffset;
}
