using System.CommandLine;
using System.Runtime;
using System.Text.Json;
using System.Text.Json.Serialization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Ten heroes in a crowd that neither side can thin out, with drops lying about.</summary>
public sealed class CrowdBenchmark : IBenchmark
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
    /// Takes an enemy off the field for a turn of the first crowd alone. Hidden, it no longer moves or strikes, but the
    /// battle would still hold it among its enemies and on the screen, where it no longer looks itself: the heroes would
    /// go on choosing it and the stings spend half their blows on it, and the crowd left would be fought less than a
    /// crowd of its size is.
    /// </summary>
    private static void Leave(Battle battle, Enemy enemy)
    {
        enemy.ActorHide();
        battle.DeleteEnemy(enemy);
        battle.RemoveVisibleEnemy(enemy);
    }

    /// <summary>Brings an enemy taken off back; the screen counts it again in its next frame.</summary>
    private static void Enter(Battle battle, Enemy enemy, Anchor anchor)
    {
        enemy.SetPosition(anchor.Place + Around(EnteringNear, EnteringFar));
        battle.AddEnemy(enemy);
        enemy.ActorShow();
    }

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

    private static void Muster(PracticeField field)
    {
        var battle = field.Battle;
        var reserves = Utils.Table.Rows<DRRole>().Where(role => !battle.InBattle(role.Id));
        var attributes = new Dictionary<int, float>
        {
            [(int)ActorFightAttribute.ModuleAttack] = 500,
            [(int)ActorFightAttribute.ModuleHp] = 5000,
        };
        foreach (var role in reserves.Take(Heroes - battle.HeroTeams.Count).ToList())
            battle.AddRogueHero(new HeroCardModel(role, role.InitialStar, 1, attributes));
        for (var drop = 0; drop < Drops; drop++)
            battle.DropItem(SmallSpark, battle.CenterPosition + Around(1.5f, 4), BattleDropType.Enemy, 0);
        field.Game.Wait(1);

        // Blows still land and show their numbers.
        foreach (var hero in battle.HeroTeams)
            hero.UpdateData(ActorFightAttribute.HpRate, AttriOriginType.Type.Base, EndlessHealth / 10);
        new GameObject(nameof(Sting)).AddComponent<Sting>().Battle = battle;
    }

    private static List<Enemy> AddEnemies(PracticeField field, Anchor anchor)
    {
        // One a frame: arriving all at once, the crowd would strike and shoot in step, and its projectiles come in waves.
        var arrived = new List<Enemy>();
        for (var index = 0; index < Enemies; index++)
        {
            field.Send(Kinds[index % Kinds.Length], Around(2, 6), health: EndlessHealth, onArrived: arrived.Add);
            field.Game.Step();
            anchor.Hold();
        }
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            field.Game.Step();
            anchor.Hold();
        }
        return arrived;
    }

    /// <summary>
    /// Stings a few of the crowd in each frame, by the game's own way of taking a blow, so that its numbers keep
    /// showing between the volleys of the fight, whose blows come and go in waves: twice as many while fewer show than
    /// the budget names and a tenth. Two a frame alone keep about eighty showing, and in the quiet between two
    /// volleys the fight fell short of a hundred in more than a second of ten.
    /// </summary>
    private sealed class Sting : Behaviour
    {
        private const int EachFrame = 2;
        private const int Damage = 7;
        private const int Wanted = DamageNumbers + DamageNumbers / 10;
        private int _next;

        public Battle Battle { get; set; } = null!;

        protected override void Update()
        {
            var enemies = Battle.Enemys;
            var stings = Battle.damageTextGenerate.UseCount < Wanted ? 2 * EachFrame : EachFrame;
            for (var tries = 0; tries < enemies.Count && tries < stings; tries++)
            {
                var enemy = enemies[_next++ % enemies.Count];
                if (!BattleEntityPool.InPool(enemy))
                    enemy.Hurt(Damage);
            }
        }
    }

    /// <summary>
    /// Keeps the fight where the camera looks. Nobody steers the team, and in the press of the crowd it wanders: left
    /// alone, it walked off the screen within a minute with the crowd after it (on the screen, 254 enemies of 300 fell to
    /// about 50), and what is off the screen is neither drawn nor chosen, so the frames measured ever less of a fight. A
    /// player keeps the team in view. Here the team and the crowd are moved back together, between frames and outside
    /// the time measured, once the team has drifted a little way: the fight keeps its shape, and its bodies are moved
    /// by hand a few times a second at most.
    /// </summary>
    public sealed class Anchor(Battle battle)
    {
        /// <summary>How far the team may wander before the fight is moved back.</summary>
        public const float Slack = 0.1f;

        /// <summary>The team's middle, where it gathered round the camera's target.</summary>
        public Vector2 Place { get; } = Middle(battle);

        /// <summary>How many times the fight has been moved back.</summary>
        public int Moves { get; private set; }

        public void Hold()
        {
            if (battle.HeroTeams.Count == 0)
                return;
            var drift = Middle(battle) - Place;
            if (drift.SqrMagnitude < Slack * Slack)
                return;
            Moves++;
            foreach (var hero in battle.HeroTeams)
                hero.SetPosition(hero.WPosition - drift);
            foreach (var enemy in battle.Enemys)
                enemy.SetPosition(enemy.WPosition - drift);
        }

        private static Vector2 Middle(Battle battle)
        {
            var sum = Vector2.Zero;
            foreach (var hero in battle.HeroTeams)
                sum += hero.WPosition;
            return sum / battle.HeroTeams.Count;
        }
    }

    /// <summary>The average number of threads that wanted a processor, as the system counts it.</summary>
    private static double MachineLoad()
    {
        const string LoadAverages = "/proc/loadavg";
        if (!File.Exists(LoadAverages))
            return double.NaN;
        var oneMinute = File.ReadAllText(LoadAverages).Split(' ')[0];
        return double.Parse(oneMinute, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The same arithmetic over the same memory every time, so that how much longer it sometimes takes is the machine's
    /// doing: other processes, the processor's clock and the caches that they share.
    /// </summary>
    private sealed class Yardstick
    {
        private const int Rounds = 8;
        private readonly int[] _numbers = [.. Enumerable.Range(0, 16 * 1024)];
        private readonly List<double> _milliseconds = [];

        public int Result { get; private set; }

        public void Measure()
        {
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var hash = 17;
            for (var round = 0; round < Rounds; round++)
            {
                foreach (var number in _numbers)
                    hash = hash * 31 + number;
            }
            Result = hash;
            _milliseconds.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        public double Percentile(double percent) => Samples.PercentileOf(_milliseconds, percent);
    }

    /// <summary>The processor time of each frame's physics steps, and of the solver library within them.</summary>
    private sealed class PhysicsTime
    {
        private readonly List<double> _steps = [];
        private readonly List<double> _solver = [];
        private (double Steps, double Solver) _began;

        /// <summary>Each frame's, in the order measured.</summary>
        public IReadOnlyList<double> Steps => _steps;

        public double Median => Samples.PercentileOf(_steps, 50);
        public double SolverMedian => Samples.PercentileOf(_solver, 50);

        public void Begin() => _began = (Physics2D.SteppedMilliseconds, Physics2D.SolverMilliseconds);

        public void End()
        {
            _steps.Add(Physics2D.SteppedMilliseconds - _began.Steps);
            _solver.Add(Physics2D.SolverMilliseconds - _began.Solver);
        }
    }

    /// <summary>What the field holds, counted once a second.</summary>
    private sealed class Census
    {
        public List<double> Heroes { get; } = [];
        public List<double> Enemies { get; } = [];
        public List<double> Projectiles { get; } = [];
        public List<double> Drops { get; } = [];
        public List<double> Numbers { get; } = [];
        public List<double> OnScreen { get; } = [];

        public void Count(Battle battle)
        {
            OnScreen.Add(battle.ViewMonsterList.Count);
            Heroes.Add(battle.HeroTeams.Count(hero => !hero.IsDead));
            Enemies.Add(battle.Enemys.Count);
            Projectiles.Add(BallisticSkillEffect.BallisticTotalCount);
            Drops.Add(battle.dropItemMng.GetComponentsInChildren<DropBase>().Count(drop => !drop.poolState));
            Numbers.Add(battle.damageTextGenerate.UseCount);
        }

        /// <summary>The count of nine seconds in ten, which must be at least the load that the budget names.</summary>
        public BenchRow Row(string what, List<double> counts, int named) =>
            new(
                $"Crowd fight: {what}",
                Samples.PercentileOf(counts, 10),
                $"or more in nine seconds of ten; median {Samples.PercentileOf(counts, 50):0}, most {counts.Max():0}",
                Least: named
            );
    }

    private static Vector2 Around(float near, float far) =>
        Vector2.FromHeading(Rng.Range(0f, 360f)) * Rng.Range(near, far);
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
