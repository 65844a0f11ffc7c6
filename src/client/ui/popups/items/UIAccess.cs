using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIAccess : IUIDisplayData
{
    public int ItemId;
    public int ItemCnt;
}

public sealed class ControllerUIAccess : UIController<DataUIAccess, (int, int)>
{
    protected override void OnInitDisplayData((int, int) idAndCount)
    {
        (DisplayData.ItemId, DisplayData.ItemCnt) = idAndCount;
        DisplayDataChange();
    }
}

/// <summary>An item, where to get more of it, and for idle income the controls to use it.</summary>
public sealed class UIAccess : UIDisplay<DataUIAccess>
{
    public ItemCommonPrefab Item = null!;
    public Text ChestName = null!;
    public Text Count = null!;
    public Text Desc = null!;
    public UIAccessItem ItemPrefab = null!;
    public Transform Root = null!;
    public GameObject NoWays = null!;
    public GameObject userRoot = null!;
    public AmountChooser Amount = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickOpen()
    {
        if (Amount.Cost < 1)
        {
            Utils.UI.OpenUITips("Tips_NoEnoughFragment");
            return;
        }

        GlobalComponent.ShowingRewards(() => ClientEntry.Global.UseItem(DisplayData.ItemId, Amount.Cost)).Forget();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (Utils.Table.Load<DRItem>(DisplayData.ItemId) is not { } itemTable)
            return;

        Item.RefreshData(itemTable.Id, 0);
        ChestName.SetText(itemTable.Name);
        Desc.SetText(itemTable.Desc);
        Count.SetText("BuyShop_OwnedCount", DisplayData.ItemCnt);
        Amount.Offer(DisplayData.ItemCnt);
        userRoot.SetActive(itemTable.IsIdleIncome() && Amount.Owner > 0);
        NoWays.SetActive(itemTable.GetWay.Count == 0);
        Root.DestroyChildren();
        var nearest = Battle.Instance?.NearestSourceOf(itemTable.Id);
        var ways = itemTable.GetWay.Select(function => new AccessWay(
            function,
            ClientEntry.Global.FuncUnLock((Function)function),
            AccessWay.OnMap(function),
            AccessWay.OnMap(function) && nearest != null ? Battle.Instance!.TeamDistance(nearest.Position) : null
        ));
        foreach (var way in AccessWay.NearestFirst(ways))
            Utils.UI.InstantiateUI(ItemPrefab, Root).Refresh(way.Function, way.OnMapHere ? nearest!.Position : null);
    }
}

/// <summary>One way to get an item, with what the list orders it by.</summary>
/// <param name="Distance">For a way on the map, how far from the team its nearest source on this map lies.</param>
public readonly record struct AccessWay(int Function, bool Open, bool Map, float? Distance)
{
    public bool OnMapHere => Map && Distance is not null;

    /// <summary>Exploring: what the map's camps and resources give.</summary>
    public static bool OnMap(int function) => function == (int)Const.TableDefine.Function.Fight_TODO6;

    /// <summary>
    /// The nearest first. What the map gives where the team stands is nearest, by how far its nearest source lies; then
    /// a screen that opens now, one tap away; then the map where this map has none of it; last what is not open yet.
    /// Ways of one kind keep the item's own order.
    /// </summary>
    public static IEnumerable<AccessWay> NearestFirst(IEnumerable<AccessWay> ways) =>
        ways.Select((way, index) => (way, index))
            .OrderBy(pair => Rank(pair.way))
            .ThenBy(pair => pair.way.Distance ?? 0)
            .ThenBy(pair => pair.index)
            .Select(pair => pair.way);

    private static int Rank(AccessWay way) =>
        !way.Open ? 3
        : way.OnMapHere ? 0
        : way.Map ? 2
        : 1;
}

/// <summary>One way to get an item.</summary>
public sealed class UIAccessItem : Behaviour
{
    public Image Icon = null!;
    public Text SystemName = null!;
    public Text SystemDesc = null!;
    public Image ButtonImage = null!;

    /// <summary>Why a way is not open yet, under its description.</summary>
    public Text Why = null!;

    /// <summary>How far from the row's right edge its words end beside the button, and with none.</summary>
    private const float ButtonRoom = 136;

    private const float Margin = 16;

    private Function _function;

    /// <param name="source">On the map, where the nearest source of the item lies: the row says on which side.</param>
    public void Refresh(int systemId, Vector2? source = null)
    {
        _function = (Function)systemId;
        if (Utils.Table.Load<DRFunction>(systemId) is not { } row)
            return;

        var open = ClientEntry.Global.FuncUnLock(_function);
        Icon.ShowIcon(row);
        SystemName.SetText(row.Name);
        SystemDesc.SetText(row.Describe);
        ButtonImage.SetActive(_function == Function.Patrol || row.UiPath.Length > 0);
        ButtonImage.SetGray(!open);
        // A way with no button lends its room to its words, such as "Nearest: 16 m to the south-east".
        var right = ButtonImage.GameObject.ActiveSelf ? ButtonRoom : Margin;
        foreach (var words in (Text[])[SystemDesc, Why])
            words.RectTransform.OffsetMax = new Vector2(-right, words.RectTransform.OffsetMax.Y);
        Why.SetActive(!open || source is not null);
        if (!open)
            Why.SetTextEx(ClientEntry.Global.LockedTip(_function));
        else if (source is { } spot && Battle.Instance is { } battle)
            Why.SetText(
                "Access_Nearest",
                Mathf.RoundToInt(battle.TeamDistance(spot)),
                Utils.Text.GetLanguageText(GateGuards.Direction(battle.CenterPosition, spot))
            );
    }

    public void OnClickJumpTo()
    {
        if (!ClientEntry.Global.FuncUnLockOrTip(_function))
            return;
        if (_function == Function.Patrol)
            ClientEntry.Global.RpcPatrolInfo(() => Leave(() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIPatrol))).Forget();
        else
            Leave(() => Utils.UI.OpenUIByFuncID((int)_function, true));
    }

    private static void Leave(Action open)
    {
        open();
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIAccess);
    }
}
