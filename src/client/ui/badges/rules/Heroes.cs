/*
 * Binds the badges of the hero screens to their questions, from levels and equipment to stars,
 * formation, talents and skins. Many rules take their hero from Shown, the current selection, and
 * not from the arguments, so the same widget can change its answer when the selection changes.
 * Arguments carry only what the selection cannot tell, such as a slot, a piece or a number picked.
 * The rules keep no state of their own.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot.Rules;

public sealed class HeroBag() : Rule(_ => Ask.HeroBag());

public sealed class HeroSingleMain() : Rule(args => args is [string hero, ..] && Ask.HeroSingleMain(hero));

public sealed class HeroLevelUpBtn() : Rule(_ => Ask.HeroLevelUp(Shown));

/// <summary>
/// Without a selected hero or with the function locked, no equipment question is asked. After that
/// any one of the three is enough; the merge question is passed no hero, unlike the other two.
/// </summary>
public sealed class HeroEquipPage()
    : Rule(_ =>
        Shown != ""
        && Global.FuncUnLock(Function.Role_Equ)
        && (Ask.AnyOneCanMerge() || Ask.CanFusion(Shown) || Ask.HeroOneKeyEquips(Shown))
    );

public sealed class HeroOneKeyEquips() : Rule(_ => Ask.HeroOneKeyEquips(Shown));

public sealed class HeroEquipSlot() : Rule(args => args is [int slot, ..] && Ask.HeroEquipSlot(Shown, slot));

/// <summary>
/// The piece may come as text or as a number: 1203 becomes "1203", and a negative number becomes
/// the empty string.
/// </summary>
public sealed class SlotPutEquip()
    : Rule(args => args is [int slot, var piece, ..] && Ask.SlotPutEquip(Shown, slot, Text(piece)));

public sealed class HeroStarUpPage() : Rule(_ => Ask.HeroStarUpPage(Shown));

/// <summary>
/// With fewer than two arguments the star-up page's answer stands alone. Given a star and a picked
/// number, the badge shows only while StarUpCostAddCard is false for them. Two arguments of other
/// types give no badge.
/// </summary>
public sealed class StarUpCostAddCard()
    : Rule(args =>
        Ask.HeroStarUpPage(Shown)
        && (
            args is null or { Length: < 2 }
            || args is [int star, int picked, ..] && !Ask.StarUpCostAddCard(Shown, star, picked)
        )
    );

public sealed class HeroStarUpBtn() : Rule(args => args is [int picked, ..] && Ask.HeroStarUpBtn(Shown, picked));

public sealed class HeroAwakeUp() : Rule(_ => Ask.CanAwakeUp(Shown));

public sealed class HeroEquipFusionPage() : Rule(_ => Ask.CanFusion(Shown));

public sealed class HeroEquipFusionItem()
    : Rule(args => args is [string piece, ..] && Ask.CanFusion(Shown) && Ask.IsFusionMaterial(Shown, piece));

public sealed class HeroEquopFusionBtn()
    : Rule(args => args is [int picked, ..] && Ask.CanFusion(Shown) && Ask.IsFullCostCount(Shown, picked));

/// <summary>
/// The selection is a text id but the question wants the role's numeric one, so it is read from the
/// hero's card; no card means no badge.
/// </summary>
public sealed class HeroProficiencyEnter()
    : Rule(_ => Global.GetHeroCard(Shown) is { } hero && Ask.CanReceviedHeroProficiency(hero.roleTable.Id));

public sealed class HeroProficiencyRewardBtn()
    : Rule(args => args is [int role, int reward, ..] && Ask.CanReceviedHeroProficiency(role, reward));

public sealed class HeroFormationEnter() : Rule(_ => Ask.OnekeyFormation());

public sealed class HeroOneKeyFormation() : Rule(_ => Ask.OnekeyFormation());

public sealed class HeroFormationCard() : Rule(_ => Ask.HeroCanFormation(Shown));

public sealed class TalentPage() : Rule(_ => Ask.UnloclAnyOne());

public sealed class TalentItem()
    : Rule(args => args is [int talent, bool special, ..] && Ask.CanUnlockTalent(talent, special));

public sealed class HeroRecordRedDot() : Rule(_ => Global.FuncUnLock(Function.AdvSociety_TODO4) && Ask.AnyHeroRecord());

public sealed class RoleSkinRedDot() : Rule(_ => Ask.RoleSkinRedDot(Shown));
