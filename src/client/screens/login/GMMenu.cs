/*
 * Lets a developer point the client at another port or host, or log in by e-mail. InitPanel shows
 * or hides the fields, and the three handlers test the GM flag again themselves, so hiding is not
 * the sole guard.
 */
namespace Lanternmarch.Client;

/// <summary>The start screen's developer panel: another server, and the e-mail login.</summary>
public sealed class GMMenu : Behaviour
{
    public InputField PortInput = null!;
    public InputField ServerInput = null!;
    public GameObject testRoot = null!;
    public InputField EmailInput = null!;
    public InputField PasswordInput = null!;

    private static bool IsDeveloper => StandaloneGame.Instance.GM;

    public void InitPanel() => testRoot.SetActive(IsDeveloper);

    public void OnModifyTestPort()
    {
        // Only 0 to 65535 parses: "70000", letters or an empty field leave the port unchanged.
        if (IsDeveloper && ushort.TryParse(PortInput.Value, out var port))
            GameConstants.SetPort(port);
    }

    public void OnModifySerAddress()
    {
        if (IsDeveloper && ServerInput.Value.Length > 0)
            GameConstants.SetHost(ServerInput.Value);
    }

    public void OnClickEmailLogin()
    {
        if (!IsDeveloper)
            return;
        if (!EmailInput.Value.Contains('@') || PasswordInput.Value.Length == 0)
            Utils.UI.OpenUITips("GM_NeedLogin");
        else
            Utils.Game.EmailLogin(EmailInput.Value, PasswordInput.Value);
    }
}
