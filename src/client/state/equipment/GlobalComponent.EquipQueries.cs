namespace ClientFramework;

// Questions about the equipment. Every list is a new one, in the store's order; withWear true leaves worn pieces out.
public partial class GlobalComponent
{
    /// <summary>Pieces by row id and wear, made on demand: sorting by "can merge" asks for every comparison.</summary>
    private Dictionary<(int Id, bool Worn), int>? _equipCounts;

    /// <summary>By slot, made on demand: the badges ask for it for every slot of every hero in the team.</summary>
    private Dictionary<int, string>? _strongestUnworn;

    public List<EquipModel> EquipList => [.. _EquipList.Values];

    /// <summary>The pieces in the store's order, not copied: for questions asked often, such as the badges'.</summary>
    public OrderedDictionary<string, EquipModel>.ValueCollection Pieces => _EquipList.Values;
    public bool IsRefresh => gameData.IsRefresh;
    public bool IsRefreshAtt => gameData.IsRefreshAtt;
    public int IsMixture => gameData.IsMixture;
    public int SynthsisNum => gameData.SynthsisNum;

    public void ChangeRefredType(bool value) => gameData.IsRefresh = value;

    public void ChangeRefredAttType(bool value) => gameData.IsRefreshAtt = value;

    public void ChangeMixtureType(int value) => gameData.IsMixture = value;

    public void ChangeCurSynEquip(int value) => gameData.SynthsisNum = value;

    public List<EquipModel> GetServerEquipList() => EquipList;

    public EquipModel? GetEquip(string equipId) => FindEquip(equipId);

    public EquipModel? FindEquip(string equipId) => _EquipList.GetValueOrDefault(equipId);

    public int GetEquipCount(int equipId, bool withWear)
    {
        _equipCounts ??= CountEquips();
        return _equipCounts.GetValueOrDefault((equipId, false))
            + (withWear ? 0 : _equipCounts.GetValueOrDefault((equipId, true)));
    }

    public List<EquipModel> GetEquips(Const.PartType part, bool withWear) =>
        [.. Equips(withWear).Where(piece => part == Const.PartType.Max || piece.EquipTable.FilterPart == (int)part)];

    public List<EquipModel> GetFlitterPartEquips(int part, bool withWear) =>
        [.. Equips(withWear).Where(piece => piece.EquipTable.Part == part)];

    public List<EquipModel> FindAllEquipOfPart(int part) => GetFlitterPartEquips(part, withWear: false);

    /// <summary>Every piece, with those whose row id is a key of the map first.</summary>
    public List<EquipModel> FindEquipModels(Dictionary<int, int> dic) =>
        [.. _EquipList.Values.OrderBy(piece => !dic.ContainsKey(piece.EquipTable.Id))];

    public int GetTotalProteryValue(string equipId) => FindEquip(equipId)?.GetValue(out _) ?? 0;

    /// <summary>The id of the slot's strongest unworn piece, or the empty text.</summary>
    public string GetMaxPropteryValueOfPart(int part)
    {
        _strongestUnworn ??= StrongestUnworn();
        return _strongestUnworn.GetValueOrDefault(part, "");
    }

    /// <summary>The id of the slot's rarest unworn piece, or the empty text.</summary>
    public string FindMaxRarityEquipOfPart(int part) => BestUnworn(part, piece => piece.EquipTable.QualityLV);

    public DREquipComposite? FindComposite(int rarityLv) =>
        Utils.Table.Load<DREquipComposite>(rarityLv, errorLog: false);

    public DREquipment? FindEquip(int group, int rarityLv) =>
        Utils.Table.Rows<DREquipment>().FirstOrDefault(row => row.Group == group && row.QualityLV == rarityLv);

    public DREquipment? FindEquipWithQaulity(int group, int quality) =>
        Utils.Table.Rows<DREquipment>().FirstOrDefault(row => row.Group == group && row.Quality == quality);

    // Asked for every worn piece in each badge pass, so by index and without a closure.
    public DREquipUpgrade? FindEquipGrade(int level)
    {
        var rows = Utils.Table.Rows<DREquipUpgrade>();
        for (var index = 0; index < rows.Count; index++)
        {
            if (rows[index].EquipmentLevel == level)
                return rows[index];
        }
        return null;
    }

    /// <summary>The bag's order: worn pieces first, then the rarest.</summary>
    public int SortEquip(EquipModel x, EquipModel y)
    {
        static (bool, int, int, int) Rank(EquipModel piece) =>
            (piece.IsWorn, piece.EquipTable.QualityLV, piece.EquipTable.Part, piece.EquipTable.Id);

        return Rank(y).CompareTo(Rank(x));
    }

    /// <summary>The merge screen's order: pieces that can merge first, then the rarest.</summary>
    public int EquipSort(EquipModel x, EquipModel y)
    {
        static (bool, int, int, int) Rank(EquipModel piece) =>
            (piece.CanMerge(), piece.EquipTable.QualityLV, piece.EquipTable.Part, -piece.EquipTable.Id);

        return Rank(y).CompareTo(Rank(x));
    }

    private IEnumerable<EquipModel> Equips(bool withWear) =>
        _EquipList.Values.Where(piece => !(withWear && piece.IsWorn));

    private Dictionary<(int, bool), int> CountEquips() =>
        _EquipList.Values.CountBy(piece => (piece.EquipTable.Id, piece.IsWorn)).ToDictionary();

    /// <summary>Whenever a piece comes, goes or changes.</summary>
    private void ForgetEquipQueries()
    {
        _equipCounts = null;
        _strongestUnworn = null;
    }

    /// <summary>The first of the strongest in the store's order, as <see cref="BestUnworn"/> chooses.</summary>
    private Dictionary<int, string> StrongestUnworn()
    {
        var strongest = new Dictionary<int, (EquipModel Piece, int Worth)>();
        foreach (var piece in _EquipList.Values)
        {
            if (piece.IsWorn)
                continue;
            var worth = piece.GetValue(out _);
            var part = piece.EquipTable.Part;
            if (!strongest.TryGetValue(part, out var held) || worth > held.Worth)
                strongest[part] = (piece, worth);
        }
        return strongest
            .Where(entry => entry.Value.Worth > 0)
            .ToDictionary(entry => entry.Key, entry => entry.Value.Piece.EquipData.Id);
    }

    private string BestUnworn(int part, Func<EquipModel, int> worth) =>
        GetFlitterPartEquips(part, withWear: true).MaxBy(worth) is { } best && worth(best) > 0 ? best.EquipData.Id : "";
}
