/*
 * Has the login's call for the pools' states refused, checks that the elite pool then shows no
 * badge, and enters the world to see it appear.
 */
using Lanternmarch.Dev;
using Lanternmarch.Messages;
using RedDot;

namespace Lanternmarch.Client.Tests.Ui.Badges;

/// <summary>A pool's badge is read from the pools' states, which the login fetches.</summary>
public sealed class RecruitmentBadgeTests
{
    private const int ElitePool = 10002;

    [Fact]
    public void No_pool_shows_a_free_draw_until_the_pools_states_have_come()
    {
        using var game = Driver.Launch(new() { ServerFeatures = [RefusedCall.Feature] });
        // The refusal lasts only for this block, so the entry from the menu below can fetch the
        // states.
        using (var refused = new RefusedCall(CallIds.RpcGachaInfo))
        {
            game.AllowErrors(refused.Reason);
            game.LogInUntilRefused();
        }
        Assert.False(MainRedDotFunction.Instance.IsRecruitRedDot(ElitePool));

        game.AllowErrors();
        game.Tap("UIMenu/BeginBtn");
        game.Until("UIWorldMain");
        Assert.True(MainRedDotFunction.Instance.IsRecruitRedDot(ElitePool));
    }
}
