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
    Lazy<List<ArenaRole>> Shown
)
{
    /// <summary>The team as others see and fight it, made when first asked for: most lists show only the person.</summary>
    public List<ArenaRole> Team => Shown.Value;
}
