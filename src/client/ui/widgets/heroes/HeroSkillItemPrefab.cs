/*
 * Shows one skill with its icon, name, level and lock, and opens its description on a tap.
 * Building skills are drawn directly by their own SetData; the three ways to set a hero's skill
 * all end in Show and differ only in the function that gives the level of an unlocked skill. Skill
 * and buildingSkill remember what was set, and OnClickSkill picks the window by them. HeroSkillBtn
 * just holds a role and a skin.
 */
namespace Lanternmarch.Client;

/// <summary>A hero's skill or building skill, with its level or lock. A tap explains it.</summary>
public sealed class HeroSkillItemPrefab : GameComponent
{
    public Image icon = null!;
    public Text? nameLabel;
    public Text levelLabel = null!;
    public GameObject Lock = null!;
    public bool CanTouch = true;

    public int Level { get; private set; }
    public string HeroId { get; private set; } = "";
    public DRSkill? Skill { get; private set; }
    public DRBuildingSkill? buildingSkill { get; private set; }

    /// <summary>
    /// Clears Skill because OnClickSkill looks at it first; a hero's skill left from an earlier use
    /// would open in place of the building skill.
    /// </summary>
    public void SetData(bool _unlock, DRBuildingSkill _skill)
    {
        (Skill, buildingSkill, Level) = (null, _skill, _skill.Lv);
        icon.ShowIcon(_skill);
        nameLabel.SetText(_skill.Name);
        levelLabel.SetText("Tips_PlayerLv", Level);
        Lock.SetActive(!_unlock);
    }

    /// <summary>Shows the level that the hero's star gives.</summary>
    public void SetData(bool _unlock, DRSkill _skill, string roleId, int _level) =>
        Show(_unlock, _skill, roleId, _level, GetSkillLevel);

    /// <summary>
    /// The given level is shown as it is, without asking for the hero's star.
    /// </summary>
    public void SetDataWithLevel(bool _unlock, DRSkill _skill, string roleId, int level) =>
        Show(_unlock, _skill, roleId, level, _ => level);

    /// <summary>Shows the level that the hero's next star will give.</summary>
    public void SetNextData(bool _unlock, DRSkill _skill, string roleId, int _level) =>
        Show(_unlock, _skill, roleId, _level, GetNextSkillLevel);

    /// <summary>
    /// Counts up to the last star condition that the hero meets. With conditions 1, 3 and 5 and a
    /// hero of 4 stars, the last match is at index 1, so the level is 2. If none is met, the index
    /// is -1 and the level 0. An unknown hero or a missing skill gives 1.
    /// </summary>
    public int GetSkillLevel(string heroId) =>
        ClientEntry.Global.GetHeroCard(heroId) is { } hero && Skill is not null
            ? Skill.UnlockCondition.FindLastIndex(star => hero.StarLevel >= star) + 1
            : 1;

    public int GetNextSkillLevel(string heroId)
    {
        if (ClientEntry.Global.GetHeroCard(heroId) is not { } hero)
            return 1;

        // A hero at the top star stays there, so the next level is then that of the present star.
        var star = Math.Min(hero.roleTable.MaxStar, hero.StarLevel + 1);
        // The level comes from the star's row, not from the skill's own conditions: SpecialEffect
        // is the index into SkillStage, and a negative one means level 1.
        if (ClientEntry.Global.FindRoleStarEffectTable(hero.roleTable.StarId, star) is { } effect)
            return effect.SpecialEffect >= 0 ? effect.SkillStage[effect.SpecialEffect] : 1;

        Utils.Debugger.LogErrorFormat(" not find star {0} effect {1}", hero.roleTable.StarId, star);
        return 1;
    }

    public void ToGray() => icon.SetGray(true);

    public void ToNormal() => icon.SetGray(false);

    /// <param name="touch">Despite the name, true lets taps through.</param>
    public void SetTouchDisable(bool touch) => CanTouch = touch;

    public void OnClickSkill()
    {
        if (CanTouch && Skill is not null)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UISkillInfo, (HeroId, Skill.Id, Level));
        else if (CanTouch && buildingSkill is not null)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIBuildingSkillInfo, buildingSkill.Id);
    }

    private void Show(bool unlocked, DRSkill skill, string heroId, int lockedLevel, Func<string, int> levelOf)
    {
        (HeroId, Skill) = (heroId, skill);
        // HeroId and Skill must be set before this line, because GetSkillLevel reads Skill. A
        // locked skill keeps the caller's level: the label hides it, but a tap still passes it on.
        Level = unlocked ? levelOf(heroId) : lockedLevel;
        // A skill without an icon name leaves the picture that was there.
        if (skill.Icon.Length > 0)
            icon.ShowIcon(skill);
        nameLabel.SetText(unlocked ? skill.Name : "未解锁");
        levelLabel.SetTextEx(unlocked ? Utils.Text.GetLanguageText("Tips_PlayerLv", Level) : "");
        Lock.SetActive(!unlocked);
    }
}

/// <summary>Holds the hero whose skill a button stands for.</summary>
public sealed class HeroSkillBtn : Behaviour
{
    public Image? Icon;
    public Text? skillName;

    public DRRole? RoleTable { get; private set; }
    public DRRoleSkin? SkinTable { get; private set; }

    /// <summary>
    /// Leaving out the skin keeps the one set before, while the role is always replaced.
    /// </summary>
    public void InitData(DRRole role, DRRoleSkin? skin = null) => (RoleTable, SkinTable) = (role, skin ?? SkinTable);

    public void UpdateData() { }

    public void OnClickSkillView() { }
}
