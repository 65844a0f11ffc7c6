/*
 * Keeps the fight's counts of refreshes, god picks and adverts, with the switches that the GM
 * methods set. Counts raised through the private Count method are saved with the battle at once.
 * Settings for weapon slots are made when first changed, so GM_WeaponSlot holds just the slots
 * that were touched.
 */
namespace Lanternmarch.Client;

// What the level-up screens count, and the developer's switches.
public sealed partial class Battle
{
    private const float FarCameraSize = 9.3f;

    public int RefreshWeaponAmountLimit;

    public enum ADType
    {
        /// <summary>
        /// With Invalid at -1, Bomb is 0 and Magnet 1, so a default ADType is Bomb and not Invalid.
        /// </summary>
        Invalid = -1,
        Bomb,
        Magnet,
    }

    public int RefreshWeaponCount { get; private set; }
    public int GodCount { get; private set; }
    public int ADRefreshWeaponCount { get; set; }
    public int ADGetAllWeaponCount { get; set; }
    public int UIMarqueeADUseCountInBattle { get; private set; }
    public Dictionary<ADType, int> ADDatas { get; } = [];
    public FightLevUpType fightLvUpType { get; set; } = FightLevUpType.Exp;
    /// <summary>
    /// Held at zero: a limit of 3 after 5 refreshes gives 0, not -2.
    /// </summary>
    public int RefreshSurplusCount => Math.Max(0, RefreshWeaponAmountLimit - RefreshWeaponCount);

    public bool GM_DmgFullText { get; set; }
    public bool GM_HidePopText { get; set; }
    public bool GM_Reselect { get; set; }
    public bool GM_50X { get; set; }
    public bool GM_FixedLv { get; set; }
    public float GM_CamModifyValue { get; set; }

    /// <summary>The chance of a drop, in per cent.</summary>
    public int GM_DropModifyValue { get; set; } = 100;
    public Dictionary<int, WeaponSlotState> GM_WeaponSlot { get; } = [];

    /// <summary>
    /// Only answers whether another choice is allowed; AddResetSelectWeaponCount is what uses one
    /// up.
    /// </summary>
    public bool ResetSelectWeapon() => GM_Reselect || RefreshSurplusCount > 0;

    public void AddResetSelectWeaponCount() => Count(() => RefreshWeaponCount++);

    public void AddGodCount() => Count(() => GodCount++);

    public void AddADRefreshCount() => Count(() => ADRefreshWeaponCount++);

    public void AddADGetAllWeapon() => Count(() => ADGetAllWeaponCount++);

    public void AddMarqueeADCount() => Count(() => UIMarqueeADUseCountInBattle++);

    public void AddADCount(ADType type) => ADDatas[type] = GetADCount(type) + 1;

    /// <summary>
    /// A type not counted yet gives 0, so the first AddADCount stores 1 without a check of its own.
    /// </summary>
    public int GetADCount(ADType type) => ADDatas.GetValueOrDefault(type);

    public void GMBomb()
    {
        ScreenLight();
        BombEnemies(int.MaxValue);
    }

    public void GM_ModifyCam(float value)
    {
        // Stored before the camera call, which is passed the fixed far size and not this value.
        GM_CamModifyValue = value;
        LogicCamera.FarOrthographicSize(FarCameraSize);
    }

    public void GM_ModifyDrop(int value) => GM_DropModifyValue = value;

    /// <summary>The run gains a level at once.</summary>
    public void GM_HeroLvUp() => AddRogueExp(Math.Max(1, FullRogueExp));

    /// <summary>The run gains a skill of the rogue-like table.</summary>
    public void GM_AddWeapon(int id) => AddRogueSkillData(Utils.Table.Load<DRRoguelikeSkill>(id, errorLog: false));

    public void GM_ChangeWeaponSlot(int index, bool disable) => WeaponSlot(index).disable = disable;

    public void GM_ChangeWeaponSlot(int index, float size) => WeaponSlot(index).sizeRate = size;

    /// <summary>
    /// The increase must run before the save, or the saved battle would lack the new count.
    /// </summary>
    private static void Count(Action increase)
    {
        increase();
        ClientEntry.Global.SaveBattle();
    }

    /// <summary>
    /// A new slot starts enabled at size 1. The state is a class, so what callers change on it
    /// reaches the dictionary without being written back.
    /// </summary>
    private WeaponSlotState WeaponSlot(int index) =>
        GM_WeaponSlot.GetValueOrDefault(index) ?? (GM_WeaponSlot[index] = new());

    public sealed class WeaponSlotState
    {
        public bool disable;
        public float sizeRate = 1;
    }
}
