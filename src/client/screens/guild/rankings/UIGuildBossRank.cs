/*
 * Shows the guild boss rankings on two pages, one of guilds and one of players, switched by
 * toggles. Showing a page requests its ranking, or redraws the answer it already holds; UpdateData
 * then fills the podiums, the list and the player's own line. Each RankingsRecord carries its
 * holder as JSON in Meta, which is parsed into a guild or member message when a podium or row is
 * drawn. GuildBossPodium and GuildBossRankRow handle empty places and common labels, and their
 * subclasses supply the holder's details.
 */
using Google.Protobuf;
using proto.guild;
using proto.rankings;

namespace Lanternmarch.Client;

public sealed class DataUIGuildBossRank : IUIDisplayData
{
    public RankingsType openType;
}

/// <summary>
/// Puts the opening parameter into openType, which OnInitDisplay reads to choose the first page.
/// </summary>
public sealed class ControllerUIGuildBossRank()
    : ParameterController<DataUIGuildBossRank, RankingsType>((data, parameter) => data.openType = parameter);

/// <summary>The boss rankings of the week: of guilds, and of players.</summary>
public sealed class UIGuildBossRank : UIDisplay<DataUIGuildBossRank>
{
    /// <summary>Named "0" and "1", after the ranking each shows.</summary>
    public Toggle[] toggles = new Toggle[2];
    public GameComponent[] pages = new GameComponent[2];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        var open = (int)DisplayData.openType;
        // The toggle is set without raising its event, so UpdatePage is called explicitly below. A
        // type outside 0 and 1 has no toggle in the array, and the check avoids an index out of
        // range.
        if (open is 0 or 1)
            toggles[open].SetIsOnWithoutNotify(true);
        UpdatePage(DisplayData.openType);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Page 0 holds the guilds and page 1 the players. For any other type both pages stay as they
    /// are.
    /// </summary>
    public void UpdatePage(RankingsType type)
    {
        if (type == RankingsType.RankingsGuildBossUser)
        {
            pages[0].Hide();
            pages[1].Show();
        }
        else if (type == RankingsType.RankingsGuildBossGuild)
        {
            pages[0].Show();
            pages[1].Hide();
        }
    }

    public void OnClickRank(Toggle toggle)
    {
        // A toggle that is being switched off is ignored; the one switched on names its page, so
        // "1" is converted to the RankingsType of value 1.
        if (toggle.IsOn)
            UpdatePage((RankingsType)Utils.ConvertInt(toggle.Name));
    }
}

/// <summary>Asks once for its ranking and keeps the answer.</summary>
public abstract class GuildBossRankPage<TMeta> : GameComponent
    where TMeta : class, IMessage<TMeta>, new()
{
    /// <summary>
    /// The kept answer; null means the next Show has to ask. UpdateData must cope with null, as it
    /// is public and may run before an answer.
    /// </summary>
    public RankingsInfoRes? RankData;

    protected abstract RankingsType Type { get; }

    public override void Show()
    {
        base.Show();
        if (RankData != null)
        {
            UpdateData();
            return;
        }
        ClientEntry
            .Global.RpcRankingInfo(
                Type,
                reply =>
                {
                    // Stored before drawing, because UpdateData and ShowRecords read it from the
                    // field.
                    RankData = reply;
                    UpdateData();
                }
            )
            .Forget();
    }

    /// <summary>
    /// Makes the next Show ask again; what is on screen stays until then.
    /// </summary>
    public void Clear() => RankData = null;

    public abstract void UpdateData();

    /// <summary>The first records on the podiums, and all of them in the list.</summary>
    protected void ShowRecords(
        IEnumerable<GuildBossPodium> podiums,
        OSAListAdapter list,
        Func<RankingsRecord, OSABaseModel> entry
    )
    {
        // Callers check RankData for null first. The local keeps this answer for the delayed list
        // callback, even if Clear runs before the adapter is ready.
        var records = RankData!.Records;
        // All podiums are emptied first, since Zip stops at the shorter side: with 3 podiums and 2
        // records, the third stays an empty place. Records are paired in the order they arrive,
        // without sorting by rank.
        foreach (var podium in podiums)
            podium.Hide();
        foreach (var (podium, record) in podiums.Zip(records))
            podium.SetData(record);
        list.WhenInitialized(() => list.SetItems(records.Select(entry)));
    }

    /// <summary>The holder as the entry describes it; an entry whose text is not of that form shows an empty one.</summary>
    public static TMeta Meta(RankingsRecord record)
    {
        try
        {
            // The parser's default settings reject unknown fields, so one field that TMeta lacks
            // makes the whole entry come back empty. Protobuf's JSON and message errors both
            // derive from IOException, which is why one catch covers them.
            return new MessageParser<TMeta>(() => new TMeta()).ParseJson(record.Meta);
        }
        catch (IOException)
        {
            // Text that breaks the form, and text that is not JSON at all.
            return new TMeta();
        }
    }
}

public sealed class GuildBossGuildRank : GuildBossRankPage<GuildSimpleInfo>
{
    public List<GuildBossGuildRankShow> ShowRank = [];
    public OSAListAdapter list = null!;
    public GuildBossGuildRankItem selfItem = null!;

    protected override RankingsType Type => RankingsType.RankingsGuildBossGuild;

    public override void UpdateData()
    {
        if (RankData == null)
            return;
        ShowRecords(ShowRank, list, record => new GuildBossGuildRankModel(record));
        var guildId = ClientEntry.Global.GuildInfoData?.Id;
        // The answer's own record is preferred; otherwise the guild is looked up among the listed
        // records. With no guild, guildId is null and matches none, so the line is drawn from a
        // null record.
        var own = RankData.OwnerRecord ?? RankData.Records.FirstOrDefault(record => record.OwnerId == guildId);
        selfItem.UpdateItem(own, true);
    }

    public void OnClickRewardView() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGuildBossRankRewardView);
}

public sealed class GuildBossSelfRank : GuildBossRankPage<GuildMemberInfo>
{
    public List<GuildBossSelfRankShow> ShowRank = [];
    public OSAListAdapter list = null!;
    public GuildBossSelfRankItem selfItem = null!;

    protected override RankingsType Type => RankingsType.RankingsGuildBossUser;

    public override void UpdateData()
    {
        if (RankData == null)
            return;
        ShowRecords(ShowRank, list, record => new GuildBossSelfRankModel(record));
        // A null own record is allowed here: the row then falls back to ShowOwn.
        selfItem.UpdateItem(RankData.OwnerRecord, true);
    }
}

public sealed class GuildBossGuildRankModel(RankingsRecord data) : OSABaseModel
{
    public RankingsRecord SerData = data;
}

public sealed class GuildBossSelfRankModel(RankingsRecord data) : OSABaseModel
{
    public RankingsRecord SerData = data;
}

/// <summary>A place on a boss ranking's podium: empty, or its holder's name, level and picture.</summary>
public abstract class GuildBossPodium : GameComponent
{
    public GameObject Root = null!;
    public GameObject NullRoot = null!;
    public Text nameLabel = null!;
    public Text LvLabel = null!;

    public void SetData(RankingsRecord? record)
    {
        if (record == null)
        {
            Hide();
            return;
        }
        Root.SetActive(true);
        NullRoot.SetActive(false);
        var (name, level) = Draw(record);
        nameLabel.SetTextEx(Text.Verbatim(name), shapeArabic: false);
        LvLabel.SetText("Tips_PlayerLv", level);
    }

    /// <summary>
    /// Swaps to the empty-place view without calling the base, so the podium itself remains
    /// visible. ShowRecords relies on this when it clears the podiums.
    /// </summary>
    public override void Hide()
    {
        Root.SetActive(false);
        NullRoot.SetActive(true);
    }

    /// <summary>Draws the holder's picture, and gives its name and level.</summary>
    protected abstract (string Name, int Level) Draw(RankingsRecord record);
}

/// <summary>A guild on the podium.</summary>
public sealed class GuildBossGuildRankShow : GuildBossPodium
{
    public UIGuildFlag Icon = null!;

    protected override (string Name, int Level) Draw(RankingsRecord record)
    {
        var guild = GuildBossGuildRank.Meta(record);
        Icon.SetData(guild.Icon);
        return (GuildWords.Name(guild.Id, guild.Name), guild.Level);
    }
}

/// <summary>A player on the podium, as the hero of the player's head.</summary>
public sealed class GuildBossSelfRankShow : GuildBossPodium
{
    public Transform SpineRoot = null!;

    private readonly FigureSlot _figure = new();

    protected override (string Name, int Level) Draw(RankingsRecord record)
    {
        var member = GuildBossSelfRank.Meta(record);
        // The member's icon leads to a DRHeadIcon row, whose Spine names the figure. A missing row
        // is not logged and gives an empty name instead of failing.
        _figure.Show(Utils.Table.Load<DRHeadIcon>(member.Icon, errorLog: false)?.Spine ?? "", SpineRoot);
        return (Utils.Text.PlayerName(member.Name), member.Level);
    }
}

/// <summary>A row of a boss ranking: an empty place, or its holder with the place and the damage.</summary>
public abstract class GuildBossRankRow : OSABaseItem
{
    public GameObject SelfBg = null!;
    public GameObject RankBg = null!;
    public GameObject Root = null!;
    public GameObject NullRoot = null!;
    public RankObject rankObj = null!;
    public Text nameLabel = null!;
    public Text lvLabel = null!;
    public Text dmgLabel = null!;

    /// <summary>
    /// Handles three cases: a record draws its holder; no record on the player's own line draws
    /// what ShowOwn finds; anything else is an empty place. ShowOwn draws as it answers, and it is
    /// called only when there is no record and self is true.
    /// </summary>
    public void UpdateItem(RankingsRecord? record, bool self)
    {
        // The player's own line without a place this week still shows who it stands for.
        var shown = record != null || (self && ShowOwn());
        Root.SetActive(shown);
        NullRoot.SetActive(!shown);
        if (!shown)
            return;
        SelfBg.SetActive(self);
        RankBg.SetActive(!self);
        if (record == null)
        {
            // Reached only after ShowOwn returned true, so name, level and picture are already
            // drawn and only the place and damage are left to fill.
            rankObj.ClearRank();
            rankObj.rankLabel.SetText("Tips_Unranked");
            dmgLabel.SetTextEx("0");
            return;
        }
        rankObj.UpdateRank(record.Rank);
        dmgLabel.SetTextEx(Utils.Game.GetNumberK(record.Score));
        ShowHolder(record);
    }

    /// <summary>Other players' names are shown as written.</summary>
    protected void ShowName(string name, int level)
    {
        nameLabel.SetTextEx(Text.Verbatim(name), shapeArabic: false);
        lvLabel.SetText("Tips_PlayerLv", level);
    }

    /// <summary>
    /// Fills in the holder's name, level and picture from the record; UpdateItem has already set
    /// the place and damage.
    /// </summary>
    protected abstract void ShowHolder(RankingsRecord record);

    /// <summary>Shows the player's own guild or self from what the client holds; false when it holds nothing.</summary>
    protected abstract bool ShowOwn();

    protected static GuildInfo? OwnGuild => ClientEntry.Global.GuildInfoData;
}

public sealed class GuildBossGuildRankItem : GuildBossRankRow
{
    public UIGuildFlag icon = null!;

    /// <summary>
    /// List rows pass false, so they take the ordinary background and do not fall back to the
    /// player's own guild.
    /// </summary>
    public override void UpdateViews(OSABaseModel model) => UpdateItem(((GuildBossGuildRankModel)model).SerData, false);

    protected override void ShowHolder(RankingsRecord record)
    {
        var guild = GuildBossGuildRank.Meta(record);
        ShowName(GuildWords.Name(guild.Id, guild.Name), guild.Level);
        icon.SetData(guild.Icon);
    }

    protected override bool ShowOwn()
    {
        // Checked before anything is drawn, as false makes UpdateItem show the empty place.
        if (OwnGuild is not { } guild)
            return false;
        ShowName(GuildWords.Name(guild.Id, guild.Name), guild.Level);
        icon.SetData(guild.Icon);
        return true;
    }
}

public sealed class GuildBossSelfRankItem : GuildBossRankRow
{
    public GuildHeroIcon icon = null!;
    public Text PowerLabel = null!;

    public override void UpdateViews(OSABaseModel model) => UpdateItem(((GuildBossSelfRankModel)model).SerData, false);

    protected override void ShowHolder(RankingsRecord record)
    {
        var member = GuildBossSelfRank.Meta(record);
        ShowName(Utils.Text.PlayerName(member.Name), member.Level);
        icon.SetHeadData(member.Icon, member.IconFrame);
        PowerLabel.SetTextEx($"{member.Power}");
    }

    protected override bool ShowOwn()
    {
        var id = ClientEntry.Global.User?.Id;
        // The player is looked up in the member list of their own guild, which holds the icon,
        // frame and power this row needs. Without a guild, or when the id is not among the
        // members, the line stays an empty place.
        if (OwnGuild?.Members.FirstOrDefault(member => member.Id == id) is not { } self)
            return false;
        ShowName(Utils.Text.PlayerName(self.Name), self.Level);
        icon.SetHeadData(self.Icon, self.IconFrame);
        PowerLabel.SetTextEx($"{self.Power}");
        return true;
    }
}
