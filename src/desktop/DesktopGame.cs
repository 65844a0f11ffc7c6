using System.Runtime.InteropServices;
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Desktop;

/// <summary>Plays a session in a window, with sound.</summary>
public static class DesktopGame
{
    private const string IconAddress = "AppIcon";

    /// <param name="opened">Runs once the window is there and the client has started.</param>
    /// <returns>The exit code. What keeps the game from starting is printed as one line.</returns>
    public static int Run(SessionOptions options, Vector2Int? windowSize, Action<GameWindow>? opened = null)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        try
        {
            Play(options, windowSize, opened);
            return 0;
        }
        catch (Exception error) when (error is HostException or DataFolderInUseException)
        {
            return Fail(error.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Fail($"The game cannot use its files: {error.Message}");
        }
    }

    private static void Play(SessionOptions options, Vector2Int? windowSize, Action<GameWindow>? opened)
    {
        using var window = new GameWindow(windowSize);
        var starting = Task.Run(() => new GameSession(options));
        window.SetIcon(Resources.Load<Sprite>(IconAddress));
        Audio.Open();
        try
        {
            using var session = starting.GetAwaiter().GetResult();
            session.StartClient();
            opened?.Invoke(window);
            window.Run();
        }
        finally
        {
            Audio.Close();
        }
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal ends a game that no longer listens.
        signal.Cancel = !Application.QuitRequested;
        Application.Quit();
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
