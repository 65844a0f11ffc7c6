/*
 * Builds the command-line options and checks their values while the line is parsed. Each method
 * returns a new option, which the caller must add to its command and keep, as the parsed value is
 * looked up by that object. A refused value becomes an error on the parse result.
 */
using System.CommandLine;
using Lanternmarch.Engine;

namespace Lanternmarch.Desktop;

/// <summary>The command-line options that the game shares with the development commands.</summary>
public static class LaunchOptions
{
    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    /// <summary>
    /// The default only appears in the help text: without --data-dir the value is null, and the
    /// caller has to fall back on the folder itself.
    /// </summary>
    public static Option<string?> DataFolder(string byDefault)
    {
        var option = new Option<string?>("--data-dir")
        {
            Description = $"Where the player's data is kept (default: {byDefault})",
            HelpName = "DIR",
        };
        // An empty name would keep the player's data in whatever folder the game was started from.
        option.Validators.Add(result =>
        {
            if (result.Tokens.Any(token => string.IsNullOrWhiteSpace(token.Value)))
                result.AddError("--data-dir takes the name of a folder.");
        });
        return option;
    }

    public static Option<bool> Developer() =>
        new("--developer") { Description = "Open the developer panel, and allow the server's developer commands" };

    public static Option<Vector2Int?> WindowSize() =>
        new("--window")
        {
            Description = "The window's size, such as 540x960",
            HelpName = "WxH",
            CustomParser = result =>
            {
                var size = ParseSize(result.Tokens[0].Value);
                if (size is null)
                    result.AddError(
                        $"--window takes a size such as 540x960, each side from {SmallestSide} to {LargestSide}."
                    );
                return size;
            },
        };

    /// <summary>
    /// The pattern wants exactly two parts that both pass Side: 540x960 gives (540, 960), while
    /// 540, 540x960x2 and 100x960 give null.
    /// </summary>
    private static Vector2Int? ParseSize(string text) =>
        text.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y
            ? new Vector2Int(x, y)
            : null;

    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
}
