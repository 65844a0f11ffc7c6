/*
 * Holds the guild search screen together: the join and create pages, the guild detail, the flag
 * picker and the help panel. Its click handlers only show or hide these parts, and the pages do
 * their own requests. BaseGuildPage gives both pages a close that hides them and an empty
 * UpdateJoinList, which a page with a list overrides.
 */
using proto.guild;

namespace Lanternmarch.Client;

public sealed class DataUISearchGuild : IUIDisplayData;

public sealed class ControllerUISearchGuild : UIController<DataUISearchGuild>;

/// <summary>For a player without a guild: the guilds on offer, and founding one.</summary>
public sealed class UISearchGuild : UIDisplay<DataUISearchGuild>
{
    public Transform root = null!;
    public GameObject helpRoot = null!;
    public CreateGuild CreatePage = null!;
    public JoinGuildPage JoinPage = null!;
    public GuildSimpleDetailPage guildDetailPage = null!;
    public ChangeGuildIcon flagPicker = null!;

    /// <summary>
    /// Closes one layer per click, the picker first because it is opened while the create page is
    /// showing; only when no layer is open does the screen itself close.
    /// </summary>
    public override void OnClickBackGround()
    {
        if (flagPicker.GameObject.ActiveSelf)
            flagPicker.OnClickClose();
        else if (guildDetailPage.GameObject.ActiveSelf)
            guildDetailPage.OnClickClose();
        else if (CreatePage.GameObject.ActiveSelf)
            CreatePage.OnClickClose();
        else if (helpRoot.ActiveSelf)
            OnCloseHelp();
        else
            CloseSelf();
    }

    public void OnClickCreate() => CreatePage.Show();

    public void OpenCreatePage() => CreatePage.Show();

    public void OnClickHelp() => helpRoot.SetActive(true);

    public void OnCloseHelp() => helpRoot.SetActive(false);

    public void OpenGuildDetail(GuildInfo guild) => guildDetailPage.OpenPage(guild);

    public void OnClickOpenFlags() => flagPicker.Show();

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>Either page of the search screen.</summary>
public class BaseGuildPage : GameComponent
{
    public enum GuildPage
    {
        Join = 0,
        Create = 1,
        Count = 2,
    }

    public virtual void OnClickClose() => Hide();

    public virtual void UpdateJoinList(SearchGuildRes reply) { }
}
