namespace Lanternmarch.Client;

/// <summary>A hero figure in a step view that acts out what the step explains.</summary>
public sealed class Guide_Battle : GameComponent
{
    public UISpine? heroSpine;

    public void PlayHeroAtk() => heroSpine?.PlayOnce("atk", _ => heroSpine.PlayLoop("walk"));

    public void PlayHeroMove() => heroSpine?.PlayLoop("walk");

    public void PlayHeroIdle() => heroSpine?.PlayLoop("idle");
}
