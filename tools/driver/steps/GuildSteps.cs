using Lanternmarch.Client;

namespace Lanternmarch.Dev;

/// <summary>The ways into a guild, as a player takes them: shared by the guild's shots and tests.</summary>
public static class GuildSteps
{
    /// <summary>
    /// Founds a guild through the search screen, as a player would, naming it and writing its notice in the device's
    /// language, as its founder would.
    /// </summary>
    public static void Found(Driver game)
    {
        var (name, notice) =
            game.Options.Language == "zh" ? ("提灯人", "黄昏时点亮灯火") : ("Lanternfolk", "Lanterns lit at dusk");
        Search(game, "UISearchGuild/Create");
        game.Tap("CreatePage/Name");
        game.Type(name);
        game.Tap("CreatePage/Notice");
        game.Type(notice);
        game.Tap("CreatePage/Found");
        game.Until("UIGuild/Info");
        game.Wait(1);
    }

    /// <summary>Joins a generated guild that takes anyone, as a player would.</summary>
    public static void Join(Driver game)
    {
        Search(game, "UISearchGuild/Search");
        game.Type("moss");
        game.Tap("UISearchGuild/Find");
        game.UntilText("UISearchGuild/GuildItem/nameLabel", GuildWords.Name("guild-7200", "Mosslight"));
        game.Tap("UISearchGuild/GuildItem/applyBtn");
        game.Until("UIGuild/Info");
        game.Wait(1);
    }

    /// <summary>Opens the search screen from the city, then taps on.</summary>
    public static void Search(Driver game, params string[] taps)
    {
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Guild");
        game.Until("UISearchGuild/GuildItem");
        Array.ForEach(taps, target => game.Tap(target));
    }
}
