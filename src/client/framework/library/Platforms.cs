/*
 * Answers questions about the machine with fixed values. The concrete platforms hand a name to
 * PlainPlatform, which supplies the remaining answers and ignores photos.
 */
namespace ShareLibs.Platform;

public abstract class IPlatform
{
    public abstract string GetOpenGLVersion();

    public abstract string GetCpuName();

    public abstract float GetElectricity();

    public abstract void SavePhoto(string name, Texture texture);
}

/// <summary>A platform that tells nothing but its kind.</summary>
public abstract class PlainPlatform(string cpuName) : IPlatform
{
    public override string GetOpenGLVersion() => "no define";

    public override string GetCpuName() => cpuName;

    public override float GetElectricity() => 0;

    public override void SavePhoto(string name, Texture texture) { }
}

public sealed class PlatformIos() : PlainPlatform("iphone");

public sealed class PlatformMac() : PlainPlatform("mac");

public sealed class PlatformWin32() : PlainPlatform("win");

public static class FactoryPlatform
{
    /// <summary>
    /// Chosen once and shared by every caller. Any system other than macOS, Linux included, gets
    /// PlatformWin32.
    /// </summary>
    private static readonly IPlatform Shared = OperatingSystem.IsMacOS() ? new PlatformMac() : new PlatformWin32();

    public static IPlatform getPlatform() => Shared;
}
