using System.Text.Json;

namespace Lanternmarch.Server;

/// <summary>
/// The stored state of one owner (a player, or the world) during a call. A section is an object filed under its
/// type's full name and an optional key. It is loaded when first asked for, and saved with the call if it changed.
/// </summary>
public sealed class Sections
{
    private readonly Database _database;
    private readonly string _owner;
    private readonly OrderedDictionary<(Type Type, string Key), Entry> _open = [];

    internal Sections(Database database, string owner)
    {
        _database = database;
        _owner = owner;
    }

    /// <summary>The section, made new if there is none yet.</summary>
    public T Get<T>(string key = "")
        where T : class, new() => (T)(Open<T>(key).Value ??= new T());

    public T? Find<T>(string key = "")
        where T : class => (T?)Open<T>(key).Value;

    public void Set<T>(T value, string key = "")
        where T : class => Open<T>(key).Value = value;

    public void Remove<T>(string key = "")
        where T : class => Open<T>(key).Value = null;

    /// <summary>Every section of a type, oldest first.</summary>
    public List<T> All<T>()
        where T : class
    {
        var stored = _database.Texts(
            "SELECT key FROM sections WHERE owner = $1 AND type = $2 ORDER BY rowid",
            _owner,
            typeof(T).FullName
        );
        var opened = _open.Keys.Where(id => id.Type == typeof(T)).Select(id => id.Key).ToList();
        return [.. stored.Union(opened).Select(Find<T>).OfType<T>()];
    }

    internal void Clear()
    {
        _open.Clear();
        _database.Execute("DELETE FROM sections WHERE owner = $1", _owner);
    }

    /// <summary>What the call changed, to be written by <see cref="Write"/>.</summary>
    internal List<Change> Changes()
    {
        var changes = new List<Change>();
        foreach (var ((type, key), entry) in _open)
        {
            var text = entry.Value is null ? null : JsonSerializer.Serialize(entry.Value, type, SectionJson.Options);
            if (text != entry.StoredText)
                changes.Add(new Change(type, key, text));
        }
        return changes;
    }

    internal void Write(List<Change> changes)
    {
        foreach (var (type, key, text) in changes)
        {
            var sql = text is null
                ? "DELETE FROM sections WHERE owner = $1 AND type = $2 AND key = $3"
                : "INSERT INTO sections VALUES ($1, $2, $3, $4) ON CONFLICT DO UPDATE SET value = $4";
            _database.Execute(sql, _owner, type.FullName, key, text);
        }
    }

    private Entry Open<T>(string key)
        where T : class
    {
        if (_open.TryGetValue((typeof(T), key), out var entry))
            return entry;

        var text = _database.Text(
            "SELECT value FROM sections WHERE owner = $1 AND type = $2 AND key = $3",
            _owner,
            typeof(T).FullName,
            key
        );
        entry = new Entry(text)
        {
            Value = text is null ? null : JsonSerializer.Deserialize<T>(text, SectionJson.Options),
        };
        _open.Add((typeof(T), key), entry);
        return entry;
    }

    internal sealed record Change(Type Type, string Key, string? Text)
    {
        public bool OwnsNothing { get; } = Type.IsDefined(typeof(OwnsNothingAttribute), inherit: false);
    }

    private sealed class Entry(string? storedText)
    {
        public string? StoredText => storedText;
        public object? Value { get; set; }
    }
}
