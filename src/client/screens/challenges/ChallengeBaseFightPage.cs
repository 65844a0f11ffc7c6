/*
 * Gives challenge pages their shared state and their ways to start a level. UpdateBaseInfo loads
 * the level type, the attempt counts and the level on offer, then fills the labels and chooses
 * between fight and sweep. The click handlers act on that state, so nothing starts until it has
 * found a level. When no free attempt is left, a box offers one, and its answer decides how the
 * attempt is paid for. Subclasses fill in the empty virtual methods.
 */
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine.Level;
using BuyOrAD = Lanternmarch.Client.Utils.UIParameter.UIMsgBoxBuyOrAD;

namespace Lanternmarch.Client;

/// <summary>
/// The fight page of a challenge mode: the level on offer, the power it asks for and the team's, its first-clear rewards,
/// the attempts left, and a fight button, or a sweep button once the team outclasses the level.
/// </summary>
public abstract class ChallengeBaseFightPage : GameComponent
{
    public Text? NeedPower;
    public Text? curPower;
    public Text? LevelLabel;
    public Text? FreeCountLabel;
    public List<ItemCommonPrefab> RewardItems = [];
    public GameObject NormalRoot = null!;
    public GameObject AllPassRoot = null!;
    public GameObject FightBtn = null!;
    public GameObject SweepBtn = null!;

    protected DRLevel? curLevelTable;
    protected DRLevelType? levelType;
    protected int Power;
    protected ChallengeLevelType.LevelTypeTimes typeTimesData;

    private bool _started;

    public virtual void Init() { }

    /// <summary>After a sweep; a page adds its own redraw.</summary>
    public virtual void RefreshPage() { }

    public virtual void OnClickHelp() { }

    public virtual void OnClickRewardView() { }

    public virtual void OnClickFight() { }

    /// <summary>
    /// With no free attempt left, HasFreeTimes opens the offer itself, and the sweep goes on in
    /// OnClickBuyCrush once the player answers.
    /// </summary>
    public virtual void OnClickCrush()
    {
        if (curLevelTable is null || !HasFreeTimes(OnClickBuyCrush))
            return;
        ClientEntry.Global.RpcLevelCrush(curLevelTable.Id, LevelStartType.Free, _ => RefreshPage()).Forget();
    }

    /// <summary>
    /// None means nothing was chosen and ends the sweep; AD starts it with an advert, and any other
    /// answer as a paid attempt.
    /// </summary>
    public void OnClickBuyCrush(BuyOrAD.BuyType _type)
    {
        if (curLevelTable is null || _type == BuyOrAD.BuyType.None)
            return;
        var start = _type == BuyOrAD.BuyType.AD ? LevelStartType.AD : LevelStartType.Cost;
        ClientEntry.Global.RpcLevelCrush(curLevelTable.Id, start, _ => RefreshPage()).Forget();
    }

    public virtual void OnClickFundJump() =>
        Utils.UI.OpenUI(Const.Path.PrefabUI.UISuperFund, 0, ClientFramework.Definition.UI.GroupName.Normal);

    public void UpdateBaseInfo(LevelType _type, TeamType _teamType)
    {
        // An unknown level type leaves the page and its fields as they were.
        if (Utils.Table.Load<DRLevelType>((int)_type) is not { } row)
            return;

        levelType = row;
        typeTimesData = ChallengeLevelType.GetLevelTimes(_type);
        FreeCountLabel?.SetTextEx(typeTimesData.showStr);
        curLevelTable = typeTimesData.LevelTable;
        // Each update returns to the normal view, so a page that wants AllPassRoot has to show it
        // after this call.
        NormalRoot.SetActive(true);
        AllPassRoot.SetActive(false);
        if (curLevelTable is null)
            return;

        NeedPower?.SetTextEx($"{curLevelTable.RecommendValue}");
        Power = ClientEntry.Global.GetTotalPower(_teamType);
        curPower?.SetTextEx($"{Power}");
        LevelLabel?.SetText("Title_Stage01", Utils.Text.GetLanguageText(curLevelTable.Name));
        ShowFirstRewards(curLevelTable);

        // A CrushingValue below 1 rules out sweeping. With a value of 5000, a power of 5000 shows
        // the sweep button and 4999 the fight button, never both.
        var crush = curLevelTable.CrushingValue >= 1 && Power >= curLevelTable.CrushingValue;
        SweepBtn.SetActive(crush);
        FightBtn.SetActive(!crush);
    }

    /// <summary>True with a free attempt left; otherwise offers one for diamonds or an advert.</summary>
    public bool HasFreeTimes(Action<BuyOrAD.BuyType> _OnClickBuyEvent)
    {
        // With 2 of 3 attempts used this is true; at 3 of 3 the offer opens and the method returns
        // false without waiting for the answer.
        if (typeTimesData.CurTimes < typeTimesData.MaxTimes)
            return true;

        BuyOrAD.OfferAttempt(typeTimesData, _OnClickBuyEvent);
        return false;
    }

    /// <summary>Starts the offered level, choosing the attempt by the box's answer.</summary>
    protected void StartLevel(TeamType team, BuyOrAD.BuyType? bought = null)
    {
        // A null answer means no box was involved and starts a free attempt, while None means the
        // box was left without a choice and starts nothing.
        if (curLevelTable is null || bought == BuyOrAD.BuyType.None)
            return;
        var start = bought switch
        {
            BuyOrAD.BuyType.AD => LevelStartType.AD,
            BuyOrAD.BuyType.Diamond => LevelStartType.Cost,
            _ => LevelStartType.Free,
        };
        Utils.Game.RequestDungeonFight(curLevelTable.Id, team, start);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Init runs on the first enable only. The flag is set before the call, so an enable
        // triggered from within Init would not run it again.
        if (_started)
            return;
        _started = true;
        Init();
    }

    private void ShowFirstRewards(DRLevel level)
    {
        if (RewardItems.Count == 0)
            return;

        // Clears the slots first, so a level with fewer rewards doesn't keep those of the level
        // before.
        RewardItems.ForEach(slot => slot.GameObject.SetActive(false));
        foreach (var (index, (item, count)) in level.FirstPassReward.Index())
        {
            // With 4 slots and 5 rewards, the first four are filled, then the fifth logs 4/4 as an
            // error and ends the loop.
            if (index >= RewardItems.Count)
            {
                Utils.Debugger.LogError($"RushTower 预制和配置不符合{index}/{RewardItems.Count}");
                return;
            }
            RewardItems[index].RefreshData(item, count);
        }
    }
}
