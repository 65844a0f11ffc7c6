/*
 * Gives callers one place for short-lived flags, most of them passed straight through to gameData.
 * Replacing that object therefore resets those flags together, while the auto-properties such as
 * GM_God belong to the component and keep their values. The setters neither save nor report a
 * change.
 */
namespace ClientFramework;

// Flags that last for one login and are stored nowhere.
public partial class GlobalComponent
{
    public bool IsFirstPass
    {
        get => gameData.IsFirstPass;
        set => gameData.IsFirstPass = value;
    }

    public int OpenLimitGiftTimes
    {
        get => gameData.OpenLimitGiftTimes;
        set => gameData.OpenLimitGiftTimes = value;
    }

    /// <summary>
    /// The getter hands out the list itself, so adding to it changes gameData without the setter.
    /// </summary>
    public List<int> NewLimitGiftsId
    {
        get => gameData.NewLimitGiftsId;
        set => gameData.NewLimitGiftsId = value;
    }

    public bool OpenAllLevel
    {
        get => gameData.OpenAllLevel;
        set => gameData.OpenAllLevel = value;
    }

    public bool OpenNewBie
    {
        get => gameData.OpenNewBie;
        set => gameData.OpenNewBie = value;
    }

    public int LastPlayerLevel
    {
        get => gameData.LastPlayerLevel;
        set => gameData.LastPlayerLevel = value;
    }

    /// <summary>
    /// Starts true in a new GameData, unlike the other flags here.
    /// </summary>
    public bool IsCanClick
    {
        get => gameData.isCanClick;
        set => gameData.isCanClick = value;
    }

    /// <summary>
    /// There is no setter, so callers change the entries of the shared dictionary in place.
    /// </summary>
    public Dictionary<Const.TableDefine.Function, List<CheckFuncOpen>> FuncObj => gameData.FuncObj;
    public Dictionary<int, int> EquipReturnItem => gameData.EquipReturnItem;
    public PlayerModel playerModel => gameData.playerModel;
    public bool GM_God { get; set; }
    public bool UseWebTime { get; set; }
    public int OldMaxSurvivalTime { get; set; }
    public bool IsContinueFight { get; set; }

    /// <summary>The player wants no more questions before finishing a bounty at once.</summary>
    public bool NotShowInLogin { get; set; }
    public bool NoAD => false;

    /// <summary>
    /// The result is not held at zero: 3 less 5 leaves -2.
    /// </summary>
    public void CostPhysicalPower(int amount) => gameData.PhysicalPower -= amount;

    public bool IsEnoughCurrency(
        Const.TableDefine.CurrencyType type,
        int require,
        int itemid,
        Action? callback,
        bool isOpen
    ) => false;

    public void OpenMonthCardsTips(Action? callback) { }

    public void EnterFirstFight() { }
}
