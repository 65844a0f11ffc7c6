using proto.equip;

namespace Lanternmarch.Client;

/// <summary>One piece of equipment.</summary>
public sealed class EquipModel : BaseModel
{
    /// <summary>The server's record. Null on a piece that only shows a design row.</summary>
    public EquipData EquipData = null!;
    public DREquipment EquipTable = null!;

    public bool IsWorn => EquipData?.Wearer.Length > 0;

    public static List<int>? GetEquEffect(DREquipment? row) =>
        row?.QualityEft.Where(effect => effect.Key <= row.Quality).Select(effect => effect.Value).ToList();

    public void Update(EquipData data)
    {
        EquipData = data;
        EquipTable = Utils.Table.Load<DREquipment>(data.Cid)!;
    }

    public bool IsFullLevel() => EquipData.Level >= EquipTable.MaxLv;

    public bool CanLevelUp()
    {
        var global = ClientEntry.Global;
        return !IsFullLevel()
            && global.FindEquipGrade(EquipData.Level) is { } cost
            && global.GetItemCount(Const.SilverCoinID) >= cost.UpGold
            && global.GetItemCount(EquipTable.MaterialId) >= cost.UpDrawing;
    }

    /// <summary>The main attribute, which is the row's last. Without a record the piece shows its second level.</summary>
    public int GetValue(out bool attack)
    {
        var main = EquipTable.BaseAttr.LastOrDefault();
        attack = EquipTable.BaseAttr.Count == 0 || main.Key == (int)ActorFightAttribute.ModuleAttack;
        return (int)main.Value
            + (int)EquipTable.GrowAttr.LastOrDefault().Value * (EquipData is null ? 1 : EquipData.Level - 1);
    }

    public List<int>? GetFightEffect() => GetEquEffect(EquipTable);

    public bool CanMerge()
    {
        var global = ClientEntry.Global;
        return global.FindComposite(EquipTable.QualityLV) is { } rule
            && global.GetEquipCount(EquipTable.Id, withWear: true) >= rule.ShowNum
            && rule.UnlockCondition.All(condition => global.IsFuseCondition(condition.Value, condition.Key));
    }
}
