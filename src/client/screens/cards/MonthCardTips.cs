using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// A banner that recommends a card, and counts the adverts to the next advert reward. Beside an advert it offers the
/// card that skips adverts, and on the daily records the month card. Without the gift bag screen, its card button
/// shows the card in a pop-up.
/// </summary>
public sealed class MonthCardTips : GameComponent
{
    public const int MonthCardId = 10101;
    public const int NoAdvertsCardId = 10201;
    private const int MonthCardPage = 1;
    private const int AdvertPage = 0;

    public MonthCardBannerType curtype;
    public GameObject monthcard = null!;
    public Text mcTxt = null!;
    public GameObject adPrivilege = null!;
    public Text adTxt = null!;

    /// <summary>Runs once the banner has chosen what it shows, for a host that makes room for it.</summary>
    public Action? Changed;

    private static GlobalComponent Global => ClientEntry.Global;

    private int RecommendedCard => curtype == MonthCardBannerType.UIDailyRecords ? MonthCardId : NoAdvertsCardId;

    public void OnClickMonthCardBtn()
    {
        var giftBag = Const.Path.PrefabUI.UIGiftBag;
        if (Utils.UI.HasTemplate(giftBag))
            Utils.UI.OpenUI(giftBag, MonthCardPage);
        else
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIMonthCardTips,
                new Utils.UIParameter.UIMonthCardTips
                {
                    table = MonthCardOffer.Row(RecommendedCard),
                    _callBack = InitInfo,
                }
            );
    }

    public void OnClickAdBtn() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIWelfare, AdvertPage);

    public void InitInfo()
    {
        if (Global._Wallet.Level < Const.GetTableConst(ConstType.MonthCardAndAdLevel))
        {
            Show(false);
            return;
        }

        monthcard.SetActive(!Global.HasPurchaseHighMonthCard(RecommendedCard));
        mcTxt.SetText("Tips_MCard_recommand");
        var adverts = Global.HasAdAll() && Utils.UI.HasTemplate(Const.Path.PrefabUI.UIWelfare);
        adPrivilege.SetActive(adverts && curtype != MonthCardBannerType.UIDailyRecords);
        if (adverts)
            adTxt.SetText("Tips_AdRewardTimes", AdvertsLeft(Global.AdTotalInfo.Times));
        Show(monthcard.ActiveSelf || adPrivilege.ActiveSelf);
    }

    /// <summary>The height of the rows shown, and of the gaps between them; 0 while the banner is hidden.</summary>
    public float ShownHeight()
    {
        if (!GameObject.ActiveSelf)
            return 0;

        var rows = new[] { monthcard, adPrivilege }.Where(row => row.ActiveSelf).ToList();
        var gaps = Math.Max(0, rows.Count - 1) * this.RequireComponent<VerticalLayoutGroup>().Spacing;
        return rows.Sum(row => row.RequireComponent<RectTransform>().SizeDelta.Y) + gaps;
    }

    /// <summary>To the first tier of the ladder that lies ahead.</summary>
    public static int AdvertsLeft(int watched)
    {
        var ladder = Utils.Table.Rows<DRAdCumulative>();
        var next = ladder.FirstOrDefault(row => row.AdNumber > watched);
        if (next is null)
            return 0;
        var before = ladder.FirstOrDefault(row => row.Id == next.Id - 1);
        return before is null ? next.AdNumber - watched : next.ShowAdNumber + before.AdNumber - watched;
    }

    protected override void Start()
    {
        if (curtype == MonthCardBannerType.None || Global.HasAdBtn(curtype))
            InitInfo();
        else
            Show(false);
    }

    private void Show(bool shown)
    {
        SetActive(shown);
        Changed?.Invoke();
    }

    protected override void OnEnable() => GlobalComponent.RefreshMonthCardTips += InitInfo;

    protected override void OnDisable()
    {
        GlobalComponent.RefreshMonthCardTips -= InitInfo;
        base.OnDisable();
    }
}
