/*
 * Handles the input rows and the weapon page of the developer panel, each a component that wires
 * its own controls in Start. GMAddTableItem fills a dropdown from the table that fits its type and
 * turns the chosen or typed id into a give or spawn command. GMWeaponPage and GMWeaponSlot first
 * copy the present state into their controls and attach listeners afterwards, so that showing them
 * changes nothing. The commands ask UIGM.Allowed first, which shows the refusal itself, and the
 * slot commands also need a battle from UIGM.RunningBattle.
 */
namespace Lanternmarch.Client;

/// <summary>A row of the developer panel that gives heroes, items or equipment, or spawns enemies, by table id.</summary>
public sealed class GMAddTableItem : Behaviour
{
    private const string BadNumber = " 格式错误";

    public TableType type;
    public InputField IDInput = null!;
    public InputField CountInput = null!;

    /// <summary>Radius, health factor, attack factor and delay in seconds.</summary>
    public List<InputField> ParamInputs = [];
    public Dropdown TableDropDown = null!;

    private int selectID;

    public enum TableType
    {
        Hero,
        Item,
        Equip,
        Enemy,
    }

    public void OnDropDownSelect(int index)
    {
        var text = TableDropDown.Options.ElementAtOrDefault(index) ?? "";
        // Options have the form that Start gives them, id then underscore then name, so
        // 1001_Long_Sword yields 1001. An index outside the list gives an empty text, which fails
        // the parse and ends in the tip.
        if (!int.TryParse(text.Split('_')[0], out var id))
        {
            Utils.UI.OpenUITips(text + BadNumber, false);
            return;
        }
        selectID = id;
        // The choice only fills the id field. OnClickProcess reads that field, so an id typed
        // afterwards takes precedence.
        IDInput.Value = $"{selectID}";
    }

    public void OnClickProcess()
    {
        if (!UIGM.Allowed())
            return;
        if (!int.TryParse(IDInput.Value, out var id) || !int.TryParse(CountInput.Value, out var count))
        {
            Utils.UI.OpenUITips("GM_NeedNumbers");
            return;
        }

        var global = ClientEntry.Global;
        switch (type)
        {
            case TableType.Hero or TableType.Item or TableType.Equip:
                global.GM_AddItem(id, count);
                break;
            case TableType.Enemy:
                // The four fields are read by position: radius, health factor, attack factor,
                // delay. A row with fewer of them does nothing and shows no tip.
                if (ParamInputs.Count < 4)
                    return;
                var (radius, health, attack, delay) = (
                    Number(ParamInputs[0]),
                    Number(ParamInputs[1]),
                    Number(ParamInputs[2]),
                    Number(ParamInputs[3])
                );
                // Works on the numbers read at the click, so edits made during the delay do not
                // alter the wave that is waiting.
                void Spawn() => global.GM_AddEnemy(id, count, radius, health, attack);
                // An empty, unreadable or zero delay comes out as 0 and spawns at once. The tip
                // below appears at the click in either case.
                if (delay > 0)
                    ClientEntry.Scheduler.SchedulerTrigger(delay, StandaloneGame.Instance, _ => Spawn());
                else
                    Spawn();
                break;
        }
        Utils.UI.OpenUITips("已发送!");
    }

    protected override void Start()
    {
        IEnumerable<(int Id, string Name)> names = type switch
        {
            TableType.Hero => Utils.Table.Rows<DRRole>().Select(row => (row.Id, row.Name)),
            TableType.Item => Utils.Table.Rows<DRItem>().Select(row => (row.Id, row.Name)),
            TableType.Equip => Utils.Table.Rows<DREquipment>().Select(row => (row.Id, row.Name)),
            _ => Utils.Table.Rows<DREnemy>().Select(row => (row.Id, row.name)),
        };
        TableDropDown.ClearOptions();
        TableDropDown.AddOptions(names.Select(row => $"{row.Id}_{Utils.Text.GetLanguageText(row.Name)}"));
        // Attached after the options are in place, so that filling the list cannot reach the
        // handler.
        TableDropDown.OnValueChanged.AddListener(OnDropDownSelect);
    }

    /// <summary>
    /// Text that is no number counts as 0. The invariant culture makes the dot the decimal sign on
    /// every machine, so 0.5 is always a half.
    /// </summary>
    private static float Number(InputField field) =>
        float.TryParse(field.Value, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
}

/// <summary>The developer panel's page for enemies' health and the display's parts.</summary>
public sealed class GMWeaponPage : GameComponent
{
    public InputField enmeyHpInput = null!;
    public Toggle disableCreate = null!;
    public Toggle HideMainUI = null!;
    public Toggle HideBattleUI = null!;

    public void OnClickModifyEnemyHPParam()
    {
        if (!UIGM.Allowed() || enmeyHpInput.Value.Length == 0)
            return;
        // Text that is no number is dropped without a tip, and the factor in force stays.
        if (!float.TryParse(enmeyHpInput.Value, System.Globalization.CultureInfo.InvariantCulture, out var factor))
            return;
        Enemy.GM_HPParam = factor;
        Log.Info($"修改成功 系数为{factor}");
    }

    public void OnClickToggle(bool on) => UIGM.Allowed();

    public void OnClickHideMainUI(bool on)
    {
        if (UIGM.Allowed())
            GlobalComponent.GM_HideUI(HideObjsByGM.HideType.Main, on);
    }

    public void OnClickHideBattleUI(bool on)
    {
        if (UIGM.Allowed())
            GlobalComponent.GM_HideUI(HideObjsByGM.HideType.Battle, on);
    }

    protected override void Start()
    {
        // Shows the switches as they stand now. Setting them without notice, and before the
        // listeners exist, keeps the page from running the hide commands when it opens.
        HideMainUI.SetIsOnWithoutNotify(GlobalComponent.gm_hideMainUI);
        HideBattleUI.SetIsOnWithoutNotify(GlobalComponent.gm_hideBattleUI);
        disableCreate.OnValueChanged.AddListener(OnClickToggle);
        HideMainUI.OnValueChanged.AddListener(OnClickHideMainUI);
        HideBattleUI.OnValueChanged.AddListener(OnClickHideBattleUI);
    }
}

/// <summary>One weapon slot of the running fight: switched off, or drawn larger or smaller.</summary>
public sealed class GMWeaponSlot : GameComponent
{
    public int Index;
    public Toggle disToggle = null!;
    public InputField sizeInput = null!;

    public void OnClickToggle(bool on)
    {
        if (UIGM.Allowed() && UIGM.RunningBattle() is { } battle)
            battle.GM_ChangeWeaponSlot(Index, on);
    }

    /// <summary>
    /// Takes the text as it changes, so a half-typed number that cannot be parsed is passed over in
    /// silence. The float argument picks the size overload, where OnClickToggle passes a bool for
    /// the switch.
    /// </summary>
    public void OnLabelChange(string text)
    {
        if (
            UIGM.Allowed()
            && UIGM.RunningBattle() is { } battle
            && float.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var size)
        )
            battle.GM_ChangeWeaponSlot(Index, size);
    }

    protected override void Start()
    {
        if (Battle.Instance is { } battle)
        {
            if (battle.GM_WeaponSlot.TryGetValue(Index, out var slot))
            {
                disToggle.SetIsOnWithoutNotify(slot.disable);
                sizeInput.Value = $"{slot.sizeRate}";
            }
            else
                sizeInput.Value = "1";
        }
        disToggle.OnValueChanged.AddListener(OnClickToggle);
        sizeInput.OnValueChanged.AddListener(OnLabelChange);
    }
}
