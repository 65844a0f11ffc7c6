/*
 * Runs the pages where a guild's leader handles applications, changes settings and renames the
 * guild, and the log of arrivals and departures. The pages fill themselves from GuildInfoData or
 * from a reply, and send changes through Global's guild requests; settings and rename hide
 * themselves from the request's callback. The application list does not edit its own rows: after
 * an answer it notes the failed names and fetches the list again. The log turns its reply into
 * GuildLogModel objects, which GuildLogItem draws.
 */
using proto.guild;
using static Lanternmarch.Client.Const;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The leader's list of applications. Those that could not be handled are named one a second.</summary>
public sealed class GuildApplyList : UIGuildMemberBase
{
    public GameObject nullTips = null!;

    /// <summary>
    /// Holds names, not ids, because the list they are looked up in is soon replaced.
    /// </summary>
    private readonly Queue<string> faildTips = [];
    private readonly List<string> allIDs = [];
    private List<GuildApplyInfo> listData = [];
    private float tipsTime;
    private readonly float tipInterval = 1;

    private static GlobalComponent Global => ClientEntry.Global;

    public void UpdatePanel(GuildApplyListRes reply)
    {
        Show();
        listData = [.. reply.List];
        UpdateMemberList();
    }

    public override void UpdateMemberData()
    {
        nullTips.SetActive(listData.Count == 0);
        memberList.SetItems(listData.Select(apply => new GuildMemberApplyModel(this, apply, OnClickMemberApply)));
    }

    public void OnClickMemberApply(GuildApplyInfo apply, bool agree) =>
        Global.RpcGuildAcceptApply([apply.Id], agree, OnAnswered).Forget();

    public void OnClickApplyAll() => ProcessAllData(true);

    public void OnClickRejectAll() => ProcessAllData(false);

    public void ProcessAllData(bool agree)
    {
        if (listData.Count == 0)
        {
            Utils.UI.OpenUITips("Guild_NoApplications");
            return;
        }
        // One list is reused for each bulk request, so the earlier ids must go first.
        allIDs.Clear();
        allIDs.AddRange(GetAllPlayerID());
        Global.RpcGuildAcceptApply(allIDs, agree, OnAnswered).Forget();
    }

    public string GetApplyMember(string id) => Utils.Text.PlayerName(listData.Find(apply => apply.Id == id)?.Name);

    public void GetNewMemberData() =>
        Global
            .RpcGuildApplyList(reply =>
            {
                listData = [.. reply.List];
                UpdateMemberList();
            })
            .Forget();

    public void OnClickClose() => Hide();

    protected override void Update()
    {
        base.Update();
        if (faildTips.Count == 0)
            return;
        // tipsTime is 0 until the first tip, which therefore need not wait. After a tip at 10.0
        // the next one waits until the time is past 11.0.
        if (tipsTime > 0 && Time.Now <= tipsTime + tipInterval)
            return;
        Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Guild_AgreeTips", faildTips.Dequeue()), false);
        tipsTime = Time.Now;
    }

    private IEnumerable<string> GetAllPlayerID() => listData.Select(apply => apply.Id);

    private void OnAnswered(AcceptGuildApplyRes reply)
    {
        // The names must be found before GetNewMemberData, as the new list may no longer hold
        // these applicants. An id with an empty name gives no tip.
        foreach (var id in reply.FailIds)
        {
            if (GetApplyMember(id) is { Length: > 0 } name)
                faildTips.Enqueue(name);
        }
        GetNewMemberData();
    }
}

/// <summary>The leader's notice, joining mode and least level.</summary>
public sealed class GuildSetting : GameComponent
{
    public InputField noticeInput = null!;
    public InputField needLvInput = null!;
    public Toggle freeType = null!;
    public Toggle applyType = null!;
    public GuildApplyType type;

    public override void Show()
    {
        base.Show();
        if (ClientEntry.Global.GuildInfoData is not { } guild)
            return;
        noticeInput.Value = guild.Desc;
        needLvInput.Value = $"{guild.LevelRequire}";
        // Any ApplyType other than 0 counts as joining by approval.
        type = guild.ApplyType != 0 ? GuildApplyType.ApplyFor : GuildApplyType.Free;
        (type == GuildApplyType.ApplyFor ? applyType : freeType).IsOn = true;
    }

    /// <summary>The toggles are named "0" (free) and "1" (by approval).</summary>
    public void OnClickApplyType(Toggle toggle)
    {
        // A toggle going off is ignored; only the one that is on sets the type, and an unknown
        // name leaves it unchanged.
        if (!toggle.IsOn)
            return;
        if (toggle.Name == "0")
            type = GuildApplyType.Free;
        else if (toggle.Name == "1")
            type = GuildApplyType.ApplyFor;
    }

    public void OnClickModify()
    {
        var notice = noticeInput.Value;
        if (!Utils.Game.CheckGuildNotice(notice))
            return;
        // Empty or unreadable input counts as 0. From 0 to 100 passes, while -1 or 101 gives a tip
        // and sends nothing.
        var level = int.TryParse(needLvInput.Value, out var typed) ? typed : 0;
        if (level is < 0 or > 100)
        {
            Utils.UI.OpenUITips("Guild_LvErrorTips");
            return;
        }
        // The page closes only from the callback, so what was typed stays on screen until then.
        ClientEntry
            .Global.RpcGuildModifySetting(
                type,
                notice,
                level,
                () =>
                {
                    Utils.UI.OpenUITips("Guild_ChangeSuccess");
                    Hide();
                }
            )
            .Forget();
    }

    public void OnClickClose() => Hide();
}

/// <summary>The leader's rename, for diamonds, once a cool-down has passed.</summary>
public sealed class GuildChangeName : GameComponent
{
    public InputField nameInput = null!;
    public Text CostLabel = null!;
    public CountdownCommon CDLabel = null!;
    public GameObject CDBtn = null!;
    public GameObject ChangeBtn = null!;
    /// <summary>
    /// Start replaces this with the price from the constant table and writes the label.
    /// </summary>
    public int cost = 30;

    public override void Show()
    {
        base.Show();
        UpdatePanel();
    }

    public void UpdatePanel()
    {
        if (ClientEntry.Global.GuildInfoData is not { } guild)
            return;
        nameInput.Value = guild.Name;
        // A last rename at 1000 with a cool-down of 600 ends at 1600, and the button is ready once
        // the time is past that. A rename time below 1 skips the wait.
        var ends = guild.LastRenameTime + Const.GetTableConst(ConstType.GuildRenameCD);
        var ready = guild.LastRenameTime < 1 || Utils.TimeHelp.CurTime > ends;
        ChangeBtn.SetActive(ready);
        CDBtn.SetActive(!ready);
        // The countdown's callback swaps the buttons, so the page need not be opened again.
        if (!ready)
            CDLabel.SetCountDown(
                ends,
                () =>
                {
                    CDBtn.SetActive(false);
                    ChangeBtn.SetActive(true);
                }
            );
    }

    public void OnClickChangeName()
    {
        var name = nameInput.Value;
        // Comes first, so an unchanged name ends here before cost or wording is looked at.
        if (name == ClientEntry.Global.GuildInfoData?.Name)
        {
            Utils.UI.OpenUITips("Guild_SameName");
            return;
        }
        // Diamonds are checked before the name, and the name is not checked at all if they fall
        // short.
        if (!ClientEntry.Global.CheckDiamondCost(cost) || !Utils.Game.CheckGuildName(name))
            return;
        ClientEntry.Global.RpcGuildRename(name, Hide).Forget();
    }

    public void OnClickClose() => Hide();

    protected override void Start()
    {
        base.Start();
        cost = Const.GetTableConst(ConstType.GuildRenameCost);
        CostLabel.SetTextEx($"{cost}");
    }
}

/// <summary>Who joined and who left.</summary>
public sealed class GuildLog : GameComponent
{
    public OSAListAdapter list = null!;

    public void UpdateData(GuildLogRes reply)
    {
        Show();
        // The list may not be ready when the page opens, so filling it waits for that.
        list.WhenInitialized(() => UpdateLog(reply));
    }

    /// <summary>
    /// A null reply, or one without logs, leaves the rows as they are.
    /// </summary>
    public void UpdateLog(GuildLogRes? reply)
    {
        if (reply?.Logs is not { } logs)
            return;
        list.SetItems(logs.Select(entry => new GuildLogModel(entry)));
    }

    public void OnClickClose() => Hide();
}

/// <summary>
/// The full type name is needed because GuildLog alone means the page class here.
/// </summary>
public sealed class GuildLogModel(proto.guild.GuildLog data) : OSABaseModel
{
    public proto.guild.GuildLog data = data;
}

public sealed class GuildLogItem : OSABaseItem
{
    private const int Joined = 1;
    private const int Left = 2;

    public Text Timelabel = null!;
    public Text content = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        var entry = ((GuildLogModel)model).data;
        Timelabel.SetTextEx(Utils.TimeHelp.TimeToUTCFullString(entry.Time));
        // The first parameter is taken as the player's name; an entry without parameters passes
        // null on to PlayerName.
        var name = Text.Verbatim(Utils.Text.PlayerName(entry.Params.FirstOrDefault()));
        // Another kind has no words of its own: a reused cell must not keep an earlier entry's.
        content.SetTextEx(
            entry.Type switch
            {
                Joined => Utils.Text.GetLanguageText("Tips_GuildMemberJoin", name),
                Left => Utils.Text.GetLanguageText("Tips_GuildMemberLeave", name),
                _ => "",
            }
        );
    }
}
