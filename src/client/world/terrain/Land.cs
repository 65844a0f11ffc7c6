namespace Lanternmarch.Client;

/// <summary>The look of a region, and the legend that its maps are drawn with.</summary>
[AssetFile("maps/lands", ".yaml")]
public sealed class Land : EngineObject
{
    /// <summary>In painting order. The first lies under all the others.</summary>
    public Terrain[] Terrains = [];
    public MapProp[] Props = [];
}

/// <summary>A kind of ground. Lengths are in world units.</summary>
[Setting]
public sealed class Terrain
{
    public string Key = "";
    public Color Color;
    public bool Blocks;

    /// <summary>How far noise bends the edge: 0 keeps to the grid, 0.4 is ragged.</summary>
    public float Roughness = 0.25f;

    /// <summary>Bands along the edge, from the inside out. The last one straddles the edge.</summary>
    public Band[] Rim = [];

    /// <summary>The bands of the wall under the edge, from the top down: a cliff, or the bank of sunken water.</summary>
    public Band[] Wall = [];
    public bool Sunken;
    public Mottle[] Mottles = [];
    public Scatter[] Scatters = [];

    /// <summary>How far the foot of a raised terrain reaches south of its top.</summary>
    public float Overhang => Sunken ? 0f : Wall.Sum(band => band.Width);
}

[Setting]
public readonly record struct Band(float Width, Color Color);

/// <summary>Blotches of another colour, about <paramref name="Size"/> across, over a share of a terrain.</summary>
[Setting]
public readonly record struct Mottle(Color Color, float Size, float Share);

/// <summary>Pictures strewn over a terrain. They never block the way.</summary>
[Setting]
public sealed class Scatter
{
    public Sprite[] Pictures = [];
    public float Spacing = 1f;
    public float Chance = 1f;

    /// <summary>The share of the spacing by which each may stray from its place.</summary>
    public float Jitter = 0.9f;

    /// <summary>Sorted among the figures, instead of being painted on the ground.</summary>
    public bool Stands;

    /// <summary>How deep inside the terrain they begin, from 0 at its edge to 0.5 about a unit in.</summary>
    public float Inset = 0.2f;

    /// <summary>Only between the edge and the inset.</summary>
    public bool Fringe;

    /// <summary>The way must be blocked this far to the north too, so that tall things hide nobody.</summary>
    public float Headroom;
}

/// <summary>A thing that stands on a cell of its own.</summary>
[Setting]
public sealed class MapProp
{
    public string Key = "";

    /// <summary>The key of the terrain under it; the first terrain's when empty.</summary>
    public string On = "";
    public Sprite[] Pictures = [];

    /// <summary>Of its solid foot; 0 lets figures pass.</summary>
    public float Radius;

    /// <summary>
    /// Heroes come to rest clear of its picture, as of a cage's: a lamp post or a bush that figures walk past or through,
    /// but that a hero standing in it would hide or be hidden by. The way is as it would be without it.
    /// </summary>
    public bool StandClear;

    /// <summary>Keeps its size and place, to line up with its neighbours.</summary>
    public bool Aligned;

    /// <summary>Makes blocking terrain walkable, as under a bridge.</summary>
    public bool Opens;
}
