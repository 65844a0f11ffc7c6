/*
 * Holds the small guild pieces that larger screens fill with data: flag, head, rank, team slot and
 * base information. Their owner pushes values in through the SetData and Update methods; only
 * UIGuildBaseInfo can also feed itself, by listening to the guild data event from Start to
 * OnDestroy. It passes the guild's icon code on to its UIGuildFlag. The pieces are redrawn in
 * place, so a flag or head whose table row is missing keeps the picture drawn before.
 */
using proto.guild;
using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

/// <summary>A guild's flag: an emblem on a banner.</summary>
public sealed class UIGuildFlag : GameComponent
{
    public Image banner = null!;
    public Image icon = null!;

    private DRGuildIcon? bannerTable;
    private DRGuildIcon? iconTable;

    public DRGuildIcon? BannerTable => bannerTable;
    public DRGuildIcon? IconTable => iconTable;

    public void SetData(int bannerID, int iconID) =>
        SetData(
            Utils.Table.Load<DRGuildIcon>(bannerID, errorLog: false),
            Utils.Table.Load<DRGuildIcon>(iconID, errorLog: false)
        );

    /// <summary>
    /// One number stands for both parts; GetGuildIconInfo splits it into the two row ids.
    /// </summary>
    public void SetData(int code)
    {
        ClientEntry.Global.GetGuildIconInfo(code, out var bannerID, out var iconID);
        SetData(bannerID, iconID);
    }

    public void SetData(DRGuildIcon? bannerRow, DRGuildIcon? iconRow)
    {
        (bannerTable, iconTable) = (bannerRow, iconRow);
        // A missing row leaves its picture as it was, though the matching property already reads
        // null.
        if (iconRow != null)
            icon.ShowIcon(iconRow);
        if (bannerRow != null)
            banner.ShowIcon(bannerRow);
    }

    /// <summary>A picker's cell shows one picture, whatever its kind.</summary>
    public void SetData(DRGuildIcon row)
    {
        // The picture goes into icon even when the row is a banner. Only the remembered row
        // follows the kind, so BannerTable can change while the banner image does not.
        if (row.Type == (int)GuildFlagType.Icon)
            iconTable = row;
        else if (row.Type == (int)GuildFlagType.Banner)
            bannerTable = row;
        icon.ShowIcon(row);
    }

    /// <summary>
    /// Replaces one half of the flag, picture and row together, and leaves the other; a row of
    /// another kind changes nothing.
    /// </summary>
    public void SetDataByType(DRGuildIcon row)
    {
        if (row.Type == (int)GuildFlagType.Icon)
        {
            iconTable = row;
            icon.ShowIcon(row);
        }
        else if (row.Type == (int)GuildFlagType.Banner)
        {
            bannerTable = row;
            banner.ShowIcon(row);
        }
    }
}

/// <summary>A player's head in its frame, or a hero's.</summary>
public sealed class GuildHeroIcon : GameComponent
{
    public Image Icon = null!;
    public Image Frame = null!;
    public Image? SpecialTag;
    public Image? SpecialFrame;
    public Text? LevelLabel;
    public GameObject? AwakeRoot;
    public Text? AwakeLevel;

    public void SetHeadData(int head, int frame)
    {
        // An unknown head ends the method before the frame, so both stay as they were.
        if (Utils.Table.Load<DRHeadIcon>(head, errorLog: false) is not { } row)
            return;
        Icon.ShowIcon(row);
        SpecialTag?.SetActive(false);
        if (frame >= 1 && Utils.Table.Load<DRHeadIcon>(frame, errorLog: false) is { } frameRow)
            Frame.ShowIcon(frameRow);
    }

    public void SetData(int roleId, int skinId)
    {
        Utils.Game.SetRoleIcon(Icon, roleId, skinId);
        var frames = ClientEntry.MaterialCache.HeroHeadQualityFrame;
        // Quality counts from 1 and the array from 0: quality 3 takes frames[2]. Outside 1 to
        // frames.Length the old frame stays.
        if (
            Utils.Table.Load<DRRole>(roleId, errorLog: false) is { Quality: >= 1 } role
            && role.Quality <= frames.Length
        )
            Frame.Sprite = frames[role.Quality - 1] ?? Frame.Sprite;
    }

    public void SetData(DRRole role) { }

    public void SetLevel(int level, int awakeLevel)
    {
        // Without a level label the awakening level is not updated either.
        if (LevelLabel == null)
            return;
        LevelLabel.SetActive(true);
        LevelLabel.SetText("Tips_PlayerLv", level);
        UpdateAwakeLevel(awakeLevel);
    }

    public void UpdateAwakeLevel(int awakeLevel)
    {
        AwakeRoot?.SetActive(awakeLevel >= 1);
        if (awakeLevel >= 1)
            AwakeLevel.SetTextEx($"{awakeLevel}");
    }
}

/// <summary>A place as a medal for the first three, else as a number.</summary>
public sealed class RankObject : GameComponent
{
    public GameObject[] rankIcon = [];
    public Text rankLabel = null!;

    public void ClearRank()
    {
        foreach (var medal in rankIcon)
            medal.SetActive(false);
        rankLabel.SetTextEx("");
    }

    public void UpdateRank(int rank)
    {
        ClearRank();
        // Rank 2 lights rankIcon[1]; rank 4 is written as text, and so is 3 if only two medals are
        // assigned.
        if (rank is >= 1 and <= 3 && rank <= rankIcon.Length)
            rankIcon[rank - 1].SetActive(true);
        else
            rankLabel.SetTextEx($"{rank}");
    }

    public void UpdateRank(IReadOnlyList<int> range)
    {
        ClearRank();
        // [4, 10] becomes "4~10", [2] a medal and [7] plain text; an empty range, or one of three
        // or more, leaves the place blank.
        if (range is [var first, var last])
            rankLabel.SetTextEx($"{first}~{last}");
        else if (range is [var only and >= 1 and <= 3] && only <= rankIcon.Length)
            rankIcon[only - 1].SetActive(true);
        else if (range is [var other])
            rankLabel.SetTextEx($"{other}");
    }

    public void UnRanked()
    {
        ClearRank();
        rankLabel.SetText("Tips_Unranked");
    }
}

/// <summary>One hero of a member's team.</summary>
public sealed class GuildTeamSlot : GameComponent
{
    public HeroHeadIcon HeadItem = null!;

    public void SetData(GuildMemberRoleInfo? role)
    {
        HeadItem.SetActive(role != null);
        if (role != null)
            HeadItem.UpdateGuildData(role);
    }
}

/// <summary>A guild's flag, name, level, experience, members and notice.</summary>
public sealed class UIGuildBaseInfo : GameComponent
{
    public UIGuildFlag? guildFlag;
    public Text? NameLabel;
    public Text? LevelLabel;
    public Text? ExpLabel;
    public Slider? ExpBar;
    public Text? MemberLabel;
    public Text? NoticeLabel;
    /// <summary>
    /// Read once, in Start; when false, the owner has to call UpdateData itself.
    /// </summary>
    public bool AutoSet = true;
    public GameObject[] LeaderObjs = [];

    private bool subscribed;

    /// <summary>
    /// The kind of update is ignored: each one redraws everything from the current guild data.
    /// </summary>
    public void SetData(GuildUpdateType updateType) => UpdateData(ClientEntry.Global.GuildInfoData);

    public void UpdateData(GuildInfo? guild)
    {
        if (guild == null)
            return;
        guildFlag?.SetData(guild.Icon);
        NoticeLabel.SetText("Guild_Announcement", Text.Verbatim(GuildWords.Notice(guild.Id, guild.Desc)));
        NameLabel.SetTextEx(Text.Verbatim(GuildWords.Name(guild.Id, guild.Name)), shapeArabic: false);
        LevelLabel.SetText("EquipInfoLevel", guild.Level);
        var row = Utils.Table.Load<DRGuildLv>(guild.Level, errorLog: false);
        if (row != null && ExpLabel != null && ExpBar != null)
        {
            // A Reputation of 0 is shown as the top level, with a full bar. Otherwise 150 of 200
            // gives "150/200" and 0.75; the cast comes before the division, since whole numbers
            // would lose the fraction.
            if (row.Reputation != 0)
            {
                ExpLabel.SetTextEx($"{guild.Exp}/{row.Reputation}");
                ExpBar.Value = Math.Clamp((float)guild.Exp / row.Reputation, 0, 1);
            }
            else
            {
                ExpLabel.SetTextEx("MAX");
                ExpBar.Value = 1;
            }
        }
        // The member limit comes from the level's row, so without one the label is emptied.
        MemberLabel.SetTextEx(row == null ? "" : $"{guild.Members.Count}/{row.MaxMember}");
        var leader = ClientEntry.Global.IsGuildLeader();
        foreach (var shown in LeaderObjs)
            shown.SetActive(leader);
    }

    protected override void Start()
    {
        base.Start();
        if (!AutoSet)
            return;
        subscribed = true;
        ClientEntry.Global.OnGuildDataChangeEvent += SetData;
        SetData(GuildUpdateType.All);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only a component that subscribed lets go, and Global may already be gone. Staying
        // subscribed would leave the event calling a destroyed component.
        if (subscribed && ClientEntry.Global is { } global)
            global.OnGuildDataChangeEvent -= SetData;
    }
}
