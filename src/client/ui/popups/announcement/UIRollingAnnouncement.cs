namespace Lanternmarch.Client;

public sealed class DataUIRollingAnnouncement : IUIDisplayData
{
    public string content = "";
}

public sealed class ControllerUIRollingAnnouncement
    : UIController<DataUIRollingAnnouncement, Utils.UIParameter.UIRollingAnnouncement>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIRollingAnnouncement notice)
    {
        DisplayData.content = notice.content;
        DisplayDataChange();
    }
}

/// <summary>The overlay that scrolls the server's announcements, fed one at a time by the game state.</summary>
public sealed class UIRollingAnnouncement : UIDisplay<DataUIRollingAnnouncement>
{
    private const float LingerSeconds = 1;

    public UIRollingAnnouncementItem rollingNotice = null!;

    private bool isPlaying;
    private float OverTime;

    public void InitData(string content)
    {
        OverTime = 0;
        isPlaying = true;
        rollingNotice.InitContent(content);
    }

    public void PlayOver()
    {
        isPlaying = false;
        OverTime = Time.Now;
        ClientEntry.Global.PlayRollingNoticeOver();
    }

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float elapsed)
    {
        if (isPlaying)
        {
            // The band's place is kept clear only on the world screen, between its two columns of buttons. Over a
            // page, a dialog or a tutorial step's words it would hide what lies under the header: it steps aside,
            // keeping its place, and scrolls on once the world is on top again.
            var aside = TutorialShows() || !WorldOnTop();
            if (rollingNotice.GameObject.ActiveSelf == aside)
                rollingNotice.SetActive(!aside);
            if (!aside)
                rollingNotice.CustomUpdate();
        }
        else if (OverTime > 0 && Time.Now > OverTime + LingerSeconds)
            rollingNotice.Hide();
    }

    private static bool TutorialShows() =>
        ClientEntry.Guide is { IsGuiding: true } && Utils.UI.IsOpen(Const.Path.PrefabUI.UIGuide);

    private static bool WorldOnTop() =>
        ClientEntry.LogicUI.GetTopActiveUI()?.GetNoExtAssetName() == Const.Path.PrefabUI.UIWorldMain;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => InitData(DisplayData.content);

    protected override void OnRefreshView(object? customParam) { }

    // A band closed in mid-scroll must not block the next announcement.
    protected override void OnDestoryDisplay() => ClientEntry.Global.PlayRollingNoticeOver();
}
