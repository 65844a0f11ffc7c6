using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Every skill's stages have the data of their kind, and none of the defaults that quietly do nothing: a hit object
/// with no collision touches nobody, a trigger count of 0 lands no buff, and a sound without a row is silent.
/// </summary>
public sealed class SkillCheck : IContentCheck
{
    public void Run(Faults faults)
    {
        var sounds = TableSet.Load(Content.PathOf("tables")).All<DRAudio>().Select(row => row.Id).ToHashSet();
        foreach (var file in Content.Files("skills", ".yaml"))
        {
            faults.Try(
                file,
                () =>
                {
                    var skill = (SkillData)Resources.Read(typeof(SkillData), file);
                    foreach (var cause in Faults(skill, sounds))
                        faults.Add(file, 0, cause);
                }
            );
        }
    }

    public static IEnumerable<string> Faults(SkillData skill, IReadOnlySet<int> sounds)
    {
        (string Name, SkillType Kind, SkillGroup Group)[] stages =
        [
            ("start", skill.startSkillType, skill.startGroup),
            ("loop", skill.loopSkillType, skill.loopGroup),
            ("end", skill.endSkillType, skill.endGroup),
        ];
        foreach (var (name, kind, group) in stages.Where(stage => stage.Kind != SkillType.None))
        {
            if (group.Of(kind) is not { } data)
            {
                yield return $"the {name} stage is {kind}, but has no data of that kind";
                continue;
            }

            var hits = data.dmgParams.Any(factor => factor > 0) || data.treatmentParams.Any(factor => factor > 0);
            // An instant stage may strike its target or its caster without any contact.
            var throwsObjects =
                kind is SkillType.Ballistic
                || data is InstantSkillData instant
                    && !instant.TargetForceEffect.Any(force => force)
                    && !instant.SelfForceEffect.Any(force => force);
            if (hits && throwsObjects && data.skillCollisionType.All(type => type == SkillCollisionType.None))
                yield return $"the {name} stage deals damage or healing, but its collision None touches nobody";

            var buffs = data.dmgAddBuff.Any(id => id > 0) || data.treatmentAddBuff.Any(id => id > 0);
            if (buffs && data.buffTriggerCount.All(count => count <= 0))
                yield return $"the {name} stage lists buffs, but a trigger count of 0 lands none";

            if (data.AudioID > 0 && !sounds.Contains(data.AudioID))
                yield return $"the {name} stage plays sound {data.AudioID}, which has no row";
        }
    }
}
