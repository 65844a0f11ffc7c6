/*
 * Shows a hero's stars before and after a rise, with power, the new star's effects and any skill
 * it brings. It reads the hero as already raised, so it must open after the hero's data has been
 * updated.
 */
namespace Lanternmarch.Client;

public sealed class DataUIRisingStarEffect : HeroScreenData;

public sealed class ControllerUIRisingStarEffect : HeroScreenController<DataUIRisingStarEffect>;

/// <summary>Celebrates a hero's new star.</summary>
public sealed class UIRisingStarEffect : UIDisplay<DataUIRisingStarEffect>
{
    protected override void PlayOpenSound() => Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.LevelUp);

    public HeroFigure HeroIcon = null!;
    public Text TotalPower = null!;
    public HeroStar StarBefor = null!;
    public HeroStar StarEnd = null!;
    public Text[] Desc = [];
    public HeroSkillItemPrefab Skill = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var hero = DisplayData.Hero;
        HeroIcon.Show(hero);
        TotalPower.SetTextEx($"{hero.RoleData.Power}");
        StarBefor.ShowStars(hero.StarLevel - 1);
        StarEnd.ShowStars(hero.StarLevel);

        var effect = ClientEntry.Global.FindRoleStarEffectTable(hero.roleTable.StarId, hero.StarLevel);
        Desc.Fill(effect?.Desc ?? [], (label, key) => label.SetText(key));
        // Without an effect row the id is 0, which hides the skill widget.
        var skillId = effect is null ? 0 : ClientEntry.Global.GetStarUpSkilId(effect.SpecialEffect, hero.roleTable);
        Skill.SetActive(skillId > 0);
        if (skillId > 0 && Utils.Table.Load<DRSkill>(skillId) is { } skill)
            Skill.SetData(true, skill, hero.serID, 1);
    }
}
