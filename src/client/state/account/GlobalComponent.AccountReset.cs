using proto.user;

namespace ClientFramework;

// The reward for binding the account, and starting the account afresh.
public partial class GlobalComponent
{
    private AccountBindData? _accountBindData;

    /// <summary>False only when the server has said that the reward is still to be had.</summary>
    public bool AccountBindReward => _accountBindData?.Reward ?? true;

    public Task RpcAccountBindingReward(int _optype) =>
        _accountBindData is { Reward: true }
            ? Task.CompletedTask
            : Fetch(
                "rpc_account_binding_reward",
                new AccountBindReq { Optype = _optype },
                AccountBindData.Parser,
                reply => _accountBindData = reply
            );

    /// <summary>True when the server has agreed. Nothing on the device is lost before it has.</summary>
    public Task<bool> RpcRecreateAccount() =>
        Request(
            "rpc_gm_recreate_account",
            "",
            _ =>
            {
                saveData = new SaveData();
                SaveFile.Write(fileName, saveData);
                ChannelLogic.SendEvent(
                    EMEvent.reset_account,
                    "level_id",
                    $"{MaxBossPointID}",
                    "account_lv",
                    $"{_Wallet.Level}"
                );
                ClientEntry.initController.LoginOut(false);
            }
        );
}
