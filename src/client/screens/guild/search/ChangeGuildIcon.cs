using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

/// <summary>The flag picker: banners or emblems in a grid, and a preview of the two together.</summary>
public sealed class ChangeGuildIcon : GameComponent
{
    public OSAGridAdapter list = null!;
    public UIGuildFlag guildFlag = null!;
    public GuildFlagType flagType = GuildFlagType.Banner;

    /// <summary>Only a guild being founded takes a flag: in the hall the page shows the flags, and says so.</summary>
    public GameObject? confirmBtn;
    public GameObject? hallNote;

    private List<DRGuildIcon> showData = [];

    /// <summary>Shared by every create page that is alive.</summary>
    public static event Action<DRGuildIcon, DRGuildIcon>? OnSelectEvent;

    public static void GetDefaultIcon(out DRGuildIcon? banner, out DRGuildIcon? icon)
    {
        var rows = Utils.Table.Rows<DRGuildIcon>();
        banner = rows.FirstOrDefault(row => row.Type == (int)GuildFlagType.Banner);
        icon = rows.FirstOrDefault(row => row.Type == (int)GuildFlagType.Icon);
    }

    public void SetDefaultFlag(DRGuildIcon banner, DRGuildIcon icon) => guildFlag.SetData(banner, icon);

    public void UpdateFlagList()
    {
        showData = [.. Utils.Table.Rows<DRGuildIcon>().Where(row => row.Type == (int)flagType)];
        list.SetItems(showData.Select((row, index) => new GuildFlagModel(index, OnClickIconItem, row)));
    }

    /// <summary>The toggles are named "1" (banners) and "2" (emblems).</summary>
    public void OnClickGroup(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;
        var chosen = toggle.Name switch
        {
            "1" => GuildFlagType.Banner,
            "2" => GuildFlagType.Icon,
            _ => flagType,
        };
        if (chosen == flagType)
            return;
        flagType = chosen;
        UpdateFlagList();
    }

    public void OnClickIconItem(DRGuildIcon row) => guildFlag.SetDataByType(row);

    public void OnClickChange()
    {
        if (OnSelectEvent != null && guildFlag.BannerTable != null && guildFlag.IconTable != null)
            OnSelectEvent(guildFlag.BannerTable, guildFlag.IconTable);
        SetActive(false);
    }

    public void OnClickClose() => SetActive(false);

    /// <summary>In the hall it begins from the guild's own flag; on the create page, from the first of each kind.</summary>
    protected override void Start()
    {
        base.Start();
        list.WhenInitialized(UpdateFlagList);
        if (ClientEntry.Global.GuildInfoData is { } guild)
        {
            guildFlag.SetData(guild.Icon);
            confirmBtn?.SetActive(false);
            hallNote?.SetActive(true);
            return;
        }
        GetDefaultIcon(out var banner, out var icon);
        if (banner != null && icon != null)
            SetDefaultFlag(banner, icon);
    }
}

public sealed class GuildFlagModel(int index, Action<DRGuildIcon> callBack, DRGuildIcon iconTable) : OSABaseModel
{
    public int index = index;
    public Action<DRGuildIcon> callBack = callBack;
    public DRGuildIcon iconTable = iconTable;
}

public sealed class GuildFlagItem : OSABaseItem
{
    public UIGuildFlag flag = null!;

    private GuildFlagModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (GuildFlagModel)model;
        flag.SetData(data.iconTable);
    }

    public void OnClickIcon()
    {
        if (data != null)
            data.callBack(data.iconTable);
    }
}
