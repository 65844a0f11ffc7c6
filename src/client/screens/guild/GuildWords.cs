namespace Lanternmarch.Client;

/// <summary>
/// What a guild is called and what its notice says, as shown. A guild that the server founded comes with its words in
/// English, and the game's texts hold them in every language under its id; a player's guild shows them as typed.
/// </summary>
public static class GuildWords
{
    private const string NamePrefix = "Guild_Founded_Name_";

    public static string Name(string id, string name) => Founded(NamePrefix + id) ?? name;

    public static string Notice(string id, string notice) => Founded($"Guild_Founded_Notice_{id}") ?? notice;

    /// <summary>A value of a letter: a founded guild's name comes as its text key, any other value as it stands.</summary>
    public static string InLetter(string value) =>
        value.StartsWith(NamePrefix, StringComparison.Ordinal) && Founded(value) is { } words ? words : value;

    private static string? Founded(string key) => Utils.Text.Localises ? ClientEntry.Localization.Find(key) : null;
}
