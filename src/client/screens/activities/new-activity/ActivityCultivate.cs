/*
 * Lists the rewards for raising one hero and claims them. Start picks the rows of the activity's
 * group, takes the hero from the first of them, then reads the player's progress and fills the
 * list. A claim goes through the global component, and its callback reads the progress again
 * before it redraws, since the list models carry copies of the star level.
 */
using proto.activity;

namespace Lanternmarch.Client;

/// <summary>Hero cultivation: rewards at the star levels of the event's hero, claimable as the player raises it.</summary>
public sealed class ActivityCultivate : FestivalActivityBase
{
    private const int HeroEvent = 3;

    public OSAListAdapter itemlist = null!;
    public Image banner = null!;
    public ItemCommonPrefab item = null!;

    [Transient]
    public List<DRRoleCultivate> tableList = [];

    [Transient]
    public DRRole? roletable;

    [Transient]
    public ActivityRoleCultivateData? data;

    [Transient]
    public int rolestar;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        itemlist.WhenInitialized(Fill);
    }

    public void UpdateData()
    {
        if (activityTable is null)
            return;
        // A missing record keeps the previous one, and a hero without an entry in RoleStar keeps
        // the last known star level. The lookup needs roletable, so Start loads the hero before it
        // calls this.
        data = Global._RoleCultivateInfo.Data.GetValueOrDefault(activityTable.Id) ?? data;
        if (data is not null && roletable is not null && data.RoleStar.TryGetValue(roletable.Id, out var star))
            rolestar = star;
    }

    public void OnReceive(DRRoleCultivate? row) =>
        Global.ClaimCultivateAward(
            row,
            rolestar,
            data,
            activityTable?.Id,
            () =>
            {
                // The answer can come after the page is gone, when its list must no longer be
                // touched.
                if (IsDestroyed)
                    return;
                UpdateData();
                Fill();
                Global.UpdateActivityRedDot(HeroEvent);
            }
        );

    protected override void Start()
    {
        if (activityTable is not null)
        {
            tableList = [.. Utils.Table.Rows<DRRoleCultivate>().Where(row => row.Group == activityTable.RelatId)];
            if (tableList.FirstOrDefault() is { } first)
            {
                roletable = Utils.Table.Load<DRRole>(first.Roleid, errorLog: false);
                item.RefreshData(first.Roleid, 0);
                if (roletable is not null)
                    ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
                        roletable,
                        nameof(DRRole.StaticPortrait),
                        banner,
                        sprite => banner.Sprite = sprite,
                        true
                    );
            }
            SetCountdown();
            UpdateData();
        }
        itemlist.WhenInitialized(Fill);
    }

    private void Fill()
    {
        // The adapter may run this later than it was asked for, so the page can be gone by then.
        if (IsDestroyed)
            return;
        itemlist.SetItems(
            tableList.Select((row, index) => new RoleCultivateModel(row, rolestar, data, OnReceive, index))
        );
    }
}
