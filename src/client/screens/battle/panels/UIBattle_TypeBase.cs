using System.Globalization;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>
/// The panel of one kind of level. The shown panel keeps the fight's clock and, once a game second, decides whether
/// the fight is over.
/// </summary>
public abstract class UIBattle_TypeBase : GameComponent
{
    public const float OneS = 1;

    public UIBattle? battleUI;
    public Text? TimeLabel;
    public GameObject? spdBtn;
    public Text? processLabel;
    public Image? itemIcon;
    public Text? getItemValueLabel;

    /// <summary>The count of the drop item, hidden when the level's kind shows none.</summary>
    public GameObject? itemRoot;

    public float cutTime;
    public int showItem = -1;
    public float TotalFightTime;
    public bool Speed2XPower;

    protected static Battle? CurBattle => Battle.Instance;
    protected static LevelType CurLevelType => CurBattle?.LevelType ?? LevelType.Normal;

    /// <summary>Shows the panel and answers true if it serves the level's type; hides it otherwise.</summary>
    public virtual bool Init()
    {
        Hide();
        return false;
    }

    public virtual void CustomUpdate(float elapse) { }

    public virtual void CustomUpdate1S(float elapse) { }

    /// <summary>The wave modes' clock and victory test.</summary>
    public virtual void UpdateFightTime()
    {
        if (CurBattle is not { } battle || battle.CheckPassState() || TimeLabel == null)
            return;
        TimeLabel.SetTextEx(Utils.TimeHelp.TimeToMinuteSecondString(battle.FightTime));
    }

    public virtual void RefreshItemCount()
    {
        if (showItem >= 0 && getItemValueLabel != null)
            UpdateItemCount(showItem, getItemValueLabel);
    }

    /// <summary>Runs the frame's work and at most one second's tick; answers whether a tick ran.</summary>
    public bool Advance(float elapse)
    {
        if (CurBattle is not { } battle || battle.GameOver)
            return false;
        CustomUpdate(elapse);
        if ((cutTime += elapse) < OneS)
            return false;
        cutTime -= OneS;
        CustomUpdate1S(OneS);
        // A count held back at the start grows with the time fought.
        RefreshItemCount();
        UpdateFightTime();
        UpdateFightProcess();
        return true;
    }

    public void InitItemCount(int itemID, Image? icon)
    {
        if (Utils.Table.Load<DRItem>(itemID, errorLog: false) is not { } row)
            return;
        showItem = itemID;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), icon);
    }

    /// <summary>Shows what the fight would pay of the item's pick-ups: the level pays each up to a most.</summary>
    public static void UpdateItemCount(int itemID, Text? countLabel) =>
        countLabel?.SetTextEx(
            $"{ClientEntry.Global.PaidPickUp(itemID, CurBattle?.getItems.GetValueOrDefault(itemID) ?? 0)}"
        );

    public void InitFightProcess()
    {
        if (ClientEntry.Global.battleData.CurLevelTable is not { } level)
            return;
        TotalFightTime = level
            .Waves.Select(id => Utils.Table.Load<DRWaves>(id, errorLog: false))
            .OfType<DRWaves>()
            .Sum(wave => wave.Time);
        UpdateFightProcess();
    }

    /// <summary>
    /// How far the fight has come through its waves' plan. A wave that waits for the field to be cleared holds the bar at
    /// its end, and the bar is whole only once no foe is left or still to come: a whole bar with foes left would say that
    /// the fight was over.
    /// </summary>
    public void UpdateFightProcess()
    {
        if (processLabel == null || TotalFightTime <= 0 || CurBattle is not { } battle)
            return;
        var spawner = battle.waveEnemySpawn;
        var share = (spawner?.PlannedTimeSpent ?? battle.FightTime) / TotalFightTime;
        var over = spawner is { AllCreateOver: true } && battle.Enemys.Count == 0;
        processLabel.SetTextEx(ProgressText(over ? share : Math.Min(share, AllButOver), 1));
    }

    // Shown as 99.99%.
    private const float AllButOver = 0.9999f;

    public static string ProgressText(float fightTime, float total) =>
        string.Create(CultureInfo.InvariantCulture, $"{Math.Min(100, fightTime / total * 100):F2}%");

    /// <summary>Shows the panel for these types, with the drop items of the level's type and the right to double speed.</summary>
    protected bool Accept(PrivilegeType? speedUp, int dropItems, params LevelType[] types)
    {
        if (!types.Contains(CurLevelType))
        {
            Hide();
            return false;
        }
        Show();
        Speed2XPower = speedUp is { } privilege && ClientEntry.Global.GetPrivilegeId(privilege) > 0;
        if (dropItems > 0 && CurBattle?.LevelTypeTable is { DropShow: [var first, ..] })
            InitItemCount(first, itemIcon);
        itemRoot?.SetActive(showItem >= 0);
        RefreshItemCount();
        TimeLabel?.SetTextEx(Utils.TimeHelp.TimeToMinuteSecondString(0));
        return true;
    }

    protected override void Update() => Advance(Time.DeltaTime);
}
