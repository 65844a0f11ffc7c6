namespace Lanternmarch.Client;

public sealed class DataUINotice : IUIDisplayData;

public sealed class ControllerUINotice : UIController<DataUINotice>;

/// <summary>The announcement that the login gateway sent.</summary>
public sealed class UINotice : UIDisplay<DataUINotice>
{
    public Text noticeLabel = null!;

    /// <summary>The player has seen it in this run, so the world does not open it unasked.</summary>
    public static bool IsOpenNotice { get; private set; }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => IsOpenNotice = true;

    protected override void OnRefreshView(object? customParam) =>
        noticeLabel.SetTextEx(ClientEntry.Global.GetAnnouncementContent().Replace(@"\n", "\n"));
}
