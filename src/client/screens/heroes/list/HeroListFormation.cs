/*
 * Draws the team page: one camp's heroes as cards, the chosen team's heroes on the slots, and the
 * team's total power. The handlers set curTeamType and Flitter and then call UpdateTeamChange,
 * which redraws cards, slots and power together from both. Changes to a team go out through
 * Global's Rpc methods and are not awaited; Show registers UpdateTeamChange with Global as the
 * team change callback. HeroFormationSlot draws one place and, when tapped, sends the same
 * RpcFormation as a card does.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>A team on its stands, and the cards that put heroes in and take them out.</summary>
public sealed class HeroListFormation : GameComponent
{
    /// <summary>By team type.</summary>
    private static readonly string[] LevelTypeStr =
    [
        "TeamType_AdvBattle",
        "FunctionName_ArmedRaid",
        "FunctionName_StrongholdGuard",
        "FunctionName_Tower",
        "FunctionName_Arena",
        "FunctionName_Resource",
    ];

    /// <summary>A filter of its own, for a screen that embeds the page.</summary>
    public CampFilteringToggle? LinkCampToggle;
    public OSAGridAdapter list = null!;
    public HeroFormationSlot[] HeroSlots = [];
    public Text TotalPower = null!;
    public Dropdown teamDrop = null!;
    public TeamType curTeamType = TeamType.Normal;

    /// <summary>
    /// The camp last drawn, kept so that a redraw after a team change stays on the same filter.
    /// </summary>
    private Const.Camp Flitter = Const.Camp.Max;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        // A plain assignment, so this page replaces whichever callback was set before; OnDisable
        // relies on that when it compares.
        Global.OnLevelTeamChangeEvent = UpdateTeamChange;
        ChannelLogic.SendPageEvent(ShuShuPage.布阵界面);
        teamDrop.Options = [.. LevelTypeStr.Select(key => Utils.Text.GetLanguageText(key))];
        // Option i stands for (TeamType)i, so LevelTypeStr must keep the enum's order. Setting the
        // value silently restores the selection without raising the dropdown's change event.
        teamDrop.SetValueWithoutNotify((int)curTeamType);
        teamDrop.RefreshShownValue();
    }

    public override void Hide()
    {
        base.Hide();
        LinkCampToggle?.SetActive(false);
    }

    public override void Refresh(object? userdata = null) =>
        OnClickCampFilter(userdata as Const.Camp? ?? Const.Camp.Max);

    public override void CustomUpdateData()
    {
        Show();
        LinkCampToggle?.SetActive(true);
        LinkCampToggle?.UpdateData();
        LinkCampToggle?.RegisterToggleEvent(OnClickCampFilter);
        // An embedding screen's own filter decides the camp; without one, the camp last drawn is
        // kept.
        OnClickCampFilter(LinkCampToggle?.Camp ?? Flitter);
    }

    public void UpdateTeamChange()
    {
        var heroes = Global.GetCardsWithFlitter(Flitter, false, curTeamType);
        heroes.Sort(HeroSort);
        list.SetItems(
            heroes.Select(hero => new HeroCardIconModel(hero, PageType.Formation, Toggle, _teamType: curTeamType))
        );
        foreach (var (place, slot) in HeroSlots.Index())
            slot.UpdateSlot(Global.GetTeamHero(place, curTeamType), place, curTeamType);
        TotalPower.SetTextEx($"{Global.GetTotalPower(curTeamType)}");
    }

    /// <summary>
    /// Comparing y with x sorts in descending order.
    /// </summary>
    public int HeroSort(HeroCardModel x, HeroCardModel y) => RankOf(y).CompareTo(RankOf(x));

    public void OnClickOnKeyFormation() => Global.RpcOneKeyFormation(curTeamType).Forget();

    public void OnClickTeamType(int index)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.布阵_战斗场景列表);
        curTeamType = (TeamType)index;
        // The request is not awaited, so the redraw below may still show the new team type without
        // a team.
        if (curTeamType != TeamType.Normal && Global.GetLevelTeam(curTeamType) is null)
            Global.RpcTeamCreate([index]).Forget();
        UpdateTeamChange();
    }

    public void OnClickSyncTeam() =>
        Utils.UI.OpenMsgBox(
            Utils.Text.GetLanguageText("Array_1"),
            Utils.Text.GetLanguageText("Array_2", Utils.Text.GetLanguageText(LevelTypeStr[(int)curTeamType])),
            () =>
            {
                ChannelLogic.SendPageEvent(ShuShuPage.布阵_一键同步);
                Global.RpcTeamSync(curTeamType).Forget();
            },
            language: false
        );

    protected override void OnDisable()
    {
        base.OnDisable();
        // Cleared only while it is still this page's callback, since another page may have put its
        // own there. Delegates are equal when target and method match, so the comparison works.
        if (ClientEntry.Global != null && Global.OnLevelTeamChangeEvent == UpdateTeamChange)
            Global.OnLevelTeamChangeEvent = null;
    }

    private void OnClickCampFilter(Const.Camp camp)
    {
        Flitter = camp;
        UpdateTeamChange();
    }

    private void Toggle(string heroId) => Global.RpcFormation(heroId, curTeamType).Forget();

    /// <summary>
    /// Compared left to right, and true ranks above false: a three-star hero in the team comes
    /// before a five-star one outside it. The id settles full ties.
    /// </summary>
    private (bool, int, int, int, int) RankOf(HeroCardModel hero) =>
        (hero.InTeam(curTeamType), hero.StarLevel, hero.roleTable.Quality, hero.Level, hero.roleTable.Id);
}

/// <summary>One place in a team.</summary>
public sealed class HeroFormationSlot : GameComponent
{
    public GameObject LockObj = null!;
    public GameObject UnlockObj = null!;
    public HeroFigure StandRoot = null!;

    private HeroCardModel? StandHero;
    private TeamType teamType;

    public void UpdateSlot(HeroCardModel? _data, int pos, TeamType _type)
    {
        (StandHero, teamType) = (_data, _type);
        // Places count from 0: with 3 open slots, place 2 is open and place 3 locked. A standing
        // hero hides both markers.
        var isOpen = pos < ClientEntry.Global.GetTotalOpenSlot();
        UnlockObj.SetActive(_data is null && isOpen);
        LockObj.SetActive(_data is null && !isOpen);
        StandRoot.Show(_data);
    }

    public void OnClickSlot()
    {
        if (StandHero is null)
            return;
        // The last hero cannot be taken out here, so a tap never empties the team.
        if (ClientEntry.Global.GetHeroTeam(teamType).Count > 1)
            ClientEntry.Global.RpcFormation(StandHero.serID, teamType).Forget();
        else
            Utils.UI.OpenUITips("Tips_EmptyTeam");
    }
}
