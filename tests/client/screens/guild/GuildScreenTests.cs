/*
 * Checks two pure rules of the guild screens without launching the game: the order of the member
 * list, and how a talent's amount is written.
 */
using proto.guild;

namespace Lanternmarch.Client.Tests.Screens.Guild;

public sealed class GuildScreenTests
{
    [Fact]
    public void Members_are_ordered_by_job_then_latest_login_then_contribution()
    {
        // The members are given out of order, and the last two share job and login time so that
        // only contribution can part them.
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
        // Jobs rise from 0, and within job 2 the login at 900 comes before those at 500. In the
        // tie the smaller contribution leads, so 5 stands before 90.
        Assert.Equal(
            ["leader", "admin", "late member", "poor member", "rich member"],
            UIGuildMemberBase.Sorted(members).Select(member => member.Id)
        );
    }

    /// <summary>
    /// A rate is multiplied by a hundred and given two decimals, so 0.05 for 1011 reads 5.00%. Its
    /// neighbour 1010 is no rate, and its 120 is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(1011, 0.05f, "5.00%")]
    [InlineData(3005, 0.08f, "8.00%")]
    [InlineData(7002, 0.1f, "10.00%")]
    [InlineData(1010, 120f, "120")]
    public void Talent_amounts_are_shown_as_percentages_only_for_rates(int attribute, float amount, string shown) =>
        Assert.Equal(shown, AttributeModel.Amount(attribute, amount));
}
