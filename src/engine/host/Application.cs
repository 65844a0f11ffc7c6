using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Lanternmarch.Engine;

/// <summary>What the desktop does for the game when there is a window.</summary>
internal interface IDesktop
{
    string Clipboard { get; set; }

    void OpenUrl(Uri url);
}

/// <summary>The running program and the machine it runs on.</summary>
public static class Application
{
    public const string ProductName = "Lanternmarch";

    static Application() => GameLoop.Resetting += () => QuitRequested = false;

    /// <summary>Raised once, after the last frame and before the objects are destroyed.</summary>
    public static event Action? Quitting;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised for each link that is opened, also when there is no desktop to show it.</summary>
    public static event Action<Uri>? UrlOpened;

    /// <summary>The system's per-user folder for the game.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            ProductName
        );

    /// <summary>Where the client keeps its files. Until it is set, a temporary folder: never the player's own.</summary>
    public static string DataPath
    {
        get => field ??= Directory.CreateTempSubdirectory("lanternmarch-").CreateSubdirectory("client").FullName;
        set
        {
            field = value;
            IsDataPathChosen = true;
        }
    }

    /// <summary>
    /// True while a person watches frame after frame, as in the window: pictures and rigs are then prepared by workers,
    /// with stand-ins for the frames that they take. A tool that times what a player waits for sets it too.
    /// </summary>
    public static bool IsWatched
    {
        get => Atlas.Interactive;
        set => Atlas.Interactive = value;
    }

    /// <summary>Whether <see cref="DataPath"/> was set, rather than left to a temporary folder that nobody clears.</summary>
    public static bool IsDataPathChosen { get; private set; }

    public static bool IsFocused { get; private set; } = true;
    public static bool QuitRequested { get; private set; }

    /// <summary>The most frames drawn in a second. Logic always runs at <see cref="Time.FramesPerSecond"/>.</summary>
    public static int TargetFrameRate { get; set; } = Time.FramesPerSecond;

    /// <summary>The player's preferred locale, such as "en-US" or "zh-CN".</summary>
    public static string SystemLocale { get; set; } = "en-US";

    public static string DeviceModel => $"Desktop ({RuntimeInformation.OSArchitecture})";
    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The same for one user on one machine, whatever happens to the game's files.</summary>
    public static string DeviceId =>
        Convert.ToHexString(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{ProductName}/{Environment.MachineName}/{Environment.UserName}"))
        );

    internal static IDesktop? Desktop { get; set; }

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web or mail link. Anything else could start a program, and is refused with a warning.</summary>
    public static void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{url}\" is not a web or mail link");
            return;
        }
        Desktop?.OpenUrl(link);
        UrlOpened?.Invoke(link);
    }

    /// <summary>For the host: tells the game that it is about to end.</summary>
    public static void NotifyQuitting() => Log.Guard(Quitting);

    /// <summary>For the host. Losing the focus lets go of the pointer and every key.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        if (!focused)
            Input.ReleaseAll();
        Log.Guard(() => FocusChanged?.Invoke(focused));
    }
}
