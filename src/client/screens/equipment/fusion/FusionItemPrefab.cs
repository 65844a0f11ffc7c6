/*
 * Draws one piece in the fusion list and passes taps on it back to the fusion screen. The models
 * hold that screen's own dictionary of picks, not a copy, so a cell is right only once it is
 * redrawn after a pick changes.
 */
namespace Lanternmarch.Client;

public sealed class FusionItemModel(
    EquipModel piece,
    OrderedDictionary<int, string> picked,
    Dictionary<int, int> kinds,
    Action<EquipModel> pick
) : OSABaseModel
{
    public readonly EquipModel Equip = piece;
    public readonly OrderedDictionary<int, string> Select = picked;
    public readonly Dictionary<int, int> Material = kinds;
    public readonly Action<EquipModel> selectEvent = pick;

    /// <summary>
    /// Tells whether the next fusion asks for this kind; if not, the cell is locked and ignores
    /// taps.
    /// </summary>
    public bool IsMaterial => Material.ContainsKey(Equip.EquipTable.Id);
}

/// <summary>A spare piece in the fusion screen's list.</summary>
public sealed class FusionItemPrefab : OSABaseItem
{
    public ItemCommonPrefab itemPrefab = null!;

    /// <summary>Another piece of the same kind is picked.</summary>
    public GameObject maskObj = null!;

    private FusionItemModel _model = null!;

    /// <summary>Draws a piece, and names the cell after it (<c>Equip-e12</c>), as the bag does.</summary>
    public override void UpdateViews(OSABaseModel model)
    {
        _model = (FusionItemModel)model;
        var (kind, serial) = (_model.Equip.EquipTable.Id, _model.Equip.EquipData.Id);
        GameObject.Name = $"Equip-{serial}";
        // Null when nothing of this kind is picked, which leaves the cell plain. With e12 picked
        // for its kind, cell e12 is selected, e15 of the same kind is masked, and other kinds are
        // unaffected.
        var picked = _model.Select.GetValueOrDefault(kind);
        itemPrefab.RefreshData(kind, 0, serial);
        itemPrefab.RegistInvoke(_ => OnClickItem());
        itemPrefab.RedDot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.HeroEquipFusionItem, serial));
        itemPrefab.SetSelect(picked == serial);
        itemPrefab.SetLock(!_model.IsMaterial);
        maskObj.SetActive(picked is not null && picked != serial);
    }

    public void OnClickItem()
    {
        if (_model.IsMaterial)
            _model.selectEvent(_model.Equip);
    }
}
