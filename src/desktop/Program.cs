/*
 * Declares the game's options, parses the arguments and starts the game with the values found; the
 * result of Invoke becomes the exit code of the process.
 */
using System.CommandLine;
using Lanternmarch.Desktop;
using Lanternmarch.Engine;

var dataFolder = LaunchOptions.DataFolder(Application.DefaultDataFolder);
var windowSize = LaunchOptions.WindowSize();
var developer = LaunchOptions.Developer();
var root = new RootCommand("Lanternmarch: push the fog back from your city") { dataFolder, windowSize, developer };
root.SetAction(parsed =>
    DesktopGame.Run(
        new SessionOptions(parsed.GetValue(dataFolder) ?? Application.DefaultDataFolder)
        {
            Developer = parsed.GetValue(developer),
        },
        parsed.GetValue(windowSize)
    )
);
return root.Parse(args).Invoke();
