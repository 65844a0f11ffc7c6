namespace Lanternmarch.Server;

internal static class StrangerNames
{
    private const int NumberedOneIn = 4;

    private static readonly string[] Beginnings =
    [
        "Amber",
        "Ash",
        "Bramble",
        "Brass",
        "Cinder",
        "Clover",
        "Copper",
        "Dawn",
        "Dusk",
        "Ember",
        "Fern",
        "Frost",
        "Hazel",
        "Honey",
        "Iron",
        "Ivy",
        "Maple",
        "Mist",
        "Moon",
        "Moss",
        "Oak",
        "Pepper",
        "Rain",
        "Rook",
        "Rust",
        "Silver",
        "Sleepy",
        "Storm",
        "Thistle",
        "Willow",
    ];

    private static readonly string[] Endings =
    [
        "Badger",
        "Bell",
        "Boots",
        "Candle",
        "Cloak",
        "Crow",
        "Finch",
        "Fox",
        "Hare",
        "Heron",
        "Kettle",
        "Knight",
        "Lark",
        "Moth",
        "Newt",
        "Otter",
        "Owl",
        "Piper",
        "Quill",
        "Rider",
        "Spark",
        "Stag",
        "Tinker",
        "Toad",
        "Walker",
        "Warden",
        "Wick",
        "Wolf",
    ];

    public static string Pick(Random random)
    {
        var name = Beginnings[random.Next(Beginnings.Length)] + Endings[random.Next(Endings.Length)];
        return random.Next(NumberedOneIn) == 0 ? name + random.Next(2, 100) : name;
    }
}
