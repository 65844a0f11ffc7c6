using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>The veteran may found a guild, and has tomes for its talents.</summary>
internal sealed class VeteranGuild : IVeteranSetup
{
    private const int FoundingPrivilege = 5701;
    private const int GuildTome = 1000219;
    private const int Tomes = 300;

    public void Apply(Player player)
    {
        player.GrantPrivilege(FoundingPrivilege);
        player.Grant(GuildTome, Tomes);
    }
}
