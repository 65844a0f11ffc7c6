/*
 * Keeps each player's chapter proficiency and claimed rewards in the WorldMaps state, which the
 * client's calls return whole. Kills raise a chapter's proficiency through AddProficiency, and
 * StagesReached compares it with the stage rows to decide both the yield bonus and which stage
 * rewards can be claimed. The gift for a region is separate: it depends on the region's beacon,
 * and its record in Data is what marks it as claimed.
 */
using proto.map;

namespace Lanternmarch.Server;

/// <summary>Each chapter's proficiency with its stages, and the gifts for lighting a region's beacon.</summary>
public static class Chapters
{
    private const int RewardStage = 0;
    /// <summary>
    /// This and WoodYield are keys into a stage's SpecialEffect, not amounts.
    /// </summary>
    private const int CrystalYield = 2;
    private const int WoodYield = 3;

    /// <summary>Says how much was added: nothing outside the chapters.</summary>
    public static int AddProficiency(this Player player, int chapterId, int amount)
    {
        // Checked before ChapterOf, which would otherwise store a record for an id that has no
        // row. The 0 goes into the total that Spoils.Collect reports to the client.
        if (player.Tables.Find<DRWorldMap>(chapterId) is null)
            return 0;

        var chapter = ChapterOf(player, chapterId);
        chapter.Proficiency += amount;
        // Reports the new total, not the amount just added.
        player.Did(TaskCondition.ChapterProficiency, chapter.Proficiency, chapterId);
        return amount;
    }

    /// <summary>
    /// Reads without making a record, so a chapter never touched counts as 0.
    /// </summary>
    internal static int Proficiency(this Player player, int chapterId) =>
        player.State<WorldMaps>().Chapters.GetValueOrDefault(chapterId)?.Proficiency ?? 0;

    /// <summary>How much more of an item the chapter yields, as a fraction.</summary>
    internal static float YieldBonus(this Player player, int chapterId, int itemId)
    {
        if (itemId is not (ItemIds.Wood or ItemIds.Crystal))
            return 0;

        var effect = itemId == ItemIds.Wood ? WoodYield : CrystalYield;
        // The reached stages add up: 0.1 and 0.2 under the same key give 0.3, which Spoils.Earn
        // turns into 3 more on an amount of 10.
        return StagesReached(player, chapterId).Sum(stage => stage.SpecialEffect.GetValueOrDefault(effect));
    }

    [Handles(CallIds.rpc_world_map_info)]
    private static WorldMaps Tell(Player player) => player.State<WorldMaps>();

    [Handles(CallIds.rpc_world_map_unlock_reward)]
    private static WorldMaps ClaimGift(Player player, int regionId)
    {
        var region = player.Tables.Find<DRWorld>(regionId).OrRefuse(err.BadInput);
        Refuse.If(region.UnlockReward.Count == 0, err.NoRewardFind);
        Refuse.Unless(
            player.Tables.Find<DRWorldPoint>(region.PortalsID) is { } beacon && player.IsLit(beacon),
            err.UnableReceiveReward
        );

        var maps = Tell(player);
        // TryAdd is both the check and the mark. A second claim finds the region's key and is
        // refused before anything is granted.
        Refuse.Unless(
            maps.Data.TryAdd(regionId, new WorldMap { Id = regionId, UnlockReward = true }),
            err.AlreadyRecieved
        );
        player.Grant(region.UnlockReward);
        return maps;
    }

    [Handles(CallIds.rpc_world_chapter_proficiency_reward)]
    private static WorldMaps ClaimStage(Player player, ChapterProficiencyRewardReq request)
    {
        // Searching only the reached stages refuses a stage of another chapter, one not reached
        // yet and one of another type, all with the same error.
        var stage = StagesReached(player, request.Chapter)
            .FirstOrDefault(row => row.Id == request.Id && row.Type == RewardStage)
            .OrRefuse(err.UnableReceiveReward);
        var claimed = ChapterOf(player, request.Chapter).ProficiencyRewards;
        Refuse.If(claimed.Contains(stage.Id), err.AlreadyRecieved);
        claimed.Add(stage.Id);
        player.Grant(stage.ItemReward);
        return Tell(player);
    }

    /// <summary>
    /// Returns the stored record, so what callers change in it stays in the player's state. It
    /// stores any id it is given, so callers first make sure that the chapter has a row.
    /// </summary>
    private static WorldChapter ChapterOf(Player player, int id)
    {
        var chapters = player.State<WorldMaps>().Chapters;
        chapters.TryAdd(id, new WorldChapter { Id = id });
        return chapters[id];
    }

    /// <summary>
    /// Stops at the first stage that asks for more than the player has, so a chapter must list its
    /// stages by rising Exp. With stages at 10, 30 and 60, a proficiency of 30 reaches the first
    /// two. An unknown chapter has none.
    /// </summary>
    private static IEnumerable<DRWorldMapEffect> StagesReached(Player player, int chapterId) =>
        (player.Tables.Find<DRWorldMap>(chapterId)?.Proficiency ?? [])
            .Select(id => player.Tables.Get<DRWorldMapEffect>(id))
            .TakeWhile(stage => stage.Exp <= player.Proficiency(chapterId));
}
