namespace ClientFramework;

// TODO: build each with its feature. The login and the notice dispatcher call them.
public partial class GlobalComponent
{
    public Action? PlayerInfoUpdateEvent { get; set; }
    public bool LinkGoogle { get; set; }
    public long LastLoginTime => 0;

    public Task RpcGetFunctionList() => Task.CompletedTask;

    public Task RpcFunctionRewardInfo() => Task.CompletedTask;

    public void InitHeadIconData() { }

    public void InitFunction() { }

    public void SetLastLoginTime() { }
}
