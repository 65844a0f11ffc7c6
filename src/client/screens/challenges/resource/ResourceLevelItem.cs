/*
 * Draws one level of the ladder and starts its fight or sweep. UpdateViews compares the level's Id
 * with the highest one cleared and picks one of four states, which decides the marks, the rewards
 * and, for a level to fight or sweep, the price. A tap spends a free try at once; without one it
 * must pass CanBuy, and then a purchase offer whose callback sends the paid request. The outcome
 * of a request is not applied here: the cell changes when it is bound to a new model.
 */
using proto.level;
using static Lanternmarch.Client.Const.ServerEnum;
using static Lanternmarch.Client.Const.TableDefine.Level;
using BuyOrAD = Lanternmarch.Client.Utils.UIParameter.UIMsgBoxBuyOrAD;

namespace Lanternmarch.Client;

public sealed class ResourceLevelModel(DRLevel level, DRLevel first, ChallengeLevelType.LevelTypeTimes times)
    : OSABaseModel
{
    public readonly DRLevel levelTable = level;
    public readonly DRLevel FristlevelTable = first;
    public readonly ChallengeLevelType.LevelTypeTimes TypeTimes = times;
    /// <summary>
    /// Looked up once, when the model is built, so a cell shows the progress of that moment; fresh
    /// progress needs a new model.
    /// </summary>
    public readonly LevelTypeData? LevelData = ClientEntry.Global.GetLevelTypeData((LevelType)level.Type);
}

/// <summary>
/// One level of a supply run: the next one to fight, the last one cleared to sweep, earlier ones done, later ones locked.
/// </summary>
public sealed class ResourceLevelItem : OSABaseItem
{
    private static readonly Color Short = new(1, 0, 0, 1);

    public Text titleLabel = null!;
    public Text needPowerLabel = null!;
    public GameObject PowerObj = null!;
    public List<ItemCommonPrefab> Items = [];
    public GameObject SweepBtn = null!;
    public GameObject FightBtn = null!;
    public GameObject LockTag = null!;
    public GameObject PassTag = null!;
    public GameObject FreeSweep = null!;
    public GameObject CostSweep = null!;
    public Text CostLabel = null!;
    public GameObject FirstRewardTipObj = null!;

    /// <summary>Names the rewards of a level already cleared, which each run of it pays, where the first clear's tag stood.</summary>
    public GameObject? RunRewardTipObj;
    public GameObject FoodDotRoot = null!;
    public GameObject SliverDotRoot = null!;
    public GameObject FreeFightObj = null!;
    public GameObject BuyCostObj = null!;
    public Text BuyCostLabel = null!;

    public ResourceLevelModel? Data { get; private set; }

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not ResourceLevelModel level)
            return;

        Data = level;
        var row = level.levelTable;
        titleLabel.SetText("Title_Stage01", Utils.Text.GetLanguageText(row.Name));
        // A cell can be bound to one level after another, so the icons and reward tags of the last
        // one are cleared first; the branches below switch on only those that their state needs.
        Items.ForEach(icon => icon.GameObject.SetActive(false));
        FirstRewardTipObj.SetActive(false);
        RunRewardTipObj?.SetActive(false);
        FoodDotRoot.SetActive(row.Type == (int)LevelType.ResFood);
        SliverDotRoot.SetActive(row.Type == (int)LevelType.ResSilverCoin);
        var complete = level.LevelData?.MaxCompleteLevel ?? 0;

        // With nothing cleared there is no Id to count from, so the first row of the table is the
        // one to fight, whatever its Id, and the rest are locked.
        if (level.LevelData is null || complete <= 0)
        {
            if (row.Id == level.FristlevelTable.Id)
            {
                FightState(row);
                ShowFightPrice(level.TypeTimes);
            }
            else
                Locked();
            FirstRewardTipObj.SetActive(true);
            UpdateReward(row.FirstPassReward);
            return;
        }

        // The Ids of one run must be consecutive for this to find the next level. With 103
        // cleared, 104 can be fought, 103 swept, 102 and below are done, and 105 and above are
        // locked.
        if (row.Id == complete + 1)
        {
            FightState(row);
            FirstRewardTipObj.SetActive(true);
            ShowFightPrice(level.TypeTimes);
            UpdateReward(row.FirstPassReward);
        }
        else if (row.Id == complete)
        {
            PowerObj.SetActive(false);
            Switch(false, FightBtn, LockTag, PassTag);
            SweepBtn.SetActive(true);
            ShowPrice(level.TypeTimes, SweepBtn, FreeSweep, CostSweep, CostLabel);
            RunRewardTipObj?.SetActive(true);
            UpdateReward(row.VictoryReward);
        }
        else if (row.Id < complete)
        {
            PowerObj.SetActive(false);
            Switch(false, SweepBtn, FightBtn, LockTag);
            PassTag.SetActive(true);
            RunRewardTipObj?.SetActive(true);
            UpdateReward(row.VictoryReward);
        }
        else
        {
            Locked();
            FirstRewardTipObj.SetActive(true);
            UpdateReward(row.FirstPassReward);
        }
    }

    /// <summary>
    /// Zip stops at the shorter side: with five icons and three rewards the last two icons are left
    /// alone, and rewards beyond the icons are not drawn. Hiding the leftovers is the caller's
    /// part, done near the top of UpdateViews.
    /// </summary>
    public void UpdateReward(Dictionary<int, int> rewards)
    {
        foreach (var (icon, (item, count)) in Items.Zip(rewards))
            icon.RefreshData(item, count);
    }

    public void OnClickFight()
    {
        if (Data is not { } level)
            return;
        var times = level.TypeTimes;
        // A free try is used before a purchase is offered, and needs no confirmation.
        if (times.HasFreeTimes)
            Utils.Game.RequestDungeonFight(level.levelTable.Id, TeamType.Resource, LevelStartType.Free);
        else if (CanBuy(times))
            // A supply run has no advert attempts.
            BuyOrAD.OfferAttempt(times, OnClickBuyFight, adverts: false);
    }

    public void OnClickBuyFight(BuyOrAD.BuyType type)
    {
        // The offer answers through this callback, so the level is read from Data again; an answer
        // other than Diamond starts nothing.
        if (type == BuyOrAD.BuyType.Diamond && Data is { } level)
            Utils.Game.RequestDungeonFight(level.levelTable.Id, TeamType.Resource, LevelStartType.Cost);
    }

    public void OnClickSweep()
    {
        if (Data is not { } level)
            return;
        var times = level.TypeTimes;
        // The last two arguments tell a free sweep from a bought one: 1, 0 here, and 0, 1 in
        // OnClickBuy once the offer is accepted.
        if (times.HasFreeTimes)
            Global.RpcLevelSweep(level.levelTable.Id, 1, 0).Forget();
        else if (CanBuy(times))
            BuyOrAD.OfferAttempt(times, OnClickBuy, adverts: false);
    }

    public void OnClickBuy(BuyOrAD.BuyType type)
    {
        if (type == BuyOrAD.BuyType.Diamond && Data is { } level)
            Global.RpcLevelSweep(level.levelTable.Id, 0, 1).Forget();
    }

    /// <summary>
    /// Passes when either count is above zero, so 0 remaining with one purchase left still leads to
    /// the offer. A refusal shows its own tip, so the callers need only stop.
    /// </summary>
    private static bool CanBuy(ChallengeLevelType.LevelTypeTimes times)
    {
        if (times.Remaining > 0 || times.RemainBuyCount > 0)
            return true;
        Utils.UI.OpenUITips("Tips_InstanceAllTimesLack");
        return false;
    }

    private static void ShowCost(Text label, int cost)
    {
        label.SetTextEx($"{cost}");
        // Holding exactly the price is enough: at a cost of 50, a player with 50 diamonds sees
        // white and one with 49 sees red.
        label.Color = Global.Diamond >= cost ? Color.White : Short;
    }

    /// <summary>
    /// Leaves the price alone, so each caller also runs ShowFightPrice; without that the button
    /// would keep the price of the level bound before.
    /// </summary>
    private void FightState(DRLevel row)
    {
        Switch(false, SweepBtn, LockTag, PassTag);
        FightBtn.SetActive(true);
        PowerObj.SetActive(true);
        needPowerLabel.SetTextEx($"{row.RecommendValue}");
    }

    /// <summary>The first level, before anything is cleared, shows its price like the next level does later.</summary>
    private void ShowFightPrice(ChallengeLevelType.LevelTypeTimes times) =>
        ShowPrice(times, FightBtn, FreeFightObj, BuyCostObj, BuyCostLabel);

    /// <summary>
    /// Free while a free try is left, else the price of the next try while one can be bought. With neither the button
    /// is grey and names no price: its tap says that no try is left today, as the count of tries to buy does.
    /// </summary>
    private static void ShowPrice(
        ChallengeLevelType.LevelTypeTimes times,
        GameObject button,
        GameObject free,
        GameObject priced,
        Text price
    )
    {
        // A purchase counts only once the free tries are gone, so the free mark and the price are
        // never shown together. The cost text is written even while its object is hidden.
        var buys = !times.HasFreeTimes && times.HasBuyTimes;
        free.SetActive(times.HasFreeTimes);
        priced.SetActive(buys);
        ShowCost(price, times.BuyCost);
        button.GetComponent<Image>().SetGray(!times.HasFreeTimes && !buys);
    }

    private static void Switch(bool on, params ReadOnlySpan<GameObject> marks)
    {
        foreach (var mark in marks)
            mark.SetActive(on);
    }

    private void Locked()
    {
        Switch(false, PowerObj, SweepBtn, FightBtn, PassTag);
        LockTag.SetActive(true);
    }
}
