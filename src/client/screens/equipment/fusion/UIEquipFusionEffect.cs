/*
 * Shows a hero's fusion level with the icon, the power, the level's lines of text and a skill if
 * one comes with it. The controller turns the hero id it is opened with into a card, stores it and
 * announces the change, and the view draws from that card. An unknown id returns before the
 * announcement, leaving Hero unset.
 */
namespace Lanternmarch.Client;

public sealed class DataUIEquipFusionEffect : IUIDisplayData
{
    public HeroCardModel Hero = null!;
}

public sealed class ControllerUIEquipFusionEffect : UIController<DataUIEquipFusionEffect, string>
{
    protected override void OnInitDisplayData(string heroId)
    {
        if (ClientEntry.Global.GetHeroCard(heroId) is not { } hero)
            return;

        DisplayData.Hero = hero;
        DisplayDataChange();
    }
}

/// <summary>What a hero's new fusion level brought.</summary>
public sealed class UIEquipFusionEffect : UIDisplay<DataUIEquipFusionEffect>
{
    protected override void PlayOpenSound() =>
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.EquipmentSynthesis);

    public ItemCommonPrefab HeroIcon = null!;
    public Text TotalPower = null!;
    public Text[] Desc = [];
    public HeroSkillItemPrefab Skill = null!;

    /// <summary>The skill that this level teaches the hero, if any.</summary>
    public static DRSkill? SkillOf(HeroCardModel hero, DRRoleFusion level) =>
        hero.roleTable.FusionCombat.ElementAtOrDefault(level.FusionCombat - 1) is > 0 and var id
            ? Utils.Table.Load<DRSkill>(id)
            : null;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var hero = DisplayData.Hero;
        var (group, reached) = (hero.roleTable.FusionId, hero.RoleData.FusionLevel);
        HeroIcon.RefreshData(hero.roleTable.Id, 0, hero.RoleData.Id);
        TotalPower.SetTextEx($"{hero.RoleData.Power}");

        // Both the group and the level must match. Without such a row the error is logged and the
        // page still draws, with no description lines and no skill.
        var level = Utils.Table.Rows<DRRoleFusion>().FirstOrDefault(row => row.Group == group && row.Lv == reached);
        if (level is null)
            Log.Error($"not find DRRoleFusion StarId: {group}  Star:{reached}");
        Desc.Fill(level?.Desc ?? [], (line, key) => line.SetText(key, lineBreaks: true));

        // SkillOf reads the level's FusionCombat as a one-based position: 3 takes index 2, while 0
        // asks for index -1, which yields 0 and therefore no skill.
        var skill = level is null ? null : SkillOf(hero, level);
        Skill.SetActive(skill is not null);
        if (skill is not null)
            Skill.SetDataWithLevel(true, skill, hero.RoleData.Id, 1);
    }
}
