/*
 * Shows what dismissing several heroes gives back and sends the request once confirmed. The
 * controller gathers the returns of each hero, adds them up and sorts them before the screen draws
 * them, so the screen only lays out the result and fits its window to one row or two.
 */
namespace Lanternmarch.Client;

public sealed class DataUIResolveReturn : IUIDisplayData
{
    public List<string> Heros = [];
    public List<DropInfo> Return = [];
}

public sealed class ControllerUIResolveReturn : UIController<DataUIResolveReturn, List<string>>
{
    private static GlobalComponent Global => ClientEntry.Global;

    protected override void OnInitDisplayData(List<string> heroIds)
    {
        // Ids without a hero card add nothing to the returns, but stay in the list that is sent on
        // confirming.
        var returned = heroIds
            .Select(id => Global.GetHeroCard(id))
            .OfType<HeroCardModel>()
            .SelectMany(ReturnOf)
            .Summed();
        DisplayData.Heros = heroIds;
        DisplayData.Return = [.. returned.OrderByDescending(goods => RankOf(goods.type))];
        DisplayDataChange();
    }

    /// <summary>
    /// Pairs of item id and count: each worn piece once, the refunds for fusion, awakening and
    /// levels, and the material for the hero's camp and stars.
    /// </summary>
    private static IEnumerable<KeyValuePair<int, int>> ReturnOf(HeroCardModel hero) =>
        [
            .. hero
                .RoleData.Equips.Values.Select(Global.GetEquip)
                .OfType<EquipModel>()
                .Select(piece => KeyValuePair.Create(piece.EquipTable.Id, 1)),
            .. HeroRefunds.Fusion(Utils.Table.Rows<DRRoleFusionUpgrade>(), hero.roleTable, hero.RoleData.FusionLevel),
            .. HeroRefunds.Awakening(Utils.Table.Rows<DRRoleAwake>(), hero.roleTable, hero.RoleData.WakeLevel),
            .. HeroRefunds.Levels(Utils.Table.Rows<DRRoleUpgrade>(), hero.Level),
            .. Global.FindResolveTable(hero.roleTable.Camp, hero.StarLevel)?.Material ?? [],
        ];

    /// <summary>
    /// Tuples compare by their first part first, so in descending order equipment of quality 2
    /// precedes an item of quality 5. An id in neither table ranks last with quality 0.
    /// </summary>
    private static (bool IsEquipment, int Quality) RankOf(int id) =>
        Utils.Table.Load<DREquipment>(id, errorLog: false) is { } piece
            ? (true, piece.Quality)
            : (false, Utils.Table.Load<DRItem>(id, errorLog: false)?.Quality ?? 0);
}

/// <summary>Confirms a dismissal, showing what it gives back.</summary>
public sealed class UIResolveReturn : UIDisplay<DataUIResolveReturn>
{
    public Transform Root = null!;
    public ItemCommonPrefab Item = null!;

    /// <summary>Its height holds two rows of goods, beyond which they scroll; one row needs less.</summary>
    public RectTransform Window = null!;

    /// <summary>
    /// Zero until the first refresh measures the window.
    /// </summary>
    private float _twoRowHeight;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickConfirm()
    {
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcResolve(DisplayData.Heros)).Forget();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        Root.ShowRewards(Item, DisplayData.Return).ForEach(icon => icon.VisibleEquipWearing(false));
        var grid = Root.RequireComponent<GridLayoutGroup>();
        // Measured only once, because the height is changed below. With 400 and a row of 110, one
        // row gives 290; measuring again on the next refresh would shrink it to 180.
        _twoRowHeight = _twoRowHeight > 0 ? _twoRowHeight : Window.SizeDelta.Y;
        var oneRow = DisplayData.Return.Count <= grid.Columns;
        var row = grid.CellSize.Y + grid.Spacing.Y;
        Window.SizeDelta = Window.SizeDelta with { Y = oneRow ? _twoRowHeight - row : _twoRowHeight };
    }
}
