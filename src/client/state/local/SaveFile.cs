using System.Text;
using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>The local save file: the base64 text of the record's compact JSON.</summary>
public static class SaveFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>Never fails: a missing, empty or unreadable file gives a new record.</summary>
    public static SaveData Read(string name)
    {
        var path = PathOf(name);
        SafeFile.Settle(path);
        if (!File.Exists(path))
        {
            // An empty file stands for the record until its first save. A folder that refuses it has told the player
            // through the write's failure, and there is nothing to set aside.
            SafeFile.WriteInBackground(
                path,
                [],
                fault => Log.Warning($"{Path.GetFileName(path)} cannot be made: {fault.Message}")
            );
            return new SaveData();
        }

        try
        {
            var json = Convert.FromBase64String(File.ReadAllText(path));
            return (json.Length == 0 ? null : JsonSerializer.Deserialize<SaveData>(json, Options)) ?? new SaveData();
        }
        catch (Exception fault)
            when (fault is FormatException or JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} cannot be read and is set aside: {fault.Message}");
            Log.Guard(() => SafeFile.SetAside(path));
            return new SaveData();
        }
    }

    /// <summary>
    /// In the background, as the game saves it often. A failure of the disk is only logged, and told to the player
    /// through <see cref="SafeFile.WriteFailed"/>: nothing in this file is worth interrupting the game for.
    /// </summary>
    public static void Write(string name, SaveData data)
    {
        var text = Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(data, Options));
        SafeFile.WriteInBackground(
            PathOf(name),
            Encoding.UTF8.GetBytes(text),
            fault => Log.Warning($"{name} was not saved: {fault.Message}")
        );
    }

    private static string PathOf(string name) => Path.Combine(Application.DataPath, name + ".json");
}
