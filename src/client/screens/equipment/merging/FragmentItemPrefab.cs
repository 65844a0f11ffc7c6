namespace Lanternmarch.Client;

/// <param name="lockedWhy">Why the piece cannot be picked now; null while it can.</param>
public sealed class FragmentItemModel(EquipModel piece, List<string> picked, string? lockedWhy, Action<EquipModel> pick)
    : OSABaseModel
{
    public readonly EquipModel Equip = piece;
    public readonly List<string> Select = picked;
    public readonly Action<EquipModel> selectEvent = pick;
    public readonly bool IsSelect = picked.Contains(piece.EquipData.Id);
    public readonly bool IsLock = lockedWhy is not null;
    public readonly string? LockedWhy = lockedWhy;
}

/// <summary>A piece in the merge screen's list.</summary>
public sealed class FragmentItemPrefab : OSABaseItem
{
    public ItemCommonPrefab itemPrefab = null!;

    private FragmentItemModel _model = null!;

    /// <summary>Draws a piece, and names the cell after it (<c>Equip-e12</c>), as the bag does.</summary>
    public override void UpdateViews(OSABaseModel model)
    {
        _model = (FragmentItemModel)model;
        var serial = _model.Equip.EquipData.Id;
        GameObject.Name = $"Equip-{serial}";
        itemPrefab.RefreshData(_model.Equip.EquipTable.Id, 0, serial);
        itemPrefab.RegistInvoke(_ => OnClickItem());
        itemPrefab.RedDot.SetActive(
            _model.Select.Count == 0 && RedDotManage.CheckCustomArgs(RedDotType.EquipMerge, serial)
        );
        itemPrefab.SetSelect(_model.IsSelect);
        itemPrefab.SetLock(_model.IsLock && !_model.IsSelect);
    }

    /// <summary>A locked piece says why it cannot be picked.</summary>
    public void OnClickItem()
    {
        if (_model.IsSelect || !_model.IsLock)
            _model.selectEvent(_model.Equip);
        else
            Utils.UI.OpenUITips(_model.LockedWhy ?? "", language: false);
    }
}
