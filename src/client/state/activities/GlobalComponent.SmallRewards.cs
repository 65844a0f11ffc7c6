using proto.user;

namespace ClientFramework;

// Gift codes, the daily gifts hidden on some screens, and the battle turntable's diamonds.
public partial class GlobalComponent
{
    /// <summary>Null until the server has told; an empty record until anything is taken.</summary>
    public UiLeadRewardData? UILeadInfo { get; private set; }

    public void RpcActiveRedeemCode(string code, Action? _callBack = null)
    {
        void Accepted(string _)
        {
            Utils.UI.OpenUITips("Tips_GetCodeReward");
            _callBack?.Invoke();
        }

        ShowingRewards(() => Request(C_SMsg.RpcActiveRedeemCode, code, Accepted, translator: reddomErrorCode)).Forget();
    }

    public Task ReqUILeadInfo() =>
        Fetch(C_SMsg.rpc_uilead_reward_info, "", UiLeadRewardData.Parser, reply => UILeadInfo = reply);

    public Task ReqUILeadReceiveAward(int id, Action? UpdatePage = null) =>
        Fetch(C_SMsg.rpc_uilead_reward_claim, id, UiLeadRewardData.Parser, reply => UILeadInfo = reply, UpdatePage);

    /// <summary>Once a day, up to the row's number of times if it has one.</summary>
    public bool CanClaimUILead(DRUILeadAward row) =>
        UILeadInfo?.Data.GetValueOrDefault(row.Id) is not { } claimed
        || (Utils.TimeHelp.AnotherDay(claimed.RewardTime) && (row.Times < 1 || claimed.Times < row.Times));

    public async Task RpcLevelDiamondTurntable(int _diamand, Action<bool>? _callBack = null)
    {
        var accepted = await Request(C_SMsg.RpcLevelDiamondTurntable, $"{_diamand}");
        _callBack?.Invoke(accepted);
    }
}
