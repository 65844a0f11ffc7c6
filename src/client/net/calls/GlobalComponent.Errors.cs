using System.Text.Json;
using proto.errors;

namespace ClientFramework;

public sealed partial class GlobalComponent
{
    /// <summary>How the log line of a call that the server refused begins, the call's name following.</summary>
    public const string RefusalLog = "Err :";

    private const int NoErrorCode = -1;
    private const float SecondsBetweenWriteFailureTips = 60;
    private const string DiskFullTip = "Tips_DiskFull";
    private const string DataFolderUnwritableTip = "Tips_DataFolderUnwritable";

    private static float _lastWriteFailureTip = float.NegativeInfinity;

    private readonly ProcessErrCode normalErrCode = new();

    /// <summary>The tip of the last failed call when its server could save nothing, else null.</summary>
    private string? _lastStorageRefusal;

    /// <summary>Raised with an empty code text and the text key of a tip.</summary>
    public static event Action<string, string>? ErrorMessage;

    public RedeemErrCode reddomErrorCode { get; } = new();

    public static bool NoTipsMsg(int code) => (err)code is err.SystemError or err.NoGuild;

    public static bool NoTipsMsg(string message) =>
        message.Contains(nameof(err.SystemError))
        || message.Contains(nameof(err.NoGuild))
        || message.Contains(MissingReply);

    /// <summary>The one path of every failed request: a tip or a reconnection, a log line, and the wait lock removed.</summary>
    public void ProcessServerException(
        string rpc,
        string? payload,
        Exception error,
        bool unlock = true,
        BaseProcessErrCode? translator = null
    )
    {
        _lastStorageRefusal = InitController.StorageTip(error);
        if (error.InnerException is ApiResponseException response)
        {
            Utils.Debugger.LogError(RefusalLog + rpc + " " + Loggable(rpc, payload) + " => " + response.Message);
            ProcessResponse(rpc, response.Message, translator);
        }
        else if (error.InnerException is not null)
        {
            Utils.Debugger.LogError("Unkown Err :" + rpc + "_" + error.Message + " -> " + error.StackTrace);
        }
        else if (error.Message.Contains(ServiceProtocol.SessionEndedElsewhere))
        {
            Utils.Debugger.LogWarning(rpc + " " + ServiceProtocol.SessionEndedElsewhere);
            ClientEntry.initController.EndedElsewhere();
        }
        else if (error.Message.Contains(ServiceProtocol.RefreshTokenRejected))
        {
            Utils.Debugger.LogWarning(rpc + " Server Refresh token invalid or expired");
            ClientEntry.initController.Reconnect("Token invalid");
        }
        else
        {
            PopServerErrorMsg(NoErrorCode, error.Message, rpc, translator);
            Utils.Debugger.LogWarning("Unkown Err :" + rpc + ":" + error.Message + " -> " + error.StackTrace);
        }

        // While loading, the lock stays until the other calls are in, so that a second try cannot overlap them.
        if (requestInitData)
            _loading.Failed = true;
        else if (unlock)
            StandaloneGame.Instance.UnLock();
    }

    public void PopServerErrorMsg(int code, string message, string rpc, BaseProcessErrCode? translator)
    {
        translator ??= normalErrCode;
        if (message.Contains(SevenDaysEndedError))
            RaiseTip(SevenDaysEndedTip);
        else if (code == NoErrorCode ? !NoTipsMsg(message) : !NoTipsMsg(code))
            RaiseTip(code == NoErrorCode ? translator.GetMsgErrString(message) : translator.GetErrString(code));
        Utils.Debugger.LogWarning($"{rpc}_{code}-{message}");
    }

    /// <summary>Has failed calls shown as tips from now on. It may be called again.</summary>
    private void ShowServerErrors()
    {
        ErrorMessage -= ServerErrorMessage;
        ErrorMessage += ServerErrorMessage;
        SafeFile.WriteFailed -= TellWriteFailed;
        SafeFile.WriteFailed += TellWriteFailed;
    }

    /// <summary>
    /// A device's file that the disk refused: told at most once in a while, as every save would fail alike. Most are
    /// refused on the writer's thread, so the tip waits for the next frame.
    /// </summary>
    private static void TellWriteFailed(WriteFailure failure) => MainThread.Post(() => TellWriteFailedNow(failure));

    private static void TellWriteFailedNow(WriteFailure failure)
    {
        // The clock starts again with each game in the process.
        var sinceLast = Time.UnscaledNow - _lastWriteFailureTip;
        if (ClientEntry.Global is not { } global || sinceLast is >= 0 and < SecondsBetweenWriteFailureTips)
            return;
        _lastWriteFailureTip = Time.UnscaledNow;
        global.RaiseTip(failure.DiskFull ? DiskFullTip : DataFolderUnwritableTip);
    }

    private void ServerErrorMessage(string code, string key) => Utils.UI.OpenUITips(key, true);

    private void ProcessResponse(string rpc, string text, BaseProcessErrCode? translator)
    {
        if (text is ServiceException.ReceiveFailed or ServiceException.TimedOut or ServiceException.Unknown)
        {
            RaiseTip(text);
            return;
        }

        var (code, message) = ReadServerError(text);
        PopServerErrorMsg(code, message, rpc, translator);
    }

    private void RaiseTip(string key)
    {
        // A lost connection fails dozens of login calls at once; the loading shows the first reason when it ends.
        if (requestInitData)
            _loading.Tip ??= key;
        else
            ErrorMessage?.Invoke("", key);
    }

    private static (int Code, string Message) ReadServerError(string text)
    {
        try
        {
            var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) ?? [];
            if (members.TryGetValue("code", out var code) && members.TryGetValue("message", out var message))
                return (int.TryParse(code.ToString(), out var number) ? number : 0, message.ToString());
        }
        catch (JsonException)
        {
            // Not an error object: the text itself is the message.
        }
        return (NoErrorCode, text);
    }
}
