using System.Collections;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Dev;

/// <summary>
/// The challenge pages show a level's rewards in a fixed row of slots: a fight page logs an error and stops at the last
/// slot, and a list's cell leaves the rest out. A level lists no more rewards than its page has slots.
/// </summary>
public sealed class ChallengePageRules : ITableRules
{
    private const string ResourceCell = "UI/View/UIChallengeResource/Level";

    private static readonly string[] FirstClear = [nameof(DRLevel.FirstPassReward)];

    /// <summary>A cell of a list shows the first-clear rewards until the level is passed, and then those of a victory.</summary>
    private static readonly string[] FirstClearAndVictory =
    [
        nameof(DRLevel.FirstPassReward),
        nameof(DRLevel.VictoryReward),
    ];

    /// <summary>For each kind of level: the template of its page, its slots there and the columns that they show.</summary>
    private static readonly (LevelType Type, string Page, Func<GameObject, int?> Slots, string[] Columns)[] Pages =
    [
        (LevelType.Rogue, "UI/View/UIChallengeRogue/UIChallengeRogue", FightPageSlots, FirstClear),
        (LevelType.DefenseTower, "UI/View/UIChallengeTower/UIChallengeTower", FightPageSlots, FirstClear),
        (LevelType.RushTower, "UI/View/UIChallengeRushTower/UIChallengeRushTower", FightPageSlots, FirstClear),
        (LevelType.ResSilverCoin, ResourceCell, ResourceCellSlots, FirstClearAndVictory),
        (LevelType.ResFood, ResourceCell, ResourceCellSlots, FirstClearAndVictory),
    ];

    public void Check(CheckedTables tables)
    {
        ClientBoot.PrepareEngine();
        foreach (var (type, page, slotsOf, columns) in Pages)
        {
            var file = Content.Relative(Resources.FileOf(typeof(GameObject), page));
            var slots =
                (Resources.Load<GameObject>(page) is { } root ? slotsOf(root) : null)
                ?? throw new ContentException(file, 0, "shows a challenge's rewards, but has no slots for them");
            foreach (var level in tables.All<DRLevel>().Where(level => level.Type == (int)type))
            {
                foreach (var column in columns)
                {
                    var count = ((ICollection)Column.Find(typeof(DRLevel), column)!.GetValue(level)).Count;
                    var cause = $"has {count} rewards, and its page {file} shows {slots}";
                    tables.Require(count <= slots, level, column, cause);
                }
            }
        }
    }

    private static int? FightPageSlots(GameObject page) =>
        page.GetComponentInChildren<ChallengeBaseFightPage>(includeInactive: true)?.RewardItems.Count;

    private static int? ResourceCellSlots(GameObject cell) =>
        cell.GetComponentInChildren<ResourceLevelItem>(includeInactive: true)?.Items.Count;
}
