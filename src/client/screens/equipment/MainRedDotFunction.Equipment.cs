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
}
