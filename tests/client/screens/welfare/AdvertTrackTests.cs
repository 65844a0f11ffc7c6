/*
 * Sets the server's count of adverts watched a chosen number short of a reward, then compares the
 * welfare screen's countdown and progress label with the reward table.
 */
using ClientFramework;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.activity;

namespace Lanternmarch.Client.Tests.Screens.Welfare;

/// <summary>The adverts' track on the welfare screen counts down the adverts to its next reward.</summary>
public sealed class AdvertTrackTests : WorldFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_header_counts_the_adverts_still_to_watch_for_the_next_reward(int left)
    {
        // Taking a milestone above left keeps the count watched at 1 or more: with milestones at 2
        // and 5, a left of 2 picks 5 and sets 3 watched.
        var next = Utils.Table.Rows<DRAdCumulative>().OrderBy(row => row.AdNumber).First(row => row.AdNumber > left);
        Game.Tell(
            player => player.State<AdvertisementTotal>().Times = next.AdNumber - left,
            () => Global.AdTotalInfo.Times == next.AdNumber - left,
            $"{next.AdNumber - left} adverts watched",
            Global.RpcAdvertisementTotal
        );
        Game.Tap("UIWorldMain/Welfare");

        Game.UntilText("UIWelfare/TitleTip", $"Adverts to the next reward: {left}");
        Game.Expect("UIWelfare/slider/Label", $"{next.AdNumber - left}/{next.AdNumber}");
    }
}
