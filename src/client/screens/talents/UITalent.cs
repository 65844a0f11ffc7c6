/*
 * Shows the talents as a scrolling list with the highest row on top. A change of EvolveData
 * redraws it through the controller, and NewUnlock also redraws it with the new talent marked, so
 * that its row animates. UpdateList rebuilds the row models each time.
 */
namespace Lanternmarch.Client;

public sealed class DataUITalent : IUIDisplayData;

public sealed class ControllerUITalent : UIController<DataUITalent>
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<proto.user.EvolveData>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The path of talents, climbing from the bottom of the list in rows of three.</summary>
public sealed class UITalent : UIDisplay<DataUITalent>
{
    public const string UnlockLock = "talent_unlock_animte";

    private const float LockSeconds = 1f;
    private const float RememberSeconds = 1.5f;
    private const float ScrollMargin = 0.005f;

    public OSAGridAdapter list = null!;

    private float normalPosY;
    private int LockNewId;
    private bool LockSepeical;
    private bool _placed;
    private SchedulerComponent.SchedulerHandle? _forgetting;

    /// <summary>
    /// The id is kept for a short while, so another redraw in that time still marks the talent.
    /// </summary>
    public void NewUnlock(int unlockId, bool isSepeical)
    {
        ClientEntry.GameLock.Lock(UnlockLock, LockSeconds);
        (LockNewId, LockSepeical) = (unlockId, isSepeical);
        // An older timer still running would wipe the id just stored.
        UnschedulerTrigger(_forgetting);
        _forgetting = SchedulerTrigger(RememberSeconds, _ => (LockNewId, LockSepeical) = (0, false));
        list.WhenInitialized(UpdateList);
    }

    protected override void OnInitDisplay()
    {
        // The row that would have cleared the flag may have gone with an earlier screen.
        GlobalComponent.TalentUnlockState = false;
        ChannelLogic.SendPageEvent(ShuShuPage.天赋页面);
    }

    protected override void OnRefreshView(object? customParam) => list.WhenInitialized(UpdateList);

    private void UpdateList()
    {
        const int perRow = OSATalentModel.TalentsPerRow;
        var talents = Utils.Table.Rows<DRTalent>().ToList();
        var progress = ClientEntry.Global.EvolveData ?? new();
        // The remainder is skipped at the start so that each row has exactly three; nine talents
        // give 7 to 9 on top and 1 to 3 at the bottom.
        var rows = talents
            .Skip(talents.Count % perRow)
            .Chunk(perRow)
            .Reverse()
            .Select(row => new OSATalentModel(row, progress, LockNewId, LockSepeical));
        var reached = Math.Max(0, talents.FindIndex(talent => talent.Id == progress.Commons));
        // Only the first pass scrolls to the player's progress: index 7 of 30 is in the row
        // starting at 6, giving 0.2 less the margin.
        normalPosY = _placed ? list.ScrollPosition : (float)(reached / perRow * perRow) / talents.Count - ScrollMargin;
        _placed = true;
        list.SetItems(rows);
        list.SetVirtualAbstractNormalizedScrollPosition(Mathf.Clamp01(normalPosY));
    }
}
