namespace Lanternmarch.Server;

/// <summary>One transaction: the moment at which it runs, the world's state and the players it touches.</summary>
public sealed class Call
{
    private const string WorldOwner = "world";

    private readonly OrderedDictionary<string, Player> _players = [];
    private readonly long _rowsChangedAtStart;

    internal Call(ServerOptions options, Database database, Features features, PasswordPacing passwords)
    {
        Options = options;
        Database = database;
        Features = features;
        Passwords = passwords;
        NowMilliseconds = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Now = NowMilliseconds / 1000;
        World = new Sections(database, WorldOwner);
        _rowsChangedAtStart = database.RowsChanged;
    }

    public ServerOptions Options { get; }

    /// <summary>Unix seconds; it stands still for the length of the call.</summary>
    public long Now { get; }

    /// <summary>The same moment in Unix milliseconds, for what whole seconds measure too coarsely, as a short fight.</summary>
    public long NowMilliseconds { get; }

    /// <summary>State that belongs to no player: guilds, chat, rankings.</summary>
    public Sections World { get; }

    internal Database Database { get; }

    internal Features Features { get; }

    /// <summary>The server's count of wrong passwords, which outlives the call that counts one.</summary>
    internal PasswordPacing Passwords { get; }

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

    /// <summary>
    /// Whether all that the call has to write is in sections that own nothing: then the call may be answered even
    /// though the disk cannot keep it. Known once the call has come to its saving.
    /// </summary>
    internal bool ChangesNothingOwned { get; private set; }

    internal void Finish()
    {
        // Flushing one batch can open another, for this player or a different one.
        while (_players.Values.FirstOrDefault(player => player.HasBatches) is { } player)
            player.FlushNextBatch();

        var owners = _players.Values.Select(player => player.Sections).Append(World).ToList();
        var changes = owners.Select(owner => owner.Changes()).ToList();
        ChangesNothingOwned =
            Database.RowsChanged == _rowsChangedAtStart && changes.All(list => list.All(change => change.OwnsNothing));
        for (var i = 0; i < owners.Count; i++)
            owners[i].Write(changes[i]);
    }
}
