using System.Globalization;
using proto.notice;

namespace Lanternmarch.Server;

/// <summary>
/// Rolling announcements: a line that scrolls across the screen of the player and of everyone in the world channel, in
/// each one's own language. A player's great luck is news to everyone.
/// </summary>
public static class Announcements
{
    private const int LegendaryQuality = 5;
    private const int ShowingsOfARecruit = 2;

    /// <summary>Tells everyone of a hero of the highest quality that the player has recruited.</summary>
    public static void AnnounceRecruit(this Player player, int roleId)
    {
        if (player.Tables.Find<DRRole>(roleId) is not { Quality: >= LegendaryQuality } role)
            return;

        var names = player.Call.Options.Texts.Of(role.Name);
        player.Announce(
            "Announce_LegendRecruited",
            ShowingsOfARecruit,
            important: false,
            language => [player.NameIn(language), names.GetValueOrDefault(language, "")]
        );
    }

    /// <param name="values">What the text's placeholders stand for, in the language of that name.</param>
    public static void Announce(
        this Player player,
        string key,
        int showings,
        bool important,
        Func<string, object[]> values
    )
    {
        var notice = new RollNotice();
        foreach (var (language, text) in player.Call.Options.Texts.Of(key))
        {
            notice.LanaugeNotice[language] = new Notice
            {
                Content = string.Format(CultureInfo.InvariantCulture, text, values(language)),
                RollCount = showings,
                Important = important,
            };
        }
        if (notice.LanaugeNotice.Count == 0)
            return;

        foreach (var listener in ChatChannels.WorldAudience(player))
            listener.NotifyBare(GameNoticeCode.RollNotice, notice);
    }
}
