using System.Text;
using System.Text.Json;
using static Lanternmarch.Client.ConvertHostData;

namespace Lanternmarch.Client;

// A saved game that the server found damaged and kept aside: the player starts afresh or quits, and plays nothing
// before choosing. Either way the damaged file stays where it was kept.
public sealed partial class UIMenu
{
    /// <summary>Where the server kept a damaged saved game, while the player has not chosen to start afresh.</summary>
    public string? DamagedSave { get; private set; }

    /// <summary>Opens the choice when the gateway names a damaged saved game. True if it did.</summary>
    private bool LearnDamagedSave(ConvertHost reply)
    {
        DamagedSave = reply.damagedSave is { Length: > 0 } kept ? kept : null;
        if (DamagedSave is null)
            return false;
        Utils.Debugger.LogWarning($"The saved game is damaged; it was kept in {DamagedSave}");
        OpenDamagedSave();
        return true;
    }

    private void OpenDamagedSave() =>
        Utils.UI.OpenMsgBox(
            Utils.Text.GetLanguageText("Menu_SaveDamagedTitle"),
            Utils.Text.GetLanguageText("Menu_SaveDamaged", DamagedSave),
            StartAfresh,
            Utils.Game.QuitGame,
            Utils.Text.GetLanguageText("Menu_StartAfresh"),
            Utils.Text.GetLanguageText("Menu_Quit"),
            language: false
        );

    private void StartAfresh()
    {
        StandaloneGame.Instance.Lock();
        var address = new Uri(new Uri(GameConstants.PlatformUrl), ServiceProtocol.StartAfreshPath).ToString();
        var body = JsonSerializer.Serialize(new StartAfreshRequest(DamagedSave ?? ""), ServiceProtocol.Json);
        ClientEntry.WebRequest.Post(
            address,
            Encoding.UTF8.GetBytes(body),
            new Dictionary<string, string>
            {
                ["Content-Type"] = JsonType,
                ["Accept"] = JsonType,
                [ServiceProtocol.ServerKeyHeader] = GameConstants.ServerKey,
            },
            response =>
            {
                if (!IsDestroyed)
                    OnStartedAfresh(response);
            }
        );
    }

    /// <summary>
    /// A new game waits behind Set Out, and the old game's account is no longer shown; a refusal is told, and the
    /// gateway asked again.
    /// </summary>
    private void OnStartedAfresh(WebResponse response)
    {
        StandaloneGame.Instance.UnLock();
        if (response.Succeeded && ReadReply(response) is { code: 0, damagedSave: "" })
        {
            DamagedSave = null;
            ClientEntry.Global.ForgetAccountID();
            ShowAccount();
            Utils.UI.OpenUITips("Menu_StartedAfresh");
            return;
        }

        var refusal = Refusal(response);
        Utils.Debugger.LogWarning($"Starting afresh failed: {refusal?.Message ?? response.Error}");
        Utils.UI.OpenUITips(StorageTip(refusal?.Code ?? 0) ?? "ServerAddressFailure");
        GetServerJson();
    }

    private static ServiceError? Refusal(WebResponse response)
    {
        try
        {
            return JsonSerializer.Deserialize<ServiceError>(response.Text, ServiceProtocol.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
