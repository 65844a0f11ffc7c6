/*
 * Shows one outfit, found by its skin id. The controller loads the skin row first and then the
 * role row that the skin points to, so the second load depends on the first. It announces the
 * change even when a row is missing; the view then returns early and leaves its widgets as they
 * were.
 */
namespace Lanternmarch.Client;

public sealed class DataUISkinInfo : IUIDisplayData
{
    public DRRoleSkin? roleSkin;
    public DRRole? roleTable;
}

public sealed class ControllerUISkinInfo : UIController<DataUISkinInfo, int>
{
    protected override void OnInitDisplayData(int skinId)
    {
        DisplayData.roleSkin = Utils.Table.Load<DRRoleSkin>(skinId);
        // The role has no id of its own in the request: it comes from the skin, and without a skin
        // it is null too.
        DisplayData.roleTable = DisplayData.roleSkin is { } skin ? Utils.Table.Load<DRRole>(skin.Role) : null;
        DisplayDataChange();
    }
}

/// <summary>An outfit: whose it is, what it is called, what it gives, and how the hero looks in it, large and on the field.</summary>
public sealed class UISkinInfo : UIDisplay<DataUISkinInfo>
{
    public Image Camp = null!;
    public Text SkinName = null!;
    public Text Title = null!;
    public Image PointImg = null!;
    public Text PointText = null!;
    public HeroFigure SpineRoot = null!;
    public HeroFigure ModelRoot = null!;
    public Text attrEff = null!;
    public Text skillDesc = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        if (DisplayData is not { roleSkin: { } skin, roleTable: { } role })
            return;
        Camp.Sprite = Utils.ResourceCache.GetCamp(role.Camp);
        // This label takes the hero's name; the outfit's own name goes to Title.
        SkinName.SetText(role.Name);
        Title.SetText(skin.Name);
        Utils.Game.SetRoleProfDesc(PointText, role);
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(role, nameof(role.OrientationIcon), PointImg);
        SpineRoot.ShowModel(skin.Model);
        ModelRoot.ShowModel(skin.Portrait);
        HeroTexts.ShowSkinBonus(skin, skillDesc, attrEff);
    }
}
