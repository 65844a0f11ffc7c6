namespace Lanternmarch.Server;

/// <summary>One transaction: the moment at which it runs, the world's state and the players it touches.</summary>
public sealed class Call
{
    private const string WorldOwner = "world";

    private readonly OrderedDictionary<string, Player> _players = [];

    internal Call(ServerOptions options, Database database, Features features)
    {
        Options = options;
        Database = database;
        Features = features;
        Now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        World = new Sections(database, WorldOwner);
    }

    public ServerOptions Options { get; }

    /// <summary>Unix seconds; it stands still for the length of the call.</summary>
    public long Now { get; }

    /// <summary>State that belongs to no player: guilds, chat, rankings.</summary>
    public Sections World { get; }

    internal Database Database { get; }

    internal Features Features { get; }

    internal List<(string PlayerId, PushNotice Notice)> Notices { get; } = [];

    /// <summary>Any account, online or not. Its days turn only with its own calls.</summary>
    public Player? FindPlayer(string id)
    {
        if (_players.TryGetValue(id, out var player))
            return player;
        if (Accounts.Find(this, id) is not { } account)
            return null;
        return _players[id] = new Player(this, account);
    }

    /// <summary>Every account, oldest first.</summary>
    public List<Player> AllPlayers() => [.. Accounts.AllIds(this).Select(id => FindPlayer(id)!)];

    internal void Finish()
    {
        // Flushing one batch can open another, for this player or a different one.
        while (_players.Values.FirstOrDefault(player => player.HasBatches) is { } player)
            player.FlushNextBatch();

        foreach (var player in _players.Values)
            player.Sections.Save();
        World.Save();
    }
}
