namespace Lanternmarch.Tables;

/// <summary>
/// The names that the game gives players: a new account's, <c>Wanderer</c> and a number, until the player picks
/// another, and a generated player's, a beginning and an ending of the lists below with at times a number after them.
/// Such a name is stored and sent in English, as it is made, and reads in the reader's language from the texts of its
/// words: the number stays as it is. A name that a player picked reads as written, so no player may pick one that reads
/// as a given name in some language.
/// </summary>
public static class PlayerNames
{
    public const string NewPlayer = "Wanderer";

    /// <summary>The text of <see cref="NewPlayer"/> in each language.</summary>
    public const string NewPlayerKey = "Player_NewName";

    /// <summary>The words that a generated player's name begins with, in the order that the names are drawn from.</summary>
    public static readonly IReadOnlyList<string> Beginnings =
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

    /// <summary>The words that a generated player's name ends with, before its number if it has one.</summary>
    public static readonly IReadOnlyList<string> Endings =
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

    public static string BeginningKey(string word) => "Stranger_Begin_" + word;

    public static string EndingKey(string word) => "Stranger_End_" + word;

    /// <summary>
    /// How a name reads in the language whose texts <paramref name="text"/> finds by key (null for a key that it does
    /// not know): a given name in that language's words with its number, any other name as it stands. A given name one
    /// of whose words has no text reads as it stands too.
    /// </summary>
    public static string Read(string name, Func<string, string?> text)
    {
        if (Parse(name, AsMade) is not (var keys, var number))
            return name;
        var words = new string[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (text(keys[i]) is not { Length: > 0 } word)
                return name;
            words[i] = word;
        }
        return string.Concat(words) + number;
    }

    /// <summary>
    /// Whether a name is one that the game gives, or reads as one in any of the languages whose texts are given: a
    /// player may not pick it, for others would take it for a new account's or a generated player's.
    /// </summary>
    public static bool IsGiven(string name, IEnumerable<Func<string, string?>> languages) =>
        Parse(name, AsMade) is not null || languages.Any(text => Parse(name, (_, key) => text(key)) is not null);

    private static string AsMade(string word, string key) => word;

    /// <summary>
    /// The text keys of a given name's words and its number, or null for a name that is not of that form, each word
    /// written as <paramref name="wordOf"/> gives it from the word as made and its key (null where it has none).
    /// </summary>
    private static (string[] Keys, string Number)? Parse(string name, Func<string, string, string?> wordOf)
    {
        if (
            wordOf(NewPlayer, NewPlayerKey) is { Length: > 0 } newPlayer
            && name.StartsWith(newPlayer, StringComparison.Ordinal)
            && IsNumber(name.AsSpan(newPlayer.Length), orNone: false)
        )
            return ([NewPlayerKey], name[newPlayer.Length..]);

        foreach (var beginning in Beginnings)
        {
            if (
                wordOf(beginning, BeginningKey(beginning)) is not { Length: > 0 } first
                || !name.StartsWith(first, StringComparison.Ordinal)
            )
                continue;
            var rest = name.AsSpan(first.Length);
            foreach (var ending in Endings)
            {
                if (
                    wordOf(ending, EndingKey(ending)) is { Length: > 0 } second
                    && rest.StartsWith(second, StringComparison.Ordinal)
                    && IsNumber(rest[second.Length..], orNone: true)
                )
                    return ([BeginningKey(beginning), EndingKey(ending)], rest[second.Length..].ToString());
            }
        }
        return null;
    }

    private static bool IsNumber(ReadOnlySpan<char> text, bool orNone) =>
        (orNone || text.Length > 0) && !text.ContainsAnyExceptInRange('0', '9');
}
