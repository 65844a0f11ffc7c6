using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// A page of an activity hub, bound to one activity. The hub copies the page, gives it its row and switches it off;
/// the page starts (reads its rows, sets its countdown) the first time it is shown. On a tab's object the component is
/// only a marker that names the page the tab selects.
/// </summary>
public class FestivalActivityBase : GameComponent
{
    /// <summary>The page kind; a layout that names none is a draw page.</summary>
    public ActivitySubType curtype = ActivitySubType.Gacha;

    /// <summary>One art root per festival, by the festival's number; index 0 is the art of no festival.</summary>
    public List<GameObject?> FestivalArtRoots = [];

    public Text? activityName;
    public GameObject? windomTips;
    public CountdownCommon? countdown;

    [Transient]
    public FestivalType festivalType;

    [Transient]
    public DRActivityList? activityTable;

    [Transient]
    public Action? UpdatePage;

    [Transient]
    public List<DRActivityList>? tablelist;

    [Transient]
    public bool isshow;

    /// <summary>The page analytics event of each hub's pages, by the activity's kind and the page kind.</summary>
    private static readonly Dictionary<(ActivityType, ActivitySubType), ShuShuPageAtt> PageEvents = new()
    {
        [(ActivityType.Festivate, ActivitySubType.SignIn)] = ShuShuPage.节日签到界面,
        [(ActivityType.Festivate, ActivitySubType.GiftBag)] = ShuShuPage.节日礼包界面,
        [(ActivityType.Festivate, ActivitySubType.Task)] = ShuShuPage.节日任务界面,
        [(ActivityType.Festivate, ActivitySubType.Privilege)] = ShuShuPage.节日福利特权界面,
        [(ActivityType.Festivate, ActivitySubType.Shop)] = ShuShuPage.节日商店界面,
        [(ActivityType.Festivate, ActivitySubType.Carnival)] = ShuShuPage.节日狂欢界面,
        [(ActivityType.Gacha, ActivitySubType.Gacha)] = ShuShuPage.扭蛋抽卡界面,
        [(ActivityType.Gacha, ActivitySubType.RoleCultivate)] = ShuShuPage.扭蛋养成界面,
        [(ActivityType.Gacha, ActivitySubType.GiftBag)] = ShuShuPage.扭蛋礼包界面,
        [(ActivityType.Gacha, ActivitySubType.Task)] = ShuShuPage.扭蛋任务界面,
        [(ActivityType.Gacha, ActivitySubType.Shop)] = ShuShuPage.扭蛋商店界面,
        [(ActivityType.Gacha, ActivitySubType.SignIn)] = ShuShuPage.扭蛋签到界面,
        [(ActivityType.Gacha, ActivitySubType.Rank)] = ShuShuPage.扭蛋排名界面,
        [(ActivityType.Gacha, ActivitySubType.Trail)] = ShuShuPage.扭蛋试炼界面,
        [(ActivityType.Gacha, ActivitySubType.BattlePass)] = ShuShuPage.扭蛋战令界面,
        [(ActivityType.Gacha, ActivitySubType.CumulativeRecharge)] = ShuShuPage.扭蛋累充界面,
    };

    public ActivitySubType CurType => curtype;

    /// <summary>The page event that showing a page of this activity sends, if any.</summary>
    public static ShuShuPageAtt? PageEvent(DRActivityList row, ActivitySubType page) =>
        PageEvents.GetValueOrDefault(((ActivityType)row.ActivityType, page));

    public virtual void SetData(DRActivityList table, Action? updatePage, List<DRActivityList>? tablelist)
    {
        activityTable = table;
        UpdatePage = updatePage;
        SetFesvivalType(ClientEntry.Global.GetOpenFestivalType());
        if (activityTable is not null && activityName is not null)
            activityName.SetText(activityTable.Name);
        this.tablelist = tablelist;
    }

    public void SetFesvivalType(FestivalType type)
    {
        festivalType = type;
        ShowArt(FestivalArtRoots, type);
    }

    public override void Show()
    {
        base.Show();
        if (activityTable is not null && PageEvent(activityTable, curtype) is { } page)
            ChannelLogic.SendPageEvent(page);
    }

    /// <summary>The page's rules button: opens and closes its rules window.</summary>
    public virtual void OnWindomShow()
    {
        isshow = !isshow;
        Utils.SetObjActive(windomTips, isshow);
    }

    /// <summary>Counts down to the end of the page's activity, and asks the hub to redraw when it comes.</summary>
    protected void SetCountdown()
    {
        if (
            activityTable is not null
            && countdown is not null
            && ClientEntry.Global.ActivityInfoList.Infos.GetValueOrDefault(activityTable.Id) is { } window
        )
            countdown.SetCountDown(window.EndTime, UpdatePage, false, "");
    }

    /// <summary>Shows the art root of the festival and hides the others.</summary>
    public static void ShowArt(IReadOnlyList<GameObject?> roots, FestivalType type)
    {
        for (var index = 0; index < roots.Count; index++)
        {
            if (roots[index] is { } root)
                root.SetActive(index == (int)type);
        }
    }
}

/// <summary>A page that waits for the hub's delayed load.</summary>
public sealed class ActivityPageDealyLoadInfo
{
    public ActivitySubType fType;
    public string path = "";
    public bool loading;
    public GameObject? obj;
}

/// <summary>Shows the art of the festival that is on, wherever it stands.</summary>
public sealed class FestivalRoot : GameComponent
{
    public List<GameObject?> FestivalArtRoots = [];

    protected override void Start()
    {
        var type = ClientEntry.Global.GetOpenFestivalType();
        if (type != FestivalType.Invalid)
            FestivalActivityBase.ShowArt(FestivalArtRoots, type);
    }
}
