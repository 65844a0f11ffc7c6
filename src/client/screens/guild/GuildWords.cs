namespace Lanternmarch.Client;

/// <summary>
/// What a guild is called and what its notice says, as shown. A guild that the server founded comes with its words in
/// English, and the game's texts hold them in every language under its id; a player's guild shows them as typed.
/// </summary>
public static class GuildWords
{
    public static string Name(string id, string name) => Founded($"Guild_Founded_Name_{id}") ?? name;

    public static string Notice(string id, string notice) => Founded($"Guild_Founded_Notice_{id}") ?? notice;

    private static string? Founded(string key) => Utils.Text.Localises ? ClientEntry.Localization.Find(key) : null;
}
