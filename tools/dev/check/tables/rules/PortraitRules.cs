/*
 * Checks the portrait and frame rows in two passes: first each row alone, then the table as a
 * whole for one portrait that is free. Unlockers decides a row's branch: a condition found there
 * needs a matching row, and any other must be the default one. Findings are reported through the
 * CheckedTables passed in.
 */
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>
/// The profile's portraits and frames. Each unlocks by what its condition names; one whose thing is missing stays locked
/// forever, and the profile shows the Desc of any condition but the first two.
/// </summary>
public sealed class PortraitRules : ITableRules
{
    /// <summary>
    /// A condition added here makes Check look up Parameter in that table, while one left out is
    /// reported unless it is Default.
    /// </summary>
    private static readonly Dictionary<HeadIconUnlockType, Type> Unlockers = new()
    {
        [HeadIconUnlockType.WorldPoint] = typeof(DRWorldPoint),
        [HeadIconUnlockType.GetRole] = typeof(DRRole),
        [HeadIconUnlockType.Skin] = typeof(DRRoleSkin),
        [HeadIconUnlockType.Privilege] = typeof(DRPrivilege),
    };

    public void Check(CheckedTables tables)
    {
        foreach (var icon in tables.All<DRHeadIcon>())
        {
            // Casting an undefined number to an enum does not throw, so a type of 3 gets this far
            // and only IsDefined catches it.
            var type = (HeadIconType)icon.Type;
            var condition = (HeadIconUnlockType)icon.UnlockCondition;
            tables.Require(Enum.IsDefined(type), icon, nameof(icon.Type), "must be 1 (portrait) or 2 (frame)");
            if (Unlockers.TryGetValue(condition, out var unlocker))
            {
                tables.RequireRow(unlocker, icon.Parameter, icon, nameof(icon.Parameter));
                var isShown = condition == HeadIconUnlockType.GetRole || icon.Desc.Length > 0;
                tables.Require(isShown, icon, nameof(icon.Desc), "the profile shows it as the way to unlock");
            }
            else
                tables.Require(
                    condition == HeadIconUnlockType.Default,
                    icon,
                    nameof(icon.UnlockCondition),
                    "never unlocks: use 1 (free), 2 (a map point), 3 (a hero), 4 (an outfit) or 6 (a privilege)"
                );
        }

        var hasFree = tables
            .All<DRHeadIcon>()
            .Exists(icon =>
                icon is { Type: (int)HeadIconType.HeadIcon, UnlockCondition: (int)HeadIconUnlockType.Default }
            );
        // A finding needs a row to hang on, so the first one carries it; an empty table has none
        // and passes.
        if (!hasFree && tables.All<DRHeadIcon>() is [var first, ..])
            tables.Require(
                false,
                first,
                nameof(first.UnlockCondition),
                "no portrait is free, so a new player has none"
            );
    }
}
