/*
 * Shows a boss's icon and counts down to its return. SetBossInfo keeps the world point and draws
 * at once; Update then redraws about once a second until Hide drops the point.
 */
using proto.map;

namespace Lanternmarch.Client;

/// <summary>A region's boss, and the time until it returns.</summary>
public sealed class LevelItemBossInfo : GameComponent
{
    public Image icon = null!;
    public GameObject timeRoot = null!;
    public Text TimeLabel = null!;

    private WorldPoint? PointData;
    private float curTime;

    public void SetBossInfo(DREnemy enemy, DRWorldPoint point)
    {
        Show();
        icon.ShowIcon(enemy);
        PointData = ClientEntry.Global.GetWorldPoint(point.Id);
        UpdateTime();
    }

    public void UpdateTime()
    {
        // Without a point the refresh time counts as 0, so nothing is left and the timer is
        // hidden.
        var left = (PointData?.RefreshTime ?? 0) - Utils.TimeHelp.CurTime;
        timeRoot.SetActive(left >= 1);
        if (left >= 1)
            TimeLabel.SetText("BossStatus_01", Utils.TimeHelp.TimeToMinuteSecondString(left));
    }

    public override void Hide()
    {
        base.Hide();
        (PointData, curTime) = (null, 0);
    }

    protected override void Update()
    {
        if (PointData is null || (curTime += Time.UnscaledDeltaTime) < 1)
            return;
        // Taking off 1 instead of resetting to 0 carries the remainder over: 1.02 leaves 0.02, so
        // the ticks do not drift.
        curTime -= 1;
        UpdateTime();
    }
}
