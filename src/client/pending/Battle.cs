namespace Lanternmarch.Client;

// TODO: build with the battle session.
public partial class Battle : Behaviour
{
    public static Battle? Instance => null;
}
