using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using proto.task;
using proto.user;

namespace Lanternmarch.Client.Tests.Screens.Tasks;

/// <summary>
/// How far the medal bars of the task screens fill, on the content's milestones: the daily boxes at 20 to 100 medals,
/// the seven days' at 20, 50, 90, 140 and 210, the feats' at 40, 100, 180 ... and the sign-in boxes every second day.
/// </summary>
public sealed class MedalBarTests : IDisposable
{
    private const int Daily = 1;
    private const int Feats = 3;
    private const int SevenDays = 1001;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public MedalBarTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    // Each segment runs from the box before to its own, so the one being earned fills by the medals past the last.
    [Theory]
    [InlineData(Daily, 0, "0 0 0 0 0")]
    [InlineData(Daily, 50, "1 1 0.5 0 0")]
    [InlineData(Daily, 100, "1 1 1 1 1")]
    [InlineData(SevenDays, 60, "1 1 0.25 0 0")]
    [InlineData(SevenDays, 300, "1 1 1 1 1")]
    public void A_segment_fills_by_the_medals_between_its_two_boxes(int type, int medals, string segments)
    {
        var bar = Bar();
        bar.Refresh(new TaskInfo { MedalNum = medals }, type);
        Assert.Equal(segments, Fills(bar));
        Assert.Equal($"{medals}", bar.curNum.Value);
    }

    // A round of sign-in boxes is 50 days; the bar shows the ten days of boxes after the last one claimed.
    [Theory]
    [InlineData(0, 3, "1 0.5 0 0 0", "2 4 6 8 10")]
    [InlineData(10, 13, "1 0.5 0 0 0", "12 14 16 18 20")]
    [InlineData(63, 65, "1 1 0.5 0 0", "62 64 66 68 70")]
    public void The_sign_in_bar_shows_the_boxes_of_the_days_reached_next(
        int claimedTo,
        int signed,
        string segments,
        string marks
    )
    {
        var bar = Bar();
        var award = new SignInAward { AwardDay = claimedTo, CountDay = signed };
        bar.Refresh(award);
        Assert.Equal(segments, Fills(bar));
        Assert.Equal(
            marks,
            string.Join(
                " ",
                MedalsInfo.GetGroups(MedalsInfo.GetGroupId(claimedTo)).Select(row => MedalsInfo.MarkOf(row, award))
            )
        );
    }

    // The feats show one prize at a time, measured from the prize claimed before it.
    [Theory]
    [InlineData(new int[0], 30, 301, "30/40", 0.75f)]
    [InlineData(new[] { 301 }, 70, 302, "30/60", 0.5f)]
    [InlineData(new[] { 301, 302 }, 500, 303, "80/80", 1f)]
    public void A_single_prize_is_measured_from_the_one_claimed_before(
        int[] claimed,
        int medals,
        int prize,
        string shown,
        float fill
    )
    {
        Assert.Equal(Feats, Utils.Table.Load<DRActivity>(prize)!.Type);
        var bar = Bar();
        bar.Refresh(prize, new TaskInfo { MedalNum = medals, MedalRewards = { claimed } }, false, true);
        Assert.Equal((shown, fill), (bar.curNum.Value, bar.slider!.Value));
    }

    private static MedalsInfo Bar()
    {
        var bar = new GameObject("Bar").AddComponent<MedalsInfo>();
        bar.curNum = new GameObject("Count").AddComponent<Text>();
        bar.slider = new GameObject("Single").AddComponent<Slider>();
        bar.sevendDaysSlider =
        [
            .. Enumerable.Range(0, 5).Select(i => new GameObject($"Segment{i}").AddComponent<Slider>()),
        ];
        return bar;
    }

    private static string Fills(MedalsInfo bar) =>
        string.Join(" ", bar.sevendDaysSlider.Select(segment => $"{segment.Value:0.##}"));
}
