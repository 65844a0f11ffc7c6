using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// Whether a hero's equipment slot may hold a piece, and when it will: the hero's equipment page, the bag's Wear and the
/// roster that Wear opens all ask here, as the server refuses a piece for a slot that is not open.
/// </summary>
public static class GearSlots
{
    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>True when the hero's slot may be used; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool IsOpen(HeroCardModel hero, int part, out string reason)
    {
        // Until the gear opens, every slot waits for it, and the server would refuse what is worn.
        if (!Global.FuncUnLock(Function.Role_Equ))
        {
            reason = Global.LockedTip(Function.Role_Equ);
            return false;
        }

        var unmet = Unmet(hero, part);
        reason = unmet is var (kind, needed) ? Utils.Text.GetLanguageText(TipFor(kind), needed) : "";
        return unmet is null;
    }

    /// <summary>
    /// When none of the player's heroes has the slot open yet, when the nearest will, in a few words; null when one
    /// has it open, or while the gear itself is closed (its own tip says when it opens).
    /// </summary>
    public static string? OpensLater(int part)
    {
        if (!Global.FuncUnLock(Function.Role_Equ))
            return null;

        var waits = Global.HeroCards.Select(hero => Unmet(hero, part)).ToList();
        if (waits.Count == 0 || waits.Any(unmet => unmet is null))
            return null;

        var (kind, needed) = waits.Select(unmet => unmet!.Value).MinBy(unmet => unmet.Needed);
        return Utils.Text.GetLanguageText(BriefFor(kind), needed);
    }

    private static (SlotCondition Kind, int Needed)? Unmet(HeroCardModel hero, int part)
    {
        var data = hero.RoleData;
        return Utils
            .Table.Load<DRRoleEquip>(part, errorLog: false)
            ?.UnmetCondition(data.Level, data.Star, data.WakeLevel, data.FusionLevel);
    }

    private static string TipFor(SlotCondition kind) =>
        kind switch
        {
            SlotCondition.Level => "Tips_PartUnlock_Lv",
            SlotCondition.Star => "Tips_PartUnlock_Star",
            SlotCondition.Fusion => "Tips_PartUnlock_Fusion",
            _ => "UIChat_NotOpen",
        };

    private static string BriefFor(SlotCondition kind) =>
        kind switch
        {
            SlotCondition.Level => "Gear_OpensAtLevel",
            SlotCondition.Star => "Gear_OpensAtStar",
            SlotCondition.Fusion => "Gear_OpensAtFusion",
            _ => "UIChat_NotOpen",
        };
}
