using Lanternmarch.Dev;
using Lanternmarch.Engine;
using proto.guild;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>A guild's words on a Chinese screen: the server's founded guilds' from the texts, a player's as typed.</summary>
public sealed class GuildWordsTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Language = "zh" });

    public GuildWordsTests() => _driver.ReachMenu();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_founded_guild_is_worded_in_the_players_language_and_a_players_guild_as_typed()
    {
        var info = EngineObject
            .Instantiate(Resources.Load<GameObject>("UI/View/UIGuild/BaseInfo")!, Driver.PageAbove())
            .RequireComponent<UIGuildBaseInfo>();

        info.UpdateData(
            new GuildInfo
            {
                Id = "guild-7200",
                Name = "Mosslight",
                Desc = "Friendly and relaxed.",
            }
        );
        Assert.Equal(
            ("苔光", "友善轻松，欢迎所有人。"),
            (Sight.Plain(info.NameLabel!.Value), Sight.Plain(info.NoticeLabel!.Value))
        );
        info.UpdateData(
            new GuildInfo
            {
                Id = "guild-3",
                Name = "Lamplighters",
                Desc = "Lanterns at dusk",
            }
        );
        Assert.Equal(
            ("Lamplighters", "Lanterns at dusk"),
            (Sight.Plain(info.NameLabel!.Value), Sight.Plain(info.NoticeLabel!.Value))
        );

        // The boss's letter names a founded guild by its key, and a player's guild by its name.
        Assert.Contains("苔光", UIEmail.GetMailContent("t_7", """["Guild_Founded_Name_guild-7200","1"]"""));
        Assert.Contains("Lamplighters", UIEmail.GetMailContent("t_7", """["Lamplighters","1"]"""));
    }
}
