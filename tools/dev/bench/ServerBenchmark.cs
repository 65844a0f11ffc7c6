/*
 * Times calls to a local server that runs in this same process on a temporary data folder. Measure
 * logs a client in, connects its socket and sends one call after another, each driven to its end
 * by Finish, which steps the game loop. Polish answers them on the server's side and counts in a
 * static field the answers given on the thread that started the measurement. Run reads that count
 * only after Measure has returned.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.equip;

namespace Lanternmarch.Dev;

/// <summary>A call's whole way over the socket and back, changing one piece in a large stored bag.</summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const string CallId = "bench_polish";
    private const int Pieces = 1000;
    private const int Calls = 500;

    private static int _mainThread;
    /// <summary>
    /// Set to zero before the warm-up, so calls made while warming up count too.
    /// </summary>
    private static int _answeredOnTheMainThread;

    public IEnumerable<BenchRow> Run()
    {
        var folder = Directory.CreateTempSubdirectory("lanternmarch-bench-");
        try
        {
            var samples = Measure(folder.FullName);
            return
            [
                new("A server call with commit, 1,000 pieces stored: median", samples.Median, "ms"),
                new(
                    "A server call with commit, 1,000 pieces stored: 99th percentile",
                    samples.Percentile(99),
                    "ms",
                    10
                ),
                new("Server calls answered on the game's main thread", _answeredOnTheMainThread, "calls", 0),
            ];
        }
        finally
        {
            // Runs after a failure as well; Measure has disposed of its server by then, before the
            // folder is deleted.
            GameLoop.Reset();
            folder.Delete(recursive: true);
        }
    }

    private static Samples Measure(string folder)
    {
        GameLoop.Reset();
        (_mainThread, _answeredOnTheMainThread) = (Environment.CurrentManagedThreadId, 0);
        using var server = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = folder,
                Tables = TableSet.Load(Content.PathOf("tables")),
                Developer = true,
                // A veteran's saved game, which each commit writes.
                ExtraFeatures = [typeof(ServerBenchmark).Assembly, typeof(Veteran).Assembly],
            }
        );
        var client = new ServiceClient("http", LocalServer.Host, server.Port, ServiceProtocol.ServerKey);
        var login = client.AuthenticateAsync(new Credentials { DeviceId = "benchmark-device" }, create: true);
        Finish(login);
        var socket = new ServiceSocket(client);
        // Finish has already thrown if the login failed, so reading its result here neither blocks
        // nor fails.
        Finish(socket.ConnectAsync(login.Result, client.Timeout, "en"));

        var samples = new Samples();
        Samples.WarmUp(Call);
        for (var i = 0; i < Calls; i++)
            samples.Measure(Call);
        return samples;

        void Call() => Finish(socket.RpcAsync(CallId, ""));
    }

    /// <summary>
    /// Keeps the game loop turning on the calling thread while the task is under way, instead of
    /// blocking it. GetResult then rethrows a failure as itself, not wrapped in an
    /// AggregateException.
    /// </summary>
    private static void Finish(Task task)
    {
        while (!task.IsCompleted)
            GameLoop.Step();
        task.GetAwaiter().GetResult();
    }

    [Handles(CallId, Developer = true)]
    private static EquipData Polish(Player player)
    {
        if (Environment.CurrentManagedThreadId == _mainThread)
            _answeredOnTheMainThread++;
        var bag = player.Sections.Get<EquipList>(CallId).Equips;
        // Only a bag that is short gets filled: an empty one receives 1,000 pieces with Cid 0 to
        // 999, and a full one none. Raising the first piece's level gives each call a change to
        // store.
        while (bag.Count < Pieces)
            bag.Add(new EquipData { Id = Guid.NewGuid().ToString(), Cid = bag.Count });
        bag[0].Level++;
        return bag[0];
    }
}
