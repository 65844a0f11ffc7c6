/*
 * Builds a list of event levels and lets the player start those that are open. Start picks the
 * activity's rows, and Fill turns each into a model holding the player's progress, the row and the
 * row before it. The grid hands a model to a cell's UpdateViews, which draws it and keeps it for
 * the later tap. OnClickEnter then either shows a tip or calls back into OnClickTrailLevel with
 * the row. Lock and reward states both come from comparing level ids with one progress number, so
 * ids must rise by one along the trail.
 */
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>
/// The hero trail: a chain of levels fought with a preset team around the event's hero. Each opens when the one before
/// it is cleared, and pays its first reward once.
/// </summary>
public sealed class NewActivityTrail : FestivalActivityBase
{
    public OSAGridAdapter list = null!;
    public ItemCommonPrefab item = null!;

    [Transient]
    public List<DRRoleChallenge> TrailData = [];

    public override void Show()
    {
        base.Show();
        if (isshow)
            OnWindomShow();
    }

    /// <summary>The server decides whether the level may be fought; a locked cell says why and asks nothing.</summary>
    public void OnClickTrailLevel(DRRoleChallenge row) =>
        Utils.Game.RequestDungeonFight(
            row.LevelId,
            TeamType.Custom,
            LevelStartType.Free,
            () => ClientEntry.Global.battleData.roleChallengeTable = row
        );

    protected override void Start()
    {
        if (activityTable is not null)
        {
            // Keeps the rows whose Gourp matches the activity's RelatId, in table order. That
            // order matters: Cleared takes the first row as the trail's start, and Fill takes the
            // row at index - 1 as the one before.
            TrailData = [.. Utils.Table.Rows<DRRoleChallenge>().Where(row => row.Gourp == activityTable.RelatId)];
            if (TrailData.Count > 0)
                item.RefreshData(TrailData[0].PresetRole, 0);
            SetCountdown();
        }
        // Stands outside the null check, so without an activity row the grid is filled from an
        // empty list. It must follow the assignment of TrailData, which Fill reads.
        list.WhenInitialized(Fill);
    }

    /// <summary>The highest trail level cleared, or the one before the first while none is.</summary>
    public static int Cleared(IReadOnlyList<DRRoleChallenge> trail) =>
        ClientEntry.Global.GetLevelTypeData(LevelType.Activity) is { MaxCompleteLevel: >= 1 } record
            ? record.MaxCompleteLevel
        : trail.Count > 0 ? trail[0].LevelId - 1
        : 0;

    private void Fill()
    {
        // Read once and copied into each model, so the cells of one fill agree on the progress.
        var max = Cleared(TrailData);
        list.SetItems(
            TrailData.Select(
                (row, index) =>
                    new NewActivityTrailPrefabModel(
                        max,
                        row,
                        index > 0 ? TrailData[index - 1] : null,
                        null,
                        OnClickTrailLevel
                    )
            )
        );
    }
}

public sealed class NewActivityTrailPrefabModel : OSABaseModel
{
    public DRRoleChallenge tableData;
    public DRLevel? tableLevel;
    public List<PairData> RewardList;
    public Action<DRRoleChallenge>? CallbackEvent;
    public DRRoleChallenge? lastTrail;
    public int MaxLevel;

    public NewActivityTrailPrefabModel(
        int maxLevel,
        DRRoleChallenge row,
        DRRoleChallenge? last,
        List<PairData>? rewards,
        Action<DRRoleChallenge>? callback
    )
    {
        MaxLevel = maxLevel;
        tableData = row;
        // May be null when the level has no table row; readers then fall back to the row's own
        // LevelId.
        tableLevel = Utils.Table.Load<DRLevel>(row.LevelId, errorLog: false);
        // Fill passes null here, so the rewards come from the row's FirstReward pairs.
        RewardList = rewards ?? [.. row.FirstReward.Select(entry => new PairData(entry.Key, entry.Value))];
        CallbackEvent = callback;
        lastTrail = last;
    }
}

/// <summary>A level of the trail: its name, stars and first reward, locked until the one before is cleared.</summary>
public sealed class NewActivityTrailPrefab : OSABaseItem
{
    public Text levelNameLabel = null!;
    public Text UnLockLabel = null!;
    public GameObject LockObj = null!;
    public Image bgImg = null!;
    public Image icon = null!;
    public Image btnImg = null!;
    public HeroStar Star = null!;
    public Sprite?[] bgSprite = new Sprite?[2];
    public Sprite?[] iconSprite = new Sprite?[2];
    public List<ItemCommonPrefab> items = [];

    private const string LockedTip = "Tips_NoFinished";

    [Transient]
    public NewActivityTrailPrefabModel? curData;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not NewActivityTrailPrefabModel level)
            return;
        curData = level;
        GameObject.Name = $"Level{level.tableData.LevelId}";
        var id = level.tableLevel?.Id ?? level.tableData.LevelId;
        levelNameLabel.SetText(level.tableLevel?.Name ?? "");
        Star.Refresh(Utils.ResourceCache.GetHeroRarityStar(level.tableData.Star, out var count), count);

        var locked = Locked(level);
        LockObj.SetActive(locked);
        var look = locked ? 0 : 1;
        // A short array or an empty slot yields null, and the image then keeps its present sprite.
        bgImg.Sprite = bgSprite.ElementAtOrDefault(look) ?? bgImg.Sprite;
        icon.Sprite = iconSprite.ElementAtOrDefault(look) ?? icon.Sprite;
        btnImg.SetGray(locked);
        // Cleared first because OnClickEnter tests this text's length, and a cell bound again
        // would otherwise keep the earlier level's hint.
        UnLockLabel.SetTextEx("");
        if (
            locked
            && level.lastTrail is { } last
            && Utils.Table.Load<DRLevel>(last.LevelId, errorLog: false) is { } previous
        )
            UnLockLabel.SetText("NewActivityTrail_unlock", Utils.Text.GetLanguageText(previous.Name));

        // No separate claim record is read: a cleared level counts as paid. With MaxLevel 502,
        // level 502 is claimed, 503 is open and unclaimed, and 504 is locked.
        var claimed = id <= level.MaxLevel;
        foreach (var (slot, cell) in items.Index())
        {
            // Spare slots are hidden, and rewards beyond the number of slots are not shown.
            cell.GameObject.SetActive(slot < level.RewardList.Count);
            if (slot >= level.RewardList.Count)
                continue;
            var reward = level.RewardList[slot];
            cell.UpdateViews(new ItemCommonModel(reward.id, reward.value, 0, claimed));
            cell.SetIsRecevied(claimed);
            cell.SetFirstReward(!claimed);
        }
    }

    public void OnClickEnter()
    {
        if (curData is not { } level)
            return;
        // The label is empty when there is no previous level or its table row is missing; the
        // general tip covers those cases.
        if (Locked(level) && UnLockLabel.Value.Length > 0)
            Utils.UI.OpenUITips(UnLockLabel.Value, language: false);
        else if (Locked(level))
            Utils.UI.OpenUITips(LockedTip);
        else
            level.CallbackEvent?.Invoke(level.tableData);
    }

    /// <summary>
    /// With no progress and a first level of 501, Cleared gives 500, so 501 is open and 502 is
    /// locked.
    /// </summary>
    private static bool Locked(NewActivityTrailPrefabModel level) =>
        (level.tableLevel?.Id ?? level.tableData.LevelId) > level.MaxLevel + 1;
}
