using proto.guild;

namespace Lanternmarch.Client.Tests.Screens.Guild;

public sealed class GuildScreenTests
{
    private static readonly long[] Boxes = [200_000, 600_000, 1_500_000];

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(199_999, 0f)]
    [InlineData(200_000, 1 / 3f)]
    [InlineData(1_499_999, 2 / 3f)]
    [InlineData(1_500_000, 1f)]
    public void The_boss_bar_shows_the_boxes_reached_and_is_full_once_all_are(long score, float share) =>
        Assert.Equal(share, UIGuildBoss.ScoreShare(Boxes, score), 5);

    [Fact]
    public void Members_are_ordered_by_job_then_latest_login_then_contribution()
    {
        GuildMemberInfo[] members =
        [
            new()
            {
                Id = "late member",
                Job = 2,
                LastLoginTime = 900,
            },
            new()
            {
                Id = "admin",
                Job = 1,
                LastLoginTime = 100,
            },
            new()
            {
                Id = "leader",
                Job = 0,
                LastLoginTime = 10,
            },
            new()
            {
                Id = "rich member",
                Job = 2,
                LastLoginTime = 500,
                Contribute = 90,
            },
            new()
            {
                Id = "poor member",
                Job = 2,
                LastLoginTime = 500,
                Contribute = 5,
            },
        ];
        Assert.Equal(
            ["leader", "admin", "late member", "poor member", "rich member"],
            UIGuildMemberBase.Sorted(members).Select(member => member.Id)
        );
    }

    [Theory]
    [InlineData(1011, 0.05f, "5.00%")]
    [InlineData(3005, 0.08f, "8.00%")]
    [InlineData(7002, 0.1f, "10.00%")]
    [InlineData(1010, 120f, "120")]
    public void Talent_amounts_are_shown_as_percentages_only_for_rates(int attribute, float amount, string shown) =>
        Assert.Equal(shown, AttributeModel.Amount(attribute, amount));
}
