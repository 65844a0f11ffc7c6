using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>Heroes put down beside the team, by a beacon, a revival or a straggler's jump, stand where they can walk.</summary>
public sealed class TeamPlacementTests : IDisposable
{
    /// <summary>How far round its centre the team's heroes land.</summary>
    private const float Landing = 1;

    private const int Banks = 12;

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

    private void Enter(string scene)
    {
        _game.EnterWorld();
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = new Vector2(0, 2);
        Utils.Game.ChangeSceneMap(scene);
        _game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.CurStayChunk?.Table?.Scene == scene,
            $"the team in {scene}"
        );
    }

    private static Vector2 FarFrom(TerrainMap ground, Vector2 bank) =>
        Enumerable
            .Range(0, 360)
            .Select(turn => bank + Vector2.FromHeading(turn) * 12)
            .First(spot => ground.Area.Contains(spot) && ground.IsWalkable(spot));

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
