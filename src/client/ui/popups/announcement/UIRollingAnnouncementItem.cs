namespace Lanternmarch.Client;

/// <summary>The band. Its label starts at local x 0, just beyond the right edge, and leaves on the left.</summary>
public sealed class UIRollingAnnouncementItem : GameComponent
{
    public UIRollingAnnouncement? belongUI;
    public Text contentLabel = null!;

    /// <summary>Pixels a second.</summary>
    public float spd = 10;

    /// <summary>The band's width.</summary>
    public float moveFixedX = 630;

    private float moveX;
    private float CurX;
    private bool startMove;

    public void InitContent(string content)
    {
        Show();
        contentLabel.SetTextEx(content);
        contentLabel.Transform.LocalPosition = Vector3.Zero;
        CurX = 0;
        moveX = moveFixedX + contentLabel.PreferredWidth;
        startMove = true;
    }

    public void CustomUpdate()
    {
        if (!startMove)
            return;

        CurX += Time.UnscaledDeltaTime * spd;
        contentLabel.Transform.LocalPosition = new Vector3(-CurX, 0);
        if (CurX <= moveX)
            return;

        startMove = false;
        if (belongUI != null)
            belongUI.PlayOver();
        else
            Hide();
    }
}
