/*
 * Lights the arena's dot only while the mode is unlocked and a free attempt remains.
 */
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool ArenaDot() => Unlocked(Function.Challenge_PVP) && HasFreeAttempt(LevelType.PVP);
}
