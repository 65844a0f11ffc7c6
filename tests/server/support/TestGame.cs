using System.Collections.Concurrent;

namespace Lanternmarch.Server.Tests.Support;

/// <summary>A server on the real tables in a folder of its own, with a still clock and seeded dice.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>A Wednesday at noon.</summary>
    public static readonly DateTimeOffset Start = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    private static readonly Lazy<TableSet> RealTables = new(() => TableSet.Load(FindTablesFolder()));
    private static readonly Lazy<Wording> RealTexts = new(() =>
        Wording.Load(Path.Combine(Path.GetDirectoryName(FindTablesFolder())!, "texts"))
    );

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lanternmarch-");
    private GameServer? _server;

    public TestGame(bool developer = false, int seed = 1) =>
        Options = new ServerOptions
        {
            DataFolder = _folder.FullName,
            Tables = Tables,
            Texts = RealTexts.Value,
            Clock = Clock,
            Random = new Random(seed),
            Developer = developer,
            LogError = Faults.Enqueue,
            LogWarning = _ => { },
        };

    public static TableSet Tables => RealTables.Value;

    /// <summary>The experience that takes a new player to the level, by the levels' table.</summary>
    public static int ExperienceTo(int level) =>
        Tables.All<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp);

    public AdjustableClock Clock { get; } = new(Start);

    /// <summary>Takes effect when the server is next started.</summary>
    public ServerOptions Options { get; set; }

    /// <summary>Exceptions that escaped a handler. Any left here at the end fail the test.</summary>
    public ConcurrentQueue<string> Faults { get; } = [];

    public GameServer Server => _server ??= new GameServer(Options);

    public TestPlayer NewPlayer()
    {
        var login = new AuthenticateRequest(new Credentials { DeviceId = Guid.NewGuid().ToString() }, Create: true);
        return new TestPlayer(this, Server.Run(call => call.Authenticate(login).Id));
    }

    /// <summary>Closes the server. Its next use starts it again from the same folder.</summary>
    public void Restart()
    {
        _server?.Dispose();
        _server = null;
    }

    public void Dispose()
    {
        Restart();
        _folder.Delete(recursive: true);
        Assert.True(Faults.IsEmpty, string.Join('\n', Faults));
    }

    public static string FindTablesFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "content", "tables")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("No content folder above the tests.");
        return Path.Combine(folder.FullName, "content", "tables");
    }
}
