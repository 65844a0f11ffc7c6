namespace Lanternmarch.Client;

// TODO: build with the resource bar.
public partial class ResourceUIPrefab : GameComponent
{
    public int restype;
    public float OpenTime;
    public bool Top;

    public void UpdateValue() { }
}
