using System.Reflection;

namespace Lanternmarch.Server;

public sealed record ServerOptions
{
    /// <summary>Holds the database. One server at a time may use it.</summary>
    public required string DataFolder { get; init; }

    public required TableSet Tables { get; init; }

    /// <summary>The texts of the lines that the server words itself. With none, it announces nothing.</summary>
    public Wording Texts { get; init; } = Wording.None;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    /// <summary>Allows the developer calls.</summary>
    public bool Developer { get; init; }

    public string ServerKey { get; init; } = ServiceProtocol.ServerKey;

    public GatewayOptions Gateway { get; init; } = new();

    /// <summary>By default Google and Game Center identities are refused: nothing here can vouch for them.</summary>
    public IIdentityVerifier? IdentityVerifier { get; init; } = new NoIdentityService();

    /// <summary>Receives faults of the server itself, on any thread. A refused call is no fault.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;

    /// <summary>Receives what the server put right by itself.</summary>
    public Action<string> LogWarning { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Login sessions that one account may hold at once; a login past them ends the oldest. The game holds one, and
    /// logs in afresh at each launch.
    /// </summary>
    public int SessionsPerAccount { get; init; } = 8;

    /// <summary>Sockets that one login session may hold open at once. The game holds one.</summary>
    public int SocketsPerSession { get; init; } = 8;

    /// <summary>
    /// Replies and notices that a socket may hold unsent while its client takes none; past them the socket is closed.
    /// The login's burst of calls queues a dozen at most.
    /// </summary>
    public int UnsentFramesPerSocket { get; init; } = 1024;

    /// <summary>Searched for handlers and listeners, besides the server's own assembly.</summary>
    public IReadOnlyList<Assembly> ExtraFeatures { get; init; } = [];
}
