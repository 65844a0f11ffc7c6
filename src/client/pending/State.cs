/*
 * Supplies the player's state to its callers. The Rpc methods return completed tasks, so code
 * awaiting them continues at once with nothing loaded, and the notice and wallet handlers ignore
 * their content. Only the settable flags, the level field and the wallet object hold values.
 */
namespace ClientFramework;

// TODO: build with the heroes, items and local save.
public class GameData
{
    public long LastPlayerLevel;
}

public class TimeData;

public class LoginCheckData;

public class SettingData;

public class AccountUserData;

public partial class GlobalComponent
{
    public static bool ShowRewardNotice { get; set; }
    public bool GM_God { get; set; }
    public bool beginPlot => true;
    /// <summary>
    /// One instance for the component's lifetime; updateWallet leaves it untouched, so a reference
    /// to it stays current.
    /// </summary>
    public proto.user.UserWallet Wallet { get; } = new();

    public void GetSaveData() { }

    public int GetTotalPower(Const.TableDefine.Level.TeamType type) => 0;

    public void updateWallet(string payload, bool init) { }

    public void ReceivedEquipNotice(string content) { }

    public void RewardNotice(string content) { }

    public void ReceviedHeroNotice(string content) { }

    public void HandbookUpdate(string content) { }

    public Task RpcItemsInfo() => Task.CompletedTask;

    public Task RpcEquipInfo() => Task.CompletedTask;

    public Task RpcHeroInfo() => Task.CompletedTask;

    public Task RpcHandBookInfo() => Task.CompletedTask;

    public Task RpcRoleStatistics() => Task.CompletedTask;

    public Task RpcHeroRecardInfo() => Task.CompletedTask;

    public Task RpcCollectionDatas() => Task.CompletedTask;

    public Task RpcArtifactInfo() => Task.CompletedTask;
}
