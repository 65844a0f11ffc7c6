/*
 * Holds three pages of the guild hall: the list of guild levels, the day's donations, and a shop
 * page that only raises a flag. The level list is filled from DRGuildLv when the page starts, and
 * each item marks itself if it is the guild's present level. The donation page redraws on every
 * Show and after each donation. It combines the row of the guild's level with Global.DonateTimes,
 * a single counter for free and paid donations together.
 */
namespace Lanternmarch.Client;

/// <summary>Every guild level: the experience it needs, its members and its privileges.</summary>
public sealed class GuildLevel : GameComponent
{
    public OSAListAdapter list = null!;

    public void UpdateList() =>
        list.SetItems(Utils.Table.Rows<DRGuildLv>().Select(row => new GuildLevelPrivilegeModel(row)));

    public void OnClickClose() => Hide();

    protected override void Start()
    {
        base.Start();
        list.WhenInitialized(UpdateList);
    }
}

public sealed class GuildLevelPrivilegeModel(DRGuildLv table) : OSABaseModel
{
    public DRGuildLv table = table;
}

public sealed class GuildLevelPrivilegeItem : OSABaseItem
{
    public Text levLabel = null!;
    public Text ExpLabel = null!;
    public Text MaxLabel = null!;
    public Text PrivilegeLabel = null!;
    public GameObject? current;

    public override void UpdateViews(OSABaseModel model)
    {
        var row = ((GuildLevelPrivilegeModel)model).table;
        levLabel.SetText("Tips_PlayerLv", row.Id);
        ExpLabel.SetTextEx($"{row.Reputation}");
        MaxLabel.SetTextEx($"{row.MaxMember}");
        PrivilegeLabel.SetTextEx(row.ShowPrivilege.Length == 0 ? "" : Utils.Text.GetLanguageText(row.ShowPrivilege));
        // Without guild data the comparison is null against an id, which is false, so no level is
        // marked.
        current?.SetActive(ClientEntry.Global.GuildInfoData?.Level == row.Id);
    }
}

/// <summary>The day's donations: free ones first, then for diamonds.</summary>
public sealed class GuildDonate : GameComponent
{
    public Text LvLabel = null!;
    public Text ExpLabel = null!;
    public Slider expBar = null!;
    public GameObject CostRoot = null!;
    public GameObject FreeRoot = null!;
    public Text CostLabel = null!;
    public Text CountLabel = null!;
    public List<Text> AddLabels = [];
    public Image? donateBtn;
    public int Count;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        UpdateData();
    }

    public void UpdateData()
    {
        if (Global.GuildInfoData is not { } guild)
            return;
        LvLabel.SetTextEx($"{guild.Level}");
        if (Utils.Table.Load<DRGuildLv>(guild.Level, errorLog: false) is not { } row)
            return;
        // A row that needs no experience is shown as the top level with a full bar, which also
        // keeps 0 out of the division. Otherwise 250 of 1000 gives 0.25, and 1200 of 1000 is held
        // at 1.
        if (row.Reputation != 0)
        {
            ExpLabel.SetTextEx($"{guild.Exp}/{row.Reputation}");
            expBar.Value = Math.Clamp((float)guild.Exp / row.Reputation, 0, 1);
        }
        else
        {
            ExpLabel.SetTextEx("MAX");
            expBar.Value = 1;
        }
        // Free donations are used up first. With 2 free and 3 paid, a DonateTimes of 1 is still
        // free, 2 shows the price with 3 left, and 5 leaves 0 and greys the button.
        var free = Global.DonateTimes < row.FreeDonate;
        FreeRoot.SetActive(free);
        CostRoot.SetActive(!free);
        if (!free)
            CostLabel.SetTextEx($"{row.Cost.ElementAtOrDefault(1)}");
        Count = Math.Max(0, row.FreeDonate + row.DiamondDonate - Global.DonateTimes);
        CountLabel.SetText("Guild_LastDonateTimes", Count);
        donateBtn?.SetGray(Count == 0);
    }

    /// <summary>Past the day's donations, or without the price, the player is told so and nothing is sent.</summary>
    public void OnClickDonate()
    {
        if (
            Global.GuildInfoData is not { } guild
            || Utils.Table.Load<DRGuildLv>(guild.Level, errorLog: false) is not { } row
        )
            return;
        // The limit is worked out again from the current data instead of read from Count, which is
        // only as fresh as the last redraw.
        if (Global.DonateTimes >= row.FreeDonate + row.DiamondDonate)
        {
            Utils.UI.OpenUITips("Guild_NoDonationsLeft");
            return;
        }
        // The price is checked only once the free donations are spent, so a free one goes through
        // whatever the player owns.
        if (Global.DonateTimes >= row.FreeDonate && !Global.CanPayOrTip([Price(row)]))
            return;
        Global.RpcGuildDonate(_ => UpdateData()).Forget();
    }

    /// <summary>
    /// Cost is a flat list with the item's id first and its amount second; a missing entry becomes
    /// 0.
    /// </summary>
    private static KeyValuePair<int, int> Price(DRGuildLv row) =>
        new(row.Cost.ElementAtOrDefault(0), row.Cost.ElementAtOrDefault(1));

    public void OnClickClose() => Hide();
}

/// <summary>Marks its grid as ready; the hall's shop button opens the shop screen instead.</summary>
public sealed class GuildShop : GameComponent
{
    public OSAGridAdapter itemlist = null!;
    public CountdownCommon? countdown;
    public GameObject? timeObj;
    public bool isrefresh;

    public void UpdateItemlist() => isrefresh = true;

    protected override void Start()
    {
        base.Start();
        // The flag is set only once the grid has been initialized, so it can be read as a sign
        // that the grid is usable.
        itemlist.WhenInitialized(() => isrefresh = true);
    }
}
