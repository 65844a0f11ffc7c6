/*
 * Keeps the fight's open panel, which Battle sets to Normal in Start.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class UI
    {
        public static FightUIState fightUIState { get; set; }
    }
}
