using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lanternmarch.Server;

/// <summary>The game server on a free loopback port, inside the game's own process.</summary>
public sealed class LocalServer : IDisposable
{
    public const string Host = "127.0.0.1";

    internal const int MaxRequestBytes = 2 * 1024 * 1024;

    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(1);

    private readonly Connections _connections;
    private WebApplication? _listener;

    private LocalServer(ServerOptions options)
    {
        Game = new GameServer(options);
        _connections = new Connections(Game);
    }

    public GameServer Game { get; }

    public int Port { get; private set; }

    /// <summary>The address that the client's start screen asks first.</summary>
    public string GatewayUrl => $"http://{Host}:{Port}{ServiceProtocol.GatewayPath}";

    /// <exception cref="DataFolderInUseException">Another copy of the game has the data folder.</exception>
    public static LocalServer Start(ServerOptions options)
    {
        var server = new LocalServer(options);
        try
        {
            server.Listen();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Starts listening; after <see cref="StopListening"/>, on the same port as before.</summary>
    public void Listen()
    {
        if (_listener is not null)
            return;

        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.Listen(IPAddress.Parse(Host), Port);
                kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            });

        var listener = builder.Build();
        listener.UseWebSockets();
        listener.Run(new Endpoints(Game, _connections).Serve);
        Wait(() => listener.StartAsync());
        Port = new Uri(listener.Urls.Single()).Port;
        _listener = listener;
    }

    public void StopListening()
    {
        if (_listener is not { } listener)
            return;

        _listener = null;
        Wait(async () =>
        {
            using var timeout = new CancellationTokenSource(StopTimeout);
            var stopping = listener.StopAsync(timeout.Token);
            DropConnections();
            await stopping;
            await listener.DisposeAsync();
        });
    }

    /// <summary>Cuts every socket without a word, as a failing network would.</summary>
    public void DropConnections() => _connections.DropAll();

    public void Dispose()
    {
        StopListening();
        Game.Dispose();
    }

    // Off the caller's thread, whose synchronisation context may only run between frames.
    private static void Wait(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>Leaves Ctrl+C and termination signals to the game.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
