using proto.user;

namespace ClientFramework;

// The server's list of features, and the one-time rewards that go with them.
public partial class GlobalComponent
{
    /// <summary>The features whose preview reward has been taken.</summary>
    public List<int> FunctionPreviewReward { get; } = [];

    /// <summary>A reply that cannot be read fails the call, and with it the login: no feature is open without it.</summary>
    public Task RpcGetFunctionList() => Request(C_SMsg.RpcGetFunctionList, "", ReadFunctionList);

    /// <summary>
    /// The server's entries replace their rows' conditions. An empty reply is a list without entries, which leaves
    /// every feature to its row's own conditions rather than to none.
    /// </summary>
    internal void ReadFunctionList(string payload)
    {
        var reply = DeserializeRpcData(FunctionList.Parser, payload, json: false);
        if (reply == null)
            Utils.Debugger.LogWarning("The server's list of features is empty: the tables' conditions open them");
        FeatureConditions.Read(reply, Utils.Table.Rows<DRFunction>());
    }

    public Task RpcFunctionRewardInfo() =>
        Fetch(C_SMsg.rpc_function_reward_info, "", RpsFunctionReward.Parser, StoreFunctionRewards);

    public Task RpcGetFunctionReward(int functionid) =>
        Fetch(
            C_SMsg.rpc_get_function_reward,
            new ReqGetFunctionReward { Id = functionid },
            RpsFunctionReward.Parser,
            StoreFunctionRewards
        );

    /// <summary>The features that the preview lists.</summary>
    public List<DRFunction> GetAllOpenFunctionCfgs() =>
        [.. Utils.Table.Rows<DRFunction>().Where(row => row.State && row.Conditions.Count > 0).OrderBy(row => row.Id)];

    public bool IsRecevied(int tableid) => FunctionPreviewReward.Contains(tableid);

    /// <summary>Asks for the reward of something done outside the game.</summary>
    /// <param name="reward">Amounts by item id.</param>
    public Task RpcClientReward(Dictionary<string, string> reward, string reason, Action? updatepage = null) =>
        Request(
            C_SMsg.RpcAdvertisementClientReward,
            PlainJson.Write(new { reward = PlainJson.Write(reward), reason }),
            _ => updatepage?.Invoke()
        );

    private void StoreFunctionRewards(RpsFunctionReward reply) => Replace(FunctionPreviewReward, reply.Recevied);
}
