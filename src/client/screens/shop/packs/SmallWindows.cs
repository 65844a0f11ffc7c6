/*
 * Holds three small windows and the cell of an invited friend. UIFollowUs opens outside links and
 * grants its diamonds through RpcClientReward, whose callback hides the claim and records it with
 * ReceiveFollowUs. UIBlackMarket draws nothing, and UIGameRecruiter fills its grid with an empty
 * list. RecruitMemberItem carries a friend's data to RecruitMemberItemPrefab, which turns the
 * login time into relative text through GetContent. What the windows draw is set in OnInitDisplay,
 * so their OnRefreshView stays empty.
 */
using proto.user;

namespace Lanternmarch.Client;

public sealed class DataUIFollowUs : IUIDisplayData;

public sealed class ControllerUIFollowUs : UIController<DataUIFollowUs>;

/// <summary>The game's pages elsewhere, and diamonds for following them. A link without an address is not shown.</summary>
public sealed class UIFollowUs : UIDisplay<DataUIFollowUs>
{
    /// <summary>
    /// Format of the reason sent with the reward; with the item id filled in it reads
    /// FollowUs:1005000.
    /// </summary>
    private const string Reason = "FollowUs:{0}";
    private const int DiamondId = 1005000;

    public Toggle toggle = null!;
    public Text Link1 = null!;
    public Text Link2 = null!;
    public Text Link3 = null!;
    public GameObject FaceBtn = null!;
    public GameObject FeedBackBtn = null!;
    public GameObject GoBtn = null!;
    public GameObject ClaimBtn = null!;
    public ItemCommonPrefab item = null!;

    /// <summary>
    /// The icon, the request and the animation take their amount from this one place.
    /// </summary>
    private static int Diamonds => Const.GetTableConst(110);

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickGoTo()
    {
        SupportLinks.Open(Const.RealDiscordUrl);
        CloseSelf();
    }

    public void OnClickFeedBack() => SupportLinks.Open(Const.SocializeUrl);

    public void OnClickFaceBook() => SupportLinks.Open(Const.FaceBookUrl);

    /// <summary>
    /// Keeps the choice in Global, from where OnInitDisplay sets the toggle at the next opening.
    /// </summary>
    public void OnClickToggle(bool _check) => ClientEntry.Global.FollowUpNoPopSevenDay = _check;

    public void OnReceiveBtn()
    {
        var reward = new Dictionary<string, string> { [$"{DiamondId}"] = $"{Diamonds}" };
        _ = ClientEntry.Global.RpcClientReward(
            reward,
            string.Format(Reason, DiamondId),
            () =>
            {
                // The animation needs the item's table row; without it the claim is still recorded
                // below.
                if (Utils.Table.Load<DRItem>(DiamondId) is { } diamond)
                    Utils.UI.OpenUIAwardAnimation([new ResFlyAnimData(diamond, Diamonds)]);
                // The window may be closed before the answer comes, so its objects are touched
                // only while it exists, but the claim is recorded either way.
                if (!IsDestroyed)
                    ShowReward(false);
                ClientEntry.Global.ReceiveFollowUs();
            }
        );
    }

    protected override void OnInitDisplay()
    {
        toggle.IsOn = ClientEntry.Global.FollowUpNoPopSevenDay;
        ClientEntry.Global.FollowUpTime = Utils.TimeHelp.CurTime;
        StandaloneGame.Instance.SetSocializeText(Link1);
        StandaloneGame.Instance.SetDiscordText(Link2);
        StandaloneGame.Instance.SetFaceBookText(Link3);
        FeedBackBtn.SetActive(Const.SocializeUrl.Length > 0);
        GoBtn.SetActive(Const.RealDiscordUrl.Length > 0);
        // This button needs both the Japanese language and an address, while the two above need an
        // address alone.
        FaceBtn.SetActive(ClientEntry.Localization.Language == Language.Japanese && Const.FaceBookUrl.Length > 0);
        item.RefreshData(DiamondId, Diamonds);
        // The reward is offered until a first claim is counted: 0 shows the item and the button, 1
        // hides both.
        ShowReward(ClientEntry.Global.storageData.FollowUsAwardTimes == 0);
    }

    private void ShowReward(bool due)
    {
        item.GameObject.SetActive(due);
        ClaimBtn.SetActive(due);
    }

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class DataUIBlackMarket : IUIDisplayData;

public sealed class ControllerUIBlackMarket : UIController<DataUIBlackMarket, Utils.UIParameter.UIBlackMarket>;

/// <summary>A market that has not opened its doors.</summary>
public sealed class UIBlackMarket : UIDisplay<DataUIBlackMarket>
{
    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) { }
}

/// <summary>A friend whom the player invited.</summary>
public sealed class RecruitMemberItem(UseBaseInfo info, int index) : OSABaseModel
{
    public UseBaseInfo info = info;
    public int index = index;
}

/// <summary>An invited friend: face, name, level, chapter and when last seen.</summary>
public sealed class RecruitMemberItemPrefab : OSABaseItem
{
    private const long Hour = 3600;
    private const long Day = 86_400;
    private const long Week = 604_800;

    public Text playerName = null!;
    public Text playerLevel = null!;
    public Text playerChapter = null!;
    public Text loginTime = null!;
    public Image icon = null!;

    public RecruitMemberItem? data { get; private set; }

    /// <summary>
    /// Turns a time in seconds into how long ago it was. Division drops the remainder: 7,199
    /// seconds gives 1 hour and 172,800 gives 2 days. Less than a minute, or a time ahead of the
    /// clock, reads as 1 minute.
    /// </summary>
    public static string GetContent(long _time)
    {
        var elapsed = Utils.TimeHelp.CurTime - _time;
        // What the first three arms leave over lies between 86,400 and 604,799 seconds, so the
        // last arm gives 1 to 6 days.
        return elapsed switch
        {
            < Hour => Utils.Text.GetLanguageText("ShareList_mins", Math.Max(1, elapsed / 60)),
            < Day => Utils.Text.GetLanguageText("ShareList_hours", elapsed / Hour),
            >= Week => Utils.Text.GetLanguageText("ShareList_longdays"),
            _ => Utils.Text.GetLanguageText("ShareList_days", elapsed / Day),
        };
    }

    public override void UpdateViews(OSABaseModel model)
    {
        // A model of another type sets data to null and leaves the cell's previous texts standing.
        if ((data = model as RecruitMemberItem) is not { } member)
            return;

        // Without a table row for the head, the image keeps what it had.
        if (Utils.Table.Load<DRHeadIcon>(member.info.Head) is { } head)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(head, nameof(head.Icon), icon);
        playerLevel.SetText("EquipInfoLevel", member.info.Alv);
        playerChapter.SetText("MissionId", member.info.Clv);
        // The name is a player's own text and not a text key, so it goes in verbatim; a missing
        // name shows as empty.
        playerName.SetTextEx(Text.Verbatim(member.info.Name ?? ""), shapeArabic: false);
        loginTime.SetTextEx(GetContent(member.info.LoginTime));
    }
}

public sealed class DataUIGameRecruiter : IUIDisplayData;

public sealed class ControllerUIGameRecruiter : UIController<DataUIGameRecruiter>;

/// <summary>Inviting friends. No server hands out invitations here, so the list of friends stays empty.</summary>
public sealed class UIGameRecruiter : UIDisplay<DataUIGameRecruiter>
{
    public OSAGridAdapter members = null!;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>
    /// The list is set inside WhenInitialized so that the grid adapter is ready to take it.
    /// </summary>
    protected override void OnInitDisplay() => members.WhenInitialized(() => members.SetItems([]));

    protected override void OnRefreshView(object? customParam) { }
}
