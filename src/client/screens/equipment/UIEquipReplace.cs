/*
 * Lets a hero swap the piece in one slot. The controller collects and sorts the candidates, the
 * screen wraps them in EquipWearModel together with its own Wear method, and EquipWearInfo draws
 * them as list cells. A tap travels back from the cell through the model to Wear, which sends the
 * request and closes the screen. EquipValue, which the info screen also uses, works out the main
 * value of a piece at a given level.
 */
namespace Lanternmarch.Client;

public sealed class DataUIEquipReplace : IUIDisplayData
{
    public List<EquipModel> List = [];
    public HeroCardModel Hero = null!;
}

public sealed class ControllerUIEquipReplace : UIController<DataUIEquipReplace, (int Part, HeroCardModel Hero)>
{
    protected override void OnInitDisplayData((int Part, HeroCardModel Hero) slot)
    {
        DisplayData.Hero = slot.Hero;
        // False sorts before true, so free pieces lead whatever their value: a worn 900, a free
        // 300 and a free 500 come out as 500, 300, 900. The order is fixed on opening, as no
        // data-change call is registered here.
        DisplayData.List =
        [
            .. ClientEntry
                .Global.FindAllEquipOfPart(slot.Part)
                .OrderBy(piece => piece.IsWorn)
                .ThenByDescending(piece => piece.GetValue(out _)),
        ];
        DisplayDataChange();
    }
}

/// <summary>The pieces that fit a hero's slot, the best free ones first.</summary>
public sealed class UIEquipReplace : UIDisplay<DataUIEquipReplace>
{
    public OSAListAdapter Root = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) =>
        Root.SetItems(DisplayData.List.Select(piece => new EquipWearModel(piece, Wear)));

    // The server takes the piece from whoever wears it.
    private void Wear(EquipModel piece)
    {
        ClientEntry.Global.RpcWearEquip(DisplayData.Hero.serID, [piece.EquipData.Id]).Forget();
        CloseSelf();
    }
}

public sealed class EquipWearModel(EquipModel piece, Action<EquipModel> wear) : OSABaseModel
{
    public EquipModel Equip => piece;

    public void Wear() => wear(piece);
}

public sealed class EquipWearInfo : OSABaseItem
{
    public ItemCommonPrefab Icon = null!;
    public Text NameLabel = null!;
    public EquipValue Value = null!;
    public Text RoleName = null!;
    public GameObject Wear = null!;

    /// <summary>
    /// Null until the first UpdateViews, hence the null check in OnClickWearOn.
    /// </summary>
    private EquipWearModel? _model;

    public override void UpdateViews(OSABaseModel model)
    {
        _model = (EquipWearModel)model;
        var (piece, row) = (_model.Equip.EquipData, _model.Equip.EquipTable);
        Icon.RefreshData(row.Id, 0, piece.Id);
        NameLabel.SetText(row.Name);
        Value.Show(row, piece.Level);
        // No hero card for the wearer means the name is hidden. Both states are set on each call,
        // since the cell may have shown another piece before.
        var wearer = ClientEntry.Global.GetHeroCard(piece.Wearer);
        RoleName.SetActive(wearer is not null);
        RoleName.SetText(wearer?.roleTable.Name);
        Wear.SetActive(RedDotManage.CheckCustomArgs(RedDotType.SlotPutEquip, row.Part, piece.Id));
    }

    public void OnClickWearOn() => _model?.Wear();
}

/// <summary>A piece's main value: attack or health.</summary>
public sealed class EquipValue : Behaviour
{
    public Text AttrValue = null!;
    public GameObject AttackRoot = null!;
    public GameObject HpRoot = null!;

    /// <summary>
    /// The value is the start plus the growth for each level above the first: a start of 120 and
    /// growth of 15 give 165 at level 4. Both numbers lose their fraction before the
    /// multiplication, so growth of 15.9 counts as 15. The last entry of each list is used, and an
    /// empty list counts as 0.
    /// </summary>
    public void Show(DREquipment row, int level)
    {
        var (attribute, start) = row.BaseAttr.LastOrDefault();
        AttrValue.SetTextEx($"{(int)start + (int)row.GrowAttr.LastOrDefault().Value * (level - 1)}");
        AttackRoot.SetActive(attribute == (int)ActorFightAttribute.ModuleAttack);
        // Reads back the state set just above, so exactly one root shows; anything other than
        // ModuleAttack falls under health.
        HpRoot.SetActive(!AttackRoot.ActiveSelf);
    }
}
