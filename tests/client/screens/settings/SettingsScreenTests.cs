/*
 * Checks the settings screen through its effects outside itself: sound groups, the damage number
 * flag, the account's captions, gift codes and stored settings. Each test enters the world, opens
 * the More menu and then Settings, and compares what the screen shows with the client's state.
 * Values from an earlier screen are read before moving on, as they serve as the expected ones
 * later.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using SoundType = Lanternmarch.Client.Const.TableDefine.Audio.Type;

namespace Lanternmarch.Client.Tests.Screens.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this launches a separate game
    /// each time, and Dispose closes it even when the test fails.
    /// </summary>
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void The_switches_mute_both_effect_groups_and_hide_the_damage_numbers()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Settings");
        _driver.Tap("UISetup/Sound/toggle");
        _driver.Tap("UISetup/DmgText/toggle");
        var sound = ClientEntry.LogicSound;
        Assert.True(sound.GetGlobalMute(SoundType.Sound) && sound.GetGlobalMute(SoundType.WeaponSound));
        // Music must stay audible, which shows that the one switch reaches the two effect groups
        // without muting everything.
        Assert.False(sound.GetGlobalMute(SoundType.Music));
        Assert.False(ClientEntry.Global.FightDamageText);

        // A second press of the same switches has to undo the first, so both directions are
        // covered.
        _driver.Tap("UISetup/Sound/toggle");
        _driver.Tap("UISetup/DmgText/toggle");
        Assert.False(sound.GetGlobalMute(SoundType.Sound) || sound.GetGlobalMute(SoundType.WeaponSound));
        Assert.True(ClientEntry.Global.FightDamageText);
    }

    [Fact]
    public void The_more_menu_and_the_settings_name_the_player_id_alike()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/More");
        // The caption is kept as the More menu shows it, then compared with the one in the
        // settings, so the test holds whatever the wording is.
        var more = _driver.TextOf("UIWorldMain/AccountCaption");
        _driver.Tap("UIWorldMain/Settings");

        _driver.Expect("UISetup/IdCaption", more);
        _driver.Expect("UISetup/PlayerID", ClientEntry.Global.User!.Id);
    }

    [Fact]
    public void An_empty_gift_code_asks_for_one_and_keeps_the_panel_open()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Settings");
        _driver.Tap("UISetup/RedeemRoot");
        _driver.Tap("UISetup/RedeemCode/Redeem");
        _driver.Until("UITips/\"Type a gift code first.\"");
        _driver.Expect("UISetup/RedeemCode/Redeem");
    }

    [Fact]
    public void A_long_press_on_the_gift_code_field_pastes_the_copied_code_and_a_tap_does_not()
    {
        _driver.EnterWorld();
        // The clipboard is filled before the field is touched, so a tap that pasted would be
        // caught by the empty check below.
        Input.Clipboard = "LANTERN";
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Settings");
        _driver.Tap("UISetup/RedeemRoot");

        _driver.Tap("GiftRedeemCode/input");
        // An absent paste gives no event to wait for, so some time passes before the field is
        // checked.
        _driver.Wait(1);
        Assert.Equal("", Utils.UI.FindUI<UISetup>()!.RedeemCode.input.Value);
        _driver.Hold("GiftRedeemCode/input", 1);
        _driver.Expect("GiftRedeemCode/input", "LANTERN");
        _driver.Tap("GiftRedeemCode/Redeem");
        _driver.Until("UIAward");
    }

    [Fact]
    public void The_start_screen_and_the_settings_show_one_version()
    {
        _driver.ReachMenu();
        _driver.Until("UIMenu");
        // The start screen's label is read while that screen is up, before entering the world.
        var onStart = Utils.UI.FindUI<UIMenu>()!.versionLabel.Value;
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Settings");

        var inSettings = Utils.UI.FindUI<UISetup>()!.VersionLabel.Value;
        // The two screens word it differently: the settings show the bare version, the start
        // screen puts "Version " before it. Comparing pairs reports both in one failure.
        Assert.Equal((StandaloneGame.ShownVersion, $"Version {StandaloneGame.ShownVersion}"), (inSettings, onStart));
    }

    [Fact]
    public void A_refused_reset_keeps_the_settings_and_the_game_going()
    {
        _driver.EnterWorld();
        StandaloneGame.Instance.GM = true;
        _driver.Tap("UIWorldMain/More");
        _driver.Tap("UIWorldMain/Settings");
        _driver.Tap("UISetup/Music/toggle");
        _driver.Until("UISetup/Music/CloseImg");
        // Together with the music switch turned above, this entry is a witness: a reset that went
        // through despite the refusal would be expected to lose it.
        ClientEntry.Setting.SetString("Probe", "kept");

        _driver.AllowErrors("Err");
        _driver.Tap("UISetup/DeleteAccountRoot");
        // Nothing should happen, so the test gives a wrongful reset time to show before looking
        // for its traces.
        _driver.Wait(3);

        _driver.Expect("UISetup/Music/CloseImg");
        _driver.ExpectNo("UIMenu");
        Assert.Equal("kept", ClientEntry.Setting.GetString("Probe"));
        Assert.True(ClientEntry.Global.IsInitGame);
    }
}
