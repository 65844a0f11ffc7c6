using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    /// <summary>Equipment below this quality level is merged automatically.</summary>
    public const int AutoMergeRarity = 4;

    public bool CanMerge(string equipId) =>
        !Silenced(ReddotShield.EquipMerge) && Global.GetEquip(equipId)?.CanMerge() == true;

    public bool UpdateEquipCanMerge(string equipId) => CanMerge(equipId);

    /// <summary>The rows already asked in this question, kept to be filled again.</summary>
    private readonly HashSet<int> _rowsAsked = [];

    // Pieces of one row all answer alike, and each answer counts the whole list: each row is asked once.
    public bool CanAutoMergeEquip(int rarity)
    {
        if (Silenced(ReddotShield.EquipMerge))
            return false;
        _rowsAsked.Clear();
        foreach (var piece in Global.Pieces)
        {
            if (_rowsAsked.Add(piece.EquipTable.Id) && piece.EquipTable.QualityLV < rarity && piece.CanMerge())
                return true;
        }
        return false;
    }

    public bool AnyOneCanMerge() => CanAutoMergeEquip(int.MaxValue);

    public bool AngOneLevelUp()
    {
        if (Silenced(ReddotShield.EquipLevelUp))
            return false;
        foreach (var piece in Global.Pieces)
        {
            if (piece.IsWorn && piece.CanLevelUp())
                return true;
        }
        return false;
    }

    public bool CanUpgradePiece(string equipId) =>
        !Silenced(ReddotShield.EquipLevelUp) && Global.GetEquip(equipId)?.CanLevelUp() == true;

    /// <summary>Never due: the badge asks <see cref="CanUpgradePiece"/>.</summary>
    public bool EquipLevelUp(string equipId) => false;

    public bool UpdateItemCanUse(int itemId, int itemType) =>
        Global.GetItem(itemId) is not null && Row<DRItem>(itemId)?.Type == itemType;

    public bool UseSingleItem(int itemId, int itemType) =>
        Global.GetItem(itemId) is { } held
        && Row<DRItem>(itemId) is { } item
        && (ItemType)item.Type switch
        {
            ItemType.CustomDebris or ItemType.RandomDebris => held.count >= item.CompositeNum && itemType == item.Type,
            ItemType.Optional or ItemType.Random => true,
            _ => itemType == item.Type,
        };

    public bool UseRandomChest() =>
        !Silenced(ReddotShield.UseChest) && AnyHeld(ItemType.Random, ItemType.RandomAuto, wholeOnly: false);

    public bool AutoUseRandomChest() => Global.EnablePrivilege(PrivilegeType.AutoUseChest) && UseRandomChest();

    public bool UseDebris() =>
        !Silenced(ReddotShield.FragmentCompose)
        && AnyHeld(ItemType.RandomDebris, ItemType.CustomDebris, wholeOnly: true);

    public bool AutoUseDebris() => Global.EnablePrivilege(PrivilegeType.AutoUseBreakChest) && UseDebris();

    public bool ItemBag() => UseRandomChest() || AngOneLevelUp() || UseDebris() || CanAutoMergeEquip(AutoMergeRarity);

    public bool CanActiveHandBook(int bookType, int bookId) =>
        Global.HandbookData?.Data.GetValueOrDefault(bookType)?.Units.GetValueOrDefault(bookId) is { } entry
        && Row<DRGuideList>(bookId) is { IsShow: true } row
        && entry.Level < Math.Min(row.MedalReward.Count, row.LvRequire.Count)
        && entry.Progress >= row.LvRequire[entry.Level];

    public bool CanActiveAngOneHandBook(int type) =>
        Any(
            Rows<DRGuideList>(),
            type,
            static (row, type) => row.Type == type && Instance.CanActiveHandBook(type, row.Id)
        );

    public bool CanReceviedHandBookReward(int awardId) =>
        Global.HandbookData is { } book
        && !book.MedalRewards.Contains(awardId)
        && book.Medal >= Row<DRGuideReward>(awardId)?.Medal;

    public bool CanReceviedAngOneHandBookReward() =>
        Any(Rows<DRGuideReward>(), 0, static (row, _) => Instance.CanReceviedHandBookReward(row.Id));

    public bool HandBookPage() =>
        CanActiveAngOneHandBook((int)HandbookType.Skill)
        || CanActiveAngOneHandBook((int)HandbookType.Monster)
        || CanActiveAngOneHandBook((int)HandbookType.Hero)
        || CanReceviedAngOneHandBookReward();

    public bool BasicArtifactRedDot()
    {
        var artifact = Global.ArtifactInfo;
        return Rows<DRArtifact>() is [.., var last]
            && artifact.Level < last.Id
            && Row<DRArtifact>(artifact.Level) is { } level
            && Row<DRItem>(Const.ArtifactItemId) is { } oil
            && Holds(oil.Id, BasicsArtifactInfo.PiecesToNextLevel(level.UpGradeExp, artifact.Exp, oil.Value));
    }

    /// <summary>Any special artifact below its last level whose next step's materials are held.</summary>
    public bool SpArtifactRedDot()
    {
        foreach (var (group, levels) in spArtifactDic.All)
        {
            var level = Global.ArtifactInfo.SpData.GetValueOrDefault(group);
            if (level < 0 || level >= levels.Length - 1)
                continue;
            var row = levels[level];
            var steps = spArtifactUpgradeDic[row.UpGroup];
            if (row.StarLv >= 0 && row.StarLv < steps.Length && Holds(row.UpgradeMat, steps[row.StarLv].Material))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether an item of either type is held as <see cref="GlobalComponent.GetItemTypeList"/> lists it: a fragment only
    /// when there are enough of it to put together, and with <paramref name="wholeOnly"/> anything only then.
    /// </summary>
    private static bool AnyHeld(ItemType one, ItemType other, bool wholeOnly)
    {
        foreach (var item in Global.HeldItems)
        {
            if (item.Table is not { } row || item.TableType != TableType.Item)
                continue;
            if (row.Type != (int)one && row.Type != (int)other)
                continue;
            var whole = item.count >= row.CompositeNum;
            if ((!row.IsFragment() || whole) && (!wholeOnly || whole))
                return true;
        }
        return false;
    }
}
