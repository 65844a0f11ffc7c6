namespace Lanternmarch.Client;

/// <summary>Plays an actor's frame sequence in the interface, where no actor drives it.</summary>
public sealed class UISequene : GameComponent
{
    public ActorSequence sequene = null!;
    public string AnimName = "Move";

    protected override void Start() => sequene.Play(AnimName);

    protected override void Update() => sequene.CustomUpdate(false);
}
