/*
 * Offers a single draw from the lucky pool, paid with the points held. The controller finds the
 * pool by its type; the window shows held points against the price and greys the button while the
 * pool is locked or the points fall short. A press tests the same two conditions again, and either
 * explains what is missing or sends the draw and closes.
 */
namespace Lanternmarch.Client;

public sealed class DataUILuckyRecruit : IUIDisplayData
{
    public DRGachaSchedule GachaSchedule = null!;
}

public sealed class ControllerUILuckyRecruit : UIController<DataUILuckyRecruit>
{
    protected override void OnInitDisplayData()
    {
        // First throws if the table has no pool of this type, so the window depends on that row.
        DisplayData.GachaSchedule = Utils.Table.Rows<DRGachaSchedule>().First(row => row.Type == PoolOffer.LuckyType);
        DisplayDataChange();
    }
}

/// <summary>Spends the lucky points of ordinary draws on one hero.</summary>
public sealed class UILuckyRecruit : UIDisplay<DataUILuckyRecruit>
{
    public Slider Slider = null!;
    public Text Progress = null!;
    public Image Recruit = null!;
    public Text Desc = null!;

    /// <summary>Says, before any press, that the call is locked, and by what.</summary>
    public GameObject Locked = null!;

    private DRGachaSchedule Pool => DisplayData.GachaSchedule;
    /// <summary>
    /// Worked out anew at each use from the pool's first price entry, which must exist.
    /// </summary>
    private DrawPrice Price => DrawPrice.Of(Pool.Price[0]);

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickRecruit()
    {
        // The lock is tested first, so a locked pool is reported as such even when the points are
        // short too.
        if (!Pool.IsUnlockedByPrivilege())
            Utils.UI.OpenUITips("Tips_SpGachaUnlockTips");
        else if (Price.IsHeld)
        {
            ClientEntry.Global.RpcGacha(Pool.Request(1), null, ShowResultType.OnlyView, isUpdate: false).Forget();
            CloseSelf();
        }
        // The grey button says how many clovers the call still lacks.
        else
            Utils.UI.OpenUITips(
                Utils.Text.GetLanguageText("Tips_LuckyShort", Price.Cost - Price.Held),
                language: false
            );
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.史诗招募_神运招募);

    protected override void OnRefreshView(object? customParam)
    {
        Progress.SetTextEx($"{Price.Held} / {Price.Cost}");
        // The cast keeps the fraction: 60 of 100 gives 0.6, where whole-number division would give
        // 0.
        Slider.Value = (float)Price.Held / Price.Cost;
        Desc.SetText(Pool.GaranteeDesc.FirstOrDefault());
        var open = Pool.IsUnlockedByPrivilege();
        Locked.SetActive(!open);
        Recruit.SetGray(!open || !Price.IsHeld);
    }
}
