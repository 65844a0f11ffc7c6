/*
 * Binds the badges of the bag, equipment, handbook, collection and artifacts to their questions. A
 * rule for a single item, piece or entry reads its ids from the arguments and answers false when
 * they do not fit; a rule for a page or a bulk action needs none. Collections and artifacts also
 * require their function to be unlocked, which is tested first.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot.Rules;

public sealed class UseSingleItem() : Rule(args => args is [int item, int type, ..] && Ask.UseSingleItem(item, type));

public sealed class ItemBag() : Rule(_ => Ask.ItemBag());

public sealed class UseRandomChest() : Rule(_ => Ask.UseRandomChest());

public sealed class AutoUseRandomChest() : Rule(_ => Ask.AutoUseRandomChest());

public sealed class UseDebris() : Rule(_ => Ask.UseDebris());

public sealed class AutoUseDebris() : Rule(_ => Ask.AutoUseDebris());

/// <summary>
/// Takes the piece as text or number, since Text converts it. SingleEquipLevelUp accepts text only.
/// </summary>
public sealed class EquipMerge() : Rule(args => args is [var piece, ..] && Ask.CanMerge(Text(piece)));

/// <summary>
/// The rarity passed is MainRedDotFunction's own constant or setting, so a widget cannot choose
/// another through its arguments.
/// </summary>
public sealed class EquipAutoMerge() : Rule(_ => Ask.CanAutoMergeEquip(MainRedDotFunction.AutoMergeRarity));

public sealed class EquipAnyOneCanMerge() : Rule(_ => Ask.AnyOneCanMerge());

public sealed class SingleEquipLevelUp() : Rule(args => args is [string piece, ..] && Ask.CanUpgradePiece(piece));

public sealed class EquipAnyOneLevelUp() : Rule(_ => Ask.AngOneLevelUp());

public sealed class HandBookPage() : Rule(_ => Ask.HandBookPage());

public sealed class HandBookSingleActive()
    : Rule(args => args is [int book, int entry, ..] && Ask.CanActiveHandBook(book, entry));

public sealed class HandBookChildPage() : Rule(args => args is [int book, ..] && Ask.CanActiveAngOneHandBook(book));

public sealed class HandBookAnyReward() : Rule(_ => Ask.CanReceviedAngOneHandBookReward());

public sealed class HandBookSingleReward()
    : Rule(args => args is [int reward, ..] && Ask.CanReceviedHandBookReward(reward));

public sealed class CollectionRedDot()
    : Rule(_ => Global.FuncUnLock(Function.Collection) && Global.AnyUpgradeCollection());

/// <summary>
/// The first argument picks the tab: 1 for basic artifacts, 2 for the special ones, and none or a
/// value up to 0 for either. A 3, or a first argument that is not an int, reaches the last case and
/// gives false.
/// </summary>
public sealed class ArtifactRedDot()
    : Rule(args =>
        Global.FuncUnLock(Function.Artifact)
        && args switch
        {
            null or [] or [<= 0, ..] => Ask.BasicArtifactRedDot() || Ask.SpArtifactRedDot(),
            [1, ..] => Ask.BasicArtifactRedDot(),
            [2, ..] => Ask.SpArtifactRedDot(),
            _ => false,
        }
    );
