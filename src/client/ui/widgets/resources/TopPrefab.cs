using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The bar of resources at the top of the main screens, with its ways into the shops.</summary>
public sealed class TopPrefab : ComponentBase
{
    private const int GoldStore = 14001;
    private const int FoodStore = 14002;
    private const int DiamondPage = 3;

    private static readonly ItemType[] SlotTypes =
    [
        ItemType.Food,
        ItemType.Wood,
        ItemType.MagicCrystal,
        ItemType.Diamond,
        ItemType.Gold,
    ];

    private static TopPrefab? _mainBar;

    /// <summary>This bar's slots are the ones that <see cref="GetResTF"/> gives.</summary>
    public bool MainUITop;
    public AspectRatioFitter? aspect;

    /// <summary>Food, wood, crystals, diamonds, gold.</summary>
    public List<Transform> resTfs = [];
    public Transform? defaultResTf;

    /// <summary>The main screen's bar, once it has started.</summary>
    public static TopPrefab? MainBar => _mainBar;

    public static Transform? GetResTF(int id)
    {
        var type = (ItemType?)Utils.Table.Load<DRItem>(id, errorLog: false)?.Type ?? ItemType.Normal;
        return _mainBar == null
            ? null
            : _mainBar.resTfs.ElementAtOrDefault(Array.IndexOf(SlotTypes, type)) ?? _mainBar.defaultResTf;
    }

    public void InitInfo() { }

    public void OnClickGoldBtn() => OpenStore(GoldStore);

    public void OnClickFoodBtn() => OpenStore(FoodStore);

    public void OnClickGemsBtn() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, DiamondPage);

    protected override void CpnStart()
    {
        aspect?.AspectRatio = TopAspectFitter.BarRatio;
        if (MainUITop)
            _mainBar = this;
    }

    private static void OpenStore(int id) =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGoldShop, new Utils.UIParameter.UIGoldShop { storeId = id });
}

/// <summary>Gives the strip above the bar a height that suits the screen's shape.</summary>
public sealed class TopAspectFitter : Behaviour
{
    public AspectRatioFitter? aspect;

    public static float BarRatio => ByShape(10f, 7.5f, 7.2f);

    protected override void Start() => aspect?.AspectRatio = ByShape(55f, 24f, 12f);

    private static float ByShape(float sixteenToNine, float smallPhone, float tall) =>
        ((float)Screen.Height / Screen.Width) switch
        {
            16f / 9f => sixteenToNine,
            1334f / 750f => smallPhone,
            _ => tall,
        };
}

/// <summary>A shortcut to a paid page, shown once that page is open to the player.</summary>
public sealed class RechargeSkipItem : GameComponent
{
    public RechargeSkipType curType;
    public int SkipIndex;

    public enum RechargeSkipType
    {
        None = 0,
        Giftbag = 1,
        Fund = 2,
    }

    public void OnClickItemBtn()
    {
        if (curType != RechargeSkipType.None)
            Utils.UI.OpenUI(
                curType == RechargeSkipType.Fund ? Const.Path.PrefabUI.UISuperFund : Const.Path.PrefabUI.UIGiftBag,
                SkipIndex
            );
    }

    protected override void Start() =>
        SetActive(
            curType != RechargeSkipType.None
                && ClientEntry.Global.FuncUnLock(curType == RechargeSkipType.Fund ? Function.Fund : Function.Shop)
        );
}

/// <summary>A copy of the wallet's totals.</summary>
public sealed class Last_WalletInfo(UserWallet wallet)
{
    public int level = (int)wallet.Level;
    public int exp = (int)wallet.Exp;
    public int gems = (int)wallet.Gem;
    public int gold = (int)wallet.Gold;
    public int power = (int)wallet.Energe;
}
