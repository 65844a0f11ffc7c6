/*
 * Draws the player's own guild: the notice, the buttons that depend on leadership, the member
 * list, and a panel on one member. GuildDetailsPage takes its data from Global.GuildInfoData and
 * redraws when it is shown, when the guild data event fires and when its guild info requests are
 * answered. A click on a member asks for the detail and hands the reply to Root. GuildPlayerInfo
 * draws such a detail in UpdatePanel and keeps it, since its leader commands act on the member
 * drawn last; before the first UpdatePanel they do nothing.
 */
using proto.guild;
using static Lanternmarch.Client.Const;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The members, the notice and the leader's buttons.</summary>
public sealed class GuildDetailsPage : UIGuildMemberBase
{
    public Text noticeLabel = null!;
    public GameObject applyListBtn = null!;
    public GameObject quitBtn = null!;
    public GameObject SettingBtn = null!;
    public GameObject RenameBtn = null!;
    /// <summary>
    /// Root fills this on first use if it is still unset. While no parent holds one it stays null,
    /// and the handlers that go through Root do nothing.
    /// </summary>
    public GuildSubPageRoot? subPage;
    public Text OnlineMemberLabel = null!;
    public GameObject? emptyTips;

    private List<GuildMemberInfo> memberDatas = [];
    private bool subscribed;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The hall's dispatcher, which made this page.</summary>
    private GuildSubPageRoot? Root => subPage ??= GetComponentInParent<GuildSubPageRoot>();

    public override void Show()
    {
        base.Show();
        // The list may have to wait until its adapter is ready, while the notice and buttons below
        // are drawn at once.
        UpdateMemberList();
        UpdateData();
    }

    public void UpdateData()
    {
        // Without guild data the texts and buttons keep their last state.
        if (Global.GuildInfoData is not { } guild)
            return;
        noticeLabel.SetText("Guild_Announcement", Text.Verbatim(GuildWords.Notice(guild.Id, guild.Desc)));
        var leader = Global.IsGuildLeader();
        // A leader may quit only as the last member: with 1 member the button shows, with 2 or
        // more it is hidden until the leadership is handed over. Ordinary members can see it at
        // any count.
        quitBtn.SetActive(!leader || guild.Members.Count < 2);
        applyListBtn.SetActive(leader);
        SettingBtn.SetActive(leader);
        RenameBtn.SetActive(leader);
    }

    /// <summary>
    /// Runs through UpdateMemberList, which holds it back until memberList can take items; call
    /// that method rather than this one.
    /// </summary>
    public override void UpdateMemberData()
    {
        if (Global.GuildInfoData is not { } guild)
            return;
        // Works on a copy, so the shared guild data keeps its own order. With 12 members of whom 3
        // are online, the label reads "(3/12)".
        memberDatas = [.. guild.Members];
        OnlineMemberLabel.SetTextEx($"({memberDatas.Count(member => member.IsOnline)}/{memberDatas.Count})");
        memberDatas = Sorted(memberDatas);
        emptyTips?.SetActive(memberDatas.Count == 0);
        memberList.SetItems(memberDatas.Select(member => new GuildMemberApplyModel(this, member, OnClickMemberInfo)));
    }

    public void OnGuildDataUpdate(GuildUpdateType type)
    {
        switch (type)
        {
            case GuildUpdateType.All:
                UpdateData();
                UpdateMemberList();
                break;
            case GuildUpdateType.Member:
                UpdateMemberList();
                break;
            case GuildUpdateType.Base:
                UpdateData();
                break;
            case GuildUpdateType.Request:
                // A request event asks for the guild info again, so both redraws wait for the
                // reply; drawing here at once would use the data from before it.
                Global
                    .RpcGuildInfo(
                        _ =>
                        {
                            UpdateData();
                            UpdateMemberList();
                        },
                        true,
                        true
                    )
                    .Forget();
                break;
        }
    }

    public void OnClickMemberInfo(GuildMemberInfo member) =>
        Global
            .RpcGuildUserDetail(
                member.Id,
                detail =>
                {
                    // No detail came back, so the list on screen may be out of date: the guild is
                    // fetched again instead of opening the panel. The login time comes from the
                    // list entry, as it is passed on separately from the detail.
                    if (detail != null)
                        Root?.OpenGuildMemberInfo(detail, member.LastLoginTime);
                    else
                        SyncGuildData();
                }
            )
            .Forget();

    public void SyncGuildData() =>
        Global
            .RpcGuildInfo(
                isMember =>
                {
                    // The player no longer belongs to the guild, so the whole guild window goes
                    // and nothing is redrawn on it.
                    if (!isMember)
                    {
                        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuild);
                        return;
                    }
                    UpdateMemberList();
                    UpdateData();
                },
                true,
                true
            )
            .Forget();

    public void OnClickQuitGuild() =>
        Utils.UI.OpenMsgBox(
            "Guild_LeaveTips",
            () => Global.RpcGuildGuildLeave(() => Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuild)).Forget()
        );

    public void OnClickClose() => Hide();

    public void OnClickApplyList() => Root?.OnClickGuildApplyList();

    public void OnClickSetting() => Root?.OnClickSetting();

    public void OnClickRename() => Root?.OnClickChangeName();

    protected override void Start()
    {
        base.Start();
        subscribed = true;
        Global.OnGuildDataChangeEvent += OnGuildDataUpdate;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A page can be destroyed before its Start has run; the flag then keeps this from touching
        // Global for a handler that was not added.
        if (subscribed)
            Global.OnGuildDataChangeEvent -= OnGuildDataUpdate;
    }
}

/// <summary>A member's head, power and team; the leader may remove the member or hand over the guild.</summary>
public sealed class GuildPlayerInfo : GameComponent
{
    // The leader's row of commands with the gap between it and the team, in canvas pixels: without it the team's
    // well keeps the window's bottom margin below it.
    private const float CommandsRoom = 156f;

    public GameObject LeaderPower = null!;
    public GuildHeroIcon heroIcon = null!;
    public Text powerLabel = null!;
    public Text nameLabel = null!;
    public Text UserID = null!;
    public List<GuildTeamSlot> Slots = [];

    /// <summary>The window, which gives up the commands' room when there are none to show.</summary>
    public RectTransform? Window;

    /// <summary>
    /// The member drawn last, on whom the two leader commands act; null until the first
    /// UpdatePanel.
    /// </summary>
    private GuildMemberDetailInfo? data;
    private long LastLoginTime;
    /// <summary>
    /// The window's height with the commands row, measured once by FitWindow; a negative value
    /// means not measured yet.
    /// </summary>
    private float fullHeight = -1f;

    private static GlobalComponent Global => ClientEntry.Global;

    public void UpdatePanel(GuildMemberDetailInfo detail, long lastLoginTime)
    {
        (LastLoginTime, data) = (lastLoginTime, detail);
        Show();
        // The commands need a leader who is looking at somebody else, so a leader's own panel has
        // none.
        var commands = Global.IsGuildLeader() && detail.Id != Global.User?.Id;
        LeaderPower.SetActive(commands);
        FitWindow(commands);
        powerLabel.SetTextEx($"{detail.Power}");
        nameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(detail.Name)), shapeArabic: false);
        UserID.SetText("Guild_Playerld", detail.Id);
        heroIcon.SetHeadData(detail.Icon, detail.IconFrame);
        // Slots are emptied first because Zip stops at the shorter list: with 5 slots and 3 roles,
        // the last two would otherwise keep the previous member's team.
        foreach (var slot in Slots)
            slot.SetData(null);
        foreach (var (slot, role) in Slots.Zip(detail.Roles))
            slot.SetData(role);
    }

    public void OnChangeLeader()
    {
        if (data is not { } member)
            return;
        // The limit itself already refuses: with a limit of 100, an age of 99 passes and 100 shows
        // the tip.
        if (Utils.TimeHelp.CurTime - LastLoginTime >= Const.GetTableConst(ConstType.GuildMemberMaxOfflineTime))
        {
            Utils.UI.OpenUITips("GuildTips_TransferLeader");
            return;
        }
        Utils.UI.OpenMsgBox(
            "",
            "Guild_TransferTips1",
            () => Global.RpcGuildChangeLeader(member.Id, () => LeaderPower.SetActive(false)).Forget()
        );
    }

    public void OnKickMember()
    {
        // The panel hides in the request's callback, not on the click.
        if (data is { } member)
            Global.RpcGuildKickMember(member.Id, Hide).Forget();
    }

    public void OnClickClose() => Hide();

    private void FitWindow(bool commands)
    {
        if (Window is null)
            return;
        if (fullHeight < 0f)
            fullHeight = Window.Size.Y;
        // The height is derived from the stored full height, not the current one, so repeated
        // calls do not keep shrinking the window: 900 becomes 744 without commands, stays 744 on
        // the next such call, and returns to 900 with them.
        Window.Size = new Vector2(Window.Size.X, commands ? fullHeight : fullHeight - CommandsRoom);
    }
}
