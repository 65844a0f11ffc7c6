namespace Lanternmarch.Client;

// TODO: build with the scene behaviours.
public class ObjectColider : Behaviour
{
    public enum ColiderType
    {
        BattleSceneTransparent,
    }

    public ColiderType ObjectColiderType;
}
