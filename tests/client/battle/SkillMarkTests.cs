using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>A skill's mark on the ground shows the ground it strikes, not a sight over the fight.</summary>
public sealed class SkillMarkTests : SkillFieldTests
{
    private const int GravePull = 11202;

    /// <summary>
    /// Hollow's Grave Pull grasps at the foes around him: its mark closes on him from the edge of the ground that it hits
    /// and never reaches beyond it, so that it does not spread over the view of a fight every few seconds.
    /// </summary>
    [Fact]
    public void Grave_pulls_mark_stays_within_the_ground_it_grasps()
    {
        var pull = Equip(Caster, GravePull, EffectSkillType.Skill);
        pull.CustomEmitter(Caster.ShootPos, false);
        InstantSkillEffect? area = null;
        Game.Until(() => (area = Live<InstantSkillEffect>().FirstOrDefault()) != null, "the grasp");

        var (reach, hit) = (0f, 0f);
        while (!area!.poolState && area.GameObject.ActiveInHierarchy)
        {
            var picture = area.GameObject.GetComponentsInChildren<SpriteRenderer>().Single();
            var bounds = picture.LocalBounds!.Value;
            reach = Math.Max(reach, Math.Max(bounds.Width, bounds.Height) / 2 * picture.Transform.WorldScale.X);
            hit = area.GameObject.GetComponent<CircleCollider2D>()!.Radius * area.Transform.WorldScale.X;
            Game.Step();
        }
        Assert.True(hit > 0, "the grasp hit nothing");
        Assert.True(reach <= hit * 1.05f, $"the mark reaches {reach:0.00} from Hollow, the grasp {hit:0.00}");
    }
}
