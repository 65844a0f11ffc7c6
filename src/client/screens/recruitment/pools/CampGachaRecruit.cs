/*
 * Lets the player pick a camp by toggle and draw once or in a batch from that camp's pool.
 * SelectCamp turns the toggle into a pool id, shows the matching emblem and refreshes prices and
 * points. Both draw buttons first require a chosen camp and then meet in Draw, which hands the
 * animation to RpcGacha as the step before the results.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>The page on which the player chooses a camp and draws from its pool.</summary>
public sealed class CampGachaRecruit : Behaviour
{
    public const int CardId = 10302;
    private const int FirstPool = 10004;
    private const int ShopTab = 2;

    public DrawButtons Buttons = null!;
    public GachaPointExchange pointEx = null!;

    /// <summary>One for each camp, named for its pool.</summary>
    public Toggle[] toggleList = [];
    public CampGachaAnimation gachaAni = null!;

    private int poolId = FirstPool;

    private bool isSelect => Array.Exists(toggleList, toggle => toggle.IsOn);
    private DRGachaSchedule curtable => Utils.Table.Load<DRGachaSchedule>(poolId)!;

    /// <summary>The pool of the camp chosen, or of the first camp before any is.</summary>
    public DRGachaSchedule Pool => curtable;

    public void RefreshPage()
    {
        Buttons.Refresh(curtable, curtable.GachaTimes);
        pointEx.Refresh();
    }

    /// <summary>
    /// Clears the choice but not poolId, so the buttons go on showing the prices of the last pool
    /// while drawing needs a new choice.
    /// </summary>
    public void UpdateToggle()
    {
        Array.ForEach(toggleList, toggle => toggle.IsOn = false);
        SelectCamp();
    }

    public void SelectCamp()
    {
        var curIndex = Array.FindIndex(toggleList, toggle => toggle.IsOn);
        // The toggle's object name must be the pool's number, or parsing throws. Its place in
        // toggleList must also match the emblem's place in gemAni, because the same index goes to
        // SetAni.
        if (curIndex >= 0)
            poolId = int.Parse(toggleList[curIndex].Name);
        gachaAni.SetAni(curIndex);
        RefreshPage();
    }

    public void OnClickOnce()
    {
        // DrawOnce receives Draw as its callback, so a single draw ends in the same request path
        // as the batch.
        if (RequireCamp())
            curtable.DrawOnce(Draw);
    }

    public void OnClickTen()
    {
        if (RequireCamp())
            Draw(curtable.Request(curtable.GachaTimes));
    }

    public void OnClickPreview() => PoolOffer.OpenOdds(curtable.Content);

    public void OnClickLuckyRecruit() => Utils.UI.OpenUI(Const.Path.PrefabUI.UICampPointRecruit);

    public void OnClickSpecialPower() => PoolOffer.OpenCard(CardId);

    public void OnClickShop() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIShop, ShopTab);

    private bool RequireCamp()
    {
        if (!isSelect)
            Utils.UI.OpenUITips("UIGachaRecruit_PleaseSelectCamp");
        return isSelect;
    }

    /// <summary>
    /// SetData receives the action that shows the results and calls it when the burst ends, or at
    /// once if it cannot play.
    /// </summary>
    private void Draw(ReqGacha request) =>
        ClientEntry
            .Global.RpcGacha(
                request,
                () => UIGachaRecruit.PlayGachaSound(Const.TableDefine.Audio.AudioIDType.CampGacha),
                ShowResultType.CampRecruit,
                gachaAni.SetData,
                isUpdate: false
            )
            .Forget();
}
