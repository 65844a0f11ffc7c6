namespace Lanternmarch.Client;

/// <summary>The parts of a hero's or companion's template that its logic works with.</summary>
public sealed class HeroLogicRoot : GameComponent
{
    public SkillControler skillControler = null!;
    public Slider2D hpbar = null!;
    public Slider2D actionbar = null!;
    public Transform shootPoint = null!;
    public ActorSceneStar? ActorStar;

    /// <summary>Beside the revival bar: the face of the hero who fell.</summary>
    public SpriteRenderer? reviveHead;

    public void ShowReviveHead(DRRole role)
    {
        if (reviveHead is { } head)
            ClientEntry.TableReferenceResourceLoader.LoadSprite(
                role,
                nameof(role.Head),
                this,
                face => head.Sprite = face
            );
    }

    public void HideStar() => ActorStar?.Hide();

    public void SetStar(int _star)
    {
        ActorStar?.Show();
        ActorStar?.SetStar(_star);
    }
}
