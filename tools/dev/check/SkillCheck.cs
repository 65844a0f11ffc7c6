using System.Reflection;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Every skill's stages have the data of their kind, and none of the defaults that quietly do nothing: a hit object
/// with no collision touches nobody, a trigger count of 0 lands no buff, a sound without a row is silent, and a level
/// past the fifth is never reached. Between
/// them the skills use every kind of stage, projectile, hit, warning, buff, fight-effect trigger and fight effect that the fight
/// knows, so that none of them goes untried.
/// </summary>
public sealed class SkillCheck : IContentCheck
{
    private const string Folder = "skills";
    private const string WeaponEffects = "Entity/WeaponEffect";
    private const string Effects = "Entity/Effect";

    /// <summary>The most levels a skill has: a companion's and a tower's five. An entry after the last is never read.</summary>
    public const int MostLevels = 5;

    public void Run(Faults faults)
    {
        var tables = TableSet.Load(Content.PathOf("tables"));
        var sounds = tables.All<DRAudio>().Select(row => row.Id).ToHashSet();
        var known = new KnownNames(
            tables.All<DRBuff>().Select(row => row.Id).ToHashSet(),
            tables.All<DRRoleSkin>().Select(row => row.Id).ToHashSet(),
            address => File.Exists(Resources.FileOf(typeof(GameObject), address))
        );
        var skills = new Dictionary<string, SkillData>(StringComparer.Ordinal);
        foreach (var file in Content.Files(Folder, ".yaml"))
        {
            faults.Try(
                file,
                () =>
                {
                    var skill = (SkillData)Resources.Read(typeof(SkillData), file);
                    skills[NameOf(file)] = skill;
                    foreach (var cause in Faults(skill, sounds).Concat(Unfound(skill, known)))
                        faults.Add(file, 0, cause);
                }
            );
        }

        foreach (var (name, skill) in skills)
        foreach (var missing in Replacements(skill).Where(other => !skills.ContainsKey(other)))
            faults.Add(Content.PathOf($"{Folder}/{name}.yaml"), 0, $"swaps in the skill {missing}, which has no file");

        foreach (var name in Unplayed(skills, tables.All<DRSkill>().Select(row => row.Data)))
            faults.Add(
                Content.PathOf($"{Folder}/{name}.yaml"),
                0,
                "no skill row's Data names this file, and no swap brings it in, so it is never played"
            );

        var whole = Content.PathOf(Folder);
        foreach (var cause in Unused(skills.Values, FightEffectsOfSkills(tables), tables.All<DRBuff>()))
            faults.Add(whole, 0, cause);

        var effects = tables.All<DREffectFight>().ToDictionary(effect => effect.Id);
        var buffs = tables.All<DRBuff>().ToDictionary(buff => buff.Id);
        foreach (var row in tables.All<DRSkill>())
        foreach (var cause in Unnamed(row, skills.GetValueOrDefault(row.Data), effects, buffs))
            faults.Add(Content.PathOf("tables/Skill.txt"), 0, cause);
    }

    /// <summary>
    /// The buffs that a skill gives and that its info, which explains them, leaves out. A buff is explained by any of the
    /// same name, so one line serves every level's strength of it.
    /// </summary>
    public static IEnumerable<string> Unnamed(
        DRSkill row,
        SkillData? skill,
        IReadOnlyDictionary<int, DREffectFight> effects,
        IReadOnlyDictionary<int, DRBuff> buffs
    )
    {
        var named = row.BuffAnnotation.Select(id => buffs.GetValueOrDefault(id)?.Name).ToHashSet();
        return (skill is null ? [] : Stages(skill))
            .Select(stage => stage.Data)
            .OfType<SkillDataTypeBase>()
            .SelectMany(data => data.dmgAddBuff.Concat(data.treatmentAddBuff))
            .Concat(
                row.Effect.SelectMany(level => level.inters)
                    .Select(id => effects.GetValueOrDefault(id))
                    .OfType<DREffectFight>()
                    .SelectMany(BuffsOf)
            )
            .Select(id => buffs.GetValueOrDefault(id))
            .OfType<DRBuff>()
            .Where(buff => !named.Contains(buff.Name))
            .DistinctBy(buff => buff.Name)
            .Select(buff =>
                $"the skill {row.Id} gives the buff {buff.Id} ({buff.Name}), which its BuffAnnotation does not name"
            );
    }

    public static IEnumerable<string> Faults(SkillData skill, IReadOnlySet<int> sounds)
    {
        foreach (var (owner, field, length) in LevelLists(skill).Where(list => list.Length > MostLevels))
            yield return $"{owner}{field} lists {length} levels, but a skill has at most {MostLevels}";

        foreach (var (name, kind, data) in Stages(skill))
        {
            if (data is null)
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

            if (data is ReplaceSkillData swap)
            {
                if (swap.skillType is EffectSkillType.None or EffectSkillType.All)
                    yield return $"the {name} stage swaps the slot {swap.skillType}, which is no one skill";
                if (swap.replaceSkillTime.Length == 0 || swap.replaceSkillTime.Any(seconds => seconds <= 0))
                    yield return $"the {name} stage swaps a skill for no time at all";
            }
        }
    }

    /// <summary>The skill files, by name, that neither a row nor a swap of another file plays.</summary>
    public static IEnumerable<string> Unplayed(
        IReadOnlyDictionary<string, SkillData> skills,
        IEnumerable<string> rowData
    )
    {
        var played = rowData.Concat(skills.Values.SelectMany(Replacements)).ToHashSet(StringComparer.Ordinal);
        return skills.Keys.Where(name => !played.Contains(name)).Order(StringComparer.Ordinal);
    }

    /// <summary>What a skill file can name of the rest of the content.</summary>
    /// <param name="HasTemplate">Whether a template is there, by its address under content/templates.</param>
    public sealed record KnownNames(IReadOnlySet<int> Buffs, IReadOnlySet<int> Outfits, Func<string, bool> HasTemplate);

    /// <summary>
    /// The buffs, outfits and templates that a skill names and that are not there: the fight skips each of them
    /// without a word, so a stage whose hit object is missing strikes nothing.
    /// </summary>
    public static IEnumerable<string> Unfound(SkillData skill, KnownNames known)
    {
        foreach (var (name, _, data) in Stages(skill))
        {
            if (data is null)
                continue;

            foreach (var buff in data.dmgAddBuff.Concat(data.treatmentAddBuff).Where(id => id > 0).Distinct())
            {
                if (!known.Buffs.Contains(buff))
                    yield return $"the {name} stage gives the buff {buff}, which has no row in Buff";
            }
            foreach (var look in data.effectSkins.Prepend(data.defaultSkin))
            {
                var whose = look.SkinID > 0 ? $" in the outfit {look.SkinID}" : "";
                if (look.SkinID > 0 && !known.Outfits.Contains(look.SkinID))
                    yield return $"the {name} stage dresses the outfit {look.SkinID}, which has no row in RoleSkin";
                if (look.mainRes.Length > 0 && !known.HasTemplate($"{WeaponEffects}/{look.mainRes}"))
                    yield return $"the {name} stage throws {look.mainRes}{whose}, but {WeaponEffects}/{look.mainRes} is missing";
                foreach (var effect in look.EffectRes.Where(effect => effect.Length > 0))
                {
                    if (!known.HasTemplate($"{Effects}/{effect}"))
                        yield return $"the {name} stage shows {effect}{whose}, but {Effects}/{effect} is missing";
                }
            }
            if (data is ReplaceSkillData swap)
            {
                foreach (var effect in swap.replaceSkillEffect.Where(effect => effect.Length > 0).Distinct())
                {
                    if (!known.HasTemplate($"{Effects}/{effect}"))
                        yield return $"the {name} stage shows {effect} while it swaps, but {Effects}/{effect} is missing";
                }
            }
        }
        foreach (var effect in skill.StartEffect?.EffectName.Where(effect => effect.Length > 0).Distinct() ?? [])
        {
            if (!known.HasTemplate($"{Effects}/{effect}"))
                yield return $"the start effect {effect} is missing: there is no {Effects}/{effect}";
        }
    }

    /// <summary>The lists of a skill that go by level, named by where they stand.</summary>
    private static IEnumerable<(string Owner, string Field, int Length)> LevelLists(SkillData skill)
    {
        (string Owner, object? Part)[] parts =
        [
            ("", skill),
            ("", skill.baseData),
            ("the warning's ", skill.baseData.warningData),
            ("the start effect's ", skill.StartEffect),
            .. Stages(skill).Select(stage => ($"the {stage.Name} stage's ", (object?)stage.Data)),
        ];
        return from part in parts
            where part.Part is not null
            from field in part.Part.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            where field.FieldType.IsArray
            let list = (Array?)field.GetValue(part.Part)
            where list is not null
            select (part.Owner, field.Name, list.Length);
    }

    /// <summary>What the skills, the fight effects of skills and enemies and the buffs that both give leave untried.</summary>
    public static IEnumerable<string> Unused(
        IReadOnlyCollection<SkillData> skills,
        IReadOnlyCollection<DREffectFight> effects,
        IReadOnlyCollection<DRBuff> buffs
    )
    {
        var stages = skills.SelectMany(Stages).Where(stage => stage.Data is not null).ToList();
        var projectiles = stages.Select(stage => stage.Data).OfType<BallisticSkillData>().ToList();
        var warnings = skills
            .Where(skill => skill.baseData.warningData.WarningTime.Any(seconds => seconds > 0))
            .Select(skill => skill.baseData.warningData.warningType)
            .ToList();
        // An area may warn of itself, always with a circle.
        if (stages.Any(stage => stage.Data is InstantSkillData area && area.WaringTime.Any(seconds => seconds > 0)))
            warnings.Add(SkillWarningType.Circle);

        var given = stages
            .SelectMany(stage => stage.Data!.dmgAddBuff.Concat(stage.Data.treatmentAddBuff))
            .Concat(effects.SelectMany(BuffsOf))
            .ToHashSet();
        var buffKinds = buffs.Where(buff => given.Contains(buff.Id)).Select(buff => (BuffEffectType)buff.EffectType);

        return Missing("stage kind", stages.Select(stage => stage.Kind), SkillType.None)
            .Concat(Missing("projectile rule", projectiles.Select(data => data.ballisticType)))
            .Concat(Missing("hit rule", projectiles.Select(data => data.HitTargetType)))
            .Concat(Missing("warning shape", warnings))
            .Concat(Missing("buff kind", buffKinds))
            .Concat(
                Missing("fight-effect trigger", effects.Select(effect => (EffectFightTriggerType)effect.EffectFight))
            )
            .Concat(
                Missing(
                    "fight-effect kind",
                    effects.Select(effect => (EffectFightType)effect.EffectFightType),
                    EffectFightType.None
                )
            );
    }

    private static IEnumerable<string> Missing<T>(string what, IEnumerable<T> used, params T[] exempt)
        where T : struct, Enum
    {
        var seen = used.ToHashSet();
        return Enum.GetValues<T>()
            .Where(value => !seen.Contains(value) && !exempt.Contains(value))
            .Select(value => $"no skill uses the {what} {value}");
    }

    private static IEnumerable<(string Name, SkillType Kind, SkillDataTypeBase? Data)> Stages(SkillData skill) =>
        new[]
        {
            ("start", skill.startSkillType, skill.startGroup),
            ("loop", skill.loopSkillType, skill.loopGroup),
            ("end", skill.endSkillType, skill.endGroup),
        }
            .Where(stage => stage.Item2 != SkillType.None)
            .Select(stage => (stage.Item1, stage.Item2, stage.Item3.Of(stage.Item2)));

    private static IEnumerable<string> Replacements(SkillData skill) =>
        Stages(skill)
            .Select(stage => stage.Data)
            .OfType<ReplaceSkillData>()
            .SelectMany(swap => swap.replaceSkillDataRes)
            .Where(name => name.Length > 0);

    private static IEnumerable<int> BuffsOf(DREffectFight effect) =>
        (EffectFightType)effect.EffectFightType switch
        {
            EffectFightType.AddBuff or EffectFightType.SkillAddBuff => [(int)effect.Value2],
            EffectFightType.SelfDeBuff => effect.Value5.Select(id => (int)id),
            _ => [],
        };

    /// <summary>Those that a skill's levels or an enemy bring into a fight.</summary>
    private static List<DREffectFight> FightEffectsOfSkills(TableSet tables)
    {
        var ids = tables
            .All<DRSkill>()
            .SelectMany(skill => skill.Effect)
            .SelectMany(level => level.inters)
            .Concat(tables.All<DREnemy>().SelectMany(enemy => enemy.EffectFight))
            .ToHashSet();
        return tables.All<DREffectFight>().Where(effect => ids.Contains(effect.Id)).ToList();
    }

    private static string NameOf(string file) =>
        Path.ChangeExtension(Path.GetRelativePath(Content.PathOf(Folder), file), null).Replace('\\', '/');
}
