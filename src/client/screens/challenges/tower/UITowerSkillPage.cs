/*
 * Lets the player read and choose a tower skill. OpenPage loads the tower level's row, and
 * UpdateSkillList turns each of its skills into a model that carries OnSelectSkill, so a tapped
 * cell reports back to the page. That method only remembers and describes the skill; OnClickOK
 * stores the choice and tells the opener. UITowerSkillItem also serves outside the list, where
 * UpdateItem is called directly.
 */
namespace Lanternmarch.Client;

public sealed class UITowerSkillModel(DRSkill? skill, int level, int selected, Action<DRSkill?, int> select)
    : OSABaseModel
{
    public readonly DRSkill? table = skill;
    public readonly int level = level;
    public readonly int SelectID = selected;
    public readonly Action<DRSkill?, int> SelectEvent = select;
}

/// <summary>A tower skill's icon and level; in the chooser it is also a choice.</summary>
public sealed class UITowerSkillItem : OSABaseItem
{
    public Image Icon = null!;
    public Text label = null!;
    public Text? skillName;
    public Toggle? toggle;

    public UITowerSkillModel? data { get; private set; }

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not UITowerSkillModel choice)
            return;
        data = choice;
        UpdateItem(choice.table, choice.level);
        // Set without notice, so that binding a cell does not pass for a tap and call OnClickItem.
        toggle?.SetIsOnWithoutNotify(choice.table is not null && choice.table.Id == choice.SelectID);
    }

    public void UpdateItem(DRSkill? skill, int level)
    {
        Icon.ShowIcon(skill);
        skillName?.SetText(skill?.Name ?? "");
        // Level 0 means the tower level does not grant the skill, so the lock text takes the place
        // of the number.
        if (level < 1)
            label.SetText("SevenDayTaskBtn_Lock");
        else
            label.SetText("Tips_PlayerLv", level);
    }

    public void OnClickItem(bool isOn)
    {
        // A toggle also reports being switched off, which must not select the skill again. An item
        // drawn only through UpdateItem has no data, so a tap on it does nothing.
        if (isOn && data is { } choice)
            choice.SelectEvent(choice.table, choice.level);
    }
}

/// <summary>The skills that the tower's level offers; a locked one can be read but not chosen.</summary>
public sealed class UITowerSkillPage : GameComponent
{
    public OSAListAdapter list = null!;
    public Text SkillNameLabel = null!;
    public Text SkillDescLabel = null!;
    public Image SkillIcon = null!;
    public Text SkillLevel = null!;
    public GameObject OKBtn = null!;

    private DRLevelTowerUp? curTable;
    private DRSkill? curSkillTable;
    private int curSkillLevel;
    private Action? callBack;

    public void OpenPage(int level, Action? callback)
    {
        Show();
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_据点技能选择);
        callBack = callback;
        curTable = Utils.Table.Load<DRLevelTowerUp>(level);
        if (curTable is null)
            return;
        list.WhenInitialized(UpdateSkillList);
    }

    public void UpdateSkillList()
    {
        if (curTable is null)
            return;
        var chosen = ClientEntry.Global.SelectTowerSkillID;
        var models = curTable
            .Skill.Select(
                (id, at) =>
                    new UITowerSkillModel(
                        Utils.Table.Load<DRSkill>(id),
                        curTable.SkillLevel.ElementAtOrDefault(at),
                        chosen,
                        OnSelectSkill
                    )
            )
            .ToList();
        // Puts the stored choice in the detail area, so OK can be pressed without tapping a cell
        // first.
        if (models.Find(model => model.table?.Id == chosen) is { } current)
            OnSelectSkill(current.table, current.level);
        list.SetItems(models);
    }

    public void OnSelectSkill(DRSkill? skill, int level)
    {
        if (skill is null)
            return;
        (curSkillTable, curSkillLevel) = (skill, level);
        SkillNameLabel.SetText(skill.Name);
        SkillIcon.ShowIcon(skill);
        // A locked skill is described as it would be at level 1, though its real level 0 is kept
        // for OnClickOK.
        SkillLevel.SetText("Tips_PlayerLv", Math.Max(level, 1));
        if (level < 0)
        {
            SkillDescLabel.SetTextEx($"Error:{level}");
            return;
        }
        // Descriptions start at index 0 for level 1: level 3 reads index 2, and levels 0 and 1
        // both read index 0.
        var index = level >= 1 ? level - 1 : 0;
        if (skill.Desc.ElementAtOrDefault(index) is { } key)
            SkillDescLabel.SetText(key);
        else
            SkillDescLabel.SetTextEx($"Error:{index}");
    }

    public void OnClickOK()
    {
        if (curSkillTable is null)
            return;
        // A locked skill gets a tip and the page stays open, so another can be picked.
        if (curSkillLevel == 0)
        {
            Utils.UI.OpenUITips("UIChallengeTower_7");
            return;
        }
        // Stored before the callback runs, because the study panel's callback reads the choice
        // back from the global state.
        ClientEntry.Global.SetTowerSkillSelect(curSkillTable.Id);
        callBack?.Invoke();
        Hide();
    }

    public void OnClickClose() => Hide();
}
