/*
 * Builds the hub of the running star-call activities and the parts that lead to or sit on their
 * pages. The hub's controller first awaits the activity list, then the display sorts the open
 * activities into rows, makes an ActivityBasePrefab for each and hands it one large or up to two
 * small activities. Each row passes them on to its ActivityListItemPrefab panels, which draw the
 * entry and open its page on a tap. Badges are refreshed from outside through
 * Global.RefreshActivityRedDot, which the hub sets and the activity pages call as they close.
 * ActivityBaseInfo and ActivityEntry draw from the same activity data on their own.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityList : IUIDisplayData;

public sealed class ControllerUIActivityList : UIController<DataUIActivityList>
{
    // The calendar moves on while the game runs: the hub asks for the running activities each time it opens.
    protected override void OnInitDisplayData() => AskForCalendar().Forget();

    private async Task AskForCalendar()
    {
        // The redraw must wait for this answer, because the hub builds its rows only once and
        // would otherwise keep those of the older list.
        await ClientEntry.Global.ReqActivityInfoList();
        DisplayDataChange();
    }
}

/// <summary>The hub of the star-call activities: an entry for each that runs, large ones first, small ones in pairs.</summary>
public sealed class UIActivityList : UIDisplay<DataUIActivityList>
{
    private const int Large = 1;

    public GameObject prefab = null!;
    public Transform root = null!;
    public Image banner = null!;
    public List<ActivityBasePrefab> prefabList = [];

    /// <summary>
    /// Set at the first redraw, since a second build would add the same rows again to root and
    /// prefabList.
    /// </summary>
    private bool built;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>The rows of the hub: each large activity alone, then the small ones two by two, all by id.</summary>
    public static List<(DRActivityList? Long, List<DRActivityList>? Short)> Rows(IEnumerable<DRActivityList> open)
    {
        // Both passes below filter this one sorted list, so each keeps the order of the ids. With
        // large 4 and 9 and small 2, 3 and 7 the rows are 4, 9, (2, 3), (7).
        var ordered = open.OrderBy(row => row.Id).ToList();
        List<(DRActivityList?, List<DRActivityList>?)> rows = [];
        rows.AddRange(
            ordered
                .Where(row => row.LayoutType == Large)
                .Select(row => ((DRActivityList?)row, (List<DRActivityList>?)null))
        );
        // Chunk leaves a last group of one when the count is odd, so a small row holds one or two
        // activities and is never empty.
        rows.AddRange(
            ordered
                .Where(row => row.LayoutType != Large)
                .Chunk(2)
                .Select(pair => ((DRActivityList?)null, (List<DRActivityList>?)[.. pair]))
        );
        return rows;
    }

    /// <summary>
    /// Global holds this method as a callback and may call it after rows have been destroyed, so
    /// those are skipped. The overall star-call badge is updated first, then the entries of the
    /// given type.
    /// </summary>
    public void RefreshActivityRedDot(ActivitySubType type)
    {
        RedDotManage.UpdateRedHot(RedDotType.StarCall);
        foreach (var row in prefabList.Where(row => !row.IsDestroyed))
            row.UpdateRedDot(type);
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.星愿_活动主界面);

    protected override void OnRefreshView(object? customParam)
    {
        if (built)
            return;
        built = true;

        var open = Global.GetOpenActivityType(ActivityType.StarCall).Values.ToList();
        Global.RefreshActivityRedDot = RefreshActivityRedDot;
        // With nothing running there is no first activity to take the banner from, so the hub
        // closes before MinBy is reached.
        if (open.Count == 0)
        {
            CloseSelf();
            return;
        }

        // The activity with the lowest id lends the hub its banner, through the art row of its
        // Group. When that row is missing the banner keeps the picture it has.
        var first = open.MinBy(row => row.Id)!;
        if (Utils.Table.Load<DRActivityAuto>(first.Group, errorLog: false) is { } art)
            ClientEntry.TableReferenceResourceLoader.RandomLoadIconSprite(art, nameof(DRActivityAuto.UIBanner), banner);
        foreach (var (large, small) in Rows(open))
        {
            var row = Utils.UI.InstantiateUI(prefab, root).RequireComponent<ActivityBasePrefab>();
            row.SetData(large, small);
            prefabList.Add(row);
        }
    }
}

/// <summary>A row of the hub: one large entry or up to two small ones.</summary>
public sealed class ActivityBasePrefab : GameComponent
{
    public ActivityListItemPrefab longPanel = null!;
    public ActivityListItemPrefab[] shortPanel = [];
    public DRActivityList? longtable;
    public List<DRActivityList>? shorttable;

    /// <summary>
    /// Exactly one of the two is expected to be filled, as Rows makes them. A large activity wins
    /// if both are given, and a row with neither hides itself.
    /// </summary>
    public void SetData(DRActivityList? longtable, List<DRActivityList>? shorttable)
    {
        (this.longtable, this.shorttable) = (longtable, shorttable);
        if (longtable is not null)
        {
            longPanel.Show();
            longPanel.Refresh(longtable);
            Array.ForEach(shortPanel, panel => panel.Hide());
            return;
        }
        if (shorttable is not { Count: > 0 })
        {
            Hide();
            return;
        }

        longPanel.Hide();
        foreach (var (index, panel) in shortPanel.Index())
        {
            // Panels beyond the number of activities are switched off: with two panels and one
            // activity, panel 0 is drawn and panel 1 is hidden. Activities beyond the number of
            // panels are not drawn.
            panel.SetActive(index < shorttable.Count);
            if (index < shorttable.Count)
                panel.Refresh(shorttable[index]);
        }
    }

    public void UpdateRedDot(ActivitySubType type)
    {
        // The false marks a later update, so a panel of another type, or one that was given no
        // activity, leaves its badge alone.
        if (longtable is not null)
            longPanel.UpdateRedDot(type, false);
        else
            Array.ForEach(shortPanel, panel => panel.UpdateRedDot(type, false));
    }
}

/// <summary>An entry of the hub: the activity's name, picture, time left and badge. A tap opens its page.</summary>
public sealed class ActivityListItemPrefab : GameComponent
{
    public Text nameLabel = null!;
    public CountdownCommon countdown = null!;
    public Image icon = null!;
    public GameObject reddot = null!;
    public ActivitySubType subType;
    public DRActivityList? curtable;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        // Anything but an activity row empties the entry: with curtable null, a tap and later
        // badge updates do nothing.
        if (userdata is not DRActivityList row)
        {
            curtable = null;
            Hide();
            return;
        }

        curtable = row;
        GameObject.Name = $"Activity{row.Id}";
        subType = (ActivitySubType)row.Type;
        // Needs curtable, set above, because the first badge update switches the badge off when
        // there is no activity.
        UpdateRedDot(subType, true);
        nameLabel.SetText(row.Name);
        if (row.Banner.Length > 0)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(DRActivityList.Banner), icon);
        // The end time comes from the server's activity list and not from the table row. Without a
        // window there, the countdown is not started and the entry's visibility is left as it is.
        if (Global.ActivityInfoList.Infos.GetValueOrDefault(row.Id) is { } window)
        {
            countdown.SetCountDown(
                window.EndTime,
                () =>
                {
                    // By the end time the test in IsShow fails and hides the entry; the unlock
                    // state of the star call is then worked out again, as one activity fewer may
                    // be running.
                    IsShow(window.EndTime);
                    Global.RefreshFuncUnlock(Function.StarCall, 1);
                }
            );
            // Checked at once as well, so an entry whose window has already closed does not wait
            // for the countdown to be hidden.
            IsShow(window.EndTime);
        }
    }

    /// <summary>
    /// At the first draw the badge is set whatever the type, and goes off without an activity.
    /// Later calls reach entries of all types, so those whose subType differs keep their badge
    /// unchanged.
    /// </summary>
    public void UpdateRedDot(ActivitySubType type, bool isinit)
    {
        if (isinit)
        {
            reddot.SetActive(curtable is not null && MainRedDotFunction.Instance.IsActivityShow((int)type, curtable));
            return;
        }
        if (curtable is not null && type == subType)
            reddot.SetActive(MainRedDotFunction.Instance.IsActivityShow((int)type, curtable));
    }

    /// <summary>
    /// The end itself counts as over: with an end time of 1000 the entry shows at 999 and is hidden
    /// at 1000.
    /// </summary>
    public void IsShow(long endtime) => SetActive(Utils.TimeHelp.CurTime < endtime);

    public void EntrySubPage()
    {
        if (curtable is not { } row)
            return;

        // Picks the page's path and its parameter together. The cast to object in the first arm
        // gives the arms a common tuple type. When a guarded arm fails, such as a weekly pass
        // whose card row is missing, the choice falls to the last arm and its null parameter.
        var (screen, parameter) = subType switch
        {
            ActivitySubType.Gacha => (
                Const.Path.PrefabUI.UIStarCall,
                (object)new Utils.UIParameter.UIStarCall { actTable = row }
            ),
            ActivitySubType.SignIn => (
                Const.Path.PrefabUI.UIActivitySignIn,
                new Utils.UIParameter.UIActivitySignIn { actTable = row }
            ),
            ActivitySubType.WeeklyPass
                when Utils.Table.Load<DRPrivilegeCard>(row.RelatId, errorLog: false) is { } card => (
                Const.Path.PrefabUI.UIActivityWeeklyPass,
                new Utils.UIParameter.UIActivityWeeklyPass { actTable = row, PrivilegeCard = card }
            ),
            ActivitySubType.Task => (
                Const.Path.PrefabUI.UIActivityTask,
                new Utils.UIParameter.UIActivityTask { actTable = row }
            ),
            ActivitySubType.CumulativeDays => (
                Const.Path.PrefabUI.UIActivityCumuRecharge,
                new Utils.UIParameter.UIActivityCumuRecharge { actTable = row }
            ),
            ActivitySubType.GiftBag => (
                Const.Path.PrefabUI.UIActivityGiftBag,
                new Utils.UIParameter.UIActivityGiftBag { actTable = row }
            ),
            ActivitySubType.Shop => (
                Const.Path.PrefabUI.UIActivityShop,
                new Utils.UIParameter.UIActivityShop { actTable = row }
            ),
            // The call rewards and the hero's star rewards have no page of their own: both are
            // reached from the star call's screen, so their entries lead there.
            ActivitySubType.GachaTimesAward
            or ActivitySubType.RoleCultivate
                when ClientEntry
                    .Global.GetOpenActivityType(ActivityType.StarCall)
                    .GetValueOrDefault(ActivitySubType.Gacha)
                    is { } gacha => (
                Const.Path.PrefabUI.UIStarCall,
                new Utils.UIParameter.UIStarCall { actTable = gacha }
            ),
            _ => ("", null),
        };
        // A null parameter means that no page was found for the entry, and a page without a
        // template is not opened either; in both cases the tap does nothing.
        if (parameter is not null && Utils.UI.HasTemplate(screen))
            Utils.UI.OpenUI(screen, parameter);
    }
}

/// <summary>The header of an activity's page: its name and the time it has left.</summary>
public sealed class ActivityBaseInfo : GameComponent
{
    public Text? nameLabel;
    public CountdownCommon countdown = null!;
    public DRActivityList? curtable;

    public override void Refresh(object? userdata = null)
    {
        // Data of another type clears curtable, while the name and countdown keep what they last
        // showed.
        curtable = userdata as DRActivityList;
        if (curtable is null)
            return;

        nameLabel?.SetText(curtable.Name);
        // No callback is given here, so the end of the countdown closes nothing on the page.
        if (ClientEntry.Global.ActivityInfoList.Infos.GetValueOrDefault(curtable.Id) is { } window)
            countdown.SetCountDown(window.EndTime);
    }
}

/// <summary>Dresses the button that leads to the hub in the art of the first running activity.</summary>
public sealed class ActivityEntry : GameComponent
{
    public Image pic = null!;
    public Image banner = null!;

    protected override void Start()
    {
        var first = ClientEntry.Global.GetOpenActivityType(ActivityType.StarCall).Values.FirstOrDefault();
        // With no running activity, or no art row for its Group, the button keeps the pictures it
        // has. This is done once at the start, and nothing here repeats it when the activities
        // change.
        if (first is null || Utils.Table.Load<DRActivityAuto>(first.Group, errorLog: false) is not { } art)
            return;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(art, nameof(DRActivityAuto.Pic), pic);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(art, nameof(DRActivityAuto.Banner), banner);
    }
}
