/*
 * Asks the player to confirm raising a hero by a fixed number of levels. The opener passes the
 * hero's id and the cost already worked out; the controller looks up the hero, and the screen
 * shows the level before and after. Confirming sends only the hero and the number of levels, so
 * the cost here is for display.
 */
namespace Lanternmarch.Client;

public sealed class DataUIFastUpgrade : HeroScreenData
{
    public Dictionary<int, int> Cost = [];
}

public sealed class ControllerUIFastUpgrade
    : UIController<DataUIFastUpgrade, (string HeroId, Dictionary<int, int> Cost)>
{
    protected override void OnInitDisplayData((string HeroId, Dictionary<int, int> Cost) offer)
    {
        (DisplayData.Hero, DisplayData.Cost) = (ClientEntry.Global.GetHeroCard(offer.HeroId)!, offer.Cost);
        DisplayDataChange();
    }
}

/// <summary>Confirms many levels at once.</summary>
public sealed class UIFastUpgrade : UIDisplay<DataUIFastUpgrade>
{
    public const int Levels = 30;

    public Text LevelNow = null!;
    public Text TargetLevel = null!;
    public ItemCommonConsume[] Cost = [];

    public override void OnClickBackGround() => CloseSelf();

    // The tip that pointed the player here has done its work once the dialog opens, and would lie over its title.
    protected override void OnInitDisplay() => Utils.UI.FindUI<UITips>()?.CloseSelf();

    public void OnClickFastUpgrade()
    {
        ClientEntry.Global.RpcUpgradeLevel(DisplayData.Hero.serID, Levels).Forget();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        LevelNow.SetText("Tips_PlayerLv", DisplayData.Hero.Level);
        // A hero at level 41 is shown 71 as the target.
        TargetLevel.SetText("Tips_PlayerLv", DisplayData.Hero.Level + Levels);
        Cost.ShowCosts(DisplayData.Cost);
    }
}
