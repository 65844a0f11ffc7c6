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
        var command = new Command("map", "Draw a map or a field without starting the game") { template, file, views };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(template), parsed.GetRequiredValue(file), parsed.GetValue(views) ?? [])
        );
        return command;
    }

    private static int Run(string address, string file, string[] views)
    {
        var broken = false;
        Log.Written += entry => broken |= entry.Level >= LogLevel.Error;
        ClientBoot.PrepareEngine();
        using var screen = new OffscreenView();
        var scene = Resources.Load<GameObject>(address) is { } template ? EngineObject.Instantiate(template) : null;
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
