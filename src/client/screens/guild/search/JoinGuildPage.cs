/*
 * Lists the guilds a player can join and carries out the joining. Start, the name search, the
 * refresh and the level toggle each send a search whose reply goes to UpdateJoinList, which
 * replaces the list's rows. Every row gets a GuildItemModel holding the guild and the page's
 * callback; GuildItem sends the application itself and reports the result through that callback.
 * The automatic join works apart from the list: it searches, picks one guild and applies. Both
 * ways end in EnterGuild when the result is Joined.
 */
using proto.guild;
using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

/// <summary>The guilds that the server offers, with a name search, a level filter and an automatic join.</summary>
public sealed class JoinGuildPage : BaseGuildPage
{
    public OSAListAdapter list = null!;
    public Toggle guildCheck = null!;
    public InputField guildNameInput = null!;
    /// <summary>
    /// Used by the refresh and the toggle only: the name search passes false and the automatic join
    /// passes true, whatever this holds.
    /// </summary>
    public bool FilterLevelRequire;

    // The guilds that the list shows, by id, in order.
    private List<string> _shown = [];

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show() => base.Show();

    /// <summary>
    /// A reply can come before the list is ready, so the update is handed to WhenInitialized rather
    /// than run directly.
    /// </summary>
    public override void UpdateJoinList(SearchGuildRes reply) => list.WhenInitialized(() => UpdateGuildList(reply));

    public void UpdateGuildList(SearchGuildRes reply)
    {
        // Replaced together with the rows, so that OnClickRefresh compares a reply with what the
        // player sees. It is a new list each time, never a changed one.
        _shown = [.. reply.List.Select(guild => guild.Id)];
        list.SetItems(reply.List.Select((guild, index) => new GuildItemModel(index, guild, OnClickGuildItem)));
    }

    /// <summary>An empty name would only list the guilds shown already: it asks for one instead.</summary>
    public void OnClickFind()
    {
        if (guildNameInput.Value.Trim().Length == 0)
        {
            Utils.UI.OpenUITips("Guild_TypeName");
            return;
        }
        Global.RpcGuildSearch(guildNameInput.Value, false, UpdateJoinList).Forget();
    }

    /// <summary>A refresh that finds the same guilds says so, where the list would stand as it was.</summary>
    public void OnClickRefresh()
    {
        // Holds the ids as they stood at the press; since UpdateGuildList assigns a new list,
        // another reply arriving in between does not alter this one.
        var shown = _shown;
        Global
            .RpcGuildSearch(
                "",
                FilterLevelRequire,
                reply =>
                {
                    // Order counts: the same guilds in another order are a new list and bring no
                    // tip, while two empty lists are the same.
                    if (reply.List.Select(guild => guild.Id).SequenceEqual(shown))
                        Utils.UI.OpenUITips("Guild_ListSame");
                    UpdateJoinList(reply);
                }
            )
            .Forget();
    }

    public void OnClickToggle(bool check)
    {
        FilterLevelRequire = check;
        Global.RpcGuildSearch("", FilterLevelRequire, UpdateJoinList).Forget();
    }

    public void OnClickAutoJoin() =>
        Global
            .RpcGuildSearch(
                "",
                true,
                reply =>
                {
                    var level = Global._Wallet.Level;
                    // Takes the first guild, in the order of the reply, that can be entered at
                    // once: no approval needed, the player's level at or above the required one,
                    // and a free place. With room for 30, 29 members pass and 30 do not. A guild
                    // whose level has no table row is passed over, as its room is unknown.
                    var chosen = reply.List.FirstOrDefault(guild =>
                        guild.ApplyType != (int)GuildApplyType.ApplyFor
                        && level >= guild.LevelRequire
                        && Utils.Table.Load<DRGuildLv>(guild.Level, errorLog: false) is { } row
                        && guild.MemberNum < row.MaxMember
                    );
                    if (chosen == null)
                    {
                        Utils.UI.OpenUITips("Guild_NoGuild");
                        return;
                    }
                    Global
                        .RpcGuildApplyJoin(
                            chosen.Id,
                            result =>
                            {
                                // Only the one chosen guild is tried; any other result gives the
                                // same tip as finding none.
                                if (result == JoinGuildResult.Joined)
                                    EnterGuild();
                                else
                                    Utils.UI.OpenUITips("Guild_NoGuild");
                            }
                        )
                        .Forget();
                }
            )
            .Forget();

    /// <summary>
    /// Called by a row after its application was answered. Results other than Joined leave the page
    /// open, with the row already showing its mark.
    /// </summary>
    public void OnClickGuildItem(GuildSimpleInfo guild, JoinGuildResult result)
    {
        if (result == JoinGuildResult.Joined)
            EnterGuild();
    }

    protected override void Start()
    {
        base.Start();
        guildCheck.OnValueChanged.AddListener(OnClickToggle);
        Global.RpcGuildSearch("", false, UpdateJoinList).Forget();
    }

    private static void EnterGuild()
    {
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UISearchGuild);
        Utils.Game.FirstEnterGuildUI();
    }
}

/// <summary>
/// Carries a guild to its row along with the page's callback, so that the row can report a result
/// without knowing the page.
/// </summary>
public sealed class GuildItemModel(int index, GuildSimpleInfo data, Action<GuildSimpleInfo, JoinGuildResult> callBack)
    : OSABaseModel
{
    public int index = index;
    public GuildSimpleInfo data = data;
    public Action<GuildSimpleInfo, JoinGuildResult> callBack = callBack;
}

/// <summary>A guild on offer, with its apply button or the mark of an application.</summary>
public sealed class GuildItem : OSABaseItem
{
    public Text nameLabel = null!;
    public Text levelLabel = null!;
    public Text NeedLabel = null!;
    public Text CountLabel = null!;
    public Text? ExpLabel;
    public UIGuildFlag guildFlag = null!;
    public GameObject applyBtn = null!;
    public GameObject applyedObj = null!;

    /// <summary>Says "Join" for a guild that takes anyone at once, "Apply" for one that waits for its leader.</summary>
    public Text? applyLabel;
    public UISearchGuild? ui;

    private GuildItemModel? modelData;
    private string guildID = "";

    public override void UpdateViews(OSABaseModel model)
    {
        modelData = (GuildItemModel)model;
        // Without a guild the row keeps what it showed before.
        if (modelData.data is not { } guild)
            return;
        guildID = guild.Id;
        applyBtn.SetActive(!guild.Applied);
        applyedObj.SetActive(guild.Applied);
        nameLabel.SetTextEx(Text.Verbatim(GuildWords.Name(guild.Id, guild.Name)), shapeArabic: false);
        applyLabel?.SetText(guild.ApplyType == (int)GuildApplyType.ApplyFor ? "Guild_Apply" : "Guild_Join");
        if (Utils.Table.Load<DRGuildLv>(guild.Level, errorLog: false) is { } row)
            CountLabel.SetTextEx($"{guild.MemberNum}/{row.MaxMember}");
        if (guild.LevelRequire > 0)
            NeedLabel.SetText("Guild_require", guild.LevelRequire);
        else
            NeedLabel.SetText("Guild_requireNone");
        levelLabel.SetText("EquipInfoLevel", guild.Level);
        guildFlag.SetData(guild.Icon);
    }

    /// <summary>A guild that needs a higher level, or has no room, is refused here with the reason it shows.</summary>
    public void OnClickJoin()
    {
        if (modelData?.data is not { } guild)
            return;
        // A level equal to the required one is enough.
        if (ClientEntry.Global._Wallet.Level < guild.LevelRequire)
        {
            Utils.UI.OpenUITips("Tips_LevelNotEnough");
            return;
        }
        // When the table has no row for the guild's level, its room cannot be judged here, so the
        // application is sent all the same. The automatic join does the opposite and skips such a
        // guild.
        if (Utils.Table.Load<DRGuildLv>(guild.Level, errorLog: false) is { } row && guild.MemberNum >= row.MaxMember)
        {
            Utils.UI.OpenUITips("Tips_GuildFull");
            return;
        }
        ClientEntry
            .Global.RpcGuildApplyJoin(
                guild.Id,
                result =>
                {
                    applyBtn.SetActive(false);
                    applyedObj.SetActive(true);
                    // UpdateViews reads this flag to choose between the button and the mark.
                    guild.Applied = true;
                    modelData.callBack(guild, result);
                }
            )
            .Forget();
    }

    public void OnOnClickView() =>
        ClientEntry
            .Global.RpcGuildDetail(
                guildID,
                guild =>
                {
                    // Tested when the reply arrives rather than at the press, as the screen may be
                    // gone by then.
                    if (ui != null)
                        ui.guildDetailPage.OpenPage(guild);
                }
            )
            .Forget();
}
