/*
 * Shows how far the player is towards the tavern's guaranteed recruit. Refresh takes the
 * requirement from the guarantee row, lowers it by the player's privilege, and sets the bar, the
 * count and the artwork for the promised quality. OnClickProgress separately toggles a description
 * bubble that hides itself after a short time.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>The recruits that are left until the tavern's guarantee.</summary>
public sealed class PubRecruitProgress : ComponentBase
{
    private const float BubbleSeconds = 2f;

    /// <summary>
    /// Indexed by the guarantee's quality less one, as are the three sprite lists, so all four must
    /// keep the same order.
    /// </summary>
    private static readonly string[] TipKeys = ["RecruitTimes_Epic", "RecruitTimes_Legend", "RecruitTimes_Myth"];

    public Text progress = null!;
    public Slider slider = null!;
    public Image Fill = null!;
    public Image btnBg = null!;

    /// <summary>The hero that the guarantee promises, on the button.</summary>
    public Image icon = null!;
    public Text tips = null!;
    public GameObject DescRoot = null!;

    /// <summary>One for each guaranteed quality, from epic.</summary>
    public Sprite[] spriteList = [];
    public Sprite[] bgspriteList = [];
    public Sprite[] iconspriteList = [];

    public void Refresh(TavernData data)
    {
        if (Utils.Table.Load<DRRecruitGarantee>(data.GuaranteeId) is not { } guarantee)
            return;

        var relief = (int)ClientEntry.Global.GetPrivilegeTotalValue(PrivilegeType.TavernLuckyMaxValueSub);
        // At least 1, so that the division below is defined even when the privilege covers the
        // whole requirement.
        var required = Math.Max(1, guarantee.Require - relief);
        slider.Value = (float)data.RecruitTimes / required;
        progress.SetTextEx($"{data.RecruitTimes}/{required}");
        // A quality outside 1 to 3 has no key. The bar and count are already set by then, while
        // the sprites and the tip stay as they were.
        if (TipKeys.ElementAtOrDefault(guarantee.Quality - 1) is not { } key)
            return;

        Fill.Sprite = spriteList[guarantee.Quality - 1];
        btnBg.Sprite = bgspriteList[guarantee.Quality - 1];
        icon.Sprite = iconspriteList[guarantee.Quality - 1];
        // With a requirement of 10, a relief of 3 and 5 recruits made, the tip says 2.
        tips.SetText(key, Math.Max(0, required - data.RecruitTimes));
    }

    public void OnClickProgress()
    {
        DescRoot.SetActive(!DescRoot.ActiveSelf);
        if (DescRoot.ActiveSelf)
            SchedulerTrigger(BubbleSeconds, _ => DescRoot.SetActive(false));
    }
}
