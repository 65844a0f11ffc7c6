namespace Lanternmarch.Server;

/// <summary>The reward for following the game's pages. The client names it, and may name only this one, once.</summary>
internal static class FollowReward
{
    [Handles(CallIds.RpcAdvertisementClientReward)]
    private static void Claim(Player player, Request request)
    {
        var asked = Payload.Read<Dictionary<int, string>>(request.reward);
        var diamonds = player.Const(consts.DiamondFollow);
        Refuse.Unless(
            request.reason == $"FollowUs:{ItemIds.Diamond}"
                && asked.Count == 1
                && asked.GetValueOrDefault(ItemIds.Diamond) == $"{diamonds}",
            err.BadInput,
            "No such reward"
        );

        var mark = player.State<Mark>();
        Refuse.If(mark.Claimed, err.AlreadyRecieved);
        mark.Claimed = true;
        player.Grant(ItemIds.Diamond, diamonds);
    }

    /// <summary>There is no offerwall on this machine, so nothing is ever owed.</summary>
    [Handles(CallIds.RpcTapJoyChange)]
    private static object SettleOfferwall(Player player) => new { tapjoy = 0 };

    private sealed record Request(string reward = "", string reason = "");

    private sealed class Mark
    {
        public bool Claimed { get; set; }
    }
}
