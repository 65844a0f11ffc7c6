/*
 * Connects one toggle to the setting that curtype names. Start reads the stored value into the
 * toggle without raising its event, and OnChangeValue later writes the player's change back.
 * ChangeImg draws the look from the toggle itself in both cases. Settings stored as "muted" or
 * "shown" are inverted, and the reading and writing switches must agree on this for each type.
 */
using SoundType = Lanternmarch.Client.Const.TableDefine.Audio.Type;

namespace Lanternmarch.Client;

/// <summary>One switch of the settings screen.</summary>
public sealed class SetupToggle : Behaviour
{
    public Toggle toggle = null!;

    /// <summary>Shown while the switch is off.</summary>
    public GameObject CloseImg = null!;
    public ToggleType curtype;

    /// <summary>The words for on and for off.</summary>
    public Text[] label = [];
    public Color defaultColor;

    public enum ToggleType
    {
        Sound,
        Music,
        Shake,
        Weakened,
        Rocker,

        /// <summary>On means that the numbers are hidden.</summary>
        DmgText,
    }

    public void OnChangeValue(bool ison)
    {
        // Reads toggle.IsOn and not the argument, so the toggle must already hold its new value
        // here.
        ChangeImg();
        UpdateToggle(ison);
    }

    protected override void Start() => InitStatue();

    private void InitStatue()
    {
        // Setting it without notice keeps the opening of the screen from writing each setting
        // back.
        toggle.SetIsOnWithoutNotify(
            curtype switch
            {
                ToggleType.Sound => !ClientEntry.LogicSound.GetGlobalMute(SoundType.Sound),
                ToggleType.Music => !ClientEntry.LogicSound.GetGlobalMute(SoundType.Music),
                ToggleType.Shake => ClientEntry.Global.Vibrate,
                ToggleType.Weakened => ClientEntry.Global.EffectFadeout,
                ToggleType.Rocker => ClientEntry.Global.VirtualJoystick,
                _ => !ClientEntry.Global.FightDamageText,
            }
        );
        // Needed because the silent set above does not lead to OnChangeValue.
        ChangeImg();
    }

    private void ChangeImg()
    {
        CloseImg.SetActive(!toggle.IsOn);
        // The first label is the word for on and the second for off. The active one is white, so
        // the array needs both.
        label[0].Color = toggle.IsOn ? Color.White : defaultColor;
        label[1].Color = toggle.IsOn ? defaultColor : Color.White;
    }

    private void UpdateToggle(bool ison)
    {
        switch (curtype)
        {
            case ToggleType.Sound:
                ClientEntry.LogicSound.SetGlobalMute(SoundType.Sound, !ison);
                // Weapon sounds have no switch of their own and follow this one. InitStatue reads
                // only the Sound mute.
                ClientEntry.LogicSound.SetGlobalMute(SoundType.WeaponSound, !ison);
                break;
            case ToggleType.Music:
                ClientEntry.LogicSound.SetGlobalMute(SoundType.Music, !ison);
                break;
            case ToggleType.Shake:
                ClientEntry.Global.Vibrate = ison;
                break;
            case ToggleType.Weakened:
                ClientEntry.Global.EffectFadeout = ison;
                break;
            case ToggleType.Rocker:
                ClientEntry.Global.VirtualJoystick = ison;
                break;
            case ToggleType.DmgText:
                // Inverted, as in InitStatue: switching on stores false and hides the numbers.
                ClientEntry.Global.FightDamageText = !ison;
                break;
        }
    }
}
