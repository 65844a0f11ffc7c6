using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>A JSON file of content/config.</summary>
[AssetFile("config", ".json")]
public sealed class ConfigFile(string file, string text)
{
    /// <summary>A missing or malformed file is logged, and reads as an empty one.</summary>
    public static T Read<T>(string name)
        where T : new()
    {
        try
        {
            return (
                Resources.Load<ConfigFile>(name)
                ?? throw new ContentException(Resources.FileOf(typeof(ConfigFile), name), 0, "is missing")
            ).Parse<T>();
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            return new T();
        }
    }

    /// <summary>
    /// Sets up the reading of JSON for the files that the launch reads first: the first reading in a process takes tens
    /// of milliseconds. Any thread may call it.
    /// </summary>
    public static void PrepareReading()
    {
        _ = JsonSerializer.Deserialize<Dictionary<string, string>>("{}");
        _ = JsonSerializer.Deserialize<Addresses>("{}");
    }

    internal static ConfigFile Load(string file) => new(file, File.ReadAllText(file));

    private T Parse<T>()
        where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text) ?? new T();
        }
        catch (JsonException exception)
        {
            throw new ContentException(file, (int)(exception.LineNumber ?? -1) + 1, exception.Message);
        }
    }
}
