/*
 * Draws the medal header and the pages of the handbook, and sends the claim for a medal reward.
 * The controller ties HandbookData to a redraw, and OnRefreshView reads that data directly from
 * Global. Header turns the reward table, the medal total and the claimed ids into the figures
 * shown, and OnRefreshView keeps two of them, AwardId and _medalsMissing, for OnClickClaim.
 * OnToggle alone changes PageIndex, which decides the page that is active and refreshed.
 */
using proto.inventory;

namespace Lanternmarch.Client;

public sealed class DataUIHandbook : IUIDisplayData;

public sealed class ControllerUIHandbook : UIController<DataUIHandbook>
{
    protected override void OnInitDisplayData()
    {
        // Registers the redraw for HandbookData, then runs it once so that the first drawing does
        // not wait for a change.
        SetGlobalDataChangeCall<HandbookData>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The handbook: one page for each kind of entry, and the medals that the entries bring.</summary>
public sealed class UIHandbook : UIDisplay<DataUIHandbook>
{
    public HandBookMonster[] Page = [];
    public GameObject[] BookName = [];
    public UITabBar Toggles = null!;
    public Text Medal = null!;
    public Text Progress = null!;
    public Slider Slider = null!;
    public Image Active = null!;
    public Text Desc = null!;
    public Text ActiveDesc = null!;
    public GameObject ReceviedReddot = null!;

    /// <summary>The reward that the claim button takes; 0 while none is reached.</summary>
    public int AwardId;
    /// <summary>
    /// Stays -1 until the first OnToggle, so the opening call with 0 passes the guard against
    /// choosing the same page twice.
    /// </summary>
    public int PageIndex = -1;

    private const string RewardReady = "Handbook_RewardReady";
    private const string AllClaimed = "Handbook_AllClaimed";

    /// <summary>
    /// Written together with AwardId, so the tip in OnClickClaim agrees with the header last drawn.
    /// </summary>
    private int _medalsMissing;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.图鉴);
        OnToggle(0);
    }

    protected override void OnRefreshView(object? customParam)
    {
        var book = Global.HandbookData ?? new HandbookData();
        var rewards = Utils.Table.Rows<DRGuideReward>().ToList();
        var header = Header(rewards, book.Medal, book.MedalRewards);
        (AwardId, _medalsMissing) = (header.Claimable ?? 0, header.Missing);
        Medal.SetTextEx($"{book.Medal}");
        Active.SetGray(header.Claimable is null);
        ActiveDesc.SetText(header.Claimable is null ? "Tips_SkillLocked" : "Btn_Task_Take");
        if (header.Claimable is not null)
            Desc.SetText(RewardReady);
        else if (header.Span == 0)
            Desc.SetText(AllClaimed);
        else
            Desc.SetText("Tips_GuideMedalReward", header.Missing);
        Progress.SetTextEx(
            header.Span > 0 ? $"{header.Progress} / {header.Span}" : Utils.Text.GetLanguageText("Common_Max")
        );
        // The cast keeps the fraction: 5 of 30 fills about 0.17, where integer division would give
        // 0. A span of 0 would divide by zero, so it shows a full bar.
        Slider.Value = header.Span > 0 ? (float)header.Progress / header.Span : 1f;
        ReceviedReddot.SetActive(header.Claimable is not null);
        if (PageIndex >= 0)
            Page[PageIndex].RefreshOneKey();
        foreach (var (i, page) in Page.Index())
            page.SetActive(i == PageIndex);
    }

    /// <summary>
    /// The first reward reached and not claimed; the medals between the last claimed threshold and the next unclaimed
    /// one, and how far the total has gone into them.
    /// </summary>
    public static (int? Claimable, int Span, int Progress, int Missing) Header(
        IReadOnlyList<DRGuideReward> rewards,
        int medals,
        ICollection<int> claimed
    )
    {
        int? claimable = null;
        var lastClaimed = 0;
        // Both loops need the rows in rising order of Medal. With thresholds 10, 30 and 60, 35
        // medals and only the first claimed, this loop stops at the second row with lastClaimed
        // 10.
        foreach (var row in rewards.Where(row => row.Medal <= medals))
        {
            if (!claimed.Contains(row.Id))
            {
                claimable = row.Id;
                break;
            }
            lastClaimed = row.Medal;
        }

        // Stays (0, 0) in span when all rows are claimed, which the view reads as the maximum. In
        // the example above, span is 30 - 10 = 20.
        var (previous, span) = (0, 0);
        foreach (var row in rewards)
        {
            if (!claimed.Contains(row.Id))
            {
                span = row.Medal - previous;
                break;
            }
            previous = row.Medal;
        }
        // In the example, gone is 25, so Progress is capped at 20 and Missing is held at 0. With
        // the second reward claimed too, gone is 5 of a span of 30, and 25 are missing.
        var gone = medals - lastClaimed;
        return (claimable, span, Math.Min(gone, span), Math.Max(span - gone, 0));
    }

    public void OnToggle(int index)
    {
        if (index == PageIndex || index >= Page.Length)
            return;
        // Set before the tab bar is touched, so a call back into OnToggle with the same index ends
        // at the guard above.
        PageIndex = index;
        if (Toggles.SelectedIndex != index)
            Toggles.SelectedIndex = index;
        foreach (var (i, title) in BookName.Index())
            title.SetActive(i == index);
        Page[index].Refresh(index + 1);
        foreach (var (i, page) in Page.Index())
            page.SetActive(i == index);
    }

    public void OnClickClaim()
    {
        if (AwardId < 1)
        {
            Utils.UI.OpenUITips(
                _medalsMissing > 0
                    ? Utils.Text.GetLanguageText("Tips_GuideMedalReward", _medalsMissing)
                    : Utils.Text.GetLanguageText(AllClaimed),
                language: false
            );
            return;
        }
        // The delegate reads the AwardId field when it runs, not at the click.
        GlobalComponent.ShowingRewards(() => Global.RpcHandBookMedalReward(AwardId)).Forget();
    }

    public void OnClickRewards() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHandBookReward);
}
