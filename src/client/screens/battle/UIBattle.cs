/*
 * Opens over a fight and connects its buttons to the running battle, which it reaches through
 * Battle.Instance. On opening it runs Init on the panels in battleTypeUI; the one that accepts the
 * level's type becomes curBattleType, and its Speed2XPower decides whether a player may speed the
 * fight up. The fight's clock and end are the panel's work, not this screen's. A panel must be
 * accepted before the saved speed is restored, since OnClickSpeed does nothing without one.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public sealed class DataUIBattle : IUIDisplayData;

public sealed class ControllerUIBattle : UIController<DataUIBattle>;

/// <summary>The screen over every level: the mode's panel, the clock, the speed and the pause pages.</summary>
public sealed class UIBattle : UIDisplay<DataUIBattle>
{
    public List<UIBattle_TypeBase> battleTypeUI = [];
    public UIBattlePause pausePage = null!;
    public UIBattlePause_Rogue roguePausePage = null!;
    public List<GameObject> spdX = [];
    public GameObject? GMBtn;

    /// <summary>
    /// The numbers go to ChangeFightTimeSpeed as they are, so changing one changes the battle's
    /// speed; UpdateSpdLabel maps them to markers separately.
    /// </summary>
    public enum FightSpeedType
    {
        X1 = 1,
        X2 = 2,
        X10 = 10,
    }

    /// <summary>
    /// A static constructor runs once, so the handler is added once however many screens open.
    /// </summary>
    static UIBattle() => GameLoop.Resetting += () => UI = null;

    /// <summary>The open instance, of this game: a game that ends in a fight takes it along.</summary>
    public static UIBattle? UI { get; private set; }

    public UIBattle_TypeBase? curBattleType { get; private set; }
    public FightSpeedType CurFightSpeed { get; private set; } = FightSpeedType.X1;

    private static bool Developer => StandaloneGame.Instance.GM;

    /// <summary>The speed that the button sets next.</summary>
    public static FightSpeedType NextSpeed(FightSpeedType current, bool developer) =>
        (developer, current) switch
        {
            (true, FightSpeedType.X1) => FightSpeedType.X2,
            (true, FightSpeedType.X2) => FightSpeedType.X10,
            (false, FightSpeedType.X1) => FightSpeedType.X2,
            _ => FightSpeedType.X1,
        };

    public void UpdateItemCount() => curBattleType?.RefreshItemCount();

    /// <summary>Not over a finished fight, nor over a choice or a chest, which hold the fight themselves.</summary>
    public void OnClickPause()
    {
        if (Battle.Instance is not { } battle || battle.GameOver || Utils.UI.fightUIState != FightUIState.Normal)
            return;
        if (battle.LevelType == LevelType.Rogue)
            roguePausePage.Show();
        else
            pausePage.Show();
    }

    public void OnClickSpeed()
    {
        if (curBattleType == null || Battle.Instance is not { } battle)
            return;
        if (!Developer && !curBattleType.Speed2XPower)
        {
            if (battle.LevelTypeTable is { CombatDoubleTips.Length: > 0 } row)
                Utils.UI.OpenUITips(row.CombatDoubleTips);
            return;
        }

        CurFightSpeed = NextSpeed(CurFightSpeed, Developer);
        // Only "faster than X1" is kept: a developer's X10 is saved as true and comes back as X2
        // on the next screen.
        ClientEntry.Global.SetLevSpdUp(battle.LevelType, CurFightSpeed != FightSpeedType.X1);
        UpdateSpdLabel();
        battle.ChangeFightTimeSpeed((int)CurFightSpeed);
    }

    public void OnClickGM() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGM);

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_战斗界面);
        UI = this;
        pausePage.Hide();
        roguePausePage.Hide();
        foreach (var panel in battleTypeUI)
        {
            panel.battleUI = this;
            if (panel.Init())
            {
                curBattleType = panel;
                InitData();
            }
        }
        UpdateSpdLabel();
        // Comes after the panels' Init, by which time the accepted panel has attached its handlers
        // to the battle, as UIBattle_Rogue does.
        Battle.Instance?.InitDataAfterUI();
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay()
    {
        // A newer screen may already have set UI to itself; an older one destroyed late must not
        // clear it.
        if (UI == this)
            UI = null;
    }

    private void InitData()
    {
        if (ClientEntry.Global.battleData.CurLevelTable is not { } level)
            return;
        GMBtn?.SetActive(Developer);
        // Tested before OnClickSpeed, which would otherwise greet a player without the right with
        // the refusal tip.
        if (!Developer && curBattleType?.Speed2XPower != true)
            return;
        // Replays one tap, X1 to X2, so that the label and the battle's speed change together.
        if (ClientEntry.Global.GetLevSpdUp((LevelType)level.Type))
            OnClickSpeed();
    }

    private void UpdateSpdLabel()
    {
        foreach (var marker in spdX)
            marker.SetActive(false);
        var shown = CurFightSpeed switch
        {
            FightSpeedType.X1 => 0,
            FightSpeedType.X2 => 1,
            _ => 2,
        };
        // With only two markers in the list, X10 has index 2 and lights none.
        if (shown < spdX.Count)
            spdX[shown].SetActive(true);
    }
}
