/*
 * Lets the player pick heroes for one bounty and sends them to the server. The controller stores
 * the task, its place in the server's list and its table row; the window keeps the picked card ids
 * in Heros. The slots and the hero list both call ToggleHero, which changes Heros and redraws,
 * while the one-key button replaces Heros with the party that BountyParty.Choose finds.
 * OnClickBounty tests camps, stars and costs before the request, and OnDispatched closes the
 * window and has the board redrawn.
 */
using proto.user;

namespace Lanternmarch.Client;

public sealed class DataUIOfferAwardDispath : IUIDisplayData
{
    public int Index;
    public BountyTask BountyTask = null!;
    public DRBountyMission BountyMission = null!;
}

public sealed class ControllerUIOfferAwardDispath : UIController<DataUIOfferAwardDispath, (int, BountyTask)>
{
    protected override void OnInitDisplayData((int, BountyTask) parameter)
    {
        (DisplayData.Index, DisplayData.BountyTask) = parameter;
        // The row is taken as present, and the view reads it without a test; OfferAwardItem hides
        // a mission that has none.
        DisplayData.BountyMission = Utils.Table.Load<DRBountyMission>(DisplayData.BountyTask.Id)!;
        DisplayDataChange();
    }
}

/// <summary>Chooses the heroes for one bounty and sends them off.</summary>
public sealed class UIOfferAwardDispath : UIDisplay<DataUIOfferAwardDispath>
{
    public Text MissionName = null!;
    public Image[] Camps = [];
    public ItemCommonPrefab Reward = null!;
    public ItemCommonConsume Consume = null!;
    public BountySlot[] Bounties = [];
    public OSAGridAdapter list = null!;
    public GameObject OsaRoot = null!;
    public Text StarLevel = null!;
    public Image StarImage = null!;

    /// <summary>Card ids, in the order of the slots.</summary>
    private List<string> Heros = [];

    private static GlobalComponent Global => ClientEntry.Global;

    private DRBountyMission Mission => DisplayData.BountyMission;

    private List<HeroCardModel> Candidates => Global.GetAutoBountysCards(Mission.CampCondition, Mission.StarCondition);

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickSlot()
    {
        OsaRoot.SetActive(true);
        list.WhenInitialized(UpdateList);
    }

    public void OnClickOnekeySelect()
    {
        var party = BountyParty.Choose(Mission, Candidates, card => card.roleTable.Camp, card => card.StarLevel);
        // When no party fits, the earlier picks are cleared too, and the tip follows.
        Heros = party?.ConvertAll(card => card.serID) ?? [];
        if (party == null)
            Utils.UI.OpenUITips("Bounty_NoOne_Meets");
        OnRefreshView(null);
    }

    public void OnClickBounty()
    {
        if (!CheckConditions())
            Utils.UI.OpenUITips("Bounty_NoOne_Meets");
        else if (Mission.Consume.Any(cost => Global.GetItemCount(cost.Key) < cost.Value))
            Utils.UI.OpenUITips("Tips_Bounty_Insufficientprops");
        else
            Global.RpcBountyDispatch(DisplayData.Index, Heros, OnDispatched).Forget();
    }

    protected override void OnInitDisplay()
    {
        OsaRoot.SetActive(false);
        ChannelLogic.SendPageEvent(ShuShuPage.悬赏任务_派遣);
    }

    protected override void OnRefreshView(object? customParam)
    {
        MissionName.SetText(Mission.Name);
        foreach (var (item, count) in Mission.Reward)
            Reward.RefreshData(item, count);
        foreach (var (item, count) in Mission.Consume)
            Consume.Refresh(count, item);
        foreach (var (index, image) in Camps.Index())
        {
            var camp = Mission.CampCondition.ElementAtOrDefault(index);
            image.ShowCamp(image.GameObject, camp);
            image.SetGray(!CheckCamp(camp));
        }
        StarImage.SetGray(!ChecStar());
        StarLevel.SetTextEx($"{Mission.StarCondition}");
        foreach (var (index, slot) in Bounties.Index())
            slot.Refresh(Heros.ElementAtOrDefault(index) ?? "", ToggleHero);
        // The rows are rebuilt on each redraw because they are handed the current Heros list,
        // which the one-key selection replaces with a new one.
        list.WhenInitialized(UpdateList);
    }

    /// <summary>
    /// An id whose card cannot be found compares null with the camp and so does not count.
    /// </summary>
    private bool CheckCamp(int camp) => Heros.Exists(id => Global.GetHeroCard(id)?.roleTable.Camp == camp);

    private bool ChecStar() => Heros.Exists(id => Global.GetHeroCard(id)?.StarLevel >= Mission.StarCondition);

    /// <summary>
    /// All is true for an empty list, so the count test is what makes a mission without camps fail.
    /// One hero may meet a camp and the stars at once.
    /// </summary>
    private bool CheckConditions() =>
        Mission.CampCondition.Count > 0 && Mission.CampCondition.All(CheckCamp) && ChecStar();

    private void UpdateList() =>
        list.SetItems(
            Candidates
                .Order(Comparer<HeroCardModel>.Create(Global.HeroSort))
                .Select(card => new HeroCardIconModel(card, PageType.Bounty, ToggleHero, Heros))
        );

    private void ToggleHero(string id)
    {
        // An empty slot was refreshed with an empty id, so a click on it ends here.
        if (id.Length == 0)
            return;

        // A second click takes the hero out and the later ones move up: removing a from a, b, c
        // leaves b and c in the first two slots. A new hero is added while Heros is shorter than
        // the row of slots.
        if (!Heros.Remove(id))
        {
            if (Heros.Count < Bounties.Length)
                Heros.Add(id);
            else
                Utils.UI.OpenUITips("Tips_Bounty_FullRole");
        }
        OnRefreshView(null);
    }

    private void OnDispatched()
    {
        ChannelLogic.SendEvent(EMEvent.BountyMission, "TaskLv", $"{Mission.Lv}");
        CloseSelf();
        UIOfferAward.ReportChange();
    }
}
