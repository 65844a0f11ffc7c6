/*
 * Supplies neutral defaults, so callers need not know the kind of actor: actions do nothing and
 * additions are 0.
 */
namespace Lanternmarch.Client;

// Extension points for equipment and passives. No actor fills them at present.
public abstract partial class ActorBase
{
    public virtual void PassiveLvUp(List<int> weapons, int type, float addition) { }

    public virtual void UnLockEquipEff(int equipEffId) { }

    public virtual int GetUnlockPassiveMaxLevel(int weaponID) => 0;

    public virtual float GetAddtionData(int type, int weaponID, bool modify) => 0;

    public virtual float GetAdditionRatioAdd(float value, int type, int weaponID, bool modify) => 0;

    /// <summary>
    /// The neutral answer is the value itself, while GetAdditionRatioAdd answers 0.
    /// </summary>
    public virtual float GetAdditionRatio(float value, int type, int weaponID, bool modify) => value;

    /// <summary>
    /// One assignment fills both the out parameter and the result; an override has to set both.
    /// </summary>
    public virtual float HitDmgUpByHpValue(out float perHP) => perHP = 0;

    public virtual float AdditionalDamage(out float additional) => additional = 0;

    public virtual void GetInvincibleState() { }

    public virtual void GetInspireBuff(BuffData buf) { }

    /// <summary>
    /// Null and not an empty list, so callers must check before they loop.
    /// </summary>
    public virtual List<int>? GetWeaponSpecialEff(int weaponID) => null;

    public virtual void SetAttackTarget(Action? callBack) { }

    public virtual void AttackOver() { }

    public virtual void BulletHurtEvent() { }
}
