using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;
using HeroType = Lanternmarch.Client.ActorBase.HeroType;

/// <summary>
/// The box that the camera brings into the clear for a point holds the point as the map draws it, from its foot up.
/// </summary>
public sealed class PointFigureTests
{
    /// <summary>
    /// The Old Road's captives in their cages and its trees and veins, and the palms of the dunes and the firs of the
    /// mountain, each measured as drawn: the box held the cage without the stars, which reach higher and wider, and one
    /// box, an ore's, for every tree, whose crowns stood up under the header while the camera had the box in the clear.
    /// </summary>
    [Theory]
    [InlineData("NoviceBattle", new[] { "Cage", "Tree" })]
    [InlineData("AmberDunes", new[] { "Palm" })]
    [InlineData("Frostveil", new[] { "Fir" })]
    public void The_box_of_a_point_holds_its_picture(string scene, string[] pictures)
    {
        using var game = Driver.Launch(
            new() { Account = scene == "NoviceBattle" ? AccountKind.New : AccountKind.Veteran, Developer = true }
        );
        if (scene == "NoviceBattle")
            game.EnterWorld();
        else
            game.EnterWithEveryPointOpen(scene);
        var road = new Explorer(game);
        List<Measured> drawn = [];
        // A point is drawn once the team comes near: the team walks to the nearest of each picture in turn.
        foreach (var picture in pictures)
        {
            var nearest = Explorer
                .Points()
                .Where(point => Utils.Table.Load<DRWorldPoint>(point.pointID)?.InitialShape.FirstOrDefault() == picture)
                .MinBy(point => Battle.Instance.TeamDistance(point.Position))!;
            road.WalkTo(nearest.Position, 2.5f, () => false);
            // A tree that a hero comes to rest by and chops shakes past its box: the team stands still while the trees
            // settle and are measured.
            foreach (var hero in Battle.Instance.HeroTeams)
                hero.Hold = true;
            road.Rest(1.5f);
            drawn.AddRange(Captives().Concat(Resources()));
            foreach (var hero in Battle.Instance.HeroTeams)
                hero.Hold = false;
        }

        Assert.Superset(pictures.ToHashSet(), drawn.Select(one => one.Picture).ToHashSet());
        var outside =
            from one in drawn
            let box = ViewFraming.Figure(one.Point)
            let art = one.Drawn
            where art.XMin < box.XMin - 0.01f || art.XMax > box.XMax + 0.01f || art.YMax > box.YMax + 0.01f
            select $"{one.Picture} of {one.Point.pointID}, drawn {Around(art, one.Point)}, in {Around(box, one.Point)}";
        Assert.Empty(outside.Distinct());
    }

    private sealed record Measured(MapBasePoint Point, string Picture, Rect Drawn);

    /// <summary>Each caged captive's cage, with the stars over the captive in it.</summary>
    private static IEnumerable<Measured> Captives() =>
        from point in Explorer.Points().OfType<MapHeroPoint>()
        where point.GameObject.ActiveInHierarchy && !point.IsUnLock
        let cage = point.GetComponentsInChildren<SpriteRenderer>().Select(Drawn).ToList()
        where cage.Count > 0
        let stars = Scenes
            .FindAll<Hero>()
            .Where(hero => hero.heroType == HeroType.Wait && Vector2.Distance(hero.WPosition, point.Position) < 0.01f)
            .SelectMany(hero => hero.GetComponentsInChildren<SpriteRenderer>())
            .Where(star => star.GameObject.Name.StartsWith("Star", StringComparison.Ordinal))
            .Select(Drawn)
            .ToList()
        select new Measured(point, "Cage", cage.Concat(stars).Aggregate((all, one) => all.Union(one)));

    /// <summary>Each tree and vein that stands grown at its point.</summary>
    private static IEnumerable<Measured> Resources() =>
        from tree in Scenes.FindAll<CollectRes>()
        where tree.GameObject.ActiveInHierarchy && tree.Valid && tree.Icon.Sprite is not null
        let point = Explorer
            .Points()
            .OfType<MapResourcePoint>()
            .FirstOrDefault(point => Vector2.Distance(point.Position, tree.WPosition) < 0.01f)
        where point != null
        select new Measured(point, tree.Icon.Sprite!.Name, Drawn(tree.Icon));

    private static Rect Drawn(SpriteRenderer picture) =>
        picture.LocalBounds!.Value.Around(picture.Transform.LocalToWorld);

    private static string Around(Rect rect, MapBasePoint point) =>
        $"{rect.Min - point.Position:0.00}-{rect.Max - point.Position:0.00}";
}
