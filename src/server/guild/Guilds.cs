using proto.guild;

namespace Lanternmarch.Server;

internal static class Guilds
{
    // The main screen asks at every opening. A reply without a guild says that the player has none.
    [Handles(CallIds.rpc_guild_info)]
    private static GuildInfoRes Membership(Player player) => new();
}
