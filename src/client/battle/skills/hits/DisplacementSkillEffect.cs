namespace Lanternmarch.Client;

/// <summary>Rides on a dashing caster, and hits what it runs through.</summary>
public sealed class DisplacementSkillEffect : BaseSkillCase
{
    public void InitData(DisplacementSkill skill)
    {
        HitDestory = false;
        InitBaseData(skill);
        StartHitting(0, 0);
    }

    // The dash emits the further stages itself.
    protected override bool CanLoopEmit() => false;
}
