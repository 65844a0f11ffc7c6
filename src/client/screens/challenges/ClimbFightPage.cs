using static Lanternmarch.Client.Const.TableDefine.Level;
using BuyOrAD = Lanternmarch.Client.Utils.UIParameter.UIMsgBoxBuyOrAD;
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

/// <summary>
/// The fight page of a mode whose levels are climbed one after another by a team of its own: fight starts the level on
/// offer, on a free try or on one bought, the reward button lists the mode's rewards, and a sweep redraws the page.
/// </summary>
public abstract class ClimbFightPage : ChallengeBaseFightPage
{
    /// <summary>The mode whose levels the page offers.</summary>
    protected abstract LevelType Mode { get; }

    /// <summary>The team that fights them.</summary>
    protected abstract TeamType Team { get; }

    public override void CustomUpdateData()
    {
        Show();
        UpdateBaseInfo(Mode, Team);
        ShowLevel();
    }

    public override void RefreshPage()
    {
        base.RefreshPage();
        CustomUpdateData();
    }

    public override void OnClickFight()
    {
        if (curLevelTable is not null && CanFight() && HasFreeTimes(OnClickBuy))
            StartLevel(Team);
    }

    public void OnClickBuy(BuyOrAD.BuyType type) => StartLevel(Team, type);

    public override void OnClickRewardView() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIChallengeRewardList,
            new Parameter.UIChallengeRewardList { levelType = Mode, levelTypeEx = LevelType.Normal }
        );

    /// <summary>What the page shows of the level on offer beyond what every mode's page shows.</summary>
    protected virtual void ShowLevel() { }

    /// <summary>Whether the team can take on the level on offer; false once the page has said why not.</summary>
    protected virtual bool CanFight() => true;
}
