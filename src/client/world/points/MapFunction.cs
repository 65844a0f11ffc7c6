namespace Lanternmarch.Client;

/// <summary>Only raises a bubble; what that does is up to the world screen.</summary>
public sealed class MapFunction : MapBasePoint
{
    protected override void InitPoint()
    {
        curType = PointType.Function;
        CanInteractive = true;
    }
}
