using proto.guild;

namespace Lanternmarch.Client;

public sealed class DataUIGuild : IUIDisplayData;

public sealed class ControllerUIGuild : UIController<DataUIGuild>;

/// <summary>The guild's hall: its widgets draw themselves, and the buttons open the sub-pages.</summary>
public sealed class UIGuild : UIDisplay<DataUIGuild>
{
    public GuildSubPageRoot subPages = null!;

    /// <summary>The header's purses: the hall's, and those of the talents that the talents' page spends.</summary>
    public GameObject[] Purses = [];
    public GameObject[] TalentPurses = [];

    /// <summary>Shows in the header what the talents' page spends while it is open, and the hall's otherwise.</summary>
    public void ShowTalentPurses(bool shown)
    {
        foreach (var purse in Purses)
            purse.SetActive(!shown);
        foreach (var purse in TalentPurses)
            purse.SetActive(shown);
    }

    public override void OnClickBackGround()
    {
        if (!subPages.HideTopPage())
            CloseSelf();
    }

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>The chat and help buttons of the hall.</summary>
public sealed class MainGuildPage : GameComponent
{
    public GameObject HelpPage = null!;

    public void OnClickChat() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIChat, ChatType.Guild);

    public void OnClickHelp() => HelpPage.SetActive(true);

    public void OnCloseHelp() => HelpPage.SetActive(false);
}

/// <summary>Makes each sub-page of the hall from its template on first use, and keeps it.</summary>
public sealed class GuildSubPageRoot : GameComponent
{
    public enum PageType
    {
        ChangeName = 0,
        Setting = 1,
        Technology = 2,
        Member = 3,
        Shop = 4,
        LvInfo = 5,
        ApplyList = 6,
        PlayerInfo = 7,
        Donate = 8,
        GuildDetail = 9,
        GuildBannerIcon = 10,
        GuildLog = 11,
        Count = 12,
    }

    /// <summary>One template for each <see cref="PageType"/>, in order; a slot may be empty.</summary>
    public List<GameComponent?> PrefabPage = new(12);

    [Transient]
    public List<GameComponent?> InstancePage = new(12);

    private static GlobalComponent Global => ClientEntry.Global;

    public void OnClickChangeName() => GetPage<GuildChangeName>(PageType.ChangeName)?.Show();

    public void OnClickSetting() => GetPage<GuildSetting>(PageType.Setting)?.Show();

    public void OnClickTechnology() =>
        Global.RpcGuildTalentInfo(() => GetPage<GuildTechnologyPage>(PageType.Technology)?.Show()).Forget();

    public void OnClickMembers() =>
        Global
            .RpcGuildInfo(
                isMember =>
                {
                    if (isMember)
                        GetPage<GuildDetailsPage>(PageType.Member)?.Show();
                },
                true,
                true
            )
            .Forget();

    public void OnClickLvInfo() => GetPage<GuildLevel>(PageType.LvInfo)?.Show();

    public void OnClickShop() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIShop, GuildShopPage);

    public void OnClickDungeon() => Utils.Game.OpenGuildBossUI();

    public void OnClickActivity() { }

    public void OnOnClickAuction() { }

    public void OnClickGuildApplyList() =>
        Global.RpcGuildApplyList(reply => GetPage<GuildApplyList>(PageType.ApplyList)?.UpdatePanel(reply)).Forget();

    public void OnClickDonate() => GetPage<GuildDonate>(PageType.Donate)?.Show();

    public void OnClickLog() =>
        Global.RpcGuildLogs(reply => GetPage<GuildLog>(PageType.GuildLog)?.UpdateData(reply)).Forget();

    public void OnclickBannerIcon() => GetPage<ChangeGuildIcon>(PageType.GuildBannerIcon)?.Show();

    public void OpenGuildMemberInfo(GuildMemberDetailInfo detail, long lastLoginTime)
    {
        var page = GetPage<GuildPlayerInfo>(PageType.PlayerInfo);
        if (page == null)
            return;
        page.Show();
        page.UpdatePanel(detail, lastLoginTime);
    }

    public T? GetPage<T>(PageType type)
        where T : GameComponent
    {
        var slot = (int)type;
        FillSlots();
        if (InstancePage[slot] is { } made)
        {
            made.Transform.SetAsLastSibling();
            return made.GetComponent<T>();
        }
        var template = PrefabPage.ElementAtOrDefault(slot);
        var page = template == null ? null : Utils.UI.InstantiateUI(template.GameObject, Transform).GetComponent<T>();
        if (page == null)
            Utils.Debugger.LogError($"类型错误 {type} / {typeof(T).Name}");
        else
            page.SetActive(true);
        InstancePage[slot] = page;
        return page;
    }

    /// <summary>The back key closes the last page shown; false when none is open.</summary>
    public bool HideTopPage()
    {
        foreach (var slot in ShownOrder)
        {
            if (InstancePage.ElementAtOrDefault(slot) is { } page && page.GameObject.ActiveSelf)
            {
                page.Hide();
                return true;
            }
        }
        return false;
    }

    // Pages that open over others come first.
    private static readonly int[] ShownOrder = [7, 6, 1, 0, 3, 11, 5, 8, 2, 10, 4, 9];

    private const int GuildShopPage = 5;

    protected override void Start()
    {
        base.Start();
        FillSlots();
    }

    private void FillSlots()
    {
        while (InstancePage.Count < (int)PageType.Count)
            InstancePage.Add(null);
    }
}
