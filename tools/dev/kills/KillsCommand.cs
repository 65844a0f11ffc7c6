/*
 * Shares the kills out among jobs, each with a temporary data folder and a Victim that kills it
 * again and again. For each kill Victim.Play starts kill-target on the folder, gathers its output
 * through Read, ends it at the drawn moment and lets Audit open what is left. The account and the
 * highest acknowledged number last from kill to kill, as the folder does. Faults of all jobs meet
 * in one bag, which decides the result and whether folders are deleted.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Kills the game at random moments of play, and after each kill checks its data folder: the game starts again, every
/// purchase that the server acknowledged is stored, and none is half applied.
/// </summary>
public sealed class KillsCommand : IDevCommand
{
    // Every so often the game is let into the world before it is killed, which shows that it still gets there.
    private const int ReachTheWorldEvery = 5;
    /// <summary>
    /// In seconds: moments are drawn evenly from 0 up to this.
    /// </summary>
    private const double LatestKill = 12;
    private static readonly TimeSpan WorldLimit = TimeSpan.FromMinutes(2);

    public Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many kills", DefaultValueFactory = _ => 100 };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Data folders killed side by side, each a share of the kills",
            DefaultValueFactory = _ => Math.Max(1, DevTool.DefaultJobs / 2),
        };
        var seed = new Option<int>("--seed") { Description = "Chooses the moments", DefaultValueFactory = _ => 1 };
        var command = new Command("kills", "Kill the game at random moments and check that nothing is lost")
        {
            count,
            jobs,
            seed,
        };
        command.SetAction(parsed =>
            Run(parsed.GetValue(count), Math.Max(1, parsed.GetValue(jobs)), parsed.GetValue(seed))
        );
        return command;
    }

    private static int Run(int count, int jobs, int seed)
    {
        var faults = new ConcurrentBag<string>();
        // The first jobs take the remainder: 100 kills over 8 jobs give four shares of 13 and four
        // of 12.
        var shares = Enumerable.Range(0, jobs).Select(job => count / jobs + (job < count % jobs ? 1 : 0)).ToList();
        var tables = TableSet.Load(Content.PathOf("tables"));
        Parallel.For(
            0,
            jobs,
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            job =>
            {
                var folder = Directory.CreateTempSubdirectory("lanternmarch-kills-");
                try
                {
                    // Each job draws from its own Random, since one instance must not be used by
                    // several threads. Seed 1 gives job 3 the seed 1003, so the jobs' moments
                    // differ and can be repeated.
                    new Victim(folder.FullName, tables, new Random(seed * 1000 + job), faults).Kill(shares[job]);
                }
                finally
                {
                    // The bag is that of all jobs, so once one has found a fault, the jobs that
                    // end later keep their folders too.
                    if (faults.IsEmpty)
                        folder.Delete(recursive: true);
                    else
                        Console.Error.WriteLine($"The data of job {job} stays in {folder.FullName}.");
                }
            }
        );
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        return DevTool.Conclude(count - Math.Min(count, faults.Count), faults.Count);
    }

    /// <summary>One data folder, killed again and again.</summary>
    private sealed class Victim(string folder, TableSet tables, Random random, ConcurrentBag<string> faults)
    {
        /// <summary>
        /// Set from the output of the first launch that gets so far, and kept, as the account stays
        /// in the folder.
        /// </summary>
        private string? _ledgerAccount;
        /// <summary>
        /// The highest number printed by any launch so far. The ledger counts on from what is
        /// stored, so a later audit still demands the purchases of earlier launches.
        /// </summary>
        private long _acknowledged;

        public void Kill(int times)
        {
            for (var kill = 1; kill <= times; kill++)
            {
                // With 13 kills these are the 5th, 10th and 13th. The last is among them, so that
                // each folder is shown to be playable in the end.
                var waitForTheWorld = kill % ReachTheWorldEvery == 0 || kill == times;
                var moment = LatestKill * random.NextDouble();
                if (Play(kill, waitForTheWorld, moment) is { } fault)
                {
                    faults.Add($"Kill {kill} of {folder}, at {moment:0.0} s: {fault}");
                    // The folder is left as the fault made it, and the rest of this share is not
                    // played.
                    return;
                }
                Console.WriteLine(
                    $"ok      kill {kill}{(waitForTheWorld ? " in the world" : "")}, {moment:0.0} s in: {_acknowledged} purchases acknowledged"
                );
            }
        }

        /// <summary>Plays until the moment, kills, and audits the folder. The fault, if any.</summary>
        private string? Play(int kill, bool waitForTheWorld, double moment)
        {
            // Starts this same assembly again. The data folder is the same for each kill, while
            // the seed is the kill's number, so the play differs.
            var start = new ProcessStartInfo(
                "dotnet",
                [typeof(DevTool).Assembly.Location, KillTargetCommand.Name, "--data-dir", folder, "--seed", $"{kill}"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var child = Process.Start(start)!;
            using var inTheWorld = new ManualResetEventSlim();
            var output = new ConcurrentQueue<string>();
            child.OutputDataReceived += (_, line) => Read(line.Data, output, inTheWorld);
            child.ErrorDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();

            var watch = Stopwatch.StartNew();
            if (waitForTheWorld && !inTheWorld.Wait(WorldLimit))
                return Killed(child, output, $"the game did not reach the world in {WorldLimit.TotalSeconds} s");
            // After a wait for the world, the moment counts from there; otherwise from the start,
            // so that an early one strikes while the game is still loading. The floor of zero on
            // the next line matters because WaitForExit throws on most negative spans.
            var left = TimeSpan.FromSeconds(moment) - (waitForTheWorld ? TimeSpan.Zero : watch.Elapsed);
            // True means that the game went before it was killed, which is a fault whatever its
            // exit code.
            if (child.WaitForExit(left > TimeSpan.Zero ? left : TimeSpan.Zero))
                return $"the game ended on its own:\n{string.Join('\n', output)}";
            // The empty fault asks only for the kill, so the result is dropped. Audit must come
            // after it, when the game no longer holds the files.
            Killed(child, output, "");
            return Audit();
        }

        /// <summary>
        /// Runs on the thread that reads the child's output, where null marks the end of the
        /// stream. Lines that fit none of the patterns are only kept, for the text of a fault.
        /// </summary>
        private void Read(string? line, ConcurrentQueue<string> output, ManualResetEventSlim inTheWorld)
        {
            if (line is null)
                return;
            output.Enqueue(line);
            var words = line.Split(' ');
            if (line == KillTargetCommand.InTheWorld)
                inTheWorld.Set();
            else if (words is [KillTargetCommand.LedgerAccount, var account])
                _ledgerAccount = account;
            else if (words is [KillTargetCommand.Acknowledged, var number])
                _acknowledged = Math.Max(_acknowledged, long.Parse(number, CultureInfo.InvariantCulture));
        }

        private static string Killed(Process child, ConcurrentQueue<string> output, string fault)
        {
            child.Kill(entireProcessTree: true);
            // Without a time limit this also waits until the redirected output has been read to
            // its end. Numbers printed just before the kill are thus in _acknowledged when Audit
            // compares.
            child.WaitForExit();
            return fault.Length == 0 ? "" : $"{fault}:\n{string.Join('\n', output)}";
        }

        /// <summary>Opens the killed game's server as the next launch would, and reads the ledger.</summary>
        private string? Audit()
        {
            var warnings = new ConcurrentQueue<string>();
            try
            {
                using var server = new GameServer(
                    new ServerOptions
                    {
                        DataFolder = Path.Combine(folder, "server"),
                        Tables = tables,
                        LogError = warnings.Enqueue,
                        LogWarning = warnings.Enqueue,
                        ExtraFeatures = [typeof(Ledger).Assembly],
                    }
                );
                // Any warning or error while the server opens the folder is a fault by itself, and
                // the ledger is then not read.
                if (!warnings.IsEmpty)
                    return string.Join('\n', warnings);
                // A kill may come before the account was ever printed, which is sound as long as
                // no purchase was either.
                if (_ledgerAccount is null)
                    return _acknowledged == 0 ? null : "purchases were acknowledged for no account";
                return server.Run(call =>
                    call.FindPlayer(_ledgerAccount) is { } player
                        ? Ledger.Audit(player, _acknowledged)
                        : "the ledger's account is gone"
                );
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Only these two kinds of error count as a fault of the folder. Others leave
                // through Parallel.For and end the run.
                return $"the data folder cannot be opened: {error.Message}";
            }
        }
    }
}
