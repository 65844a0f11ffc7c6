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
        var main = Last(EquipTable.BaseAttr);
        attack = EquipTable.BaseAttr.Count == 0 || main.Key == (int)ActorFightAttribute.ModuleAttack;
        return (int)main.Value + (int)Last(EquipTable.GrowAttr).Value * (EquipData is null ? 1 : EquipData.Level - 1);
    }

    // The badges ask for pieces' values in every pass, so without an enumerator of the interface's.
    private static KeyValuePair<int, float> Last(Dictionary<int, float> attributes)
    {
        var last = default(KeyValuePair<int, float>);
        foreach (var attribute in attributes)
            last = attribute;
        return last;
    }

    public List<int>? GetFightEffect() => GetEquEffect(EquipTable);

    public bool CanMerge()
    {
        var global = ClientEntry.Global;
        return global.FindComposite(EquipTable.QualityLV) is { } rule
            && global.GetEquipCount(EquipTable.Id, withWear: true) >= rule.ShowNum
            && FuseConditionsMet(global, rule.UnlockCondition);
    }

    private static bool FuseConditionsMet(GlobalComponent global, Dictionary<int, int> conditions)
    {
        foreach (var (level, count) in conditions)
        {
            if (!global.IsFuseCondition(count, level))
                return false;
        }
        return true;
    }
}
