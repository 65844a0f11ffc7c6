using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

public sealed class SceneryOverTheTeamTests
{
    private const int FirstBeacon = 100001;
    private const int DarkBeacon = 100003;
    private static readonly string[] Trees = ["Oak", "AppleTree", "Beech", "Elm", "Pine", "CherryTree"];

    /// <summary>
    /// A hero who stands just behind a tree of the road, a tree that the team may fell for wood, the first beacon's pillar
    /// or Mill Bridge's lantern post is drawn behind it, by their feet, and the scenery fades so that the hero shows through it, the post too where it stands
    /// before the hero's bow and body and not the head; a hero just in front is drawn over it, which stays whole. Where
    /// nobody stands behind it any more, it comes back whole.
    /// </summary>
    [Theory]
    [InlineData("tree", 0f, 0.35f, true)]
    [InlineData("tree", 0f, -0.35f, false)]
    [InlineData("wood", 0f, 0.35f, true)]
    [InlineData("wood", 0f, -0.35f, false)]
    [InlineData("beacon", 0f, 0.3f, true)]
    [InlineData("beacon", 0f, -0.3f, false)]
    [InlineData("lantern", -0.35f, 0.6f, true)]
    [InlineData("lantern", -0.35f, -0.3f, false)]
    public void Scenery_in_front_of_a_hero_fades_and_scenery_behind_the_hero_is_drawn_under_it(
        string what,
        float aside,
        float behind,
        bool hidden
    )
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        game.Wait(1);
        var hero = Battle.Instance.HeroTeams[0];
        if (what == "lantern")
        {
            Battle.Instance.SetVirtualTargetPos(Explorer.Point(DarkBeacon).Position);
            game.Wait(1);
        }
        if (what == "wood")
            WalkToWood(game);
        var scenery = what switch
        {
            "tree" => NearestProp(hero.Transform.Position2D, Trees),
            "lantern" => NearestProp(Explorer.Point(DarkBeacon).Position, ["LanternPost"]),
            "wood" => NearestWood(hero.Transform.Position2D),
            _ => Beacon(),
        };
        var figure = hero.GetComponentInChildren<RigPlayer>()!;
        var spot = scenery.Transform.Position2D + new Vector2(aside, behind);

        for (var frame = 0; frame < 40; frame++)
        {
            hero.Transform.Position2D = spot;
            game.Step();
        }
        Assert.True(
            DrawOrder.DrawnOver(scenery, figure) == hidden,
            $"The {what} is drawn {(hidden ? "under" : "over")} a hero {MathF.Abs(behind)} units {(hidden ? "behind" : "in front of")} it."
        );
        Assert.True(
            MathF.Abs(Alpha(scenery) - (hidden ? Battle.SceneryFaded : 1f)) < 0.01f,
            $"The {what} over a hero {(hidden ? "behind" : "in front of")} it is drawn at {Alpha(scenery)} of its colour."
        );

        if (!hidden)
            return;
        for (var frame = 0; frame < 40; frame++)
        {
            hero.Transform.Position2D = spot - new Vector2(0, 2 * behind);
            if (what == "lantern")
                Battle.Instance.SetVirtualTargetPos(hero.Transform.Position2D);
            game.Step();
        }
        Assert.Equal(1f, Alpha(scenery));
    }

    /// <summary>
    /// A hero who stands behind a beacon but off to its side, where its pillar hides nothing, leaves the beacon whole,
    /// lit or unlit alike: the light that a lit one casts on the ground lies under the hero and is no reason to fade.
    /// </summary>
    [Theory]
    [InlineData(FirstBeacon, 1.2f)]
    [InlineData(FirstBeacon, -1.2f)]
    [InlineData(DarkBeacon, 1.2f)]
    [InlineData(DarkBeacon, -1.2f)]
    public void A_hero_beside_a_beacon_and_clear_of_its_pillar_leaves_it_whole(int beacon, float aside)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        game.Wait(1);
        var hero = Battle.Instance.HeroTeams[0];
        var art = Explorer.Point(beacon).ArtModel!;
        var spot = art.Transform.Position2D + new Vector2(aside, 0.3f);
        var whole = art.GetComponentsInChildren<SpriteRenderer>().ToDictionary(picture => picture, Alpha);

        for (var frame = 0; frame < 40; frame++)
        {
            hero.Transform.Position2D = spot;
            game.Step();
        }
        var figure = hero.GetComponentInChildren<RigPlayer>()!;
        foreach (var picture in art.GetComponentsInChildren<SpriteRenderer>())
        {
            Assert.True(
                picture.SortingLayer != SortingLayers.Shadow || !DrawOrder.DrawnOver(picture, figure),
                $"{picture.GameObject.Name} of beacon {beacon} lies on the ground yet is drawn over the hero."
            );
            Assert.True(
                Alpha(picture) == whole[picture],
                $"{picture.GameObject.Name} of beacon {beacon} fades to {Alpha(picture)} with a hero {aside} beside it."
            );
        }
    }

    private static SpriteRenderer NearestProp(Vector2 from, string[] kinds) =>
        TerrainMap
            .Under(from)!
            .GetComponentsInChildren<SpriteRenderer>()
            .Where(prop => kinds.Any(kind => prop.GameObject.Name.EndsWith(kind, StringComparison.Ordinal)))
            .MinBy(prop => Vector2.Distance(prop.Transform.Position2D, from))!;

    // The team walks up to the nearest tree to fell and stands still by it, so that nobody chops at it.
    private static void WalkToWood(Driver game)
    {
        var tree = Explorer
            .Points()
            .OfType<MapResourcePoint>()
            .Where(point => Utils.Table.Load<DRWorldPoint>(point.pointID)?.InitialShape.FirstOrDefault() == "Tree")
            .MinBy(point => Battle.Instance.TeamDistance(point.Position))!;
        new Explorer(game).WalkTo(tree.Position, 2.5f, () => false);
        foreach (var hero in Battle.Instance.HeroTeams)
            hero.Hold = true;
        game.Wait(1);
    }

    private static SpriteRenderer NearestWood(Vector2 from) =>
        Scenes
            .FindAll<CollectRes>()
            .Where(tree => tree.GameObject.ActiveInHierarchy && tree.Valid)
            .MinBy(tree => Vector2.Distance(tree.WPosition, from))!
            .Icon;

    private static SpriteRenderer Beacon() => Explorer.Point(FirstBeacon).ArtModel!.GetComponent<SpriteRenderer>()!;

    private static float Alpha(Renderer renderer) =>
        renderer switch
        {
            SpriteRenderer sprite => sprite.Color.A,
            RigPlayer rig => rig.Color.A,
            _ => 1f,
        };
}
