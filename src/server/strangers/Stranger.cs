using proto.level;

namespace Lanternmarch.Server;

/// <summary>A generated player, for arenas, guilds and rankings.</summary>
public sealed record Stranger(
    string Id,
    string Name,
    int Level,
    int Icon,
    int IconFrame,
    int Power,
    List<ArenaRole> Team
);
