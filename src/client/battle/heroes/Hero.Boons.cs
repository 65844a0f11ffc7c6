/*
 * Keeps the bonuses that boons give a hero in a rogue run, summed by skill label in two
 * dictionaries. InitRogueSkill empties them and replays the battle's recorded boons through
 * AddRogueSkill, which checks class, type and level before it stores a bonus or adds fight
 * effects. The two overrides read the sums back, and give zero outside rogue mode.
 */
namespace Lanternmarch.Client;

// The boons picked during a rogue run.
public sealed partial class Hero
{
    /// <summary>As a label of heroes or of skills: all of them.</summary>
    private const int AnyLabel = 0;

    private readonly Dictionary<int, int> RogueSkill_MultipleTargetDatas = [];
    private readonly Dictionary<int, float> RogueSkill_SizeDatas = [];

    private static bool InRogueRun => Battle.Instance?.gameMode == GameMode.Rogue;

    public override int RogueSkill_MultipleTarget(int skilltype) =>
        BoonTotal(RogueSkill_MultipleTargetDatas, skilltype);

    public override float RogueSkill_Size(int skilltype) => BoonTotal(RogueSkill_SizeDatas, skilltype);

    public void AddRogueSkill(DRRoguelikeSkill skill, int level)
    {
        if (!CheckProfession(skill.RoleLabel))
            return;

        var type = (RogueSkillType)skill.Type;
        if (!Enum.IsDefined(type))
            return;
        // The level is a zero-based index into the list that this type reads, so with three
        // entries level 3 is turned away here rather than throwing below.
        if (level >= (type == RogueSkillType.EffectFight ? skill.Upgrade2.Count : skill.Upgrade1.Count))
        {
            Log.Error($"{level} Error!");
            return;
        }

        switch (type)
        {
            case RogueSkillType.EffectFight:
                foreach (var id in skill.Upgrade2[level].inters)
                    AddFightEffect(id);
                break;
            case RogueSkillType.Skill_MultipleTarget:
                // The cast drops a fraction: 1.5 adds one target.
                AddBoon(RogueSkill_MultipleTargetDatas, skill.SkillLabel, (int)skill.Upgrade1[level]);
                break;
            case RogueSkillType.Skill_Size:
                AddBoon(RogueSkill_SizeDatas, skill.SkillLabel, skill.Upgrade1[level]);
                break;
        }
    }

    /// <summary>
    /// Adds the bonus for all skills to the one for this label, a missing entry counting as zero: 1
    /// and 2 give 3.
    /// </summary>
    private static T BoonTotal<T>(Dictionary<int, T> boons, int label)
        where T : struct, System.Numerics.INumber<T> =>
        InRogueRun ? boons.GetValueOrDefault(AnyLabel) + boons.GetValueOrDefault(label) : T.Zero;

    private static void AddBoon<T>(Dictionary<int, T> boons, List<int> labels, T value)
        where T : struct, System.Numerics.INumber<T>
    {
        foreach (var label in labels)
            boons[label] = boons.GetValueOrDefault(label) + value;
    }

    private bool CheckProfession(List<int> labels) => labels.Contains(AnyLabel) || labels.Contains(roleTable.Class);

    private void InitRogueSkill()
    {
        // Emptied before the mode is checked, so that sums from an earlier run do not linger, and
        // the replay below does not add to them.
        RogueSkill_MultipleTargetDatas.Clear();
        RogueSkill_SizeDatas.Clear();
        if (Battle.Instance is not { gameMode: GameMode.Rogue } battle)
            return;
        foreach (var (id, level) in battle.RogueSkillDatas)
        {
            if (Utils.Table.Load<DRRoguelikeSkill>(id) is { } row)
                AddRogueSkill(row, level);
        }
    }
}
