namespace Lanternmarch.Client;

// Scenery that stands in front of a hero and would hide the hero, head or body, such as a tree, a lantern post, a
// beacon's pillar, the city's gatehouse or a tree or vein that the team works at, is drawn faint while it does, so that the team shows wherever it walks; what
// hides no more than the feet stays whole. What stands behind the team is drawn under it by the order of feet, and is
// never faded.
public partial class Battle
{
    /// <summary>The share of its colour that scenery over a hero keeps.</summary>
    public const float SceneryFaded = 0.45f;

    // What of a hero, from the feet, scenery in front must not hide: the body from above the feet up, and the head
    // with the name over it.
    private static readonly Rect Figure = Rect.FromMinMax(new(ViewFraming.Head.XMin, 0.15f), ViewFraming.Head.Max);

    // The share of the colour that fading scenery gains or loses in a second.
    private const float SceneryFadeSpeed = 4f;

    // Frames between two gatherings of the points' and buildings' pictures, which seldom change.
    private const int SceneryGatherFrames = 20;

    // How far from a hero a point or building may stand and still be drawn over the hero.
    private const float SceneryReach = 4f;

    private readonly List<Renderer> _overTheTeam = [];
    private readonly Dictionary<Renderer, (float Alpha, float Share)> _sceneryFade = [];
    private readonly List<Renderer> _sceneryEased = [];
    private readonly List<(Transform Foot, List<Renderer> Pictures)> _standingArt = [];
    private int _framesToSceneryGather;

    /// <summary>Fades what is drawn over the team, and brings back what no longer is.</summary>
    private void FadeSceneryOverTheTeam()
    {
        if (--_framesToSceneryGather <= 0)
        {
            _framesToSceneryGather = SceneryGatherFrames;
            GatherStandingArt();
        }

        _overTheTeam.Clear();
        foreach (var hero in HeroTeams)
        {
            if (hero == null || hero.IsDead)
                continue;
            var feet = hero.Transform.Position2D;
            var seen = new Rect(Figure.Min + feet, Figure.Size);
            TerrainMap.Under(feet)?.StandingInFront(seen, feet.Y, _overTheTeam);
            foreach (var (foot, pictures) in _standingArt)
            {
                if (foot == null || foot.Position.Y >= feet.Y || Vector2.Distance(foot.Position2D, feet) > SceneryReach)
                    continue;
                foreach (var picture in pictures)
                {
                    if (
                        picture != null
                        && picture.LocalBounds is { } bounds
                        && bounds.Around(picture.Transform.LocalToWorld).Overlaps(seen)
                    )
                        _overTheTeam.Add(picture);
                }
            }
        }

        foreach (var renderer in _overTheTeam)
            _sceneryFade.TryAdd(renderer, (AlphaOf(renderer), 1f));
        _sceneryEased.Clear();
        _sceneryEased.AddRange(_sceneryFade.Keys);
        var step = SceneryFadeSpeed * Time.DeltaTime;
        foreach (var renderer in _sceneryEased)
        {
            if (renderer == null)
            {
                _sceneryFade.Remove(renderer!);
                continue;
            }
            var (alpha, share) = _sceneryFade[renderer];
            share = _overTheTeam.Contains(renderer)
                ? MathF.Max(SceneryFaded, share - step)
                : MathF.Min(1f, share + step);
            SetAlpha(renderer, alpha * share);
            if (share >= 1f)
                _sceneryFade.Remove(renderer);
            else
                _sceneryFade[renderer] = (alpha, share);
        }
    }

    /// <summary>
    /// The pictures of the points and buildings of the parts of the map that are on, and of the trees and veins in sight
    /// that the team may work at, each with its feet.
    /// </summary>
    private void GatherStandingArt()
    {
        _standingArt.Clear();
        foreach (var chunk in AllMapChunk)
        {
            if (chunk == null || !chunk.GameObject.ActiveInHierarchy)
                continue;
            foreach (var point in chunk.MapPoints)
            {
                if (point != null && point.ArtModel is { ActiveInHierarchy: true } art)
                    _standingArt.Add((art.Transform, Pictures(art)));
            }
            foreach (var building in chunk.GetComponentsInChildren<MapBuilding>())
                _standingArt.Add((building.Transform, Pictures(building.GameObject)));
        }
        foreach (var actor in ViewNormalActor)
        {
            if (actor is CollectRes { Valid: true } resource)
                _standingArt.Add((resource.Transform, Pictures(resource.GameObject)));
        }

        static List<Renderer> Pictures(GameObject art) =>
            [
                .. art.GetComponentsInChildren<Renderer>()
                    .Where(renderer => renderer is SpriteRenderer or RigPlayer && Hides(renderer)),
            ];

        // What lies flat on the ground, such as the light round a lit beacon, is drawn under the team, and a glow
        // that is added to what lies behind it only brightens it: neither hides anyone.
        static bool Hides(Renderer picture) =>
            picture.SortingLayer is not (SortingLayers.Background or SortingLayers.Ground or SortingLayers.Shadow)
            && picture.SharedMaterial is not { Additive: true };
    }

    private static float AlphaOf(Renderer renderer) =>
        renderer switch
        {
            SpriteRenderer sprite => sprite.Color.A,
            RigPlayer rig => rig.Color.A,
            _ => 1f,
        };

    private static void SetAlpha(Renderer renderer, float alpha)
    {
        if (renderer is SpriteRenderer sprite)
            sprite.Color = sprite.Color.WithAlpha(alpha);
        else if (renderer is RigPlayer rig)
            rig.Color = rig.Color.WithAlpha(alpha);
    }
}
