/*
 * Previews and requests the reset of one piece, in one of two modes: splitting it into lower
 * pieces or undoing its levels. OnClickReduce switches the mode and redraws. Returned works out
 * from the tables what comes back, and both the drawing and the confirm button depend on it, so an
 * empty result greys the button and blocks the request.
 */
namespace Lanternmarch.Client;

public sealed class DataUIEquipReduce : IUIDisplayData
{
    public EquipModel Equip = null!;
}

public sealed class ControllerUIEquipReduce()
    : ParameterController<DataUIEquipReduce, EquipModel>((data, parameter) => data.Equip = parameter);

/// <summary>Takes a piece back to its first level, or splits it into the pieces it was merged from.</summary>
public sealed class UIEquipReduce : UIDisplay<DataUIEquipReduce>
{
    private const int RarityMode = 1;
    private const int LevelMode = 2;

    public ItemCommonPrefab Item = null!;
    public ItemCommonPrefab Material = null!;
    public Transform Root = null!;
    public GameObject EmptyReturn = null!;
    public Image ConfimBtn = null!;

    /// <summary>What the reset does to the piece, under what comes back of it.</summary>
    public Text Explain = null!;

    /// <summary>
    /// The value is also sent to the server by RpcEquipReset, so the two mode numbers are part of
    /// that call.
    /// </summary>
    private int Type = RarityMode;

    private EquipModel Piece => DisplayData.Equip;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickReduce(int tab)
    {
        Type = tab == 0 ? RarityMode : LevelMode;
        RefreshView(null);
    }

    public void OnClickReset()
    {
        // The button is grey then, and says why.
        if (Returned().Count == 0)
        {
            Utils.UI.OpenUITips("Hero_NothingBack");
            return;
        }

        // The callback also removes the info screen, which was opened on this same piece and would
        // go on showing it.
        GlobalComponent
            .ShowingRewards(() =>
                ClientEntry.Global.RpcEquipReset(
                    Piece.EquipData.Id,
                    Type,
                    () => Utils.UI.DeleteUI(Const.Path.PrefabUI.UIEquipInfor)
                )
            )
            .Forget();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        var returned = Returned();
        Item.RefreshData(Piece.EquipTable.Id, 0, Piece.EquipData.Id);
        Root.ShowRewards(Material, returned);
        EmptyReturn.SetActive(returned.Count == 0);
        Explain.GameObject.SetActive(returned.Count > 0);
        Explain.SetText(Type == RarityMode ? "Gear_ResetExplainSplit" : "Gear_ResetExplainLevel");
        ConfimBtn.SetGray(returned.Count == 0);
    }

    private List<DropInfo> Returned()
    {
        var (row, paid) = (Piece.EquipTable, ClientEntry.Global.FindEquipGrade(Piece.EquipData.Level));
        List<DropInfo> materials =
        [
            new(Const.SilverCoinID, paid?.DemoteGold ?? 0),
            new(row.MaterialId, paid?.DemoteDrawing ?? 0),
        ];
        // Zero amounts are dropped so that an empty list means nothing comes back; OnClickReset
        // and OnRefreshView both test the count.
        materials.RemoveAll(material => material.count == 0);
        if (Type != RarityMode)
            return materials;

        // A quality without a merge row cannot be split. The null then matches no QualityLV below,
        // so lower is null too, which is why merge! holds in the last expression.
        var merge = Utils.Table.Load<DREquipComposite>(row.QualityLV, errorLog: false);
        var lower = Utils
            .Table.Rows<DREquipment>()
            .FirstOrDefault(other => other.Group == row.Group && other.QualityLV == merge?.DemoteEquip);
        // Without a lower piece the split returns nothing, not even the materials. Otherwise the
        // lower piece is listed once per copy: a ReturnQuantity of 2 with 500 coins and no
        // drawings gives three entries, two pieces and one of coins.
        return lower is null
            ? []
            : [.. Enumerable.Repeat(new DropInfo(lower.Id, 1), merge!.ReturnQuantity), .. materials];
    }
}
