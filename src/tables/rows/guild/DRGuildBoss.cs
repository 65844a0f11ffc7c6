/*
 * Maps a line to a guild boss, with its level and enemy as ids in other tables and its award as
 * goods.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRGuildBoss : GameDataRowBase
{
    public string Name { get; init; } = "";

    [Ref<DRLevel>]
    public int LevelId { get; init; }

    [Ref<DREnemy>]
    public int BossId { get; init; }

    [Goods]
    public Dictionary<int, int> Award { get; init; } = [];

    public int GuildReputation { get; init; }
    public int RewardContribute { get; init; }
}
