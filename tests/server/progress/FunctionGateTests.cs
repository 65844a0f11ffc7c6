/*
 * Runs one list of gated calls twice for the same player, first at level 1 and then after a large
 * grant of experience, and compares the outcomes. Cases builds the requests and Outcomes sends
 * them in order, turning each refusal into its code. A call newly put behind a function is covered
 * by adding it to Cases; if it must succeed once open, the last check needs it as well.
 */
using System.Text.Json;
using proto.activity;
using proto.role;
using proto.user;

namespace Lanternmarch.Server.Tests.Progress;

/// <summary>The calls behind a feature that the client shows locked are refused by the server too, until it opens.</summary>
public sealed class FunctionGateTests : IDisposable
{
    /// <summary>
    /// Table id of the hero that Cases adds, so that there is one to dismiss.
    /// </summary>
    private const int Rowan = 2000001;

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachCallIsRefusedWhileItsFunctionIsClosedAndServedOnceItOpens()
    {
        var player = _game.NewPlayer();
        Assert.Equal(1, player.Read(own => own.Level()));
        var closed = Cases(player);
        // At level 1 the refusal must be NotOpen itself. Another code would mean that the call's
        // own rules ran before the gate.
        Assert.Equal(closed.Select(entry => (entry.Call, (err?)err.NotOpen)), Outcomes(player, closed));

        // Past every function's level. A call may still be refused by its own rules, as a claim with nothing due is.
        player.Edit(own => own.Grant(ItemIds.Experience, 200_000));
        var open = Outcomes(player, Cases(player));
        Assert.All(open, outcome => Assert.NotEqual(err.NotOpen, outcome.Code));
        // Chat and dismissal have all they need in these requests, so once open they must be
        // answered, not merely refused for another reason. The filter keeps the order of Cases,
        // which the expected list follows.
        Assert.Equal(
            [(CallIds.rpc_chat_join_channel, null), (CallIds.rpc_chat_send, null), (CallIds.RpcRoleAction, null)],
            open.Where(outcome =>
                outcome.Call.StartsWith("rpc_chat", StringComparison.Ordinal) || outcome.Call == CallIds.RpcRoleAction
            )
        );
    }

    private static readonly ChatReq Line = new() { ChannelType = (int)ChatType.World, Content = "Evening, all" };

    private static List<(string Call, object? Request)> Cases(TestPlayer player)
    {
        // Dismissal needs a hero the player owns, so each call of Cases adds a new one and puts
        // its id in the request.
        var hero = player.Read(own => own.AddHero(Rowan).Id);
        var dismissal = new RoleActionReq
        {
            Action = RoleActionType.RoleActionResolve,
            Extra = JsonSerializer.Serialize(new[] { hero }),
        };
        return
        [
            (CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = (int)ChatType.World }),
            (CallIds.rpc_chat_send, Line),
            (CallIds.rpc_get_rpc_online_time_reward, new ReqGetOnlineTimeReward { TableId = 1 }),
            (CallIds.rpc_onekey_online_time_reward, null),
            (CallIds.RpcOnekeyFundAward, TestGame.Tables.All<DRFund>()[0].Group),
            (CallIds.rpc_season_pass, new ReqSeasonPass { Action = ActivityAction.Oneclick }),
            (CallIds.rpc_season_pass, new ReqSeasonPass { Action = ActivityAction.Buyexp }),
            (CallIds.RpcRoleAction, dismissal),
        ];
    }

    /// <summary>For each case, its refusal's code, or none when it was answered.</summary>
    private static List<(string Call, err? Code)> Outcomes(
        TestPlayer player,
        List<(string Call, object? Request)> cases
    ) =>
        [
            .. cases.Select(entry =>
            {
                // Only a Refusal becomes an outcome; any other exception escapes and fails the
                // test. The spread runs the calls at once, in list order.
                try
                {
                    player.Call(entry.Call, entry.Request);
                    return (entry.Call, (err?)null);
                }
                catch (Refusal refusal)
                {
                    return (entry.Call, refusal.Code);
                }
            }),
        ];
}
