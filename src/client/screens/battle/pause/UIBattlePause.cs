/*
 * Stops the fight while its page is up; the long night's version also shows the heroes and boons
 * held. Show pauses the game, and both ways out, going on and giving up, resume it before the page
 * hides; giving up then reports the loss to Battle. The long night's page wraps Battle's heroes
 * and boons in models, which the list adapters hand to the items' UpdateViews. A tapped boon finds
 * its way back through the page reference in its model to ShowSkillInfo.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The page that stops a fight: go on, or give up.</summary>
public class UIBattlePause : GameComponent
{
    public override void Show()
    {
        base.Show();
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_暂停界面);
        if (!ClientEntry.Base.IsGamePaused)
            ClientEntry.Base.PauseGame();
    }

    public void OnClickContinue()
    {
        ClientEntry.Base.ResumeGame();
        Hide();
    }

    public void OnClickClose() => OnClickContinue();

    /// <summary>
    /// An arena fight is lost as an arena fight, and costs score: it asks first, as the arena's own surrender does, and
    /// the page stays while the player thinks again. Every other ends at once as a lost level.
    /// </summary>
    public void OnClickGiveup()
    {
        if (Battle.Instance is { LevelType: LevelType.PVP or LevelType.Peak })
            Utils.UI.OpenMsgBox("Btn_Surrender", "Tips_SurrenderConfirm", GiveUp);
        else
            GiveUp();
    }

    /// <summary>
    /// Resumes and hides before the battle is looked up, so the game does not stay paused when
    /// there is no battle to lose. The flag is raised first, so it is already set when PassFail
    /// runs.
    /// </summary>
    private void GiveUp()
    {
        ClientEntry.Global.ChallengeGiveUp = true;
        ClientEntry.Base.ResumeGame();
        Hide();
        if (Battle.Instance is not { } battle)
            return;
        // Only the two arena types are passed on as they are; a Guild level, for example, is
        // reported as Normal.
        battle.PassFail(battle.LevelType is LevelType.PVP or LevelType.Peak ? battle.LevelType : LevelType.Normal);
    }
}

/// <summary>The long night's pause page also lists the heroes on the field and the boons taken.</summary>
public sealed class UIBattlePause_Rogue : UIBattlePause
{
    public const int HeroCells = 10;

    public OSAGridAdapter heroList = null!;
    public OSAGridAdapter skillList = null!;
    public RogueSkillInfoView skillInfo = null!;

    public override void Show()
    {
        base.Show();
        // A detail left open on the last visit must not cover the lists on the next.
        skillInfo.Hide();
        heroList.WhenInitialized(UpdateHeroList);
        skillList.WhenInitialized(UpdateSkillList);
    }

    /// <summary>
    /// The list has HeroCells entries however many heroes there are: with three on the field,
    /// indexes 3 to 9 find none and give models with a null role, which draw as empty cells.
    /// Without a battle all ten are empty.
    /// </summary>
    public void UpdateHeroList()
    {
        var heroes = Battle.Instance?.AllHero ?? [];
        heroList.SetItems(
            Enumerable
                .Range(0, HeroCells)
                .Select(index => new RoguePauseHeroModel(heroes.ElementAtOrDefault(index)?.TableRole))
        );
    }

    public void UpdateSkillList() =>
        skillList.SetItems(
            (Battle.Instance?.RogueSkillDatas ?? [])
                .Select(boon => new RoguePauseSkillModel(boon.Key, boon.Value, this))
                .Where(model => model.skillTable != null)
        );

    public void ShowSkillInfo(DRRoguelikeSkill table, int level)
    {
        skillInfo.UpdateData(table, level);
        skillInfo.Show();
    }
}

public sealed class RoguePauseHeroModel(DRRole? role) : OSABaseModel
{
    public DRRole? RoleTable { get; } = role;
}

public sealed class RoguePauseHeroItem : OSABaseItem
{
    public Image icon = null!;
    public GameObject nullObj = null!;

    /// <summary>
    /// Sets both objects on each call, because a cell may have shown a hero before and an empty
    /// place now.
    /// </summary>
    public override void UpdateViews(OSABaseModel model)
    {
        var role = ((RoguePauseHeroModel)model).RoleTable;
        icon.SetActive(role != null);
        nullObj.SetActive(role == null);
        if (role != null)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(role, nameof(role.Icon), icon);
    }
}

public sealed class RoguePauseSkillModel(int id, int level, UIBattlePause_Rogue? page = null) : OSABaseModel
{
    /// <summary>
    /// An id without a row gives null and logs nothing; UpdateSkillList drops such models before
    /// they reach the list.
    /// </summary>
    public DRRoguelikeSkill? skillTable { get; } = Utils.Table.Load<DRRoguelikeSkill>(id, errorLog: false);
    public int Level { get; } = level;
    public UIBattlePause_Rogue? Page { get; } = page;
}

public sealed class RoguePauseSkillItem : OSABaseItem
{
    public Image icon = null!;
    public StarRoot star = null!;
    public Text? nameLabel;
    public Text? descLabel;
    public UIBattlePause_Rogue? pausePanel;

    public RoguePauseSkillModel? data { get; private set; }

    public override void UpdateViews(OSABaseModel model)
    {
        data = (RoguePauseSkillModel)model;
        pausePanel = data.Page ?? pausePanel;
        if (data.skillTable is { } row)
            UpdateData(row, data.Level);
    }

    /// <summary>
    /// Levels count from 0, so level 0 shows one star and the first description. A level past the
    /// last description keeps the last one; with no descriptions the index is -1, which finds
    /// nothing and leaves the text empty. RogueSkillInfoView calls this directly, without setting
    /// data, so OnClickItem does nothing on an item filled only that way.
    /// </summary>
    public void UpdateData(DRRoguelikeSkill table, int level)
    {
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(table, nameof(table.Icon), icon);
        star.SetStar(level + 1);
        nameLabel?.SetText(table.Name);
        descLabel?.SetText(table.Desc.ElementAtOrDefault(Math.Min(level, table.Desc.Count - 1)) ?? "");
    }

    public void OnClickItem()
    {
        if (data?.skillTable is { } row)
            pausePanel?.ShowSkillInfo(row, data.Level);
    }
}

public sealed class RogueSkillInfoView : GameComponent
{
    public Text nameLabel = null!;
    public Text descLabel = null!;
    public RoguePauseSkillItem SkillItem = null!;

    public void UpdateData(DRRoguelikeSkill table, int level)
    {
        nameLabel.SetText(table.Name);
        var details = table.DetailedDesc;
        var index = level < table.Desc.Count ? level : 0;
        // A level at or beyond the count of short descriptions reads the first detailed text, and
        // so does an index that has no detailed text of its own.
        descLabel.SetText(details.ElementAtOrDefault(index) ?? details.FirstOrDefault() ?? "");
        SkillItem.UpdateData(table, level);
    }

    public void OnClickClose() => Hide();
}
