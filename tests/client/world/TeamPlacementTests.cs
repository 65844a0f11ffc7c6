using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// Heroes put down beside the team, by a beacon, a revival or a straggler's jump, or carried by a dash, stand where they
/// can walk.
/// </summary>
public sealed class TeamPlacementTests : IDisposable
{
    /// <summary>How far round its centre the team's heroes land.</summary>
    private const float Landing = 1;

    private const int Banks = 12;

    /// <summary>How far a hero's teammates landing against it may push it: its body's width.</summary>
    private const float Shoved = 0.5f;

    private const int CityRegion = 401;
    private const int CityBeacon = 100002;

    /// <summary>Leander's dash, which carries him three units the way he casts it.</summary>
    private const int LeanderDash = 11502;

    private const float DashReach = 3;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });

    public void Dispose() => _game.Dispose();

    private static Battle Battle => Battle.Instance;

    [Theory]
    [InlineData("Whisperwood")]
    [InlineData("Frostveil")]
    public void Heroes_that_land_by_a_bank_stand_on_the_ground_beside_the_team(string scene)
    {
        Enter(scene);
        var ground = Scenes.FindAll<TerrainMap>().First(map => map.Area.Contains(Battle.CenterPosition));
        var landed = new List<string>();
        foreach (var bank in BanksOf(ground).Take(Banks))
        {
            Battle.BeginTransmit(bank, Battle.CurStayChunk);
            _game.Until(() => !Battle.IsTransmiting, "the team to land");

            // A hero that falls behind, on ground of its own, jumps back beside the centre.
            var straggler = Battle.HeroTeams[^1];
            straggler.SetPosition(FarFrom(ground, bank));
            _game.Wait(3);
            landed.AddRange(
                from hero in Battle.HeroTeams
                where !ground.IsWalkable(hero.LPosition)
                select $"{hero.TableRole.Id} stands at {hero.LPosition}, off the ground by {bank}"
            );
        }
        Assert.Empty(landed);
    }

    /// <summary>
    /// Leander's dash, cast from a bank at the water beside it, stops on the bank's side of its wall: the hero is not
    /// left walled in the river.
    /// </summary>
    [Fact]
    public void A_dash_from_a_bank_towards_the_water_stops_on_the_ground()
    {
        Enter("Whisperwood");
        var ground = Scenes.FindAll<TerrainMap>().First(map => map.Area.Contains(Battle.CenterPosition));
        var hero = Battle.HeroTeams[0];
        foreach (var each in Battle.HeroTeams)
            each.Hold = true;
        SkillWrap? dash = null;
        hero.SkillCtrl!.EquipSkill(
            new() { _skillID = LeanderDash, _type = EffectSkillType.Skill },
            skill => dash = skill
        );
        _game.Until(() => dash != null, "the dash");
        dash!.SetAutoEmitter(false);

        var (wet, cast) = (new List<string>(), 0);
        foreach (var bank in BanksOf(ground).Take(Banks * 2))
        foreach (var way in Enumerable.Range(0, 16).Select(turn => Vector2.FromHeading(turn * 22.5f)))
        {
            if (ground.IsWalkable(bank + way * Landing))
                continue;

            Battle.SetVirtualTargetPos(bank);
            hero.SetPosition(bank);
            _game.Step(2);
            dash.EmittedStart(bank + way * DashReach, hero.ShootPos, false);
            var moving = dash.GetComponent<DisplacementSkill>()!;

            // The solver slides a dash along a wall that it grazes, so the hero's way is followed frame by frame.
            var (last, over) = (hero.LPosition, (Vector2?)null);
            for (var frame = 0; frame < 120 && (frame < 2 || moving.IsUsingSkill); frame++)
            {
                _game.Step();
                if (Walled(last, hero.LPosition))
                    over ??= last;
                last = hero.LPosition;
            }
            cast++;
            if (over != null || !ground.IsWalkable(hero.LPosition))
                wet.Add($"from {bank} towards {way}: over a wall at {over}, stands at {hero.LPosition}");
        }
        Assert.True(cast > 0, "no bank to dash from");
        Assert.True(wet.Count == 0, string.Join("\n", wet));
    }

    /// <summary>A camp by a bank raises its enemies where they can walk, not in the water or the wood beside it.</summary>
    [Fact]
    public void A_camp_by_a_bank_raises_its_enemies_on_the_ground()
    {
        Enter("Whisperwood");
        var ground = Scenes.FindAll<TerrainMap>().First(map => map.Area.Contains(Battle.CenterPosition));
        var camp = Scenes.FindAll<MapEnemyPoint>().First(point => point.RefreshRadius > 1);
        var risen = new List<string>();
        foreach (var bank in BanksOf(ground).Take(Banks))
        {
            camp.Transform.Position2D = bank;
            risen.AddRange(
                from place in Enumerable.Range(0, Banks).Select(_ => camp.createPos)
                where !ground.IsWalkable(place)
                select $"{place}, by {bank}"
            );
        }
        Assert.Empty(risen);
    }

    /// <summary>
    /// A relaunch puts the team by the last beacon that it lit, on open ground in front of the pillar: a hero put on
    /// the beacon's middle stands inside the pillar, only a sword showing.
    /// </summary>
    [Fact]
    public void A_relaunched_team_stands_in_front_of_its_beacon_not_in_its_pillar()
    {
        _game.EnterWorld();
        ClientEntry.Global.GM_OpenMapPoint();
        ClientEntry.Global.SetLastMapInfo(CityRegion, CityBeacon);
        _game.Wait(1);
        _game.Restart();
        _game.EnterWorld();

        var beacon = Scenes
            .FindAll<MapTeleportPoint>()
            .Single(point => point.pointID == ClientEntry.Global.LastPortalsID);
        var ground = NavigationMap.At(beacon.Position)!;
        var leader = Battle.HeroTeams[0].LPosition;
        // The leader is put down on the team's centre, and the followers that land round him push him off it by as much
        // as a body's width.
        Assert.InRange(Vector2.Distance(Battle.CenterPosition, beacon.Position), 1f, 2f);
        Assert.InRange(Vector2.Distance(leader, Battle.CenterPosition), 0, Shoved);
        Assert.All(
            [Battle.CenterPosition, leader],
            spot =>
            {
                Assert.True(
                    spot.Y < beacon.Position.Y,
                    $"{spot} stands behind beacon {beacon.pointID} at {beacon.Position}"
                );
                Assert.True(ground.HasRoomAt(spot), $"{spot} by beacon {beacon.pointID} is no ground to stand on");
            }
        );
    }

    /// <summary>By a beacon with a wall in front of it, the team stands beside it, where the ground has room.</summary>
    [Fact]
    public void A_beacon_with_a_wall_in_front_lands_the_team_beside_it()
    {
        Enter("Whisperwood");
        var ground = Scenes.FindAll<TerrainMap>().First(map => map.Area.Contains(Battle.CenterPosition));
        var map = NavigationMap.At(Battle.CenterPosition)!;
        var walledInFront = BanksOf(ground)
            .First(spot => !map.HasRoomAt(spot + new Vector2(0, -MapTeleportPoint.StandOff)) && map.HasRoomAt(spot));

        var landing = MapTeleportPoint.LandingBy(walledInFront, map);

        Assert.NotEqual(walledInFront, landing);
        Assert.True(map.HasRoomAt(landing) && map.IsWayClear(walledInFront, landing), $"{landing} by {walledInFront}");
    }

    private void Enter(string scene) => _game.EnterWithEveryPointOpen(scene);

    private static Vector2 FarFrom(TerrainMap ground, Vector2 bank) =>
        Enumerable
            .Range(0, 360)
            .Select(turn => bank + Vector2.FromHeading(turn) * 12)
            .First(spot => ground.Area.Contains(spot) && ground.IsWalkable(spot));

    /// <summary>Whether a wall of the land lies between the two places.</summary>
    private static bool Walled(Vector2 from, Vector2 to)
    {
        List<RaycastHit2D> crossed = [];
        Physics2D.CircleCast(from, 0, to - from, Vector2.Distance(from, to), crossed);
        return crossed.Any(hit => hit.Collider is EdgeCollider2D);
    }

    /// <summary>Ground with water, wood or wall on one side within the landing's reach, from the south up.</summary>
    private static IEnumerable<Vector2> BanksOf(TerrainMap ground)
    {
        var area = ground.Area;
        for (var y = area.YMin + 3; y < area.YMax - 3; y += 3)
        for (var x = area.XMin + 3; x < area.XMax - 3; x += 1.5f)
        {
            var spot = new Vector2(x, y);
            var sides = Enumerable.Range(0, 8).Select(turn => spot + Vector2.FromHeading(turn * 45) * Landing);
            if (ground.IsWalkable(spot) && sides.Count(side => !ground.IsWalkable(side)) is >= 2 and <= 4)
                yield return spot;
        }
    }
}
