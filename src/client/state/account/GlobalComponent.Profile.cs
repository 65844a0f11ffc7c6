using proto.user;

namespace ClientFramework;

// The player's name and portrait, and the link to a Google account.
public partial class GlobalComponent
{
    private const int PortraitType = 1;
    private const int UnlockedFromTheStart = 1;
    private const int DefaultFrame = 1001;
    private const int BindSucceeded = 1;
    private const int BindRefused = 2;

    /// <summary>The portrait or its frame has changed.</summary>
    public Action? UpdateTopPrefabHead { get; set; }

    /// <summary>The account record has been read again, perhaps with a new name.</summary>
    public Action? PlayerInfoUpdateEvent { get; set; }

    public bool LinkGoogle { get; set; }

    public string GoogleID => User?.GoogleId ?? "";

    /// <summary>
    /// A failure is shown to the player; the task always completes, with whether the server took the name: once it
    /// has, the name is the player's even if the account's record fails to follow.
    /// </summary>
    public async Task<bool> ChangeUserName(string name)
    {
        ReceiveInfo.Immediately = true;
        var renamed = false;
        try
        {
            await RpcServerAsync(C_SMsg.rpc_rename, name, UserInfo.Parser, reply => UserInfo = reply, wait: true);
            renamed = true;
            await _connection.RequireClient().UpdateAccountAsync(_connection.Session, name);
        }
        catch (Exception error)
        {
            ProcessServerException(C_SMsg.rpc_rename, name, error);
            Utils.Debugger.LogError(error.Message);
        }
        return renamed;
    }

    /// <summary>A new player's portrait and frame. It runs before the stored choices are read, which replace them.</summary>
    public void InitHeadIconData()
    {
        if (storageData.HeadIconId < 1 || storageData.HeadIconFrameId < 1)
        {
            storageData.HeadIconId = DefaultPortrait()?.Id ?? storageData.HeadIconId;
        }
        storageData.HeadIconFrameId = DefaultFrame;
    }

    /// <summary>The portrait that every player owns from the start, shown for one that cannot be found.</summary>
    public static DRHeadIcon? DefaultPortrait() =>
        Utils
            .Table.Rows<DRHeadIcon>()
            .LastOrDefault(row => row is { Type: PortraitType, UnlockCondition: UnlockedFromTheStart });

    /// <summary>The frame that every player owns from the start, shown for one that cannot be found.</summary>
    public static DRHeadIcon? DefaultFrameRow() => Utils.Table.Load<DRHeadIcon>(DefaultFrame, errorLog: false);

    public void ChangeHeadIconId(int id) => ChangeHead(ref storageData.HeadIconId, id);

    public void ChangeHeadIconFrameId(int id) => ChangeHead(ref storageData.HeadIconFrameId, id);

    /// <summary>Only the Android channel answers; elsewhere the wait lock runs out by itself.</summary>
    public void BindAccount(Action<bool>? callback)
    {
        StandaloneGame.Instance.Lock();
        ChannelLogic.QzSDKBind(
            (code, message) =>
            {
                Utils.Debugger.LogFormat("QzSDKBind Result --> {0} {1}", code, message);
                if (code == BindSucceeded)
                    LinkGoogle = true;
                else
                {
                    Utils.Debugger.LogFormat("Bind Error {0} - {1}", code, message);
                    Utils.UI.OpenUITips(code == BindRefused ? "Tips_Binding_Failure" : "Tips_LoginFailed");
                }
                StandaloneGame.Instance.UnLock();
                callback?.Invoke(code == BindSucceeded);
            }
        );
    }

    private void ChangeHead(ref int stored, int id)
    {
        if (stored == id)
            return;

        stored = id;
        UpdateTopPrefabHead?.Invoke();
        SaveServerSotrageData();
    }
}
