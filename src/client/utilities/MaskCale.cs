namespace Lanternmarch.Client;

/// <summary>A set of switches held as the bits of one int.</summary>
public sealed class MaskCale
{
    private int RecieveMask;

    public int MaskValue => RecieveMask;

    public void InitMask(int value) => RecieveMask = value;

    public void AddMask(int mask) => RecieveMask |= mask;

    public void DelMask(int mask) => RecieveMask &= ~mask;

    /// <summary>Whether the bit is set; the mask 0 asks whether any is.</summary>
    public bool GetInfo(int mask) => mask == 0 ? RecieveMask > 0 : (RecieveMask & mask) > 0;

    public void Reset() => RecieveMask = 0;
}
