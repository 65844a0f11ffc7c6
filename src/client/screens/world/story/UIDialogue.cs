/*
 * Plays a conversation as a chain of table rows, each typed out before a tap may go on. The
 * controller copies the first row's id and the two callbacks into the display data, and
 * `UpdateDialog` shows one row. The end of its typing allows a tap, and `OnClickDialog` then
 * follows `Next` until it is no longer positive. At that point it raises `CompleteDialogEvent` and
 * closes the screen.
 */
namespace Lanternmarch.Client;

public sealed class DataUIDialogue : IUIDisplayData
{
    public int DialogID;
    public Action? CompleteDialogEvent;
    public Action<int>? LineEvent;
}

public sealed class ControllerUIDialogue : UIController<DataUIDialogue, Utils.UIParameter.UIDialogue>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIDialogue parameter)
    {
        DisplayData.DialogID = parameter.dialogID;
        DisplayData.CompleteDialogEvent = parameter.CompleteDialogEvent;
        DisplayData.LineEvent = parameter.LineEvent;
        DisplayDataChange();
    }
}

/// <summary>A conversation at a map point, typed out line by line.</summary>
public sealed class UIDialogue : UIDisplay<DataUIDialogue>
{
    private static readonly Vector2 FigureOffset = new(0, 50);
    private static readonly Vector3 FigureScale = new(0.7f, 0.7f, 1);

    public Text content = null!;
    public Text nameLabel = null!;
    public Transform ArtRoot = null!;

    /// <summary>Shown once a tap will go on.</summary>
    public GameObject NextMark = null!;

    /// <summary>Seconds a character.</summary>
    public float TextSpeed = 0.1f;

    private DRSceneDialogue? curDialog;
    /// <summary>
    /// The figure last shown, so that successive lines with the same one do not show it again.
    /// </summary>
    private string? curArtRes;
    private readonly FigureSlot _speaker = new();

    /// <summary>
    /// Held in the mark itself, so what the player sees and what a tap may do cannot drift apart.
    /// </summary>
    private bool canClick
    {
        get => NextMark.ActiveSelf;
        set => NextMark.SetActive(value);
    }

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickDialog()
    {
        if (!canClick)
            return;

        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.ChapterSwitching);
        if (curDialog is { Next: > 0 })
        {
            UpdateDialog(curDialog.Next);
            return;
        }
        // Withdrawn before the callback, so that another tap cannot complete the conversation
        // twice. A row that failed to load also ends here, having no `Next`.
        canClick = false;
        DisplayData.CompleteDialogEvent?.Invoke();
        CloseSelf();
    }

    protected override void OnInitDisplay() => UpdateDialog(DisplayData.DialogID);

    protected override void OnRefreshView(object? customParam) { }

    private void UpdateDialog(int _id)
    {
        curDialog = Utils.Table.Load<DRSceneDialogue>(_id);
        // A new line blocks taps until it is typed out. A missing row allows them at once, or the
        // player would be stuck in a conversation that never finishes typing.
        canClick = curDialog is null;
        if (curDialog is null)
            return;

        // Listeners hear of a line as it begins, before its text is typed; a missing row is not
        // reported.
        DisplayData.LineEvent?.Invoke(_id);
        if (curDialog.Icon != curArtRes)
            ShowSpeaker(curDialog.Icon);
        var line = Utils.Text.GetLanguageText(curDialog.Content);
        nameLabel.SetText(curDialog.Name);
        content.SetTextEx("");
        // A line of 20 characters at 0.1 takes 2 seconds, and the linear ease keeps the pace even.
        // Running unscaled, the typing goes on when game time is slowed or stopped.
        AutoKillTweener(
            content
                .TweenText(line, TextSpeed * line.Length)
                .SetEase(Ease.Linear)
                .SetUnscaled()
                .OnComplete(() => canClick = true)
        );
    }

    private void ShowSpeaker(string figure)
    {
        curArtRes = figure;
        _speaker.Show(figure, ArtRoot, FigureOffset, artObj => artObj.Transform.LocalScale = FigureScale);
    }
}
