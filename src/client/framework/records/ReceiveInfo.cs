namespace ClientFramework;

/// <summary>Which values of the wallet changed.</summary>
public sealed class ReceiveInfo
{
    public const int LevelUpMask = 1;
    public const int GemsMask = 2;
    public const int GoldMask = 4;
    public const int MaskExp = 8;
    public const int PowerMask = 16;

    public int RecieveMask { get; private set; }

    /// <summary>While set, no changes are recorded.</summary>
    public bool Immediately { get; set; }

    public void AddMask(int _mask)
    {
        if (!Immediately)
            RecieveMask |= _mask;
    }

    public void DelMask(int _mask) => RecieveMask &= ~_mask;

    /// <summary>A mask of 0 asks for any change.</summary>
    public bool GetInfo(int _mask = 0) => (_mask == 0 ? RecieveMask : RecieveMask & _mask) != 0;

    public void Reset()
    {
        Immediately = false;
        RecieveMask = 0;
    }
}
