using System.Text;
using System.Text.Json;

namespace Lanternmarch.Engine.Services;

/// <summary>File access that a crash or a power cut cannot turn into lost data.</summary>
public static class SafeFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes under a temporary name, flushes and renames: the file is either the old one or the new one.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Login tokens are among these files.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Null for a missing file, and for an unreadable one, which is set aside.</summary>
    public static T? ReadJson<T>(string path, JsonSerializerOptions? options = null)
        where T : class
    {
        if (!File.Exists(path))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), options);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {path}: {exception.Message}");
            SetAside(path);
            return null;
        }
    }

    /// <summary>Renames an unreadable file, so that the next save does not overwrite what may yet be rescued.</summary>
    public static void SetAside(string path)
    {
        var number = 1;
        while (File.Exists($"{path}.unreadable{number}"))
            number++;

        try
        {
            File.Move(path, $"{path}.unreadable{number}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot set {path} aside: {exception.Message}");
        }
    }
}
