/*
 * Fills the banner from a role's table row, a star count and an optional skin. The skin's name and
 * portrait take the place of the role's title and portrait, while the rest comes from the role.
 */
namespace Lanternmarch.Client;

/// <summary>The upper part of a hero's screens: who it is, standing in its camp's land.</summary>
public sealed class HeroBanner : Behaviour
{
    public Image Camp = null!;
    public Image BackGround = null!;
    public Text roleName = null!;
    public Text Title = null!;
    public HeroStar Star = null!;
    public Image PointImg = null!;
    public Text PointText = null!;
    public HeroFigure SpineRoot = null!;
    public Transform SignRoot = null!;

    public void Show(DRRole role, int star, DRRoleSkin? skin)
    {
        var loader = ClientEntry.TableReferenceResourceLoader;
        Camp.Sprite = Utils.ResourceCache.GetCamp(role.Camp);
        BackGround.Sprite = Utils.ResourceCache.GetCampBackGround(role.Camp);
        roleName.SetText(role.Name);
        Title.SetText(skin?.Name ?? role.Title);
        Star.ShowStars(star);
        Utils.Game.SetRoleProfDesc(PointText, role);
        loader.LoadIconSprite(role, nameof(role.OrientationIcon), PointImg);
        SpineRoot.ShowModel(skin?.Portrait ?? role.Portrait);
        // Cleared before the load, since the callback adds a sign under SignRoot and a second Show
        // would otherwise stack them. A role without a sign ends up with none.
        SignRoot.DestroyChildren();
        if (role.HeroSign != "")
            loader.LoadPrefab(role, nameof(role.HeroSign), this, sign => Utils.UI.InstantiateUI(sign!, SignRoot));
    }
}
