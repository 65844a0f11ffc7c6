using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>Loads assets by address, at once, and keeps them. Main thread only.</summary>
public static class Resources
{
    private static readonly List<string> Mounts = [];
    private static readonly Dictionary<(Type, string Address), object?> ByAddress = [];
    private static readonly Dictionary<(Type, string File), object?> ByFile = [];

    // Asked of every value that a template sets, and reading attributes is slow.
    private static readonly ConcurrentDictionary<Type, AssetFileAttribute?> Kinds = new();

    /// <summary>Raised each time an address is asked for in vain.</summary>
    public static event Action<Type, string>? Missed;

    /// <summary>Makes addresses that begin with the prefix mean the same as without it.</summary>
    public static void Mount(string prefix)
    {
        if (Mounts.Contains(prefix))
            return;

        Mounts.Add(prefix);
        Mounts.Sort((a, b) => b.Length - a.Length);
        ByAddress.Clear();
    }

    /// <summary>Null for a missing file, and also for a broken one, whose fault is logged once.</summary>
    public static T? Load<T>(string? address)
        where T : class => (T?)Load(typeof(T), address);

    public static object? Load(Type type, string? address)
    {
        if (string.IsNullOrEmpty(address))
            return null;
        var asset = Find(type, address);
        if (asset is null)
            Missed?.Invoke(type, address);
        return asset;
    }

    private static object? Find(Type type, string address)
    {
        if (ByAddress.TryGetValue((type, address), out var asset))
            return asset;

        var file = FileOf(type, address);
        if (!ByFile.TryGetValue((type, file), out asset))
        {
            // Entered as missing first, so that assets which name each other end in a fault, not in a loop.
            ByFile[(type, file)] = null;
            ByFile[(type, file)] = asset = File.Exists(file) ? ReadOrLog(type, file) : null;
        }
        return ByAddress[(type, address)] = asset;
    }

    /// <summary>Whether the asset was loaded already (or found missing or broken), so that asking costs nothing.</summary>
    public static bool IsKept(Type type, string address) =>
        ByAddress.ContainsKey((type, address)) || ByFile.ContainsKey((type, FileOf(type, address)));

    public static bool Exists<T>(string address) => File.Exists(FileOf(typeof(T), address));

    public static bool IsAsset(Type type) => KindOf(type) is not null;

    private static AssetFileAttribute? KindOf(Type type) =>
        Kinds.GetOrAdd(type, static type => type.GetCustomAttribute<AssetFileAttribute>(inherit: true));

    /// <summary>The file that an address means for a kind of asset. The address's own extension is ignored.</summary>
    public static string FileOf(Type type, string address)
    {
        var kind = KindOf(type) ?? throw new ArgumentException($"{type.Name} is not an asset");
        if (Mounts.Find(prefix => address.StartsWith(prefix, StringComparison.Ordinal)) is { } mount)
            address = address[mount.Length..];
        if (kind.Extension.Length > 0)
            address = Path.ChangeExtension(address, kind.Extension);
        return Path.Combine([Content.Root, kind.Folder, .. address.Split('/').Where(part => part is not ("" or ".."))]);
    }

    /// <summary>Reads a file afresh, and throws its fault.</summary>
    public static object Read(Type type, string file)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var load = type.GetMethod("Load", AnyStatic, [typeof(string)]);
        var asset = load is null
            ? ValueReader.Plain.ReadData(Datum.Read(file), type)
            : load.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [file], null)!;
        if (asset is EngineObject { Name: "" } unnamed)
            unnamed.Name = Path.GetFileNameWithoutExtension(file);
        return asset;
    }

    /// <summary>Forgets every asset, for a change of <see cref="Content.Root"/>.</summary>
    public static void Clear()
    {
        ByAddress.Clear();
        ByFile.Clear();
        Templates.Forget();
    }

    private static object? ReadOrLog(Type type, string file)
    {
        try
        {
            return Read(type, file);
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
        }
        catch (Exception exception)
        {
            Log.Error($"{Content.Relative(file)}: {exception.Message}");
        }
        return null;
    }
}
