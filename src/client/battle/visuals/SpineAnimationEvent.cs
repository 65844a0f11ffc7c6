namespace Lanternmarch.Client;

/// <summary>A place for clips to send their attack events; the fight itself goes by <see cref="HeroAnimation"/>.</summary>
public sealed class SpineAnimationEvent : Behaviour
{
    public void AttackEvent() { }

    public void SkillAttackEvent() { }

    public void SkillAttackEndEvent() { }
}
