/*
 * Checks that the attribute's kind, not the size of the number, decides how GetAttributeValue
 * writes it: 0.3 of CritProbRate is 30%, while 0.4 of ModuleHp is a plain 0.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Utilities;

/// <summary>How an attribute's value is written beside its name.</summary>
public sealed class AttributeTextTests
{
    /// <summary>
    /// Amounts are rounded to the nearest whole number, not cut. The subtractions give floats near
    /// 28.7 and 24.6, which read 29 and 25.
    /// </summary>
    [Theory]
    [InlineData(ActorFightAttribute.CdTimeRate, 0f, "0%")]
    [InlineData(ActorFightAttribute.NormalCDTimeRate, 0f, "0%")]
    [InlineData(ActorFightAttribute.SkillCdTimeRate, 0.05f, "5%")]
    [InlineData(ActorFightAttribute.UltimateCdTimeRate, 0.12f, "12%")]
    [InlineData(ActorFightAttribute.CritProbRate, 0.3f, "30%")]
    [InlineData(ActorFightAttribute.TreatmentEfficiency, 0.08f, "8%")]
    [InlineData(ActorFightAttribute.SeriousInjuryRate, 0.5f, "50%")]
    [InlineData(ActorFightAttribute.PhysicResist, 40f, "40")]
    [InlineData(ActorFightAttribute.ModuleAttack, 120f, "120")]
    [InlineData(ActorFightAttribute.ModuleAttack, 528.7f - 500f, "29")]
    [InlineData(ActorFightAttribute.ModuleHp, 1224.6f - 1200f, "25")]
    [InlineData(ActorFightAttribute.ModuleHp, 0.4f, "0")]
    public void A_share_is_written_as_a_percentage_and_an_amount_as_a_whole_number(
        ActorFightAttribute attribute,
        float value,
        string shown
    ) => Assert.Equal(shown, Utils.Attributes.GetAttributeValue((int)attribute, value));
}
