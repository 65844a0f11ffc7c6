using System.Globalization;
using System.Text.Json;

namespace Lanternmarch.Engine.Services;

/// <summary>Named values in one JSON file. A missing value, or one of another type, reads as the caller's default.</summary>
internal sealed class KeyValueFile(string path)
{
    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

    private readonly SortedDictionary<string, string> _values = new(
        SafeFile.ReadJson<Dictionary<string, string>>(path) ?? [],
        StringComparer.Ordinal
    );
    private bool _changed;

    /// <summary>Set by the background writer's thread when the disk refused a save.</summary>
    private volatile bool _refused;

    public string FilePath => path;

    public bool Has(string key) => _values.ContainsKey(key);

    public T Get<T>(string key, T fallback)
        where T : IParsable<T> =>
        T.TryParse(_values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void Set<T>(string key, T value)
        where T : IConvertible
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        _changed |= _values.GetValueOrDefault(key) != text;
        _values[key] = text;
    }

    public void Remove(string key) => _changed |= _values.Remove(key);

    public void Clear()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes what changed before it returns, for values that must be on the disk at once.</summary>
    public void Save()
    {
        if (!_changed && !_refused)
            return;

        try
        {
            SafeFile.WriteAllBytes(path, Serialized());
            _changed = false;
            _refused = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The values stay changed, so the next save tries again. The player is told through WriteFailed.
            Log.Warning($"Cannot save {path}: {exception.Message}");
        }
    }

    /// <summary>Hands what changed to the background writer; the values stay in hand meanwhile.</summary>
    public void SaveInBackground()
    {
        if (!_changed && !_refused)
            return;
        _changed = false;
        _refused = false;
        SafeFile.WriteInBackground(path, Serialized(), Refused);
    }

    private byte[] Serialized() => JsonSerializer.SerializeToUtf8Bytes(_values, Format);

    // As a refused save at once: the next save tries again.
    private void Refused(Exception failure)
    {
        _refused = true;
        Log.Warning($"Cannot save {path}: {failure.Message}");
    }
}
