namespace Lanternmarch.Client;

public sealed class DataUICampPointRecruit : IUIDisplayData;

public sealed class ControllerUICampPointRecruit : UIController<DataUICampPointRecruit>;

/// <summary>Spends camp points on one hero of a chosen camp.</summary>
public sealed class UICampPointRecruit : UIDisplay<DataUICampPointRecruit>
{
    public ToggleGroup Camps = null!;
    public Image Recruit = null!;

    /// <summary>Says, before any press, that the call is locked, and by what.</summary>
    public GameObject Locked = null!;

    /// <summary>The card opens every camp's call at once; the page counts as open only when each of them is.</summary>
    private bool Open =>
        Camps.GetComponentsInChildren<CampPointItem>().TrueForAll(camp => camp.Pool.IsUnlockedByPrivilege());

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickRecruit()
    {
        if (Camps.Selected?.GetComponent<CampPointItem>() is not { } camp)
            Utils.UI.OpenUITips("UIGachaRecruit_PleaseSelectCamp");
        else if (!camp.Pool.IsUnlockedByPrivilege())
            Utils.UI.OpenUITips("Tips_CampPointGachaUnlock");
        else if (!camp.Price.IsHeld)
            Utils.UI.OpenUITips("Tips_ItemCountNotEnough");
        else
        {
            ClientEntry
                .Global.RpcGacha(
                    camp.Pool.Request(1),
                    null,
                    ShowResultType.CampRecruit,
                    show => show(),
                    isUpdate: false
                )
                .Forget();
            CloseSelf();
        }
    }

    public void OnClickChechTips() => Utils.UI.OpenUI(Const.Path.PrefabUI.UICommonCheckTips, "CampPoint_Help");

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.阵营招募_神运招募);

    protected override void OnRefreshView(object? customParam)
    {
        var open = Open;
        Locked.SetActive(!open);
        Recruit.SetGray(!open);
    }
}

/// <summary>A camp's toggle.</summary>
public sealed class CampPointItem : Behaviour
{
    public int poolId;
    public ItemCommonConsume itemObj = null!;

    public DRGachaSchedule Pool => Utils.Table.Load<DRGachaSchedule>(poolId)!;
    public DrawPrice Price => DrawPrice.Of(Pool.Price[0]);

    protected override void Start() => itemObj.Refresh(Price.Cost, Price.Item);
}
