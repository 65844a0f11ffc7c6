/*
 * Keeps one module's flat amount and its rate apart until GetValue joins them. BaseModel creates
 * the records and writes to them, and HeroCardModel sums them. A write with an attribute outside
 * the four module ones changes nothing.
 */
namespace Lanternmarch.Client;

/// <summary>What one module (hero, equipment, remains) adds to attack or hit points.</summary>
public sealed class AttriMoudule
{
    public int value;
    public float rate;

    public void SetData(ActorFightAttribute attribute, float amount)
    {
        if (IsValue(attribute))
            value = Mathf.CeilToInt(amount);
        else if (IsRate(attribute))
            rate = amount;
    }

    public void UpdateData(ActorFightAttribute attribute, float amount)
    {
        // Each addition is rounded up by itself, so adding 0.5 twice gives 2, not 1.
        if (IsValue(attribute))
            value += Mathf.CeilToInt(amount);
        else if (IsRate(attribute))
            rate += amount;
    }

    public float GetData(ActorFightAttribute attribute) => IsValue(attribute) ? value : rate;

    /// <summary>
    /// Rounded up: a value of 10 with a rate of 0.25 gives 12.5, so 13.
    /// </summary>
    public int GetValue() => Mathf.CeilToInt((rate + 1f) * value);

    private static bool IsValue(ActorFightAttribute attribute) =>
        attribute is ActorFightAttribute.ModuleAttack or ActorFightAttribute.ModuleHp;

    private static bool IsRate(ActorFightAttribute attribute) =>
        attribute is ActorFightAttribute.ModuleAttackRate or ActorFightAttribute.ModuleHpRate;
}
