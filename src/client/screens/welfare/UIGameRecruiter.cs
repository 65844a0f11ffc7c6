/*
 * Shows invited friends in a list whose cells turn a login time into words. UIGameRecruiter hands
 * the list no items once it is ready, so the cell's drawing waits for models of type
 * RecruitMemberItem.
 */
using proto.user;

namespace Lanternmarch.Client;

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

    /// <summary>
    /// The friend on show, or null after a model of another type.
    /// </summary>
    public RecruitMemberItem? data { get; private set; }

    /// <summary>
    /// Takes a time in seconds on the same clock as CurTime. An age of 45 seconds divides to 0 and
    /// is raised to 1 minute, 7,200 gives 2 hours, 200,000 gives 2 days, and 604,800 or more gives
    /// a fixed text without a number. A time ahead of the clock also reads as 1 minute.
    /// </summary>
    public static string GetContent(long _time)
    {
        var elapsed = Utils.TimeHelp.CurTime - _time;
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
        // Assigned before the test, so a wrong model clears the earlier friend instead of leaving
        // it in data.
        if ((data = model as RecruitMemberItem) is not { } member)
            return;

        if (Utils.Table.Load<DRHeadIcon>(member.info.Head) is { } head)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(head, nameof(head.Icon), icon);
        playerLevel.SetText("EquipInfoLevel", member.info.Alv);
        playerChapter.SetText("MissionId", member.info.Clv);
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

    protected override void OnInitDisplay() => members.WhenInitialized(() => members.SetItems([]));

    protected override void OnRefreshView(object? customParam) { }
}
