/*
 * Asks for a reset that is refused and checks that the client stays in its settings screen with
 * its stored values and its loaded game.
 */
using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_refused_reset_keeps_the_settings_and_the_game_going()
    {
        _driver.EnterWorld();
        StandaloneGame.Instance.GM = true;
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Settings");
        _driver.Tap("UISetup/Music/toggle");
        _driver.Until("UISetup/Music/CloseImg");
        // A reset that wiped the stored settings in spite of the refusal would lose this value.
        ClientEntry.Setting.SetString("Probe", "kept");

        // The refusal is logged as an error, which would otherwise fail the driver, so it is
        // allowed before the tap.
        _driver.AllowErrors("Err");
        _driver.Tap("UISetup/DeleteAccountRoot");
        _driver.Wait(3);

        _driver.Expect("UISetup/Music/CloseImg");
        _driver.ExpectNo("UIMenu");
        Assert.Equal("kept", ClientEntry.Setting.GetString("Probe"));
        Assert.True(ClientEntry.Global.IsInitGame);
    }
}
