using System.CommandLine;
using System.Runtime;
using System.Text.Json;
using System.Text.Json.Serialization;
using ClientFramework;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>Ten heroes in a crowd that neither side can thin out, with drops lying about.</summary>
public sealed partial class CrowdBenchmark : IBenchmark
{
    private const int Heroes = 10;
    private const int Enemies = 300;
    private const int Drops = 300;
    private const int Projectiles = 150;
    private const int DamageNumbers = 100;

    private const int SmallSpark = 1013001;
    private const int Frames = 60 * Time.FramesPerSecond;
    private const int DrawnFrames = 60;
    private const float EndlessHealth = 1e6f;
    private const double FrameAllocationBudget = 8 * 1024;

    // Twice the enemies: turns of each size, and the frames of a turn that are counted after those that are not.
    private const int Turns = 3;
    private const int TurnFrames = 10 * Time.FramesPerSecond;
    private const int SettlingFrames = 5 * Time.FramesPerSecond;

    // Where the second crowd comes back in: round the first, as a crowd arriving would.
    private const float EnteringNear = 4;
    private const float EnteringFar = 6;

    // Two in three shoot: the imps and caplings a bolt at a time, the prickles rings of eight.
    private static readonly int[] Kinds = [1001, 1002, 1201, 1103, 1202, 1103, 1202, 1201];

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The compiler's work in a second of the fight, on all its threads, below which it has caught up with the fight's
    /// own code. On a busy machine it falls behind: six seconds in, it still spent a fifth of each second, and the
    /// minute's first two seconds cost twice the rest. What it compiles after that is mostly what the game does once a
    /// second (its clock, the server's calls), which the compiler takes up some thirty seconds on.
    /// </summary>
    private static readonly TimeSpan CaughtUp = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// In a process of its own, as a player's fight would be. The rows before it leave the runtime shaped by their work:
    /// code compiled with what the compiler learnt of their calls, and their garbage in the oldest generation among the
    /// fight's objects. After the badge pass the same crowd took about a sixth longer a frame, in its physics and its
    /// draw list as much as in its logic, and no longer than alone once the compiler was told to learn nothing of calls.
    /// </summary>
    public IEnumerable<BenchRow> Run()
    {
        var (passed, output) = DevTool.RunChild([CrowdRowsCommand.Name], Limit);
        var rows = output
            .Split('\n')
            .Where(line => line.StartsWith(CrowdRowsCommand.Prefix, StringComparison.Ordinal))
            .Select(line => CrowdRowsCommand.Read(line[CrowdRowsCommand.Prefix.Length..]))
            .ToList();
        if (!passed || rows.Count == 0)
            throw new DriveException($"The crowd fight was not measured:\n{output}");
        return rows;
    }

    /// <summary>The rows, measured in this process.</summary>
    internal static IEnumerable<BenchRow> Measure()
    {
        using var field = new PracticeField(new() { Window = new(540, 1170) });
        var view = field.Game.View;

        // Each frame's draw list in processor time, while the first crowd's minute is measured: the rest of the frame
        // less its physics is its logic. Made large enough beforehand, so that it allocates nothing in the frames.
        List<double>? drawing = null;
        Muster(field);
        var anchor = new Anchor(field.Battle);
        AddEnemies(field, anchor);
        WarmUp(HeldFrame);

        var (crowd, whole, submission) = (new Samples(), new Samples(), new Samples());
        var physics = new PhysicsTime();
        var drawn = new List<double>(Frames);
        drawing = drawn;
        Physics2D.StepClock = ThreadClock.Milliseconds;
        var census = new Census();
        var fullCollections = GC.CollectionCount(2);
        var (compiledMethods, compiling) = (JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime());
        var solverBytes = Physics2D.SolverAllocatedBytes;
        var pauses = GC.GetTotalPauseDuration();
        var yardstick = new Yardstick();
        var collectedIn = new List<bool>();
        var moves = anchor.Moves;
        for (var frame = 0; frame < Frames; frame++)
        {
            var collections = GC.CollectionCount(0);
            physics.Begin();
            crowd.Measure(BuildFrame);
            physics.End();
            anchor.Hold();
            collectedIn.Add(GC.CollectionCount(0) != collections);
            yardstick.Measure();
            if (frame % Time.FramesPerSecond == 0)
                census.Count(field.Battle);
        }
        drawing = null;
        moves = anchor.Moves - moves;
        fullCollections = GC.CollectionCount(2) - fullCollections;
        compiledMethods = JitInfo.GetCompiledMethodCount() - compiledMethods;
        compiling = JitInfo.GetCompilationTime() - compiling;
        var slow = crowd.Percentile(99);
        var tail = Enumerable.Range(0, Frames).Where(frame => crowd.Milliseconds[frame] >= slow).ToList();
        pauses = GC.GetTotalPauseDuration() - pauses;
        solverBytes = Physics2D.SolverAllocatedBytes - solverBytes;

        for (var frame = 0; frame < DrawnFrames; frame++)
        {
            whole.Measure(WholeFrame);
            submission.Measure(view.Resubmit);
        }
        var drawCalls = view.List.BatchCount;

        // Warmed up like the first crowd: the enemies past the batch's quads draw themselves, by code not yet compiled.
        var second = AddEnemies(field, anchor);
        WarmUp(HeldFrame);

        // The machine is shared, and its speed changes from one minute to the next by more than the crowd's growth: the
        // second crowd is shown and hidden in turns, so that both sizes are timed within seconds of each other. A turn's
        // first five seconds are not counted: the projectiles of the enemies just hidden are still in the air for two or
        // three of them, and a crowd just shown comes in round the first and closes up for about two, its frames costing
        // more as it does. The turns begin and end with the first crowd alone, so that each turn of both has one of the
        // first on either side: its cost is set against theirs, and a machine that slows or speeds up over the minute is
        // mostly left out.
        var (single, doubled) = (new Samples(), new Samples());
        var (physicsSingle, physicsDoubled) = (new PhysicsTime(), new PhysicsTime());
        var (contactsSingle, contactsDoubled) = (new List<double>(), new List<double>());
        var (censusSingle, censusDoubled) = (new Census(), new Census());
        var (drawnSingle, drawnDoubled) = (new List<double>(Frames), new List<double>(Frames));
        var (movesSingle, movesDoubled) = (0, 0);
        for (var turn = 0; turn <= 2 * Turns; turn++)
        {
            var shown = turn % 2 == 1;
            foreach (var enemy in second)
            {
                if (shown)
                    Enter(field.Battle, enemy, anchor);
                else
                    Leave(field.Battle, enemy);
            }
            var (samples, time) = shown ? (doubled, physicsDoubled) : (single, physicsSingle);
            var contacts = shown ? contactsDoubled : contactsSingle;
            var counted = shown ? censusDoubled : censusSingle;
            var turnMoves = anchor.Moves;
            for (var frame = 0; frame < TurnFrames; frame++)
            {
                if (frame < SettlingFrames)
                {
                    HeldFrame();
                    continue;
                }
                time.Begin();
                drawing = shown ? drawnDoubled : drawnSingle;
                samples.Measure(BuildFrame);
                drawing = null;
                time.End();
                anchor.Hold();
                if (frame % Time.FramesPerSecond == 0)
                {
                    contacts.Add(Physics2D.SolverContacts().Touching);
                    counted.Count(field.Battle);
                }
            }
            if (shown)
                movesDoubled += anchor.Moves - turnMoves;
            else
                movesSingle += anchor.Moves - turnMoves;
        }
        Physics2D.StepClock = null;

        return
        [
            census.Row("heroes", census.Heroes, Heroes),
            census.Row("enemies", census.Enemies, Enemies),
            census.Row("projectiles in the air", census.Projectiles, Projectiles),
            census.Row("drops lying about", census.Drops, Drops),
            census.Row("damage numbers", census.Numbers, DamageNumbers),
            new(
                "Crowd fight: enemies on the screen",
                Samples.PercentileOf(census.OnScreen, 50),
                $"median; {Samples.PercentileOf(census.OnScreen, 10):0} or more in nine seconds of ten"
            ),
            new(
                "Crowd fight: the fight moved back into view",
                (double)moves / (Frames / Time.FramesPerSecond),
                "times a second, in the minute"
            ),
            new("Crowd fight: the machine's load, over a minute", MachineLoad(), "runnable threads"),
            new("Crowd fight: logic, physics and draw list, on the clock", crowd.Median, "ms"),
            new("Crowd fight: 99th percentile, on the clock", crowd.Percentile(99), "ms"),
            new("Crowd fight: logic, physics and draw list", crowd.CpuPercentile(50), "ms: processor time", 4),
            new("Crowd fight: 99th percentile", crowd.CpuPercentile(99), "ms: processor time", 8),
            new("Crowd fight: physics, processor time of a frame, median", physics.Median, "ms"),
            new("Crowd fight: the solver library's part of it", physics.SolverMedian, "ms"),
            new("Crowd fight: the draw list, processor time of a frame, median", Samples.PercentileOf(drawn, 50), "ms"),
            new("Crowd fight: the logic, the rest of a frame, median", Logic(crowd, physics, drawn), "ms"),
            new("Crowd fight: a frame's 99th percentile over its median", crowd.Percentile(99) / crowd.Median, "times"),
            new(
                "Crowd fight: the same for a fixed piece of work between frames",
                yardstick.Percentile(99) / yardstick.Percentile(50),
                "times: what the machine adds"
            ),
            new("Crowd fight: the collector's pauses in the minute", pauses.TotalMilliseconds, "ms"),
            new(
                "Crowd fight: of its slowest frames, one in a hundred, with a collection",
                tail.Count(frame => collectedIn[frame]),
                $"of {tail.Count} frames"
            ),
            new(
                "Crowd fight: those frames' processor time over their time on the clock",
                Samples.PercentileOf(
                    tail.Select(frame => crowd.CpuMilliseconds[frame] / crowd.Milliseconds[frame]),
                    50
                ),
                "median: the rest went to other processes"
            ),
            new("Crowd fight: draw calls", drawCalls, "calls", 40),
            new("Crowd fight: allocated in a frame, physics included", crowd.BytesEach, "bytes"),
            new(
                "Crowd fight: allocated in a frame outside the physics library",
                crowd.BytesEach - (double)solverBytes / Frames,
                "bytes",
                FrameAllocationBudget
            ),
            new("Crowd fight: full collections in a minute", fullCollections, "times", 0),
            new(
                "Crowd fight: the compiler's work in the minute",
                compiling.TotalMilliseconds,
                $"ms on all threads, for {compiledMethods} methods"
            ),
            new("Crowd fight: a whole frame over its batches alone", whole.Median / submission.Median, "times", 1.75),
            new(
                "Crowd fight: the first crowd in the turns, over its minute",
                single.CpuPercentile(50) / crowd.CpuPercentile(50),
                "times: processor time"
            ),
            new(
                "Crowd fight: its projectiles in the air in the turns, over its minute",
                Samples.PercentileOf(censusSingle.Projectiles, 50) / Samples.PercentileOf(census.Projectiles, 50),
                "times: medians"
            ),
            new(
                "Crowd fight: its physics in the turns, over its minute",
                physicsSingle.Median / physics.Median,
                "times: processor time"
            ),
            new("Crowd fight: twice the enemies, on the clock", doubled.Median / single.Median, "times"),
            new(
                "Crowd fight: twice the enemies",
                Growth(single, doubled),
                "times: processor time, each turn of both over the turns of the first on either side, median",
                2.3
            ),
            new(
                "Crowd fight: twice the enemies, all their frames",
                doubled.CpuPercentile(50) / single.CpuPercentile(50),
                "times: processor time"
            ),
            new(
                "Crowd fight: twice the enemies, physics alone",
                physicsDoubled.Median / physicsSingle.Median,
                "times: processor time"
            ),
            new(
                "Crowd fight: twice the enemies, the draw list alone",
                Samples.PercentileOf(drawnDoubled, 50) / Samples.PercentileOf(drawnSingle, 50),
                "times: processor time"
            ),
            new(
                "Crowd fight: twice the enemies, the logic alone",
                Logic(doubled, physicsDoubled, drawnDoubled) / Logic(single, physicsSingle, drawnSingle),
                "times: processor time"
            ),
            new(
                "Crowd fight: twice the enemies, the solver library alone",
                physicsDoubled.SolverMedian / physicsSingle.SolverMedian,
                "times: processor time"
            ),
            TurnsRow("enemies", censusSingle.Enemies, censusDoubled.Enemies),
            TurnsRow("enemies on the screen", censusSingle.OnScreen, censusDoubled.OnScreen),
            new(
                "Crowd fight: twice the enemies, the fight moved back into view",
                (double)movesDoubled / Turns / (TurnFrames / Time.FramesPerSecond),
                $"times a second; {(double)movesSingle / (Turns + 1) / (TurnFrames / Time.FramesPerSecond):0.0} with the first crowd"
            ),
            TurnsRow("damage numbers", censusSingle.Numbers, censusDoubled.Numbers),
            TurnsRow("projectiles in the air", censusSingle.Projectiles, censusDoubled.Projectiles),
            new(
                "Crowd fight: twice the enemies, the solver's touching pairs",
                Samples.PercentileOf(contactsDoubled, 50) / Samples.PercentileOf(contactsSingle, 50),
                $"times: {Samples.PercentileOf(contactsSingle, 50):0} with the first crowd, median"
            ),
        ];

        void BuildFrame()
        {
            GameLoop.Step();
            var began = ThreadClock.Milliseconds();
            Stage.Draw(view.List);
            drawing?.Add(ThreadClock.Milliseconds() - began);
        }

        void HeldFrame()
        {
            BuildFrame();
            anchor.Hold();
        }

        void WholeFrame()
        {
            BuildFrame();
            view.Resubmit();
            anchor.Hold();
        }
    }

    /// <summary>What the field held in the counted seconds of the turns of each size, as medians.</summary>
    private static BenchRow TurnsRow(string what, List<double> single, List<double> doubled) =>
        new(
            $"Crowd fight: twice the enemies, the {what}",
            Samples.PercentileOf(doubled, 50) / Samples.PercentileOf(single, 50),
            $"times: {Samples.PercentileOf(single, 50):0} with the first crowd, median"
        );

    /// <summary>
    /// The median, over the turns of both crowds, of a turn's median frame over the mean of those of the turns of the
    /// first crowd before and after it.
    /// </summary>
    private static double Growth(Samples single, Samples doubled)
    {
        const int Counted = TurnFrames - SettlingFrames;
        double TurnMedian(Samples samples, int turn) =>
            Samples.PercentileOf(samples.CpuMilliseconds.Skip(turn * Counted).Take(Counted), 50);
        return Samples.PercentileOf(
            Enumerable
                .Range(0, Turns)
                .Select(turn =>
                    TurnMedian(doubled, turn) / ((TurnMedian(single, turn) + TurnMedian(single, turn + 1)) / 2)
                ),
            50
        );
    }

    /// <summary>The median of the frames' processor time less their physics and their draw list.</summary>
    private static double Logic(Samples frames, PhysicsTime physics, List<double> drawn) =>
        Samples.PercentileOf(
            Enumerable
                .Range(0, drawn.Count)
                .Select(frame => frames.CpuMilliseconds[frame] - physics.Steps[frame] - drawn[frame]),
            50
        );

    /// <summary>
    /// Until the code is compiled and the fight has settled. Its opening blows burn or poison most of the crowd at once,
    /// and for some seconds the pools grow by hundreds of the entities that show it, which a fight that has gone on a
    /// while already holds; the minute measures that fight, not its start.
    /// </summary>
    private static void WarmUp(Action frame)
    {
        const int LeastSeconds = 4;
        const int MostSeconds = 60;
        Samples.WarmUp(frame, LeastSeconds);
        var entities = ClientEntry.Entity.EntityCount;
        var compiling = JitInfo.GetCompilationTime();
        for (var second = LeastSeconds; second < MostSeconds; second++)
        {
            for (var step = 0; step < Time.FramesPerSecond; step++)
                frame();
            var compiled = JitInfo.GetCompilationTime() - compiling;
            if (ClientEntry.Entity.EntityCount == entities && compiled < CaughtUp)
                return;
            entities = ClientEntry.Entity.EntityCount;
            compiling += compiled;
        }
    }
}

/// <summary>Measures the crowd fight in this process, for the bench, and prints its rows for it to read.</summary>
public sealed class CrowdRowsCommand : IDevCommand
{
    public const string Name = "crowd-rows";
    public const string Prefix = "row ";

    private static readonly JsonSerializerOptions Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public Command Create()
    {
        var command = new Command(Name, "Measures the crowd fight, for the bench") { Hidden = true };
        command.SetAction(_ =>
        {
            foreach (var row in CrowdBenchmark.Measure())
                Console.WriteLine(Prefix + JsonSerializer.Serialize(row, Json));
            return 0;
        });
        return command;
    }

    public static BenchRow Read(string json) =>
        JsonSerializer.Deserialize<BenchRow>(json, Json) ?? throw new DriveException($"Not a row: {json}");
}
