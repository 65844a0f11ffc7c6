/*
 * Serves each option from a field and keeps a copy of it in the device's settings.
 * InitLocalSettingData has to run before the stored choices count, as the fields hold only their
 * defaults until then. Graphics quality also decides the target frame rate, both at loading and
 * when it changes.
 */
using static Lanternmarch.Client.Const;

namespace ClientFramework;

// The player's display and control options, written to the device's settings at every change.
public partial class GlobalComponent
{
    private const int HighFrameRate = 60;
    private const int MiddleFrameRate = 45;

    private bool vibrate = true;
    private bool damageText = true;
    private bool effectFadeout;
    private bool virtualJoystick = true;
    private GraphicsQuality graphicsQuality = GraphicsQuality.High;

    public bool Vibrate
    {
        get => vibrate;
        // The inner assignment yields the value that is stored, so one expression updates both the
        // field and the setting.
        set => Utils.Setting.SetBool(LocalSettingKey.Vibrate, vibrate = value);
    }

    public bool FightDamageText
    {
        get => damageText;
        set => Utils.Setting.SetBool(LocalSettingKey.DmgText, damageText = value);
    }

    public bool EffectFadeout
    {
        get => effectFadeout;
        set => Utils.Setting.SetBool(LocalSettingKey.EffectFadeout, effectFadeout = value);
    }

    public bool VirtualJoystick
    {
        get => virtualJoystick;
        set => Utils.Setting.SetBool(LocalSettingKey.VirtualJoystick, virtualJoystick = value);
    }

    public GraphicsQuality GraphicsQuality
    {
        get => graphicsQuality;
        set
        {
            // Compared before the field is overwritten, since afterwards the two would be equal
            // and the frame rate would not follow.
            var changed = graphicsQuality != value;
            graphicsQuality = value;
            Utils.Setting.SetInt(LocalSettingKey.GraphicsQuality, (int)value);
            if (changed)
                UpdateGraphicsQuality();
        }
    }

    public void InitLocalSettingData()
    {
        vibrate = Utils.Setting.GetBool(LocalSettingKey.Vibrate, true);
        damageText = Utils.Setting.GetBool(LocalSettingKey.DmgText, true);
        effectFadeout = Utils.Setting.GetBool(LocalSettingKey.EffectFadeout, false);
        virtualJoystick = Utils.Setting.GetBool(LocalSettingKey.VirtualJoystick, true);
        graphicsQuality = (GraphicsQuality)
            Utils.Setting.GetInt(LocalSettingKey.GraphicsQuality, (int)GraphicsQuality.High);
        // Loading fills the field without the property's setter, so the frame rate has to be
        // applied here.
        UpdateGraphicsQuality();
    }

    public void UpdateGraphicsQuality()
    {
        // The cast at loading accepts any stored number; one that names no quality stops here and
        // leaves the frame rate as it was.
        if (Enum.IsDefined(graphicsQuality))
            SetFps(graphicsQuality == GraphicsQuality.High);
    }

    /// <summary>
    /// Changes the rate alone and stores nothing, so the next change of quality replaces it.
    /// </summary>
    public void SetFps(bool highFps) => Application.TargetFrameRate = highFps ? HighFrameRate : MiddleFrameRate;
}
