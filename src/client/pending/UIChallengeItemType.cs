/*
 * Static entry points for the challenge screens, callable without an instance; each returns at
 * once and opens nothing.
 */
namespace Lanternmarch.Client;

// TODO: build with the challenge screens.
public partial class UIChallengeItemType : GameComponent
{
    public static void OpenChallengeResUI() { }

    public static void OpenRushTowerUI() { }

    public static void OpenDefenseTowerUI() { }

    public static void OpenRogueUI() { }

    public static void OpenPVPUI() { }

    public static void OpenPeakUI() { }
}
