namespace ClientFramework;

// TODO: build each with its feature. The login and the notice dispatcher call them.
public partial class GlobalComponent
{
    public Action? PlayerInfoUpdateEvent { get; set; }
    public bool LinkGoogle { get; set; }
    public long LastLoginTime => 0;
    public proto.user.SignInInfo? SignInInfo => null;

    public Task RpcGachaInfo() => Task.CompletedTask;

    public Task RpcTavernInfo() => Task.CompletedTask;

    public Task RpcShopInfo() => Task.CompletedTask;

    public Task RpcGiftBagInfo() => Task.CompletedTask;

    public Task RpcFundInfo() => Task.CompletedTask;

    public Task RpcTotalRechargeInfo() => Task.CompletedTask;

    public Task RpcSignInInfo() => Task.CompletedTask;

    public Task RpcSignInInfo_Old() => Task.CompletedTask;

    public Task RpcMonthCardInfo() => Task.CompletedTask;

    public Task RpcLimitGiftsInfo() => Task.CompletedTask;

    public Task RpcSeasonInfo() => Task.CompletedTask;

    public Task RpcAdvertisementTotal() => Task.CompletedTask;

    public Task RpcVipInfo() => Task.CompletedTask;

    public Task ReqOnlineTimeRewardInfo() => Task.CompletedTask;

    public Task RpcGetFunctionList() => Task.CompletedTask;

    public Task RpcFunctionRewardInfo() => Task.CompletedTask;

    public Task RpcContinueRechargeInfo() => Task.CompletedTask;

    public Task ReqActivityInfoList() => Task.CompletedTask;

    public Task ReqUILeadInfo() => Task.CompletedTask;

    public Task ReqRoleCultivateInfo() => Task.CompletedTask;

    public Task ReqActivityPrivilegeInfo() => Task.CompletedTask;

    public Task RpcRechargeInfo() => Task.CompletedTask;

    public void UpdateSeasonInfo(string content) { }

    public void UpdateLimitGift(string content) { }

    public void UpdatePayResultNotice(string content) { }

    public void UpdateVipNotice(string content) { }

    public void UpdateFundContent(string content) { }

    public void UpdateMonthCardsInfo(string content) { }

    public void InitHeadIconData() { }

    public void InitFunction() { }

    public void SetLastLoginTime() { }
}
