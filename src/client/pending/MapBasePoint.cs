namespace Lanternmarch.Client;

// TODO: build with the map points.
public partial class MapBasePoint
{
    public static bool ServerPoint(DRWorldPoint row) => true;
}
