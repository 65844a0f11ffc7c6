/*
 * Shows a sign-in gift as a list of days, with a total, a progress bar and one claim button.
 * Refresh notes which page was asked for, and once the list is ready Fill reads the table and the
 * held record, gives the list a model per day and sets the buttons. The cells draw themselves from
 * those models, with SignInDay choosing their marks. Two numbers of the record drive it: days up
 * to RewardDays are claimed, and later ones up to Days can be claimed.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>A sign-in gift of the welfare screen: a row a day, claimed from the page's one button.</summary>
public sealed class ThousandDrawsPage : GameComponent
{
    private const int DrawGift = 2;
    private const int HeroGift = 3;
    private const float ScrollSeconds = 0.3f;

    // The target stands a little below the top, so that the level before it shows too.
    private const float ScrollPlace = 0.25f;

    public OSAGridAdapter list = null!;
    public GameObject rewardBtn = null!;
    public GameObject noRewardBtn = null!;
    public Text? TopTip;
    public Text? Desc;
    public Text? Progress;
    public Slider? ProgressBar;
    public int signInType;
    public UIWelfare.PageType signType;
    /// <summary>
    /// Null until Fill finds a record; a later lookup that finds none leaves this one in place.
    /// </summary>
    public SignInData? _signData;
    public int ReceviedReward;
    public int Total;

    public override void Refresh(object? userdata = null)
    {
        // A call without a page type keeps the gift chosen before.
        if (userdata is UIWelfare.PageType page)
            signType = page;
        ChannelLogic.SendPageEvent(
            signType == UIWelfare.PageType.SignItem ? ShuShuPage.千抽豪礼页面 : ShuShuPage.英雄赠礼页面
        );
        list.WhenInitialized(Fill);
    }

    public void OnClickRecevied()
    {
        // Sends only the gift's number, as last set by Fill; no day is named.
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcSignInReward(signInType)).Forget();
    }

    /// <summary>The day to scroll to: the first that can be claimed, else the first not yet claimed.</summary>
    public static int ScrollTarget(SignInData record, IReadOnlyList<DRSignIn> rows)
    {
        // With RewardDays 3 and Days 5, day 4 is the first match, at index 3 when the rows start
        // at day 1. With both at 3 nothing is due, and the second test finds day 4 as the next to
        // wait for.
        Func<DRSignIn, bool> wanted =
            record.Days > record.RewardDays
                ? row => row.Days > record.RewardDays && row.Days <= record.Days
                : row => row.Days > record.RewardDays;
        for (var index = 1; index < rows.Count; index++)
        {
            if (wanted(rows[index]))
                return index;
        }
        // Also the answer once all days are claimed, and Fill does not scroll for it.
        return 0;
    }

    private void Fill()
    {
        if (IsDestroyed)
            return;

        signInType = signType switch
        {
            UIWelfare.PageType.SignHero => HeroGift,
            UIWelfare.PageType.SignItem => DrawGift,
            _ => signInType,
        };
        if (ClientEntry.Global.SignInDatas.Data.GetValueOrDefault(signInType) is { } held)
            _signData = held;

        // Fill runs again on each refresh, so without this the sums would pile up.
        ReceviedReward = Total = 0;
        var rows = Utils.Table.Rows<DRSignIn>().Where(row => row.Type == signInType).ToList();
        foreach (var row in rows)
        {
            var sum = row.Reward.Values.Sum();
            Total += sum;
            // Day rewards of 10, 10 and 20 with RewardDays 2 give 20 received of 40, and a
            // half-full bar.
            if (_signData is not null && _signData.RewardDays >= row.Days)
                ReceviedReward += sum;
        }
        list.SetItems(rows.Select(row => new SignInHeroAwardModel(_signData, row)));
        // The target is an index into rows, so the list must hold those rows before it scrolls.
        if (_signData is not null && ScrollTarget(_signData, rows) is > 0 and var target)
            list.SmoothScrollTo(target, ScrollSeconds, ScrollPlace);

        Desc?.SetText(Utils.StringKey.UIWelfare_FreeTips, Total);
        TopTip?.SetText(Utils.StringKey.UIWelfare_FreeTips, Total);
        Progress?.SetTextEx($"{ReceviedReward}/{Total}");
        // The cast keeps the fraction, which whole-number division would drop, and an empty gift
        // avoids dividing by zero.
        if (ProgressBar is not null)
            ProgressBar.Value = Total > 0 ? (float)ReceviedReward / Total : 0f;
        DrawButtons(rows.Count);
    }

    /// <summary>
    /// With 7 rows, RewardDays 3 and Days 4 show the claim button, Days 3 shows the other, and
    /// RewardDays 7 hides both. Without a record the claim button shows.
    /// </summary>
    private void DrawButtons(int rowCount)
    {
        if (_signData is null)
        {
            rewardBtn.SetActive(true);
            noRewardBtn.SetActive(false);
        }
        else if (_signData.RewardDays >= rowCount)
        {
            rewardBtn.SetActive(false);
            noRewardBtn.SetActive(false);
        }
        else
        {
            var due = _signData.RewardDays < _signData.Days;
            rewardBtn.SetActive(due);
            noRewardBtn.SetActive(!due);
        }
    }
}

/// <summary>
/// Pairs a day's row with the gift's record, which is null when none has been found.
/// </summary>
public sealed class SignInHeroAwardModel(SignInData? record, DRSignIn row) : OSABaseModel
{
    public SignInData? data = record;
    public DRSignIn table = row;
}

/// <summary>A day of a sign-in gift: its reward, claimed, claimable or waiting.</summary>
public sealed class SignInHeroAwardItem : OSABaseItem
{
    private const int DrawGift = 2;
    private const int HeroGift = 3;

    public GameObject Select = null!;
    public GameObject Mask = null!;
    public ItemCommonPrefab Award = null!;
    public new Text Name = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not SignInHeroAwardModel { table: var row } day)
            return;

        GameObject.Name = $"Day{row.Days}";
        Name.SetText("Tips_Date", row.Days);
        SignInDay.Mark(day.data, row, Select, Mask);
        if (row.Type is not (DrawGift or HeroGift))
            return;

        foreach (var (item, count) in row.Reward)
            Award.RefreshData(item, count);
        // The last reward's name replaces the date set above; an empty reward or an unknown item
        // leaves the date.
        if (
            row.Type == HeroGift
            && Utils.Table.Load<DRItem>(row.Reward.Keys.LastOrDefault(), errorLog: false) is { } gift
        )
            Name.SetText(gift.Name);
    }
}

/// <summary>An older day cell that no page shows.</summary>
public sealed class SignInAwardItem : GameComponent
{
    public GameObject Select = null!;
    public GameObject Mask = null!;
    public ItemCommonPrefab Award = null!;
    public Text Days = null!;

    public void Refresh(DRSignIn row, SignInData? record)
    {
        // Both marks go off first, because the branches below only ever turn one on.
        Select.SetActive(false);
        Mask.SetActive(false);
        if (record is not null && row.Days < record.RewardDays)
        {
            Mask.SetActive(true);
        }
        else if (record is not null && row.Days >= record.RewardDays && row.Days <= record.Days)
        {
            Select.SetActive(true);
        }
        foreach (var (item, count) in row.Reward)
            Award.RefreshData(item, count);
    }
}

/// <summary>How a day of a sign-in gift is marked: claimed days are masked, days waiting to be claimed lit.</summary>
public static class SignInDay
{
    /// <summary>
    /// Sets both objects on every path, so a reused cell keeps no mark of its former day. With
    /// RewardDays 3 and Days 5, days 1 to 3 are masked, 4 and 5 lit, and 6 has neither.
    /// </summary>
    public static void Mark(SignInData? record, DRSignIn row, GameObject select, GameObject mask)
    {
        if (record is null)
        {
            select.SetActive(false);
            mask.SetActive(false);
            return;
        }

        var claimed = row.Days <= record.RewardDays;
        mask.SetActive(claimed);
        select.SetActive(!claimed && record.RewardDays < record.Days && row.Days <= record.Days);
    }
}
