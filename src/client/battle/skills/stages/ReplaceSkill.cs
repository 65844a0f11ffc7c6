/*
 * Lends the caster another skill in place of one of its own. Launch checks the data and asks
 * skillControl for the swap; OnSwapped then keeps both skills and starts the timer, and
 * RestoreSkill undoes it all when the time is up. The handle doubles as the sign that a swap is in
 * force.
 */
namespace Lanternmarch.Client;

/// <summary>Swaps one of the caster's skills for another, for a while. Casting it again starts the time anew.</summary>
public sealed class ReplaceSkill : BaseSkill
{
    private Effect? stateEffect;
    private SkillWrap? NewSkill;
    private SkillWrap? OldSkill;
    private SchedulerComponent.SchedulerHandle? handle;

    private ReplaceSkillData Data => (ReplaceSkillData)Common;

    public void RestoreSkill()
    {
        // The fields are emptied at the end, so a second call finds no skill to put to sleep or
        // wake.
        if (NewSkill != null)
            NewSkill.Sleep();
        if (OldSkill != null)
            OldSkill.WakeUp();
        if (Owner.curUseWeapon == NewSkill)
            Owner.curUseWeapon = OldSkill;
        ClearEffect();
        ClientEntry.Scheduler.Unscheduler(handle);
        (NewSkill, OldSkill, handle) = (null, null, null);
    }

    public void ClearEffect()
    {
        if (stateEffect != null)
            BattleEntityPool.Release(stateEffect);
        stateEffect = null;
    }

    protected override void Launch(Vector2 _EmitPos, Vector2 _targetPos)
    {
        // Bad data is refused before anything is touched, so a swap already running keeps its
        // effect and its time.
        if (FindFault() is { } fault)
        {
            Log.Error(fault);
            return;
        }

        ClearEffect();
        SimplePlayEffect(Data.replaceSkillEffect.At(Level), Transform, Owner, false, effect => stateEffect = effect);
        // A swap in force is only prolonged. Swapping again could record the replacement as the
        // old skill and lose the real one.
        if (handle != null)
            StartTimer();
        else
            Owner.skillControl?.ReplaceTypeSkill(
                Data.replaceSkillDataRes.At(Level),
                Data.replaceSkillLevel.At(Level),
                Data.skillType,
                OnSwapped
            );
    }

    private string? FindFault()
    {
        if (Data.skillType is EffectSkillType.All or EffectSkillType.None)
            return $"类型替换错误{Data.skillType}";
        if (string.IsNullOrEmpty(Data.replaceSkillDataRes.At(Level)))
            return "替换技能数据为空";
        return Data.replaceSkillTime.At(Level) is var seconds and <= 0 ? $"技能替换时长必须大于0 {seconds}" : null;
    }

    private void OnSwapped(SkillWrap replacement, SkillWrap? replaced)
    {
        (NewSkill, OldSkill) = (replacement, replaced);
        // The weapon in use must follow the swap, as RestoreSkill turns it back only if it is the
        // replacement.
        if (replaced != null && Owner.curUseWeapon == replaced)
            Owner.curUseWeapon = replacement;
        StartTimer();
    }

    private void StartTimer()
    {
        // The old timer goes first, or it would end the swap early: with 5 seconds and a new cast
        // after 3, the end comes at 8.
        ClientEntry.Scheduler.Unscheduler(handle);
        handle = ClientEntry.Scheduler.SchedulerTrigger(Data.replaceSkillTime.At(Level), this, _ => RestoreSkill());
    }
}
