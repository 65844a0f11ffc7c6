using System.CommandLine;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

public sealed class MapCommand : IDevCommand
{
    private const float PlayingSize = 4.8f;

    public Command Create()
    {
        var template = new Argument<string>("template") { Description = "Such as Lands/OldRoad" };
        var file = new Argument<string>("file") { Description = "The PNG to write; further views are numbered" };
        var views = new Option<string[]>("--at")
        {
            Description = "Views as X,Y or X,Y,CAMERA-SIZE; the whole map when left out",
            AllowMultipleArgumentsPerToken = true,
        };
        var marks = new Option<bool>("--points")
        {
            Description = "For an art scene: its land, with each point's id and reach marked",
        };
        var command = new Command("map", "Draw a map or a field without starting the game")
        {
            template,
            file,
            views,
            marks,
        };
        command.SetAction(parsed =>
            Run(
                parsed.GetRequiredValue(template),
                parsed.GetRequiredValue(file),
                parsed.GetValue(views) ?? [],
                parsed.GetValue(marks)
            )
        );
        return command;
    }

    private static int Run(string address, string file, string[] views, bool marks)
    {
        var broken = false;
        Log.Written += entry => broken |= entry.Level >= LogLevel.Error;
        ClientBoot.PrepareEngine();
        using var screen = new OffscreenView();
        var template = Resources.Load<GameObject>(address);
        var land = template?.GetComponentInChildren<TerrainMap>(includeInactive: true);
        GameObject? scene = null;
        if (marks && land is not null)
        {
            // The points would come to life in a scene: only the land is placed, and the points are read as written.
            scene = EngineObject.Instantiate(land.GameObject);
            MapMarks.Place(template!, CheckedTables.Readable());
        }
        else if (template is not null)
            scene = EngineObject.Instantiate(template);
        if (scene?.GetComponentInChildren<TerrainMap>() is not { Area: var area })
        {
            Console.Error.WriteLine($"{address} is not a template with a map.");
            return 1;
        }

        var camera = new GameObject("Camera").AddComponent<Camera>();
        float[] whole = [area.Center.X, area.Center.Y, MathF.Max(area.Height, area.Width / camera.Aspect) / 2f];
        foreach (var (index, view) in views.Select(Numbers).DefaultIfEmpty(whole).Index())
        {
            camera.Transform.Position2D = new Vector2(view[0], view.ElementAtOrDefault(1));
            camera.OrthographicSize = view.Length > 2 ? view[2] : PlayingSize;
            GameLoop.StepFrames(60);
            var target = index == 0 ? file : Path.ChangeExtension(file, $"{index + 1}.png");
            screen.SaveScreenshot(target);
            Console.WriteLine($"{target}: {screen.List.VertexCount} vertices in {screen.List.BatchCount} batches");
        }
        return broken ? 1 : 0;
    }

    private static float[] Numbers(string view) =>
        [.. view.Split(',').Select(part => float.Parse(part, System.Globalization.CultureInfo.InvariantCulture))];
}
