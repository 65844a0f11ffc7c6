/*
 * Shows one kind of equipment and, when the player owns the piece, the controls to wear it, take
 * it off, level it or reset it. The controller turns a serial and a kind id into table row and
 * owned model, then redraws whenever equipment data changes. OnRefreshView draws what both cases
 * share and calls DrawControls for an owned piece. Both upgrade buttons go through
 * AffordableLevels into LevelUp, which either sends the request or tells what is short.
 */
namespace Lanternmarch.Client;

public sealed class DataUIEquipInfor : IUIDisplayData
{
    public DREquipment Equipment = null!;

    /// <summary>Null when only the kind is shown.</summary>
    public EquipModel? Equip;
}

public sealed class ControllerUIEquipInfor : UIController<DataUIEquipInfor, (string Serial, int Id)>
{
    protected override void OnInitDisplayData((string Serial, int Id) piece)
    {
        // Without a table row there is nothing to draw: the method leaves before the subscription
        // and the first DisplayDataChange, so DisplayData.Equipment stays unset.
        if (Utils.Table.Load<DREquipment>(piece.Id) is not { } row)
            return;
        (DisplayData.Equipment, DisplayData.Equip) = (row, ClientEntry.Global.FindEquip(piece.Serial));
        SetGlobalDataChangeCall<EquipModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>A piece of equipment; if the player owns it, also its levelling.</summary>
public sealed class UIEquipInfor : UIDisplay<DataUIEquipInfor>
{
    public Text EquipName = null!;
    public Text Level = null!;
    public Text Desc = null!;
    public EquipValue Value = null!;
    public ItemCommonPrefab Equip = null!;
    public ImageWithText[] Effects = [];
    public ItemCommonConsume GoldCost = null!;
    public ItemCommonConsume DrawingCost = null!;
    public GameObject TakeOff = null!;
    public GameObject WearEquip = null!;

    /// <summary>In Wear's place while no hero has the piece's slot open: when one will.</summary>
    public GameObject WearLocked = null!;
    public Text WearLockedLabel = null!;
    public GameObject Buttom = null!;
    public GameObject UpgradeRoot = null!;
    public GameObject FullLevelRoot = null!;
    public GameObject LevelUpReddot = null!;
    public Image Upgrade = null!;
    public Image OnekeyUpgrade = null!;
    public UISpine Effect = null!;
    public RectTransform Window = null!;

    /// <summary>The window's height without the controls.</summary>
    public float MiniHeight;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Valid for an owned piece alone. OnRefreshView tests for null before DrawControls, and
    /// switches Buttom off when there is no piece, so new callers need the same check.
    /// </summary>
    private EquipModel Piece => DisplayData.Equip!;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// The minimum gives 1 when at least one level can be paid for and 0 otherwise; 0 still goes to
    /// LevelUp, which then reports the shortage.
    /// </summary>
    public void OnClickUpgrade() => LevelUp(Math.Min(1, AffordableLevels()));

    public void OnClickOnekeyUpgrade() => LevelUp(AffordableLevels());

    public void OnClickTakeOff()
    {
        Global.RpcTakeOffEquip(Piece.EquipData.Wearer, [Piece.EquipData.Id]).Forget();
        CloseSelf();
    }

    /// <summary>The roster opens to choose who wears the piece; the hero tapped there puts it on.</summary>
    public void OnClickWearEquip()
    {
        if (!Global.FuncUnLockOrTip(Const.TableDefine.Function.Role_Equ))
            return;

        // Held in a local because onOpened may run after CloseSelf, when this screen's display
        // data should no longer be relied on.
        var piece = Piece;
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIHeroList,
            (int)PageType.BagList,
            onOpened: () => Utils.UI.FindUI<UIHeroList>()?.ChooseWearer(piece)
        );
        CloseSelf();
    }

    public void OnClickReset() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipReduce, Piece);

    protected override void OnRefreshView(object? customParam)
    {
        // From here on piece may be null: the texts then fall back to level 1 and an empty serial.
        var (row, piece) = (DisplayData.Equipment, DisplayData.Equip?.EquipData);
        EquipName.SetText(row.Name);
        EquipName.SetColor(row.Quality);
        Desc.SetText(row.Desc);
        Level.SetText("Tips_PlayerLv", piece?.Level ?? 1);
        Value.Show(row, piece?.Level ?? 1);
        Equip.RefreshData(row.Id, 0, piece?.Id ?? "");
        // Effects are keyed by the quality that brings them. The last argument is true while the
        // piece is below that quality: a piece of quality 3 gets true for key 4 and false for key
        // 3.
        Effects.Fill(
            row.QualityEft,
            (line, effect) =>
                line.Refresh(
                    Utils.Table.Load<DRSkill>(effect.Value)?.Desc.FirstOrDefault(),
                    ClientEntry.MaterialCache.AccessoryQuality.ElementAtOrDefault(effect.Key),
                    row.Quality < effect.Key
                )
        );

        Buttom.SetActive(piece is not null);
        if (piece is null)
            Window.Size = Window.Size with { Y = MiniHeight };
        else
            DrawControls();
    }

    private void DrawControls()
    {
        // A worn piece skips the question, so exactly one of TakeOff, WearEquip and WearLocked
        // ends up active. OpensLater also answers null while the gear function itself is closed;
        // Wear then stays visible and OnClickWearEquip gives the tip.
        var opensLater = Piece.IsWorn ? null : GearSlots.OpensLater(Piece.EquipTable.Part);
        TakeOff.SetActive(Piece.IsWorn);
        WearEquip.SetActive(!Piece.IsWorn && opensLater is null);
        WearLocked.SetActive(opensLater is not null);
        WearLockedLabel.SetTextEx(opensLater ?? "");
        FullLevelRoot.SetActive(Piece.IsFullLevel());
        UpgradeRoot.SetActive(!Piece.IsFullLevel());
        LevelUpReddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.EquipLevelUp, Piece.EquipData.Id));
        Upgrade.SetGray(!Piece.CanLevelUp());
        OnekeyUpgrade.SetGray(!Piece.CanLevelUp());
        // The row for the current level holds the price of leaving it. With no such row the two
        // cost fields keep what they last showed.
        if (Global.FindEquipGrade(Piece.EquipData.Level) is not { } step)
            return;
        GoldCost.Refresh(step.UpGold, Const.SilverCoinID);
        DrawingCost.Refresh(step.UpDrawing, Piece.EquipTable.MaterialId);
    }

    private int AffordableLevels()
    {
        var (gold, drawings) = (Global.Gold, Global.GetItemCount(Piece.EquipTable.MaterialId));
        var level = Piece.EquipData.Level;
        // Pays for one level after another on local copies of the balances, until the maximum
        // level, a missing grade row or a shortage. With 250 gold, enough drawings and steps of
        // 100, 120 and 150, the gold runs 150, 30, -120, so the third step is not counted and the
        // result is 2.
        while (level < Piece.EquipTable.MaxLv && Global.FindEquipGrade(level) is { } step)
        {
            (gold, drawings) = (gold - step.UpGold, drawings - step.UpDrawing);
            if (gold < 0 || drawings < 0)
                break;
            level++;
        }
        return level - Piece.EquipData.Level;
    }

    // Both buttons grey while the next level cannot be paid for; a press then sends nothing and says what is short.
    private void LevelUp(int levels)
    {
        // Celebrate is handed over as the callback, so the effect waits for the request instead of
        // playing on the press.
        if (levels > 0)
            Global.RpcEquipUpgrade(Piece.EquipData.Id, levels, Celebrate).Forget();
        else if (Global.FindEquipGrade(Piece.EquipData.Level) is { } step)
            Shortfall.Tell([new(Const.SilverCoinID, step.UpGold), new(Piece.EquipTable.MaterialId, step.UpDrawing)]);
    }

    private void Celebrate()
    {
        // The callback can arrive after the player has closed the screen, when Effect must not be
        // touched.
        if (!IsDestroyed)
            Effect.PlayOnce(_ => Effect.SetActive(false));
    }
}
