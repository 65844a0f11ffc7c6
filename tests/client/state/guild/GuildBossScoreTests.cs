/*
 * Checks that the boss bar fills by whole boxes, a threshold counting once it is met: 1,499,999
 * reaches two of three and shows 2/3.
 */
namespace Lanternmarch.Client.Tests.State.Guild;

public sealed class GuildBossScoreTests
{
    private static readonly long[] Boxes = [200_000, 600_000, 1_500_000];

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(199_999, 0f)]
    [InlineData(200_000, 1 / 3f)]
    [InlineData(1_499_999, 2 / 3f)]
    [InlineData(1_500_000, 1f)]
    public void The_boss_bar_shows_the_boxes_reached_and_is_full_once_all_are(long score, float share) =>
        Assert.Equal(share, GuildBossScore.Share(Boxes, score), 5);
}
