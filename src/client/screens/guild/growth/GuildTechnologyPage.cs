/*
 * Shows and upgrades the guild talents of one hero class at a time. Show groups the talent table
 * by class, sets the toggles and calls UpdateProfData, which draws everything for that class;
 * toggles, upgrades and resets all come back to it. A step's position in its class list is also
 * its level, so the order of the table's rows matters. The detail page uses the same list and
 * LevelOf to compare one module before and after the next step. AttributeModel adds up and formats
 * the bonuses for both, and ArributeItem draws them.
 */
using static Lanternmarch.Client.Const;

namespace Lanternmarch.Client;

/// <summary>
/// A talent line for each hero class. At level L the steps 0 to L are learned; the page shows the next step, the
/// totals so far and the modules that group the steps.
/// </summary>
public sealed class GuildTechnologyPage : GameComponent
{
    public Text levelLabel = null!;
    public Text profLabel = null!;
    public Image CurMoudleIcon = null!;
    public Text CurNameLabel = null!;
    public Text CurAddLabel = null!;
    public OSAGridAdapter attriList = null!;
    public GuildTechnologyMoudleDetail detailPage = null!;
    public List<CostMaterialCommon> costs = [];
    public List<GuildTechnologyMoudle> moudleList = [];
    public List<GameObject> MaxHideObjs = [];
    public GameObject resetBtn = null!;

    /// <summary>Named "1" to "5", after the class each shows.</summary>
    public List<Toggle> profToggles = [];

    /// <summary>
    /// The class on display, which the upgrade, reset and detail buttons act on. It survives hiding
    /// the page, so reopening returns to it.
    /// </summary>
    public RoleProfession curProf = RoleProfession.Guard;

    private readonly Dictionary<RoleProfession, List<DRGuildTalent>> talentDatas = [];

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>Reopened, it shows the class that its buttons act on.</summary>
    public override void Show()
    {
        base.Show();
        GetComponentInParent<UIGuild>()?.ShowTalentPurses(true);
        InitTableData();
        // The toggles are set without notifying, so their change handler does not run here and the
        // single call below does the drawing.
        foreach (var toggle in profToggles)
            toggle.SetIsOnWithoutNotify(Utils.ConvertInt(toggle.Name) == (int)curProf);
        UpdateProfData(curProf);
    }

    public void InitTableData()
    {
        // The table is grouped once and kept. GroupBy preserves the order of the rows, so each
        // list's index can serve as the level.
        if (talentDatas.Count > 0)
            return;
        foreach (var group in Utils.Table.Rows<DRGuildTalent>().GroupBy(row => (RoleProfession)row.Profession))
            talentDatas[group.Key] = [.. group];
    }

    /// <summary>
    /// Missing talent data, or a class without an entry, reads as level 0, at which step 0 already
    /// counts as learned.
    /// </summary>
    public static int LevelOf(RoleProfession profession) =>
        Global.GuildTalentData?.Data.GetValueOrDefault((int)profession) ?? 0;

    public void UpdateProfData(RoleProfession profession)
    {
        profLabel.SetTextEx(GetProfDesc(profession));
        if (!talentDatas.TryGetValue(profession, out var steps) || steps.Count == 0)
        {
            Utils.Debugger.LogError($"{profession} Error!");
            return;
        }
        var level = LevelOf(profession);
        UpdateResetBtn(profession, level);
        levelLabel.SetText("Tips_PlayerLv", level);
        // With 10 steps, at positions 0 to 9, level 8 shows step 9 as the next one. Level 9 has no
        // next step, so the last step stays on show and is marked MAX. This also keeps the index
        // below within the list.
        var highest = level + 1 >= steps.Count;
        var shown = steps[highest ? steps.Count - 1 : level + 1];
        // Modules count from 1 in the table and places from 0 in the list, hence the added 1.
        foreach (var (place, module) in moudleList.Index())
            module.SetOn(shown.Model == place + 1);

        var name = Utils.Text.GetLanguageText(shown.Name);
        CurNameLabel.SetTextEx(highest ? $"{name}(MAX)" : name);
        foreach (var hidden in MaxHideObjs)
            hidden.SetActive(!highest);
        CurAddLabel.SetTextEx(
            string.Join(
                "\n",
                shown.Attr.Select(bonus =>
                    $"{AttributeModel.Name(bonus.Key)} + {AttributeModel.Amount(bonus.Key, bonus.Value)}"
                )
            )
        );
        CurMoudleIcon.ShowIcon(shown);
        // Level L means L + 1 learned steps, so level 0 adds up one step. The list may not be
        // ready yet, so the totals are worked out when the adapter is initialized.
        attriList.WhenInitialized(() => attriList.SetItems(AttributeModel.Totals(steps.Take(level + 1))));
        if (highest)
            return;
        // Every slot is hidden first, because Zip stops at the shorter side and a step with fewer
        // materials would leave old ones visible.
        foreach (var cost in costs)
            cost.Hide();
        foreach (var (cost, material) in costs.Zip(shown.Material))
        {
            cost.Show();
            cost.SetData(material.Key, material.Value, true);
        }
    }

    public static string GetProfDesc(RoleProfession profession) =>
        Utils.Text.GetLanguageText(
            "Tips_GuildTalent",
            Utils.Text.GetLanguageText(
                profession switch
                {
                    RoleProfession.Guard => "Desc_Tank",
                    RoleProfession.Soldier => "Desc_Warrior",
                    RoleProfession.Shooter => "Desc_Archer",
                    RoleProfession.Warlock => "Desc_Master",
                    RoleProfession.Doctor => "Desc_Assist",
                    _ => "Unkown",
                }
            )
        );

    public void UpdateResetBtn(RoleProfession profession, int level) => resetBtn.SetActive(level > 0);

    public void OnClickProfToggle(Toggle toggle)
    {
        // A toggle being switched off is ignored, so a change of class is drawn once, for the
        // class switched on.
        if (!toggle.IsOn)
            return;
        curProf = (RoleProfession)Utils.ConvertInt(toggle.Name);
        UpdateProfData(curProf);
    }

    /// <summary>The module buttons are named "1" to "3".</summary>
    public void OnClickModelDetail(GameObject button)
    {
        var module = Utils.ConvertInt(button.Name);
        if (talentDatas.TryGetValue(curProf, out var steps))
            detailPage.ShowDetail(curProf, module, steps);
        else
            Utils.Debugger.LogError($"{curProf} Error!");
    }

    /// <summary>The step's materials are asked for before the call, so that a short one is named at once.</summary>
    public void OnClickLvUp()
    {
        // Past the last step, or for a class without steps, the lookup gives null and the click
        // does nothing.
        if (talentDatas.GetValueOrDefault(curProf)?.ElementAtOrDefault(LevelOf(curProf) + 1) is not { } next)
            return;
        // The class sent is the one selected at the click, but the callback reads curProf when it
        // runs. If the player has switched class by then, the page redraws the newly selected one.
        if (Global.CanPayOrTip(next.Material))
            Global.RpcGuildTalentUpgrade((int)curProf, () => UpdateProfData(curProf)).Forget();
    }

    /// <summary>
    /// Nothing is sent until the player confirms the message box.
    /// </summary>
    public void OnClickReset() =>
        Utils.UI.OpenMsgBox(
            "Tips_ResetGuildTalent",
            () => Global.RpcGuildTalentReset((int)curProf, () => UpdateProfData(curProf)).Forget()
        );

    public override void Hide()
    {
        // Undoes the purse switch made in Show. It belongs in Hide, not in the close button,
        // because the hall's background press hides the page directly.
        GetComponentInParent<UIGuild>()?.ShowTalentPurses(false);
        base.Hide();
    }

    public void OnClickClose() => Hide();
}

/// <summary>A module's button in the row under the step.</summary>
public sealed class GuildTechnologyMoudle : GameComponent
{
    public Text? AttributeLabel;
    public UIToggleImage? toggle;
    public List<GameObject> SelectObjects = [];
    public List<GameObject> UnSelectObject = [];

    public void SetOn(bool on)
    {
        toggle?.SetIsOnWithoutNotify(on);
        foreach (var shown in SelectObjects)
            shown.SetActive(on);
        foreach (var shown in UnSelectObject)
            shown.SetActive(!on);
    }
}

/// <summary>A module's totals now, beside its totals after the next step.</summary>
public sealed class GuildTechnologyMoudleDetail : GameComponent
{
    public List<Image> ProfImgs = [];
    public Text MoudleLabel = null!;
    public Text lvLabel = null!;
    public OSAGridAdapter curList = null!;
    public OSAGridAdapter nextList = null!;

    public void ShowDetail(RoleProfession profession, int module, List<DRGuildTalent>? list)
    {
        if (list == null)
            return;
        Show();
        var level = GuildTechnologyPage.LevelOf(profession);
        lvLabel.SetText("Tips_PlayerLv", level);
        foreach (var image in ProfImgs)
            image.SetActive(false);
        // Module numbers start at 1, so module 2 lights the image at index 1; a number outside the
        // list lights none.
        ProfImgs.ElementAtOrDefault(module - 1)?.SetActive(true);
        // Positions are attached before filtering, so each step keeps its place in the whole class
        // line, which is what the level is compared with.
        var inModule = list.Index().Where(step => step.Item.Model == module).ToList();
        MoudleLabel.SetTextEx(inModule.Count == 0 ? "" : Utils.Text.GetLanguageText(inModule[0].Item.Name));
        // If the module holds steps 3, 4 and 5, level 4 adds up 3 and 4 here and all three for the
        // next list. When the next step belongs to another module, both lists are the same.
        var current = AttributeModel.Totals(inModule.Where(step => step.Index <= level).Select(step => step.Item));
        var next = AttributeModel.Totals(inModule.Where(step => step.Index <= level + 1).Select(step => step.Item));
        curList.WhenInitialized(() => curList.SetItems(current));
        nextList.WhenInitialized(() => nextList.SetItems(next));
    }

    public void OnClickClose() => Hide();
}

public sealed class AttributeModel(int type, float value) : OSABaseModel
{
    public int type = type;
    public float Value = value;

    public static string Name(int attribute) => Utils.Attributes.GetAttributeDesc(attribute);

    /// <summary>
    /// Percentage attributes are stored as fractions: 0.125 becomes 12.50%. Others are printed as
    /// they are.
    /// </summary>
    public static string Amount(int attribute, float amount) =>
        Utils.Game.PercentageAttri((ActorFightAttribute)attribute) ? $"{amount * 100:F2}%" : $"{amount}";

    /// <summary>One entry for each attribute, in the order in which they first appear.</summary>
    public static List<AttributeModel> Totals(IEnumerable<DRGuildTalent> steps)
    {
        var totals = new OrderedDictionary<int, float>();
        // A new attribute starts from 0 and goes to the end; a repeated one is updated in place.
        // Bonuses of 10 to attribute 1, 5 to attribute 2 and 3 to attribute 1 give 13 for 1, then
        // 5 for 2.
        foreach (var (attribute, amount) in steps.SelectMany(step => step.Attr))
            totals[attribute] = totals.GetValueOrDefault(attribute) + amount;
        return [.. totals.Select(total => new AttributeModel(total.Key, total.Value))];
    }
}

public sealed class ArributeItem : OSABaseItem
{
    public Text? Title;
    public Text CurLabel = null!;
    public Text? ToLabel;

    public override void UpdateViews(OSABaseModel model)
    {
        var entry = (AttributeModel)model;
        var name = AttributeModel.Name(entry.type);
        var amount = AttributeModel.Amount(entry.type, entry.Value);
        // The title label is optional: without it, name and amount share one label.
        if (Title == null)
        {
            CurLabel.SetTextEx($"{name}+{amount}");
            return;
        }
        Title.SetTextEx(name);
        CurLabel.SetTextEx($"+{amount}");
    }
}
