/*
 * Shows one hero's star path with its two main skills, whether or not the player owns the hero.
 * OnRefreshView finds the owned copy with the most stars, fills the name and skills from it, then
 * passes role and copy to HeroCardStarLvUpPage, which builds one HeroCardStarEffModel a step for
 * HeroCardStarEffItem to draw. The controller asks for a redraw whenever hero card data changes.
 */
namespace Lanternmarch.Client;

public sealed class DataUIHeroCardDevelop : IUIDisplayData
{
    public Utils.UIParameter.UIHeroCardDevelop? data;
}

public sealed class ControllerUIHeroCardDevelop
    : UIController<DataUIHeroCardDevelop, Utils.UIParameter.UIHeroCardDevelop>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIHeroCardDevelop hero)
    {
        SetGlobalDataChangeCall<HeroCardModel>(() => DisplayDataChange());
        DisplayData.data = hero;
        DisplayDataChange();
    }
}

/// <summary>
/// One row of the list: index is the step's number counted from 1, while starLevel is the hero's
/// own star and the same in every row.
/// </summary>
public sealed class HeroCardStarEffModel(int index, DRRoleStarEffect effect, int starLevel) : OSABaseModel
{
    public readonly int Index = index;
    public readonly DRRoleStarEffect starEffect = effect;
    public readonly int StarLevel = starLevel;
}

/// <summary>One step of a hero's star path and what it opens.</summary>
public sealed class HeroCardStarEffItem : OSABaseItem
{
    public Text LvLabel = null!;
    public Text DescLabel = null!;
    public GameObject UnLockObj = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        var step = (HeroCardStarEffModel)model;
        LvLabel.SetText("Hero_StarStep", step.Index);
        DescLabel.SetTextEx(string.Join("\n", step.starEffect.Desc.Select(Utils.Text.GetLanguageText)));
        // A step counts as reached from its own number on: at star 3, steps 1 to 3 are marked and
        // step 4 is not.
        UnLockObj.SetActive(step.StarLevel >= step.Index);
    }
}

/// <summary>The list of a hero's star path, marked as far as the best copy of it has come.</summary>
public sealed class HeroCardStarLvUpPage : GameComponent
{
    public OSAListAdapter list = null!;
    public Text starLevelLabel = null!;

    public DRRole? roleTable;
    public HeroCardModel? roleData;

    /// <summary>
    /// The rows wait until the list adapter is ready, so roleTable and roleData must be set before
    /// this call.
    /// </summary>
    public void InitList() => list.WhenInitialized(UpdateList);

    public void UpdateList()
    {
        if (roleTable is null)
            return;
        // Without an owned copy the star is 0, which leaves every step unmarked.
        var star = roleData?.StarLevel ?? 0;
        starLevelLabel.SetTextEx($"{star}");
        list.SetItems(
            Utils.Game.GetStarEffects(roleTable.StarId).Select((row, i) => new HeroCardStarEffModel(i + 1, row, star))
        );
    }

    /// <summary>Stars are raised on the hero's star page, which lies beneath.</summary>
    public void OnClickLevUp()
    {
        // Closes the screen only for an owned hero; for any other the button does nothing.
        if (roleData is not null)
            GetComponentInParent<UIHeroCardDevelop>()?.CloseSelf();
    }
}

/// <summary>A hero's star path: every star's effects, with its two main skills above.</summary>
public sealed class UIHeroCardDevelop : UIDisplay<DataUIHeroCardDevelop>
{
    public Text nameLabel = null!;
    public HeroSkillItemPrefab skill1 = null!;
    public HeroSkillItemPrefab skill2 = null!;
    public HeroCardStarLvUpPage lvUpPage = null!;

    public HeroCardModel? heroData;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        if (DisplayData.data?.roleTable is not { } role)
            return;
        // MaxBy gives null when no card matches, and the rest of the screen reads that as a hero
        // not owned. This must come before UpdateBaseData, which uses heroData.
        heroData = ClientEntry.Global.HeroCards.Where(card => card.roleTable == role).MaxBy(card => card.StarLevel);
        UpdateBaseData(role);
        (lvUpPage.roleTable, lvUpPage.roleData) = (role, heroData);
        lvUpPage.InitList();
    }

    private void UpdateBaseData(DRRole role)
    {
        nameLabel.SetText(role.Name);
        var serial = heroData?.serID ?? "";
        // For a hero not owned, the first skill shows as unlocked at level 1 and the second as
        // locked at level 1. A skill missing from the table leaves its slot untouched.
        if (Utils.Table.Load<DRSkill>(role.CommonWeapon) is { } common)
            skill1.SetData(true, common, serial, heroData?.Skill_1_Level ?? 1);
        if (Utils.Table.Load<DRSkill>(role.ArcantWeapon) is { } ultimate)
            skill2.SetData(heroData?.Skill_2_UnLock ?? false, ultimate, serial, heroData?.Skill_2_Level ?? 1);
    }
}
