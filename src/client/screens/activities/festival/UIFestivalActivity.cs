using static Lanternmarch.Client.Const.TableDefine;
using PrefabUI = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Client;

public sealed class DataUIFestivalActivity : IUIDisplayData
{
    public Utils.UIParameter.UIFestivalActivity data = new();
}

public sealed class ControllerUIFestivalActivity
    : UIController<DataUIFestivalActivity, Utils.UIParameter.UIFestivalActivity>
{
    // The calendar moves on while the game runs, and a new run signs a day, restocks its shop and starts its tasks
    // afresh without a notice: the hub asks for all of them before it binds its pages.
    protected override void OnInitDisplayData(Utils.UIParameter.UIFestivalActivity parameter)
    {
        DisplayData.data = parameter ?? new();
        AskForCalendar().Forget();
    }

    private async Task AskForCalendar()
    {
        var global = ClientEntry.Global;
        await global.ReqActivityInfoList();
        await Task.WhenAll(global.RpcSignInInfo(), global.RpcShopInfo(), global.RpcGetTaskInfo());
        DisplayDataChange();
    }
}

/// <summary>
/// The festival hub: a tab for each kind of festival page that runs. The page of the current tab is loaded at once,
/// the others half a second later.
/// </summary>
public sealed class UIFestivalActivity : ActivityHub<DataUIFestivalActivity, ControllerUIFestivalActivity>
{
    private const float DelaySeconds = 0.5f;

    /// <summary>The page kinds and their assets, in the order they are bound.</summary>
    public static readonly (ActivitySubType Type, string Path)[] PagePaths =
    [
        (ActivitySubType.SignIn, PrefabUI.UIFes_ActivitySignIn),
        (ActivitySubType.GiftBag, PrefabUI.UIFes_ActivityGiftBag),
        (ActivitySubType.Shop, PrefabUI.UIFes_ActivityShop),
        (ActivitySubType.Task, PrefabUI.UIFes_ActivityTask),
        (ActivitySubType.Carnival, PrefabUI.UIFes_ActivityCarnival),
        (ActivitySubType.Privilege, PrefabUI.UIFes_ActivityPrivilege),
    ];

    protected override IReadOnlyList<(ActivitySubType Type, string Path)> PageTable => PagePaths;

    protected override ActivityType HubActivity => ActivityType.Festivate;

    protected override ActivitySubType NamedPage => DisplayData.data.type;

    protected override ActivitySubType DefaultPage => ActivitySubType.SignIn;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>Nothing in this hub covers its pages.</summary>
    public void SetMaskObj() { }

    protected override void OnInitDisplay() => Global.SetActivityMask = SetMaskObj;

    protected override void OnDestoryDisplay()
    {
        if (Global.SetActivityMask == SetMaskObj)
            Global.SetActivityMask = null;
    }

    // A page still waiting is shown by its load when it comes, if it is still the current one.
    protected override void OnPagesBound() =>
        SchedulerTrigger(
            DelaySeconds,
            _ =>
            {
                foreach (var info in DealyLoading.Values.ToList())
                    LoadPage(info);
            }
        );
}
