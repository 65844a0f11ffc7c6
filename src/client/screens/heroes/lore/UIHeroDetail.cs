/*
 * Presents a hero, or one of its skins, from the tables alone, without looking up an owned card.
 * The controller resolves skin and role before it signals the display, which then shows either the
 * story button or the skin's bonus.
 */
namespace Lanternmarch.Client;

public sealed class DataUIHeroDetail : IUIDisplayData
{
    public DRRole Role = null!;
    public DRRoleSkin? skinTable;
}

public sealed class ControllerUIHeroDetail : UIController<DataUIHeroDetail, Utils.UIParameter.UIHeroDetail>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIHeroDetail request)
    {
        // Finding no skin is normal when a plain hero is requested, hence no error log; skinTable
        // is then null.
        DisplayData.skinTable = Utils.Table.Load<DRRoleSkin>(request.SkinId, errorLog: false);
        // The skin's own role takes precedence over the requested RoleId. If no role is found,
        // DisplayDataChange is not called.
        if (Utils.Table.Load<DRRole>(DisplayData.skinTable?.Role ?? request.RoleId) is not { } role)
            return;
        DisplayData.Role = role;
        DisplayDataChange();
    }
}

/// <summary>A hero or a skin that the player need not own.</summary>
public sealed class UIHeroDetail : UIDisplay<DataUIHeroDetail>
{
    public HeroBanner Banner = null!;
    public Text skillDesc = null!;
    public Text attrEff = null!;
    public GameObject storyBtn = null!;
    public GameObject EffRoot = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickStory() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroStory, (DisplayData.Role.Id, ""));

    public void OnClickSkillShow() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UISkillDemo,
            new Utils.UIParameter.UISkillDemo { heroID = DisplayData.Role.Id, SkinID = DisplayData.skinTable?.Id ?? 0 }
        );

    protected override void OnRefreshView(object? customParam)
    {
        var skin = DisplayData.skinTable;
        // The banner shows the role's initial stars, as no owned hero is consulted.
        Banner.Show(DisplayData.Role, DisplayData.Role.InitialStar, skin);
        storyBtn.SetActive(skin is null);
        EffRoot.SetActive(skin is not null);
        if (skin is not null)
            HeroTexts.ShowSkinBonus(skin, skillDesc, attrEff);
    }
}
