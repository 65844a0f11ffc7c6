/*
 * Checks how a hero card computes attack, hit points, other attributes and skill levels from
 * values written by the test. Module values go in through SetData and UpdateData and come out as
 * Attack and Hp, while the remaining attributes are kept per origin and read with GetAttriData.
 * Skill levels come from a static method over star rows and need no card. Every test or case that
 * writes to a card starts from Fresh, so nothing carries over.
 */
using Lanternmarch.Tables;
using static Lanternmarch.Tables.ActorFightAttribute;
using Origin = Lanternmarch.Client.AttriOriginType.Type;

namespace Lanternmarch.Client.Tests.State.Models;

/// <summary>A hero card's attributes and skills, on cards made from rows.</summary>
public sealed class HeroCardModelTests
{
    /// <summary>
    /// Serves as a second origin beside Base; the tests need only that the two differ.
    /// </summary>
    private const Origin Gear = (Origin)2;

    private static HeroCardModel Fresh() => new(new DRRole { Id = 2000001 }, star: 1, level: 1);

    [Fact]
    public void Attack_and_hit_points_come_from_the_modules_and_the_rates_on_top()
    {
        (string Case, Action<HeroCardModel> Write, int Attack, ulong Hp)[] cases =
        [
            ("nothing written", _ => { }, 1, 1),
            (
                "a value is rounded up",
                card => card.SetData(ModuleAttack, ActorModuleType.Role, 12.2f, Origin.Base),
                13,
                1
            ),
            (
                "each addition is rounded up",
                card =>
                {
                    // Each 10.1 becomes 11 before it is added, which gives 22; rounding the sum of
                    // 20.2 would give 21.
                    card.UpdateData(ModuleHp, ActorModuleType.Equip, 10.1f, Origin.Base);
                    card.UpdateData(ModuleHp, ActorModuleType.Equip, 10.1f, Origin.Base);
                },
                1,
                22
            ),
            (
                "a module's rate",
                card =>
                {
                    card.SetData(ModuleAttack, ActorModuleType.Role, 100, Origin.Base);
                    // 100 raised by 0.101 is 110.1, which is rounded up to 111.
                    card.SetData(ModuleAttackRate, ActorModuleType.Role, 0.101f, Origin.Base);
                },
                111,
                1
            ),
            (
                "modules add up, and the rate attribute applies to them all",
                card =>
                {
                    card.SetData(ModuleAttack, ActorModuleType.Role, 60, Origin.Base);
                    card.SetData(ModuleAttack, ActorModuleType.Equip, 40, Origin.Base);
                    // Written to the equipment module but applied to the sum: (60 + 40) x 1.25 is
                    // 125. Raising the equipment's 40 alone would give 110.
                    card.SetData(ActorFightAttribute.AttackRate, ActorModuleType.Equip, 0.25f, Origin.Base);
                },
                125,
                1
            ),
            (
                "a negative product is at least 1",
                card =>
                {
                    card.SetData(ModuleAttack, ActorModuleType.Role, 100, Origin.Base);
                    card.SetData(ModuleHp, ActorModuleType.Role, 100, Origin.Base);
                    // A rate of -2 makes the factor -1 and the product -100. Hp is unsigned and
                    // could not hold that, so the lower bound matters there too.
                    card.SetData(ActorFightAttribute.AttackRate, ActorModuleType.Role, -2, Origin.Base);
                    card.SetData(ActorFightAttribute.HpRate, ActorModuleType.Role, -2, Origin.Base);
                },
                1,
                1
            ),
        ];

        foreach (var (name, write, attack, hp) in cases)
        {
            var card = Fresh();
            write(card);
            Assert.True((attack, hp) == (card.Attack, card.Hp), $"{name}: {card.Attack}, {card.Hp}");
            // Module attributes never reach the attribute map.
            Assert.Equal(0, card.GetAttriData(ModuleAttack) + card.GetAttriData(ModuleHp));
        }
    }

    /// <summary>
    /// The steps build on one card, so their order matters: each assertion depends on the values
    /// left by the steps before it.
    /// </summary>
    [Fact]
    public void An_attribute_keeps_its_values_by_origin_and_caches_their_total()
    {
        var card = Fresh();
        Assert.Equal((0f, 0f), (card.GetAttriData(CritProbRate), card.GetAttriData(CritProbRate, Origin.Base)));

        card.UpdateAttriData(CritProbRate, Origin.Base, 3);
        // 3 and -5 leave the rate below zero, where it reads as 0; the resistance may be negative
        // and reads as -5.
        card.UpdateAttriData(CritProbRate, Origin.Base, -5);
        card.UpdateAttriData(FireResist, Origin.Base, -5);
        Assert.Equal((0f, -5f), (card.GetAttriData(CritProbRate), card.GetAttriData(FireResist)));

        // Set replaces the origin's value where Update adds to it, so the total is 2 + 4 = 6.
        card.SetAttriData(CritProbRate, Origin.Base, 2);
        card.SetAttriData(CritProbRate, Gear, 4);
        var copy = card.Data[CritProbRate].Clone();
        // The clone has its own values: 10 + 4 is 14 there, while the card still reads 6.
        copy.SetValue(Origin.Base, 10);
        Assert.Equal((6f, 14f), (card.GetAttriData(CritProbRate), copy.GetValue()));

        // Discards the values of the other origins too, leaving Base as the single entry.
        card.AddNewAttriData(CritProbRate, Origin.Base, 7);
        Assert.Equal([(Origin.Base, 7f)], card.Data[CritProbRate].data.Select(entry => (entry.Key, entry.Value)));

        card.SetAttriData(CritProbRate, Gear, 4);
        card.SetData(ModuleAttack, ActorModuleType.Role, 50, Origin.Base);
        // The reset brings the totals to zero but keeps the origins as keys, and it does not touch
        // the module values.
        card.ResetAttriData();
        Assert.Equal([Origin.Base, Gear], card.Data[CritProbRate].data.Keys);
        Assert.Equal((0f, 0f), (card.GetAttriData(CritProbRate), card.GetAttriData(FireResist)));
        Assert.Equal(50, card.moduleAttack);
    }

    /// <summary>
    /// A role's star rows, each STAR:EFFECT, where the effect names the skill that the star raises (0 the normal attack,
    /// 1 the first skill, 2 the second, 3 the passive, anything else none), and the four levels at a star.
    /// </summary>
    [Theory]
    [InlineData(2, "0 0 -1 -1")]
    [InlineData(3, "0 1 0 -1")]
    [InlineData(4, "0 1 0 0")]
    [InlineData(7, "1 1 1 0")]
    [InlineData(12, "1 2 2 2")]
    public void The_second_skill_and_the_passive_open_at_the_first_star_that_raises_them(int star, string levels)
    {
        // Holds two rows for one star, a repeated row, and the effects 4 and -1, which raise
        // nothing.
        var rows = "3:2 3:1 4:3 5:4 6:0 7:2 8:-1 10:1 12:2 12:3 12:3 13:0"
            .Split(' ')
            .Select(pair => pair.Split(':'))
            .Select(pair => new DRRoleStarEffect { StarLv = int.Parse(pair[0]), SpecialEffect = int.Parse(pair[1]) });

        // The normal attack and first skill start at 0, the other two at -1, and each matching row
        // up to the star adds one. At star 12 the passive has the rows 4:3, 12:3 and 12:3, so it
        // goes from -1 to 2; the row 13:0 does not count yet.
        var (normal, first, second, passive) = HeroCardModel.SkillLevels(rows, star);

        Assert.Equal(levels, $"{normal} {first} {second} {passive}");
    }
}
