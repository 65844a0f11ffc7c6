using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Lanternmarch.Client;

/// <summary>
/// Keeps what a landscape takes long to work out (its regions, walls and standing things) in the client's cache
/// folder, so that a map melts only once for each version of the game and of the map. A file is keyed by a hash of
/// everything that the result depends on and checked against a hash of its own bytes: one that is stale, cut short or
/// altered is worked out again and replaced, and one that cannot be written costs only the time.
/// </summary>
internal static class LandscapeCache
{
    /// <summary>Raise it when the file's layout changes.</summary>
    private const int Layout = 1;

    private static readonly byte[] Magic = "LMLAND"u8.ToArray();
    private static readonly int HeaderLength = Magic.Length + sizeof(int) + SHA256.HashSizeInBytes + sizeof(long);

    /// <summary>Landscapes that workers open ahead, each for the next <see cref="Open(MapGrid)"/> of its grid.</summary>
    private static readonly ConcurrentDictionary<MapGrid, Task<Landscape>> Prepared = new();

    static LandscapeCache() => GameLoop.Resetting += Prepared.Clear;

    /// <summary>Where the files lie: under the client's data folder.</summary>
    public static string Folder => Path.Combine(Application.DataPath, "cache", "landscapes");

    /// <summary>
    /// The grid's landscape, from the cache when it holds a sound one, else worked out and stored. A tool that has not
    /// chosen a data folder works it out each time, rather than leave files in a temporary one.
    /// </summary>
    public static Landscape Open(MapGrid grid) =>
        Prepared.TryRemove(grid, out var prepared) ? prepared.GetAwaiter().GetResult() : OpenNow(grid);

    /// <summary>
    /// Has a worker open the grid's landscape, its walls and standing things worked out, for the next
    /// <see cref="Open(MapGrid)"/> of the grid to take; the work begun already, if the grid has one.
    /// </summary>
    public static Task Prepare(MapGrid grid) =>
        Prepared.GetOrAdd(
            grid,
            static grid =>
            {
                // A thread of its own, since the scene waits for it while the pool is busy reading tables.
                var work = Task.Factory.StartNew(
                    () =>
                    {
                        var landscape = OpenNow(grid);
                        _ = landscape.Walls;
                        _ = landscape.Standing;
                        return landscape;
                    },
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                );
                // A game stepped faster than real time would otherwise run on for many frames meanwhile.
                BackgroundWork.Watch(work);
                return work;
            }
        );

    /// <summary>
    /// Whether the cache holds a file for the grid, so that opening it only reads it; whether the file is sound is found
    /// out when it is read.
    /// </summary>
    public static bool Keeps(MapGrid grid) => Application.IsDataPathChosen && Keeps(grid, Folder);

    internal static bool Keeps(MapGrid grid, string folder) => File.Exists(PathFor(folder, grid, KeyOf(grid)));

    private static Landscape OpenNow(MapGrid grid) =>
        Application.IsDataPathChosen ? Open(grid, Folder) : new Landscape(grid);

    internal static Landscape Open(MapGrid grid, string folder)
    {
        var key = KeyOf(grid);
        var path = PathFor(folder, grid, key);
        if (Read(path, grid, key) is { } stored)
            return stored;

        var landscape = new Landscape(grid);
        Write(path, key, landscape);
        return landscape;
    }

    internal static string PathFor(string folder, MapGrid grid, byte[] key)
    {
        var name =
            grid.Name.Length > 0 && grid.Name.All(char.IsAsciiLetterOrDigit)
                ? grid.Name
                : Convert.ToHexString(key, 0, 8);
        return Path.Combine(folder, name + ".landscape");
    }

    /// <summary>A hash of the code and of every part of the map that the landscape follows from.</summary>
    internal static byte[] KeyOf(MapGrid grid)
    {
        using var bytes = new MemoryStream();
        using (var key = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            key.Write(Layout);
            key.Write(typeof(Landscape).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
            key.Write(typeof(Rect).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
            key.Write(grid.Seed);
            Write(key, grid.Area.Min);
            key.Write(grid.Columns);
            key.Write(grid.Rows);

            var terrains = grid.Land.Terrains;
            key.Write(terrains.Length);
            foreach (var terrain in terrains)
            {
                key.Write(terrain.Key);
                key.Write(terrain.Blocks);
                key.Write(terrain.Roughness);
                key.Write(terrain.Sunken);
                key.Write(terrain.Overhang);
                key.Write(terrain.Scatters.Length);
                foreach (var scatter in terrain.Scatters)
                {
                    key.Write(scatter.Pictures.Length);
                    key.Write(scatter.Spacing);
                    key.Write(scatter.Chance);
                    key.Write(scatter.Jitter);
                    key.Write(scatter.Stands);
                    key.Write(scatter.Inset);
                    key.Write(scatter.Fringe);
                    key.Write(scatter.Headroom);
                }
            }
            for (var y = 0; y < grid.Rows; y++)
            for (var x = 0; x < grid.Columns; x++)
            {
                key.Write(Array.IndexOf(terrains, grid[x, y].Terrain));
                key.Write(grid[x, y].Blocks);
            }

            key.Write(grid.Roads.Length);
            foreach (var road in grid.Roads)
            {
                key.Write(road.Terrain);
                key.Write(road.Width);
                key.Write(road.Points.Length);
                foreach (var point in road.Points)
                    Write(key, point);
            }
        }
        return SHA256.HashData(bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    /// <summary>Null when there is no file, or it is not a sound one for this key; a broken file is logged.</summary>
    internal static Landscape? Read(string path, MapGrid grid, byte[] key)
    {
        byte[] file;
        try
        {
            if (!File.Exists(path))
                return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The landscape cache {path} cannot be read: {error.Message}");
            return null;
        }

        if (!IsCurrent(file, key))
            return null;
        try
        {
            return Parse(file.AsSpan(HeaderLength, file.Length - HeaderLength - SHA256.HashSizeInBytes), grid);
        }
        catch (Exception error)
            when (error is InvalidDataException or EndOfStreamException or IndexOutOfRangeException or IOException)
        {
            Log.Warning($"The landscape cache {path} is broken and is made again: {error.Message}");
            return null;
        }
    }

    /// <summary>Stores the landscape; a folder that refuses only logs a warning.</summary>
    internal static void Write(string path, byte[] key, Landscape landscape)
    {
        var payload = Serialise(landscape);
        var file = new byte[HeaderLength + payload.Length + SHA256.HashSizeInBytes];
        using var header = new BinaryWriter(new MemoryStream(file));
        header.Write(Magic);
        header.Write(Layout);
        header.Write(key);
        header.Write((long)payload.Length);
        payload.CopyTo(file.AsSpan(HeaderLength));
        SHA256.HashData(payload, file.AsSpan(HeaderLength + payload.Length));

        var temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, file);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException || SafeFile.IsPastSizeLimit(error))
        {
            Log.Warning($"The landscape cache {path} cannot be written: {error.Message}");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The header names this layout and key, and the payload's length and hash are what the header says.</summary>
    private static bool IsCurrent(ReadOnlySpan<byte> file, byte[] key)
    {
        if (file.Length < HeaderLength + SHA256.HashSizeInBytes || !file.StartsWith(Magic))
            return false;
        var at = Magic.Length;
        if (BitConverter.ToInt32(file[at..]) != Layout || !file.Slice(at + sizeof(int), key.Length).SequenceEqual(key))
            return false;
        var length = BitConverter.ToInt64(file[(HeaderLength - sizeof(long))..]);
        if (length != file.Length - HeaderLength - SHA256.HashSizeInBytes)
            return false;

        var payload = file.Slice(HeaderLength, (int)length);
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(payload, hash);
        return hash.SequenceEqual(file[(HeaderLength + (int)length)..]);
    }

    private static byte[] Serialise(Landscape landscape)
    {
        var terrains = landscape.Grid.Land.Terrains;
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(landscape.Regions.Count);
        foreach (var (terrain, region) in landscape.Regions)
        {
            writer.Write(Array.IndexOf(terrains, terrain));
            Write(writer, region);
        }
        Write(writer, landscape.Blocked);

        writer.Write(landscape.Walls.Count);
        foreach (var line in landscape.Walls)
        {
            writer.Write(line.Count);
            writer.Write(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(line)));
        }

        var standing = from terrain in terrains from scatter in terrain.Scatters select scatter;
        var scatters = standing.ToList();
        writer.Write(landscape.Standing.Count);
        foreach (var (picture, position, scale) in landscape.Standing)
        {
            var scatter = scatters.FindIndex(scatter => scatter.Stands && scatter.Pictures.Contains(picture));
            writer.Write(scatter);
            writer.Write(Array.IndexOf(scatters[scatter].Pictures, picture));
            Write(writer, position);
            writer.Write(scale);
        }
        writer.Flush();
        return bytes.ToArray();
    }

    private static Landscape Parse(ReadOnlySpan<byte> payload, MapGrid grid)
    {
        var area = grid.Area.Grown(Landscape.Margin);
        var terrains = grid.Land.Terrains;
        var reader = new SpanReader(payload);

        var regions = new (Terrain, Region)[reader.Count()];
        for (var index = 0; index < regions.Length; index++)
            regions[index] = (terrains[reader.Int()], new Region(area, reader.Floats(reader.Count())));
        var blocked = new Region(area, reader.Floats(reader.Count()));

        var walls = new List<Vector2>[reader.Count()];
        for (var index = 0; index < walls.Length; index++)
            walls[index] = [.. MemoryMarshal.Cast<float, Vector2>(reader.Floats(2 * reader.Count()))];

        var scatters = (from terrain in terrains from scatter in terrain.Scatters select scatter).ToArray();
        var standing = new Placement[reader.Count()];
        for (var index = 0; index < standing.Length; index++)
        {
            var pictures = scatters[reader.Int()].Pictures;
            var picture = pictures[reader.Int()];
            var position = new Vector2(reader.Float(), reader.Float());
            standing[index] = new Placement(picture, position, reader.Float());
        }
        if (!reader.IsAtEnd)
            throw new InvalidDataException("it goes on after its end");
        return new Landscape(grid, regions, blocked, walls, standing);
    }

    private static void Write(BinaryWriter writer, Region region)
    {
        writer.Write(region.Depths.Length);
        writer.Write(MemoryMarshal.AsBytes(region.Depths));
    }

    private static void Write(BinaryWriter writer, Vector2 point)
    {
        writer.Write(point.X);
        writer.Write(point.Y);
    }

    /// <summary>Reads what <see cref="BinaryWriter"/> wrote; running past the end throws.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private ReadOnlySpan<byte> _rest = bytes;

        public readonly bool IsAtEnd => _rest.IsEmpty;

        public int Int() => BitConverter.ToInt32(Take(sizeof(int)));

        public float Float() => BitConverter.ToSingle(Take(sizeof(float)));

        /// <summary>A length, which cannot be more than the bytes left.</summary>
        public int Count() =>
            Int() is var count && count >= 0 && count <= _rest.Length
                ? count
                : throw new InvalidDataException($"a count of {count} is out of bounds");

        public float[] Floats(int count) => MemoryMarshal.Cast<byte, float>(Take(count * sizeof(float))).ToArray();

        private ReadOnlySpan<byte> Take(int length)
        {
            if (length > _rest.Length)
                throw new EndOfStreamException("it is cut short");
            var taken = _rest[..length];
            _rest = _rest[length..];
            return taken;
        }
    }
}
