/*
 * Runs the game in its desktop window and prints what reaches it. Watch hooks in twice: after each
 * presented frame it reports the canvas if that has changed, and at the end of each frame
 * PrintInput reports taps, wheel turns and keys.
 */
using System.CommandLine;
using Lanternmarch.Desktop;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

public sealed class WatchCommand : IDevCommand
{
    public Command Create()
    {
        var dataFolder = LaunchOptions.DataFolder("artifacts/watch");
        var windowSize = LaunchOptions.WindowSize();
        var command = new Command("watch", "Open the game's window and print the input that reaches the game")
        {
            dataFolder,
            windowSize,
        };
        command.SetAction(parsed =>
            DesktopGame.Run(
                new SessionOptions(parsed.GetValue(dataFolder) ?? DevTool.PathOf("artifacts/watch")),
                parsed.GetValue(windowSize),
                Watch
            )
        );
        return command;
    }

    private static void Watch(GameWindow window)
    {
        // Starts empty, so the first presented frame prints its canvas; after that only a new size
        // or density does.
        var shown = "";
        window.Presented += () =>
        {
            var canvas = $"canvas {Screen.Width}x{Screen.Height} at {Screen.PixelDensity:0.###}";
            if (canvas != shown)
                Console.WriteLine(shown = canvas);
        };
        GameLoop.Add(FramePhase.EndOfFrame, PrintInput);
    }

    private static void PrintInput()
    {
        var at = Input.PointerPosition;
        // Names the widget that a raycast finds under the pointer, so a tap on empty space reads
        // like `tap 120,45 # no widget`.
        if (Input.PointerDown)
            Console.WriteLine($"tap {at.X:0},{at.Y:0} # {EventSystem.Raycast(at)?.Transform.Path ?? "no widget"}");
        if (Input.Wheel != 0)
            Console.WriteLine($"wheel {at.X:0},{at.Y:0} {Input.Wheel}");
        foreach (var key in Enum.GetValues<Key>().Where(Input.GetKeyDown))
            Console.WriteLine($"key {key}");
    }
}
