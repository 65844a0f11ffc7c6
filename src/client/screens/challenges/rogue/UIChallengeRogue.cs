/*
 * Covers the rogue mode's screen, its fight page and the cells of its ladder. RogueFightPage gives
 * ClimbFightPage its level type and team and adds a starting hero: ShowLevel finds and draws the
 * hero, and CanFight judges the one that ShowLevel kept. UIChallengeRogueItem does not go through
 * that page: it takes a model with the level row and the progress record, derives its state from
 * them and sends the sweep request itself.
 */
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIChallengeRogue : IUIDisplayData;

public sealed class ControllerUIChallengeRogue : ModeController<DataUIChallengeRogue>;

/// <summary>The Long Night: a run begun by one hero, who grows by the choices made in the fight.</summary>
public sealed class UIChallengeRogue : ModeScreen<DataUIChallengeRogue>
{
    /// <summary>
    /// The numbers are page indices, since curPage casts curPageIndex straight to this type; Count
    /// is the number of pages and not a page.
    /// </summary>
    public enum PageType
    {
        Fight = 0,
        Formation = 1,
        Count = 2,
    }

    public PageType curPage => (PageType)curPageIndex;

    protected override (TeamType Team, ShuShuPageAtt Page)? Opening => (TeamType.Rogue, ShuShuPage.挑战_武装战);
}

/// <summary>The next night, and the hero who starts the run: the first of the team.</summary>
public sealed class RogueFightPage : ClimbFightPage
{
    public HeroFigure HeroRoot = null!;

    public HeroCardModel? startHero { get; private set; }

    protected override LevelType Mode => LevelType.Rogue;

    protected override TeamType Team => TeamType.Rogue;

    protected override void ShowLevel()
    {
        // Null slots are skipped, so a team with only its third slot filled starts with that hero.
        // An empty team leaves null, which CanFight reports.
        startHero = ClientEntry.Global.GetHeroTeam(TeamType.Rogue).FirstOrDefault(hero => hero is not null);
        HeroRoot.Show(startHero);
    }

    /// <summary>
    /// Each refusal shows its reason before false is returned. The null test must come first,
    /// because the next one reads the hero's table row.
    /// </summary>
    protected override bool CanFight()
    {
        if (startHero is null)
            Utils.UI.OpenUITips("Tips_NoStartingHero");
        else if (startHero.roleTable.NoAtck)
            Utils.UI.OpenUITips("Tips_NoAtk");
        else
            return true;
        return false;
    }

    public override void OnClickHelp() => Utils.Debugger.Log("Rogue");
}

public sealed class UIChallengeRogueModel : OSABaseModel
{
    public int Index;
    public required DRLevel table;
    public LevelTypeData? serData;
    public DRLevelType? levelType;

    public int FightTimes => serData?.FreeTimes ?? 0;
}

/// <summary>A night of the ladder: to enter, to sweep once cleared, or locked.</summary>
public sealed class UIChallengeRogueItem : OSABaseItem
{
    public enum State
    {
        Current = 0,
        Pass = 1,
        Lock = 2,
    }

    public GameObject enterBtn = null!;
    public GameObject sweepBtn = null!;
    public GameObject lockBtn = null!;
    public Text nameLabel = null!;
    public GameObject firstGiftLabel = null!;
    public GameObject gfitLabel = null!;
    public List<ItemCommonPrefab> items = [];

    public UIChallengeRogueModel? Data { get; private set; }
    public State curState { get; private set; } = State.Lock;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not UIChallengeRogueModel night)
            return;

        Data = night;
        nameLabel.SetText(night.table.Name);
        var id = night.table.Id;
        // Without a record, or with nothing cleared, the row at index 0 is open whatever its Id.
        // Otherwise the Ids decide, and must run without gaps: with 5 cleared, 5 is Pass, 6 is
        // Current and 7 is Lock.
        curState = night.serData is { } record
            ? record.MaxCompleteLevel == 0 && night.Index == 0
                ? State.Current
                : id <= record.MaxCompleteLevel
                    ? State.Pass
                    : id == record.MaxCompleteLevel + 1
                        ? State.Current
                        : State.Lock
            : night.Index == 0
                ? State.Current
                : State.Lock;

        // Icons are hidden first because Zip ends with the shorter side and does not reach those
        // beyond the rewards.
        items.ForEach(icon => icon.GameObject.SetActive(false));
        enterBtn.SetActive(curState == State.Current);
        lockBtn.SetActive(curState == State.Lock);
        sweepBtn.SetActive(curState == State.Pass);
        firstGiftLabel.SetActive(curState != State.Pass);
        gfitLabel.SetActive(curState == State.Pass);
        var rewards = curState == State.Pass ? night.table.VictoryReward : night.table.FirstPassReward;
        foreach (var (icon, (item, count)) in items.Zip(rewards))
            icon.RefreshData(item, count);
    }

    public void OnClickSweep()
    {
        if (Data is not { } night)
            return;
        // FightTimes is weighed as tries already used: with a ChallengeNumber of 3, a count of 2
        // still sweeps and 3 does not. A missing levelType makes the limit 0, which refuses the
        // sweep.
        if (night.FightTimes >= (night.levelType?.ChallengeNumber ?? 0))
            Utils.UI.OpenUITips("dailychallenge_notimes");
        else
            ClientEntry.Global.RpcLevelSweep(night.table.Id, 1, 0).Forget();
    }

    public void OnClickEnter() { }

    public void OnClickLock() { }
}
