using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The figure that a page features: a hero (kind 1) or an outfit (kind 2).</summary>
public static class FeaturedFigure
{
    public const int Hero = 1;
    public const int Skin = 2;

    public static void ViewSkill(int heroTableId, int skinTableId)
    {
        if (!Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo))
            return;

        if (heroTableId >= 1)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UISkillDemo,
                new Utils.UIParameter.UISkillDemo { heroID = heroTableId }
            );
        else if (skinTableId >= 1 && Utils.Table.Load<DRRoleSkin>(skinTableId) is { } skin)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UISkillDemo,
                new Utils.UIParameter.UISkillDemo { heroID = skin.Role, SkinID = skinTableId }
            );
    }

    public static bool Claimed(TotalRechargeData? total, int tableId) => total?.Rewards.Contains(tableId) == true;
}

public sealed class DataUIRefillSkip : IUIDisplayData
{
    public Utils.UIParameter.UIRefillSkip Parameter = new();
}

public sealed class ControllerUIRefillSkip : UIController<DataUIRefillSkip>;

/// <summary>The first recharges and their gifts, a page for each, with the featured hero beside them.</summary>
public sealed class UIRefillSkip : UIDisplay<DataUIRefillSkip>
{
    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.首充界面1,
        ShuShuPage.首充界面2,
        ShuShuPage.首充界面3,
    ];

    public Toggle[] Toggles = [];
    public GameComponent[] Pages = [];
    public GameObject RoleInfo = null!;
    public Transform SpineRoot = null!;
    public Text RoleName = null!;
    public Text RoleTitle = null!;
    public HeroStar Star = null!;

    private int pageIndex = -1;

    public override void OnClickBackGround()
    {
        ClientEntry.Global.RefreshFuncUnlock(Function.RechargeAward, 1);
        ClientEntry.Global.UpdateFirstRechargePage = null;
        CloseSelf();
    }

    public void OnClickToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var index) || index == pageIndex)
            return;

        pageIndex = index;
        foreach (var (number, page) in Pages.Index())
            page.SetActive(number == pageIndex);
        Pages.ElementAtOrDefault(pageIndex)?.Refresh((Action<KeyValuePair<int, int>>)OnRefrshSpeicalReward);
        if (index < PageEvents.Length)
            ChannelLogic.SendPageEvent(PageEvents[index]);
    }

    public void RefreshPage() => Pages.ElementAtOrDefault(pageIndex)?.Refresh(null);

    public void OnClickJumpToShop() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 3);

    public void OnRefrshSpeicalReward(KeyValuePair<int, int> figure)
    {
        var (kind, id) = figure;
        var skin = kind == FeaturedFigure.Skin ? Utils.Table.Load<DRRoleSkin>(id) : null;
        var role = kind switch
        {
            FeaturedFigure.Hero => Utils.Table.Load<DRRole>(id),
            FeaturedFigure.Skin when skin is not null => Utils.Table.Load<DRRole>(skin.Role),
            _ => null,
        };
        if (kind is not (FeaturedFigure.Hero or FeaturedFigure.Skin))
            return;

        RoleInfo.SetActive(role is not null);
        if (role is null)
            return;

        SpineRoot.DestroyChildren();
        RoleName.SetText(role.Name);
        RoleTitle.SetText(skin?.Name ?? role.Title);
        Star.Refresh(Utils.ResourceCache.GetHeroRarityStar(role.InitialStar, out var count), count);
        Utils.Game.LoadUISpine(skin?.Portrait ?? role.Portrait, SpineRoot, Vector2.Zero);
    }

    protected override void OnInitDisplay()
    {
        GlobalComponent.RefreshFirstPage += RefreshPage;
        if (Toggles.FirstOrDefault() is { } first)
        {
            first.IsOn = true;
            OnClickToggle(first);
        }
    }

    protected override void OnDestoryDisplay() => GlobalComponent.RefreshFirstPage -= RefreshPage;

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>One reward for a total paid, or for a pack bought with it, with the hero or outfit that it features.</summary>
public sealed class GiftHeroPage : GameComponent
{
    public int TableId;
    public Transform StandRoot = null!;
    public ItemCommonPrefab[] Award = [];
    public GameObject Received = null!;
    public GameObject JumpToShop = null!;
    public Text CumuLabel = null!;
    public Text Cost = null!;
    public GameObject ViewSkill = null!;

    private int HeroTableID;
    private int SkinTableID;
    private DRProduction? Production;
    private DRRechargeAward? rechargeAward;
    private TotalRechargeData? TotalRecharge;
    private Action<KeyValuePair<int, int>>? lastUserdata;

    private static GlobalComponent Global => ClientEntry.Global;

    public bool IsReceivedReward(int tableId) => FeaturedFigure.Claimed(TotalRecharge, tableId);

    public override void Refresh(object? userdata = null)
    {
        if ((rechargeAward = Utils.Table.Load<DRRechargeAward>(TableId)) is not { } row)
            return;

        var callback = userdata as Action<KeyValuePair<int, int>>;
        TotalRecharge = Global.TotalRechargeDatas.Datas.GetValueOrDefault(row.Type);
        var amount = TotalRecharge?.Amount ?? 0;
        var received = IsReceivedReward(row.Id);
        RewardIcons.HideAll(Award);
        RewardIcons.Show(Award, row.OtherReward, received);

        if (callback is not null || StandRoot.ChildCount == 0)
            ShowFigure(row, callback);
        CumuLabel.SetActive(TableId != 10001);
        if (row.ProductionID < 1)
        {
            Cost.SetText("recharge_ui_16");
            CumuLabel.SetText("recharge_ui_Total", Utils.Game.GetCNPrice(amount), Utils.Game.GetCNPrice(row.Recharge));
        }
        else
        {
            if ((Production = Utils.Table.Load<DRProduction>(row.ProductionID)) is null)
            {
                Utils.Debugger.LogError($"not find  rechargeAward {row.ProductionID}");
                return;
            }
            if (Utils.Table.Load<DRShop>(Production.ShopId) is not { } shop)
            {
                Utils.Debugger.LogError($"not find  shop {Production.ShopId}");
                return;
            }
            Cost.SetTextEx(Utils.Game.GetGoodsPrice(shop));
            CumuLabel.SetText("recharge_ui_PackGift");
        }

        // A gift whose pack is bought is claimed here, also when the claim that followed the purchase failed.
        var packBought =
            Production is not null && Global.GiftBags.GiftBags_.GetValueOrDefault(Production.Id)?.BuyCount > 0;
        var claimable = row.ProductionID == 0 ? row.Recharge <= amount : packBought;
        Received.SetActive(!received && claimable);
        JumpToShop.SetActive(!received && !claimable);
    }

    public void OnClickReceiveBtn()
    {
        if (rechargeAward is not { } row || IsReceivedReward(row.Id))
            return;

        var packBought =
            row.ProductionID > 0 && Global.GiftBags.GiftBags_.GetValueOrDefault(row.ProductionID)?.BuyCount > 0;
        if (!packBought && row.Recharge > (TotalRecharge?.Amount ?? 0))
            return;

        Claim(row);
    }

    public void OnClickViewSkill() => FeaturedFigure.ViewSkill(HeroTableID, SkinTableID);

    public void OnClickJumpToShop()
    {
        if (Production is not { } pack || Utils.Table.Load<DRShop>(pack.ShopId) is not { } shop)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 3);
            return;
        }

        GlobalComponent.ShowRewardNotice = true;
        _ = Global.RpcCreateNewOrder(
            OrderType.GiftBag,
            pack,
            pack.Id,
            (success, _, _) =>
            {
                if (success && rechargeAward is { } row)
                    Claim(row);
                else
                    GlobalComponent.ShowRewardNotice = false;
            },
            $"{shop.Id}"
        );
    }

    private void Claim(DRRechargeAward row) =>
        _ = Global.RpcTotalRechargeReward(
            [row.Id],
            () =>
            {
                RedDotManage.UpdateRedHot(RedDotType.FirstRecharge);
                if (!IsDestroyed)
                    Refresh(null);
                ChannelLogic.SendEvent(EMEvent.first_recharge_gift, "reward_type", $"{row.Id}", "reward_day", "");
            }
        );

    private void ShowFigure(DRRechargeAward row, Action<KeyValuePair<int, int>>? callback)
    {
        lastUserdata = callback ?? lastUserdata;
        StandRoot.DestroyChildren();
        foreach (var figure in row.SpecialReward)
        {
            callback?.Invoke(figure);
            var model = figure.Key switch
            {
                FeaturedFigure.Hero when Utils.Table.Load<DRRole>(figure.Value) is { } role => (HeroTableID = role.Id)
                > 0
                    ? role.Model
                    : null,
                FeaturedFigure.Skin when Utils.Table.Load<DRRoleSkin>(figure.Value) is { } skin => (
                    SkinTableID = skin.Id
                ) > 0
                    ? skin.Model
                    : null,
                _ => null,
            };
            if (model is not null)
                Utils.Game.LoadUISpine(
                    model,
                    StandRoot,
                    Vector2.Zero,
                    loaded => loaded.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1)
                );
        }
        ViewSkill.SetActive(
            Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo) && (HeroTableID > 0 || SkinTableID > 0)
        );
    }
}

/// <summary>A pack's gifts for three days: a day unlocks each day after the purchase, and is claimed when it has.</summary>
public sealed class RemingThreeDaysPage : GameComponent
{
    public int GroupId;
    public Text ReceviedDesc = null!;
    public Text? skipTxt;
    public GameObject Received = null!;
    public GameObject JumpToShop = null!;
    public ItemCommonPrefab[] Awards = [];
    public Text CumuLabel = null!;
    public GameObject[] receivedObj = [];
    public GameObject[] CanRecevied = [];
    public GameObject reddot = null!;
    public GameObject ViewSkill = null!;

    private int day = -1;
    private bool isAlreadCost;
    private DRProduction? productionTable;
    private int HeroTableID;
    private int SkinTableID;
    private bool IsAllRecevied;
    private bool showRecevied;
    private TotalRechargeData? TotalRecharge;
    private readonly List<int> receiveId = [];

    private static GlobalComponent Global => ClientEntry.Global;

    public int UnlockDay(int groupId) =>
        TotalRecharge?.UnlockDays.TryGetValue(groupId, out var unlocked) == true ? unlocked : -1;

    public bool IsReceivedReward(int tableId) => FeaturedFigure.Claimed(TotalRecharge, tableId);

    public override void Refresh(object? userdata = null)
    {
        var callback = userdata as Action<KeyValuePair<int, int>>;
        TotalRecharge = Global.TotalRechargeDatas.Datas.GetValueOrDefault(1);
        RewardIcons.HideAll(Awards);
        receiveId.Clear();
        (IsAllRecevied, showRecevied, isAlreadCost) = (true, false, false);
        day = UnlockDay(GroupId);
        var price = 0f;
        var next = 0;
        var rows = Utils.Table.Rows<DRRechargeAward>().Where(row => row.Group == GroupId).ToList();
        foreach (var (j, row) in rows.Index())
        {
            if (j == 0)
            {
                foreach (var figure in row.SpecialReward)
                {
                    callback?.Invoke(figure);
                    if (figure.Key == FeaturedFigure.Hero)
                        HeroTableID = figure.Value;
                    else if (figure.Key == FeaturedFigure.Skin)
                        SkinTableID = figure.Value;
                }
            }

            var received = IsReceivedReward(row.Id);
            if (!isAlreadCost && row.ProductionID > 0)
            {
                productionTable = Utils.Table.Load<DRProduction>(row.ProductionID);
                isAlreadCost = Global.GiftBags.GiftBags_.GetValueOrDefault(row.ProductionID)?.BuyCount > 0;
            }
            var due = !received && day >= row.Day;
            if (due)
            {
                showRecevied = true;
                receiveId.Add(row.Id);
            }
            price = row.Recharge;
            IsAllRecevied &= received;
            next = RewardIcons.Show(Awards, row.Content, received, next);
            CanRecevied.ElementAtOrDefault(j)?.SetActive(due);
            receivedObj.ElementAtOrDefault(j)?.SetActive(received);
        }

        if (skipTxt is not null)
        {
            if (isAlreadCost || productionTable is null)
                skipTxt.SetText("recharge_ui_16");
            else
                skipTxt.SetTextEx(Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(productionTable.ShopId)));
        }
        ReceviedDesc.SetText("Btn_Task_Take");
        reddot.SetActive(showRecevied);
        if (IsAllRecevied)
        {
            Received.SetActive(false);
            JumpToShop.SetActive(false);
        }
        else
        {
            Received.SetActive(true);
            JumpToShop.SetActive(false);
            if (!showRecevied && day < 1)
            {
                Received.SetActive(false);
                JumpToShop.SetActive(true);
            }
            else if (!showRecevied)
                ReceviedDesc.SetText("recharge_ui_TodayReceived");
        }
        CumuLabel.SetActive(GroupId != 1);
        if (GroupId != 1)
            CumuLabel.SetText(
                "recharge_ui_Total",
                Utils.Game.GetCNPrice(TotalRecharge?.Amount ?? 0),
                Utils.Game.GetCNPrice(price)
            );
        ViewSkill.SetActive(
            Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo) && (HeroTableID > 0 || SkinTableID > 0)
        );
    }

    public void OnClickReceiveBtn()
    {
        if (receiveId.Count == 0)
            return;

        var claimed = string.Join("_", receiveId);
        _ = Global.RpcTotalRechargeReward(
            [.. receiveId],
            () =>
            {
                RedDotManage.UpdateRedHot(RedDotType.FirstRecharge);
                if (IsDestroyed)
                    return;

                Refresh(null);
                ChannelLogic.SendEvent(EMEvent.first_recharge_gift, "reward_type", claimed, "reward_day", $"{day}");
            }
        );
    }

    public void OnClickJumpToShop()
    {
        if (isAlreadCost || productionTable is not { } pack)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 3);
            return;
        }

        Global.UpdateFirstRechargePage = () =>
        {
            if (IsDestroyed)
                return;

            Refresh(null);
            OnClickReceiveBtn();
        };
        _ = Global.RpcCreateNewOrder(OrderType.GiftBag, pack, pack.Id, null, $"{pack.ShopId}");
    }

    public void OnClickViewSkill()
    {
        if (HeroTableID >= 1 && Utils.Game.GetItemType(HeroTableID) != TableType.Role)
            return;

        FeaturedFigure.ViewSkill(HeroTableID, SkinTableID);
    }
}
