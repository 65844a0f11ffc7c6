/*
 * Carries one combat power row: a fractional power, an integer Attach and its fractional ratio.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRCombatPower : GameDataRowBase
{
    public float CombatPower { get; init; }
    public int Attach { get; init; }
    public float AttachRatio { get; init; }
}
