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
        foreach (var function in itemTable.GetWay)
            Utils.UI.InstantiateUI(ItemPrefab, Root).Refresh(function);
    }
}

/// <summary>One way to get an item.</summary>
public sealed class UIAccessItem : Behaviour
{
    public Image Icon = null!;
    public Text SystemName = null!;
    public Text SystemDesc = null!;
    public Image ButtonImage = null!;

    private Function _function;

    public void Refresh(int systemId)
    {
        _function = (Function)systemId;
        if (Utils.Table.Load<DRFunction>(systemId) is not { } row)
            return;

        Icon.ShowIcon(row);
        SystemName.SetText(row.Name);
        SystemDesc.SetText(row.Describe);
        ButtonImage.SetActive(_function == Function.Patrol || row.UiPath.Length > 0);
        ButtonImage.SetGray(!ClientEntry.Global.FuncUnLock(_function));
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
