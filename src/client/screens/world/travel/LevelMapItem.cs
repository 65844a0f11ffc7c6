/*
 * Joins a region's table rows to the card that shows them. The model looks up the boss's point and
 * enemy once, when it is built, but works out the team's place and the lock from the running
 * battle at each call. UpdateViews fills the card and lets either the gift or the boss appear. A
 * tap relies on the lock state from that drawing, asks the server for access and only then
 * travels.
 */
namespace Lanternmarch.Client;

public sealed class LevelMapModel : OSABaseModel
{
    public LevelMapModel(DRWorld _leveltable)
    {
        levelTable = _leveltable;
        // A BossState above 0 serves as a world point's id, and that point's Enemy as the enemy's
        // id. If either is missing, enemyTable stays null and RewardUpdate shows no boss.
        pointTable = _leveltable.BossState > 0 ? Utils.Table.Load<DRWorldPoint>(_leveltable.BossState) : null;
        enemyTable = pointTable is { Enemy: > 0 } ? Utils.Table.Load<DREnemy>(pointTable.Enemy) : null;
    }

    public DRWorld levelTable { get; }
    public DRWorldPoint? pointTable { get; }
    public DREnemy? enemyTable { get; }

    /// <summary>The team is in this region, and came through its beacon.</summary>
    public bool Current =>
        Battle.Instance?.CurStayChunk?.Table?.PortalsMapId == levelTable.PortalsMapId
        && ClientEntry.Global.LastPortalsID == levelTable.PortalsID;

    /// <summary>
    /// With no battle running, every region counts as locked.
    /// </summary>
    public static bool IsUnlocked(DRWorld region) => Battle.Instance?.WorldChunkUnlock(region) ?? false;
}

/// <summary>A region's card. A tap travels there.</summary>
public sealed class LevelMapItem : OSABaseItem
{
    public Image Icon = null!;
    public Text NameLabel = null!;
    public Text LevelLabel = null!;
    public Text PowerLabel = null!;

    /// <summary>The power that the region asks for; the city asks for none and shows none.</summary>
    public GameObject? PowerPill;
    public GameObject CurStayObject = null!;
    public GameObject LockObj = null!;
    public LevelUnLockGift LockGift = null!;
    public LevelItemBossInfo bossInfo = null!;

    private LevelMapModel? data;
    private bool Unlock;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (LevelMapModel)model;
        var region = data.levelTable;
        NameLabel.SetText(region.MapName);
        PowerLabel.SetTextEx($"{region.MapCombatPower}");
        PowerPill?.SetActive(region.MapCombatPower > 0);
        LevelLabel.SetTextEx(region.MapNameNum);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(region, nameof(DRWorld.MapImage), Icon);
        CurStayObject.SetActive(data.Current);
        // Kept for OnClickItem, so a tap acts on the lock state that the card last showed.
        Unlock = LevelMapModel.IsUnlocked(region);
        LockObj.SetActive(!Unlock);
        // The same card is drawn again, for instance after a claim, so the gift and the boss are
        // both hidden before one of them is chosen.
        LockGift.Hide();
        bossInfo.Hide();
        // Only the last reward in the list is shown; an empty list skips the loop.
        foreach (var (item, count) in region.UnlockReward.TakeLast(1))
        {
            // The callback draws the whole card again after a claim. SetData then returns false,
            // and the boss comes in.
            if (!LockGift.SetData(region, item, count, () => UpdateViews(data)))
                RewardUpdate();
        }
    }

    /// <summary>The boss takes the place of a gift that has been claimed.</summary>
    public void RewardUpdate()
    {
        if (data is { enemyTable: { } enemy, pointTable: { } point })
            bossInfo.SetBossInfo(enemy, point);
    }

    public void OnClickItem()
    {
        if (data?.levelTable is not { } region)
            return;

        if (Unlock)
            ClientEntry.Global.RpcWorldPointAccess([region.PortalsID], () => Travel(region)).Forget();
        else
            Utils.UI.OpenUITips("TransmitMapTips01", clearOf: (RectTransform)Transform);
    }

    private static void Travel(DRWorld region)
    {
        // The map closes only when the transfer reports true; with no battle, or on a refusal, it
        // stays open.
        if (Battle.Instance?.TransmitToLevel(region) == true)
            Utils.UI.DeleteUI(Const.Path.PrefabUI.UITransmitMap);
    }
}
