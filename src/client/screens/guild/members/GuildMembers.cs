/*
 * Holds what the guild's lists of people share: the base page, the row model, the row view, and
 * the page for viewing another guild. A page sorts its members, wraps each in a
 * GuildMemberApplyModel with a callback, and gives the models to its list adapter.
 * GuildMemberApplyItem draws a model and, on a click, calls the callback stored in it, so the row
 * needs no knowledge of the page. Items are set only once the adapter reports that it is
 * initialized.
 */
using proto.guild;
using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

/// <summary>A page with a list of members or applicants.</summary>
public class UIGuildMemberBase : GameComponent
{
    public OSAListAdapter memberList = null!;
    /// <summary>
    /// Set once the adapter is ready and not reset here; from then on UpdateMemberList fills the
    /// list directly.
    /// </summary>
    public bool isInitList;

    /// <summary>Leader first, then by the latest login, then by contribution.</summary>
    public static List<GuildMemberInfo> Sorted(IEnumerable<GuildMemberInfo> members) =>
        [
            .. members
                .OrderBy(member => member.Job)
                .ThenByDescending(member => member.LastLoginTime)
                .ThenBy(member => member.Contribute),
        ];

    public void UpdateMemberList()
    {
        if (isInitList)
        {
            UpdateMemberData();
            return;
        }
        memberList.WhenInitialized(() =>
        {
            isInitList = true;
            UpdateMemberData();
        });
    }

    /// <summary>
    /// Pages override this to fill memberList. By the time UpdateMemberList calls it, the adapter
    /// is ready.
    /// </summary>
    public virtual void UpdateMemberData() { }
}

/// <summary>
/// Carries either a member or an applicant, depending on the constructor; the other pair of fields
/// stays null. GuildMemberApplyItem chooses its layout and its clicks by which one is set.
/// </summary>
public sealed class GuildMemberApplyModel : OSABaseModel
{
    public readonly UIGuildMemberBase? belong;
    public readonly GuildMemberInfo? memberInfo;
    public readonly Action<GuildMemberInfo>? callBackInfo;
    public readonly GuildApplyInfo? applyInfo;
    public readonly Action<GuildApplyInfo, bool>? callBackApply;

    public GuildMemberApplyModel(UIGuildMemberBase? belong, GuildMemberInfo member, Action<GuildMemberInfo>? onClick) =>
        (this.belong, memberInfo, callBackInfo) = (belong, member, onClick);

    public GuildMemberApplyModel(
        UIGuildMemberBase? belong,
        GuildApplyInfo apply,
        Action<GuildApplyInfo, bool>? onAnswer
    ) => (this.belong, applyInfo, callBackApply) = (belong, apply, onAnswer);
}

/// <summary>A member, or an applicant with accept and reject.</summary>
public sealed class GuildMemberApplyItem : OSABaseItem
{
    public GuildHeroIcon heroIcon = null!;
    public Text nameLabel = null!;
    public Text lvLabel = null!;
    public Text jobLabel = null!;
    public Text timeLabel = null!;
    public Text scoreLabel = null!;
    public Text PowerLabel = null!;
    public GameObject normalRoot = null!;
    public GameObject ApplyRoot = null!;
    public GameObject[] JobBg = [];

    /// <summary>
    /// The model drawn last, read by the click handlers; null until the first UpdateViews, when
    /// clicks do nothing.
    /// </summary>
    private GuildMemberApplyModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (GuildMemberApplyModel)model;
        if (data.memberInfo is { } member)
        {
            // Both branches set both roots, so a row that showed an applicant before is right
            // again when it is given a member.
            normalRoot.SetActive(true);
            ApplyRoot.SetActive(false);
            nameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(member.Name)), shapeArabic: false);
            lvLabel.SetText("EquipInfoLevel", member.Level);
            PowerLabel.SetTextEx($"{member.Power}");
            heroIcon.SetHeadData(member.Icon, member.IconFrame);
            scoreLabel.SetTextEx($"{member.Contribute}");
            var leader = member.Job == (int)GuildJob.Leader;
            // Needs at least two backgrounds: the first for the leader, the second for everyone
            // else. The applicant branch hides however many there are.
            JobBg[0].SetActive(leader);
            JobBg[1].SetActive(!leader);
            jobLabel.SetText(leader ? "Guild_Leader" : "Guild_NormalPerson");
            timeLabel.SetTextEx(
                member.IsOnline
                    ? Utils.Text.GetLanguageText("Guild_Online")
                    : Utils.TimeHelp.LastLoginTime(member.LastLoginTime)
            );
        }
        else if (data.applyInfo is { } apply)
        {
            normalRoot.SetActive(false);
            ApplyRoot.SetActive(true);
            PowerLabel.SetTextEx($"{apply.Power}");
            nameLabel.SetTextEx(Text.Verbatim(Utils.Text.PlayerName(apply.Name)), shapeArabic: false);
            heroIcon.SetHeadData(apply.Icon, apply.IconFrame);
            lvLabel.SetText("EquipInfoLevel", apply.Level);
            foreach (var background in JobBg)
                background.SetActive(false);
            jobLabel.SetTextEx("");
        }
    }

    public void OnClickPlayerInfo()
    {
        // Guards against a row that shows an applicant, which has no member to pass on. The two
        // answers below check for an applicant in the same way.
        if (data?.memberInfo is { } member)
            data.callBackInfo?.Invoke(member);
    }

    public void OnClickAgree()
    {
        if (data?.applyInfo is { } apply)
            data.callBackApply?.Invoke(apply, true);
    }

    public void OnClickReject()
    {
        if (data?.applyInfo is { } apply)
            data.callBackApply?.Invoke(apply, false);
    }
}

/// <summary>Another guild, as a visitor sees it.</summary>
public sealed class GuildSimpleDetailPage : GameComponent
{
    public OSAListAdapter memberList = null!;
    public UIGuildBaseInfo baseinfo = null!;

    private List<GuildMemberInfo> memberDatas = [];

    public void OpenPage(GuildInfo guild)
    {
        Show();
        baseinfo.UpdateData(guild);
        // The guild's base info is drawn at once, while the members wait for the adapter.
        memberList.WhenInitialized(() => UpdateData(guild));
    }

    public void UpdateData(GuildInfo guild)
    {
        memberDatas = UIGuildMemberBase.Sorted(guild.Members);
        // No owner is passed, because this page does not derive from UIGuildMemberBase.
        memberList.SetItems(memberDatas.Select(member => new GuildMemberApplyModel(null, member, OnClickMemberInfo)));
    }

    public void OnClickMemberInfo(GuildMemberInfo member) { }

    public void OnClickApply() { }

    public void OnClickClose() => Hide();
}
