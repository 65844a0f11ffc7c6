using Lanternmarch.Dev;
using Lanternmarch.Engine.UI;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using proto.errors;
using RedDot;

namespace Lanternmarch.Client.Tests;

/// <summary>A pool's badge is read from the pools' states, which the login fetches.</summary>
public sealed class RecruitmentBadgeTests
{
    private const int ElitePool = 10002;

    [Fact]
    public void No_pool_shows_a_free_draw_until_the_pools_states_have_come()
    {
        using var game = Driver.Launch(new() { ServerFeatures = [typeof(RefusedPoolStates).Assembly] });
        game.AllowErrors(RefusedPoolStates.Reason);
        RefusedPoolStates.On = true;
        try
        {
            game.Until("UIMenu");
            if (game.Find("UIMenu/UserAgree").GetComponent<Toggle>() is { IsOn: false })
                game.Tap("UIMenu/UserAgree");
            game.Tap("UIMenu/BeginBtn");
            game.Until("UITips/@Tips_LoginFailed");
        }
        finally
        {
            RefusedPoolStates.On = false;
        }
        Assert.False(MainRedDotFunction.Instance.IsRecruitRedDot(ElitePool));

        game.AllowErrors();
        game.Tap("UIMenu/BeginBtn");
        game.Until("UIWorldMain");
        Assert.True(MainRedDotFunction.Instance.IsRecruitRedDot(ElitePool));
    }
}

internal static class RefusedPoolStates
{
    public const string Reason = "The pools' states could not be read";

    public static bool On { get; set; }

    [Listens]
    private static void Refuse(Player player, CallStarting call)
    {
        if (On && call.CallId == CallIds.RpcGachaInfo)
            throw new Refusal(err.SystemError, Reason);
    }
}
