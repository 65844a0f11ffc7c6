/*
 * Lays out a grid in one offscreen scene and saves it as a picture: a row for each clip, with the
 * clip's time running from left to right. Run first gathers the clips of all the rigs, because
 * their number sets how far the camera must see, and only then places a player for each cell. A
 * rig that does not load ends the command with 1 before anything is drawn.
 */
using System.CommandLine;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>Draws a strip of poses for each clip of some rigs, with the game's own renderer.</summary>
public sealed class PosesCommand : IDevCommand
{
    private const int PosesInStrip = 9;

    // In world units.
    private const float Cell = 2;

    public Command Create()
    {
        var picture = new Argument<string>("picture") { Description = "The PNG to write" };
        var rigs = new Argument<string[]>("rigs")
        {
            Description = "Such as Heroes/Rowan",
            Arity = ArgumentArity.OneOrMore,
        };
        var clips = new Option<string[]>("--clip")
        {
            Description = "Only these clips",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("poses", "Draw the clips of rigs as strips of poses") { picture, rigs, clips };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(picture), parsed.GetRequiredValue(rigs), parsed.GetValue(clips) ?? [])
        );
        return command;
    }

    private static int Run(string picture, string[] addresses, string[] only)
    {
        var strips = new List<(Rig Rig, RigClip Clip)>();
        foreach (var address in addresses)
        {
            if (Resources.Load<Rig>(address) is not { } rig)
            {
                Console.Error.WriteLine($"There is no rig {address}");
                return 1;
            }
            // With no names given each clip is taken; a name that a rig lacks simply adds no row
            // for it.
            strips.AddRange(
                rig.Clips.Where(clip => only.Length == 0 || only.Contains(clip.Name)).Select(clip => (rig, clip))
            );
        }

        using var view = new OffscreenView(2 * Screen.CanvasWidth, 2 * Screen.MinHeight);
        var camera = new GameObject().AddComponent<Camera>();
        camera.BackgroundColor = Color.Parse("#86b862");
        // The size is half the height seen, so the larger need wins: at an aspect of 1.5, nine
        // columns need 9 / 1.5 = 6 cells of height, and 3 rows still give 2 * 6 / 2 = 6.
        camera.OrthographicSize = Cell * MathF.Max(strips.Count, PosesInStrip / camera.Aspect) / 2;
        for (var row = 0; row < strips.Count; row++)
        {
            for (var column = 0; column < PosesInStrip; column++)
            {
                var (rig, clip) = strips[row];
                var player = new GameObject().AddComponent<RigPlayer>();
                player.Rig = rig;
                // Shrinks a rig wider than its cell, and never enlarges a small one.
                var fit = MathF.Min(1, Cell * Sprite.PixelsPerUnit / rig.Bounds.Width);
                player.Transform.LocalScale = new Vector3(fit, fit, 1);
                // Column 8 of a clip of 1.8 seconds shows 1.6, so the end itself is not drawn; in
                // a loop it would repeat the first pose.
                player.Play(clip.Name).Time = clip.Length * column / PosesInStrip;
                // Centres the grid on the origin: columns 0 to 8 stand at x from -8 to 8. The 0.9
                // puts a rig's origin near the foot of its row, so with 3 rows the first lies at y
                // = (1.5 - 0.9) * 2 = 1.2.
                player.Transform.Position =
                    new Vector3(column + 0.5f - PosesInStrip / 2f, strips.Count / 2f - row - 0.9f, 0) * Cell;
            }
        }
        view.SaveScreenshot(picture);
        return 0;
    }
}
