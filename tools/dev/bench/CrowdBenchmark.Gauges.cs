using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

// What the bench reads beside the frames: the machine's load and a fixed piece of work, the physics' share of each
// frame, and what the field holds.
public sealed partial class CrowdBenchmark
{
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
}
