using System.Reflection;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Desktop;

public sealed record SessionOptions(string DataFolder)
{
    /// <summary>The clock of both the server and the device.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the client's and the server's chance repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Allows the server's developer calls, and opens the developer panel.</summary>
    public bool Developer { get; init; }

    public IReadOnlyList<Assembly> ExtraServerFeatures { get; init; } = [];

    /// <summary>Vouches for identities of the phones' platforms. The default refuses them.</summary>
    public IIdentityVerifier IdentityVerifier { get; init; } = new NoIdentityService();
}

/// <summary>One run of the game: the local server and the client over one data folder. Its owner steps the frames.</summary>
public sealed class GameSession : IDisposable
{
    /// <summary>The empty file that the launch writes and deletes to learn that the client's folder takes files.</summary>
    public const string WriteProbe = ".writable";

    private readonly SessionOptions _options;
    private readonly TableSet? _tables;
    private DataFolderFault? _fault;
    private bool _clientRunning;

    /// <summary>Starts the server; any thread may do that.</summary>
    /// <exception cref="DataFolderInUseException">Another copy of the game has the data folder.</exception>
    public GameSession(SessionOptions options)
    {
        _options = options;
        FileSizeLimit.SurviveWritesPastIt();
        _tables = LoadTables();
        _fault = OpenServer();
    }

    /// <summary>Starts the server unless it runs, or has no tables to run on.</summary>
    private DataFolderFault? OpenServer()
    {
        if (Server is not null || _tables is null)
            return null;

        try
        {
            Server = LocalServer.Start(ServerOptionsFor(_options, _tables));
            return null;
        }
        catch (DataFolderUnwritableException error)
        {
            // The server has let go of whatever it had opened.
            Log.Warning(error.Message);
            return new DataFolderFault(error.Folder, error.IsDiskFull);
        }
    }

    private ServerOptions ServerOptionsFor(SessionOptions options, TableSet tables) =>
        new()
        {
            DataFolder = Folder("server"),
            Tables = tables,
            Texts = LoadTexts(),
            Clock = options.Clock,
            Random = options.Seed is { } seed ? new Random(seed) : new Random(),
            Developer = options.Developer,
            ExtraFeatures = options.ExtraServerFeatures,
            IdentityVerifier = options.IdentityVerifier,
            LogError = Log.Error,
            LogWarning = Log.Warning,
        };

    /// <summary>Null when a table cannot be read. The client then stops at the same table, and tells the player.</summary>
    public LocalServer? Server { get; private set; }

    /// <summary>Loads the client's first scene. The calling thread becomes the main thread.</summary>
    public void StartClient()
    {
        GameLoop.Reset();
        Application.DataPath = Folder("client");
        var clientFault = ProbeClientFolder();
        _fault ??= clientFault;
        Time.Device = _options.Clock;
        if (_options.Seed is { } seed)
            Rng.Seed(seed);
        Publish();
        ClientFramework.GameConstants.ReopenLocalServer = Reopen;
        StandaloneGame.DeveloperRun = _options.Developer;
        _clientRunning = true;
        ClientBoot.Start();
    }

    /// <summary>
    /// Opens the data again once the player has mended what kept it shut: starts the server if it did not start, and
    /// writes the client's probe again. Null once both open; else the fault, which may not be the first one.
    /// </summary>
    private DataFolderFault? Reopen()
    {
        DataFolderFault? serverFault;
        try
        {
            serverFault = OpenServer();
        }
        catch (DataFolderInUseException error)
        {
            // Another copy started meanwhile; it would rather be closed than this one.
            Log.Warning(error.Message);
            serverFault = new DataFolderFault(Folder("server"), DiskFull: false) { InUse = true };
        }
        var clientFault = ProbeClientFolder();
        _fault = serverFault ?? clientFault;
        Publish();
        return _fault;
    }

    private void Publish()
    {
        ClientFramework.GameConstants.LocalGatewayUrl = Server?.GatewayUrl ?? "";
        ClientFramework.GameConstants.LocalServerFault = _fault;
    }

    private static DataFolderFault? ProbeClientFolder()
    {
        try
        {
            Directory.CreateDirectory(Application.DataPath);
            // A folder that is there may still refuse files, as on a disk mounted read-only. The game would then
            // keep no login key, and its next launch would know nothing of the account that this one played.
            var probe = Path.Combine(Application.DataPath, WriteProbe);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The client's folder cannot be written: {error.Message}");
            return new DataFolderFault(Application.DataPath, DataFolderUnwritableException.MeansDiskFull(error));
        }
    }

    public void Dispose()
    {
        if (ClientFramework.GameConstants.ReopenLocalServer?.Target == this)
            ClientFramework.GameConstants.ReopenLocalServer = null;
        if (_clientRunning)
        {
            _clientRunning = false;
            Application.NotifyQuitting();
            ClientBoot.Stop();
            Time.Device = TimeProvider.System;
        }
        Server?.Dispose();
    }

    private static TableSet? LoadTables()
    {
        try
        {
            return TableSet.Load(Content.PathOf("tables"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local server cannot start: {error.Message}");
            return null;
        }
    }

    /// <summary>Without its texts the server still runs, and announces nothing.</summary>
    private static Wording LoadTexts()
    {
        try
        {
            return Wording.Load(Content.PathOf("texts"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local server has no texts: {error.Message}");
            return Wording.None;
        }
    }

    private string Folder(string name) => Path.GetFullPath(Path.Combine(_options.DataFolder, name));
}
