using System.Runtime.InteropServices;

namespace Lanternmarch.Desktop;

/// <summary>
/// A write past the process's file-size limit raises a signal whose default action ends the process at once, with
/// nothing said and the last save cut short. Caught, the write fails as on a full disk: the server refuses the call with
/// its reason, the device's files keep their last good copy, and the player is told.
/// </summary>
public static class FileSizeLimit
{
    // The same number on Linux and macOS.
    private const int ExceededSignal = 25;

    private static readonly Lock Gate = new();
    private static PosixSignalRegistration? _registration;

    /// <summary>From now on the process outlives a write past its limit. It may be called again.</summary>
    public static void SurviveWritesPastIt()
    {
        if (OperatingSystem.IsWindows())
            return;
        lock (Gate)
            _registration ??= PosixSignalRegistration.Create(
                (PosixSignal)ExceededSignal,
                signal => signal.Cancel = true
            );
    }
}
