/*
 * Shows the terms in one of two languages and records the player's answer. Agreeing stores it,
 * ticks the box on the start screen if that is open, and closes; refusing stores it and quits.
 */
namespace Lanternmarch.Client;

public sealed class DataUITermsService : IUIDisplayData;

public sealed class ControllerUITermsService : UIController<DataUITermsService>;

/// <summary>The terms of service. Refusing them quits the game.</summary>
public sealed class UITermsService : UIDisplay<DataUITermsService>
{
    public Text CNLabel = null!;
    public Text ENLabel = null!;

    public void OnClickAgree()
    {
        Record(accepted: true);
        Utils.UI.FindUI<UIMenu>()?.PrivaceAgree();
        CloseSelf();
    }

    public void OnClickReject()
    {
        Record(accepted: false);
        Utils.Game.QuitGame();
    }

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        // An unspecified language counts as Chinese; each remaining one, Traditional Chinese
        // included, shows the English label.
        var chinese = ClientEntry.Localization.Language is Language.Unspecified or Language.ChineseSimplified;
        CNLabel.SetActive(chinese);
        ENLabel.SetActive(!chinese);
    }

    protected override void OnRefreshView(object? customParam) { }

    /// <summary>
    /// Keeps the running game's flag and the saved setting in step, and saves before a refusal
    /// quits.
    /// </summary>
    private static void Record(bool accepted)
    {
        StandaloneGame.Instance.userPrivacy = accepted;
        Utils.Setting.SetBool(Const.LocalSettingKey.UserPrivacy, accepted);
        Utils.Setting.Save();
    }
}
