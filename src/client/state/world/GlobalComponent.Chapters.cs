/*
 * Holds the server's record of maps and chapters in worldMapInfo and works out which proficiency
 * steps a chapter has reached. RpcWorldMapInfo and the claims replace the record whole, while
 * UpdateChapterProficent adds points to it in between. Reward steps decide through
 * IsChapterProficiency whether something can be claimed; effect steps are summed into
 * ChaptetEffectDatas. Those sums are a snapshot, so new points count in GetChapterSpecialEffect
 * only after another refresh.
 */
using proto.map;

namespace ClientFramework;

/// <summary>
/// The table's SpecialEffect keys are cast straight to this type, so these numbers must stay in
/// step with the table.
/// </summary>
public enum ChapterEffect
{
    MonsterWeaken = 0,
    BossWeaken = 1,
    MagicCrystalDrop = 2,
    WoodDrop = 3,
}

// The maps' unlock gifts, and each chapter's proficiency with its rewards and lasting effects.
public partial class GlobalComponent
{
    private const int ChapterRewardStep = 0;
    private const int ChapterEffectStep = 1;

    private readonly Dictionary<int, Dictionary<ChapterEffect, float>> ChaptetEffectDatas = [];

    public WorldMaps? worldMapInfo { get; private set; }

    /// <summary>The chapter in which the heroes stand, if they are on the map.</summary>
    private static int? CurrentChapterId => Battle.Instance == null ? null : Battle.Instance.CurrentChapterId;

    public Task RpcWorldMapInfo() => Fetch("rpc_world_map_info", "", WorldMaps.Parser, reply => worldMapInfo = reply);

    public Task RpcWorldMapUnlockReward(int _id, Action? _callback = null) =>
        ClaimMapReward("rpc_world_map_unlock_reward", _id, _callback, RedDotType.UnlockLevelGift);

    public Task RpcChapterReward(int chapterid, int RewardId, Action? _callback = null) =>
        ClaimMapReward(
            "rpc_world_chapter_proficiency_reward",
            new ChapterProficiencyRewardReq { Chapter = chapterid, Id = RewardId },
            _callback,
            RedDotType.ChapterProficiencyAward
        );

    /// <summary>Whether the map's unlock gift has been claimed.</summary>
    public bool UnlockLevelIsReward(int _id) => worldMapInfo?.Data.GetValueOrDefault(_id)?.UnlockReward ?? false;

    public WorldChapter? GetChapterInfo(int id) => worldMapInfo?.Chapters.GetValueOrDefault(id);

    /// <summary>Whether a reward of the chapter can be claimed.</summary>
    // Asked of every chapter in each badge pass: the steps reached, walked as StepsReached walks them.
    public bool IsChapterProficiency(DRWorldMap? table)
    {
        if (table is null || GetChapterInfo(table.Id) is not { } chapter)
            return false;
        foreach (var id in table.Proficiency)
        {
            if (Utils.Table.Load<DRWorldMapEffect>(id) is not { } step)
                continue;
            // Steps are taken to stand by rising Exp, so the first one out of reach ends the walk.
            // With 50 points and steps at 20, 50 and 80, the first two are reached, and 80 returns
            // false if neither had a reward left.
            if (step.Exp > chapter.Proficiency)
                return false;
            if (step.Type == ChapterRewardStep && !chapter.ProficiencyRewards.Contains(step.Id))
                return true;
        }
        return false;
    }

    public void UpdateChapterProficent(int value)
    {
        if (value <= 0)
            return;

        // Off the map, or before the record has arrived, the points are not added, though the
        // badge is still updated.
        if (worldMapInfo is not null && CurrentChapterId is { } id)
        {
            // The Id is set because StepsReached finds the table row by it, not by the
            // dictionary's key.
            worldMapInfo.Chapters.TryAdd(id, new WorldChapter { Id = id });
            worldMapInfo.Chapters[id].Proficiency += value;
        }
        UpdateBadges(RedDotType.ChapterProficiencyAward);
    }

    public void RefreshChapterSpecialEffectByMapID(int mapId)
    {
        if (GetChapterInfo(mapId) is not { } chapter)
            return;

        // Equal effects of several steps add up: 2 and 3 give 5. The entry is replaced whole, so
        // refreshing again does not count a step twice.
        ChaptetEffectDatas[mapId] = StepsReached(chapter)
            .Where(step => step.Type == ChapterEffectStep)
            .SelectMany(step => step.SpecialEffect)
            .AggregateBy(effect => (ChapterEffect)effect.Key, 0f, (sum, effect) => sum + effect.Value)
            .ToDictionary();
    }

    public void RefreshChapterSpecialEffect(int chunkid)
    {
        if (Utils.Table.Load<DRWorld>(chunkid) is { } chunk)
            RefreshChapterSpecialEffectByMapID(chunk.MapGroup);
    }

    /// <summary>
    /// A chapter that was never refreshed gives 0, the same as one without the effect.
    /// </summary>
    public float GetChapterSpecialEffect(int mapid, ChapterEffect _effType) =>
        ChaptetEffectDatas.GetValueOrDefault(mapid)?.GetValueOrDefault(_effType) ?? 0f;

    /// <summary>
    /// Missing rows are dropped before TakeWhile, so a gap in the table does not end the walk.
    /// </summary>
    private static IEnumerable<DRWorldMapEffect> StepsReached(WorldChapter chapter) =>
        (Utils.Table.Load<DRWorldMap>(chapter.Id)?.Proficiency ?? [])
            .Select(id => Utils.Table.Load<DRWorldMapEffect>(id))
            .OfType<DRWorldMapEffect>()
            .TakeWhile(step => step.Exp <= chapter.Proficiency);

    private Task ClaimMapReward(string id, object request, Action? callback, RedDotType badge) =>
        Claim(
            id,
            request,
            WorldMaps.Parser,
            reply =>
            {
                // Swapped first, so that the callback and the badge see the claim. A WorldChapter
                // taken earlier no longer belongs to the record.
                worldMapInfo = reply;
                callback?.Invoke();
                UpdateBadges(badge);
            }
        );
}
