/*
 * Tests the rows that a fight reads for values that would leave it without health, triggers,
 * spawns or an end. Check looks at the levels first, then hands waves, effects, boons and towers
 * to a method for each row, and tests buffs and skills itself. The methods share nothing but the
 * CheckedTables passed to them, which takes each condition with the row and column to blame. The
 * rules compare lists within one row, or follow an id into another table.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Levels, waves, skills, buffs and fight effects, whose bad values mostly just do nothing in a fight.</summary>
public sealed class BattleRules : ITableRules
{
    public void Check(CheckedTables tables)
    {
        CheckLevels(tables);
        foreach (var wave in tables.All<DRWaves>())
            CheckWave(tables, wave);
        foreach (var effect in tables.All<DREffectFight>())
            CheckEffect(tables, effect);
        foreach (var boon in tables.All<DRRoguelikeSkill>())
            CheckBoon(tables, boon);
        foreach (var tower in tables.All<DRLevelTowerUp>())
            CheckTower(tables, tower);

        foreach (var buff in tables.All<DRBuff>())
        {
            // A duration of zero or less asks nothing of EndType. A positive one passes only if
            // the list holds BuffEndType.Time, whatever else it holds.
            var expires = buff.Duration <= 0 || buff.EndType.Contains((int)BuffEndType.Time);
            tables.Require(expires, buff, nameof(buff.EndType), "must list 0, or the duration never runs out");
        }
        foreach (var skill in tables.All<DRSkill>().Where(skill => skill.Desc.Count > 1))
        {
            // An empty list passes, and so does one longer than the descriptions: with three
            // descriptions, two conditions fail and four pass. Skills with at most one description
            // were filtered out above.
            var matches = skill.UnlockCondition.Count == 0 || skill.UnlockCondition.Count >= skill.Desc.Count;
            tables.Require(matches, skill, nameof(skill.UnlockCondition), "needs a star for each described level");
        }
    }

    private static void CheckLevels(CheckedTables tables)
    {
        // Ids are compared within one type of level, so a jump in the ids from one type to the
        // next is no fault.
        foreach (var levels in tables.All<DRLevel>().GroupBy(level => level.Type))
            tables.RequireConsecutive(levels, nameof(DRLevel.Id));

        // Leaving out levels without waves also guarantees that Waves[0] exists below.
        foreach (var level in tables.All<DRLevel>().Where(level => level.Waves.Count > 0))
        {
            tables.Require(level.Difficulty > 0, level, nameof(level.Difficulty), "leaves the enemies without health");
            // The time is asked of a level's opening wave alone, and the fault is laid on the
            // wave's row, not the level's. An id that finds no wave is passed over here.
            if (tables.Find<DRWaves>(level.Waves[0]) is { } first)
                tables.Require(first.Time > 0, first, nameof(first.Time), "a first wave without a time never ends");
        }
    }

    private static void CheckWave(CheckedTables tables, DRWaves wave)
    {
        // RefreshPoint sets how many groups a wave has, and the first six lists need one entry for
        // each. The two scene item lists are measured against SceneItemDorpId instead. With three
        // points and two times, RefreshTime is reported as having 2 entries instead of 3.
        var groups = wave.RefreshPoint.Count;
        (string Column, int Count, int Expected)[] lists =
        [
            (nameof(wave.RefreshTime), wave.RefreshTime.Count, groups),
            (nameof(wave.RefreshNumber), wave.RefreshNumber.Count, groups),
            (nameof(wave.RefreshEnemyNumber), wave.RefreshEnemyNumber.Count, groups),
            (nameof(wave.RefreshRange), wave.RefreshRange.Count, groups),
            (nameof(wave.Enemy), wave.Enemy.Count, groups),
            (nameof(wave.Dorp), wave.Dorp.Count, groups),
            (nameof(wave.SceneItemRefreshTime), wave.SceneItemRefreshTime.Count, wave.SceneItemDorpId.Count),
            (nameof(wave.SceneItemRefreshNumber), wave.SceneItemRefreshNumber.Count, wave.SceneItemDorpId.Count),
        ];
        foreach (var (column, count, expected) in lists)
            tables.Require(count == expected, wave, column, $"has {count} entries instead of {expected}");

        // All holds for an empty list, so a wave without groups passes.
        tables.Require(wave.RefreshTime.All(seconds => seconds > 0), wave, nameof(wave.RefreshTime), "0 never spawns");
        // A RefreshNumber of 0 stands for an endless group, and one such group is enough to make a
        // MaxEnemyNumber above 0 necessary. Without one, a MaxEnemyNumber of 0 is accepted.
        var hasRoom = wave.MaxEnemyNumber > 0 || !wave.RefreshNumber.Contains(0);
        tables.Require(hasRoom, wave, nameof(wave.MaxEnemyNumber), "0 leaves no room for the endless groups");
        tables.Require(groups == 0 || wave.Hp > 0, wave, nameof(wave.Hp), "leaves the enemies without health");
    }

    private static void CheckEffect(CheckedTables tables, DREffectFight effect)
    {
        var type = (EffectFightType)effect.EffectFightType;
        var isTriggered = effect.EffectFight != (int)EffectFightTriggerType.Always;
        // The range goes by the enum's numbers, 1 to 3, so renumbering its members would change
        // which types need a trigger. The comparison below works both ways: type 2 with Always
        // fails, and so does type 4 with a trigger.
        var needsTrigger = type is >= EffectFightType.AddBuff and <= EffectFightType.Skill;
        var cause = "does nothing: types 1 to 3 need a trigger, and the others must have none";
        tables.Require(isTriggered == needsTrigger, effect, nameof(effect.EffectFightType), cause);
        tables.Require(!isTriggered || effect.Probability > 0, effect, nameof(effect.Probability), "0 never fires");

        // The type decides which value holds an id, and of which table. The cast to int comes
        // before the lookup, so a fraction would be dropped. Types without a case have no single
        // id looked up here.
        switch (type)
        {
            case EffectFightType.AddBuff or EffectFightType.SkillAddBuff:
                tables.RequireRow(typeof(DRBuff), (int)effect.Value2, effect, nameof(effect.Value2));
                break;
            case EffectFightType.Skill:
                tables.RequireRow(typeof(DRSkill), (int)effect.Value1, effect, nameof(effect.Value1));
                break;
            case EffectFightType.SelfDeBuff:
                tables.RequireRow(typeof(DRBuff), (int)effect.Value1, effect, nameof(effect.Value1));
                var answer = "answers a buff with itself, which the fight refuses";
                tables.Require(!effect.Value5.Contains(effect.Value1), effect, nameof(effect.Value5), answer);
                break;
        }

        // The standing effects on buffs name theirs in the list.
        if (type is >= EffectFightType.SelfDeBuff and <= EffectFightType.HitBuffDmgUp)
        {
            // SelfDeBuff passes through both the switch and this block, so its Value1 and its list
            // are both looked up. An empty list is reported here, as the loop below would say
            // nothing about it.
            tables.Require(effect.Value5.Count > 0, effect, nameof(effect.Value5), "names no buff");
            foreach (var buff in effect.Value5)
                tables.RequireRow(typeof(DRBuff), (int)buff, effect, nameof(effect.Value5));
        }
    }

    private static void CheckBoon(CheckedTables tables, DRRoguelikeSkill boon)
    {
        // The type of the boon picks the list that must cover its levels, and the other list is
        // not looked at. The column's name is chosen along with the count, so that the report
        // points at the list that was counted.
        var (levels, column) =
            boon.Type == (int)RogueSkillType.EffectFight
                ? (boon.Upgrade2.Count, nameof(boon.Upgrade2))
                : (boon.Upgrade1.Count, nameof(boon.Upgrade1));
        tables.Require(levels >= Client.Const.MaxRogueSkillLv, boon, column, "needs an entry for each of three levels");
        tables.Require(boon.RoleLabel.Count > 0, boon, nameof(boon.RoleLabel), "serves nobody; 0 serves all");
    }

    private static void CheckTower(CheckedTables tables, DRLevelTowerUp tower)
    {
        const string Cause = "needs an entry for each skill";
        tables.Require(tower.Skill.Count > 0, tower, nameof(tower.Skill), "needs a skill");
        // Both lists run parallel to Skill, so a tower with two skills needs two entries in each.
        tables.Require(tower.TowerType1.Count == tower.Skill.Count, tower, nameof(tower.TowerType1), Cause);
        tables.Require(tower.TowerType2.Count == tower.Skill.Count, tower, nameof(tower.TowerType2), Cause);
        // A cost may be left empty, but otherwise it has exactly two numbers with the second above
        // zero: 5;2 passes, while 5 alone and 5;0 fail.
        tables.Require(tower.Cost is [] or [_, > 0], tower, nameof(tower.Cost), "must be item;count");
        // The item is looked up even if the count is missing or zero, so one cost can show both
        // faults.
        if (tower.Cost is [var item, ..])
            tables.RequireGoods(item, tower, nameof(tower.Cost));
    }
}
