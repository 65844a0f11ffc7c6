namespace Lanternmarch.Client;

// TODO: build with the animated figures.
public partial class UISpine : GameComponent
{
    public Graphic? spine;
}
