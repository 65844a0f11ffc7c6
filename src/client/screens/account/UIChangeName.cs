using proto.consts;

namespace Lanternmarch.Client;

public sealed class DataUIChangeName : IUIDisplayData;

public sealed class ControllerUIChangeName : UIController<DataUIChangeName>;

/// <summary>Renaming: free the first time, then for diamonds and after a wait.</summary>
public sealed class UIChangeName : UIDisplay<DataUIChangeName>
{
    public InputField input = null!;
    public UILogicButton btn = null!;
    public Text timeLabel = null!;
    public Text costLabel = null!;
    public GameObject costObj = null!;

    private bool canClick;
    private int cost;

    private static GlobalComponent Global => ClientEntry.Global;

    private static bool IsFree => Global.UserInfo.RenameTimes < 1;

    public override bool IsEnableUpdate1S() => true;

    public override void OnUpdate1S(float elapsed) => UpdateTimeData();

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickChangeName()
    {
        if (!canClick)
        {
            Utils.UI.OpenUITips(WaitText(), language: false);
            return;
        }
        if (input.Value.Length == 0)
            return;

        if (Objection(input.Value) is { } tip)
            Utils.UI.OpenUITips(tip);
        else
            Rename(input.Value).Forget();
    }

    protected override void OnInitDisplay()
    {
        cost = Const.GetTableConst(consts.RenamingConsumesDiamonds);
        costLabel.SetTextEx($"{cost}");
        UpdateTimeData();
    }

    protected override void OnRefreshView(object? customParam) { }

    private string? Objection(string name) =>
        name switch
        {
            _ when !IsFree && Global.Diamond < cost => "DiamondNotEnough_Title",
            _ when Utils.BadWordChecker.ContainBadWord(name) => "ChangeName_Errorl",
            { Length: > PlayerTexts.LongestName } => "ChangeName_Error2",
            { Length: < PlayerTexts.ShortestName } => "ChangeName_Error3",
            _ when PlayerTexts.HasPicture(name) => "ChangeName_NoPictures",
            _ when !PlayerTexts.IsCleanName(name) => "ChangeName_Error4",
            _ when name == Global.User?.Username => "Tips_DuplicateName",
            _ => null,
        };

    /// <summary>A refused name stays in the field under the server's tip, for the player to mend.</summary>
    private async Task Rename(string name)
    {
        if (await Global.ChangeUserName(name) && !IsDestroyed)
            CloseSelf();
    }

    private static long SecondsToWait => Global.UserInfo.RenameTime - Utils.TimeHelp.CurTime;

    private static string WaitText() =>
        Utils.Text.GetLanguageText(
            "ChangeName_Wait",
            Utils.TimeHelp.CountDownTimeToString(SecondsToWait, language: true)
        );

    // While the wait runs, the words say what the time is for, and the price of the rename after it stands below.
    private void UpdateTimeData()
    {
        canClick = SecondsToWait <= 0;
        // Grey but pressable, so that a press during the wait can say how long it has left.
        (btn.TargetGraphic as Image).SetGray(!canClick);
        costObj.SetActive(!IsFree);
        if (!canClick)
            timeLabel.SetTextEx(WaitText());
        else if (IsFree)
            timeLabel.SetText("ChangeName");
        else
            timeLabel.SetTextEx("");
    }
}
