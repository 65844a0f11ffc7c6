using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev.Tests.Driver;

/// <summary>The driver's fight as a player who watches the ground: the warnings read as drawn, and stepped out of.</summary>
public sealed class FightTests : IDisposable
{
    private const int Stumpling = 1104;

    private readonly PracticeField _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void A_warning_reads_as_its_outline_is_drawn_a_disc_a_lane_and_a_sector()
    {
        var at = _field.Battle.CenterWPosition + new Vector2(0, 6);

        // As a foe's skill lays them: a disc as wide as twice its reach, a lane from the caster, a sector about it.
        Show<CircleWarning>(
            Warning.LoadCircle,
            circle =>
            {
                circle.WPosition = at;
                circle.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1);
            }
        );
        Show<RectWarning>(
            Warning.LoadRect,
            lane =>
            {
                lane.WPosition = at + new Vector2(-6, 0);
                lane.Transform.LocalScale = new Vector3(4, 1, 1);
                lane.Transform.Angle = 90;
            }
        );
        Show<SectorWarning>(
            Warning.LoadSector,
            sector =>
            {
                sector.WPosition = at + new Vector2(6, 0);
                sector.SetWarningInfo(3, 60);
                sector.Transform.Angle = 90;
            }
        );

        var shown = Telegraph.Shown();
        Assert.Equal(3, shown.Count);
        (Vector2 Offset, bool Covered)[] cases =
        [
            (new(1.2f, 0), true), // the disc's reach is half its width
            (new(0.95f, 0.95f), false),
            (new(-6.4f, 3.9f), true), // the lane runs 4 up from its foot, 1 wide
            (new(-6, 4.2f), false),
            (new(-6.6f, 2), false),
            (new(-6, -0.2f), false), // nothing behind its foot
            (new(6.5f, 2.5f), true), // the sector opens 30 degrees each side of straight up, 3 far
            (new(7.5f, 1.5f), false),
            (new(6, 3.2f), false),
            (new(6, -1), false),
        ];
        foreach (var (offset, covered) in cases)
            Assert.True(covered == shown.Any(shape => shape.Covers(at + offset, 0)), $"{offset} covered: {!covered}");
    }

    [Fact]
    public void The_fight_steps_out_of_each_slam_shown_on_the_team_and_goes_back_at_the_foe()
    {
        var foe = _field.Spawn(Stumpling, new Vector2(2.5f, 0), attack: 1, health: 1e4f);
        var landed = new List<bool>();
        List<(Telegraph Shape, bool OnTeam)> showing = [];
        _field.Game.Stepped += Watch;
        var end = Time.UnscaledNow + 16;
        FightCommand.Fight(_field.Game, enough: () => Time.UnscaledNow > end);
        _field.Game.Stepped -= Watch;

        Assert.NotEmpty(landed);
        Assert.True(!landed.Contains(true), $"{landed.Count(hit => hit)} of {landed.Count} slams landed on a hero.");
        Assert.InRange((foe.Transform.Position2D - _field.Battle.CenterWPosition).Magnitude, 0, 3.5f);

        // A slam lands as its warning's fill reaches the outline and the warning goes, with a hero in it or none.
        void Watch()
        {
            var now = Telegraph.Shown();
            var still = now.Select(shape => shape with { Filled = 0 }).ToList();
            landed.AddRange(
                showing
                    .Where(was => was.Shape.Filled > 0.9f && !still.Contains(was.Shape with { Filled = 0 }))
                    .Select(was => was.OnTeam)
            );
            showing =
            [
                .. now.Select(shape =>
                    (shape, _field.Battle.HeroTeams.Any(hero => shape.Covers(hero.Transform.Position2D, 0)))
                ),
            ];
        }
    }

    private void Show<T>(Action<Action<T?>, bool> load, Action<T> place)
        where T : Warning
    {
        T? shown = null;
        load(
            warning =>
            {
                place(warning!);
                warning!.StartWarningAnim(30, null, true);
                shown = warning;
            },
            true
        );
        _field.Game.Until(() => shown != null, typeof(T).Name);
        _field.Game.Step();
    }
}
