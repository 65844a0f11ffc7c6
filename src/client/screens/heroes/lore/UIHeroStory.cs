/*
 * Shows a hero's banner, information lines and story. The request pairs a role id with a hero id;
 * the controller resolves both and signals the display only if the role exists, since the view
 * reads it unchecked.
 */
namespace Lanternmarch.Client;

public sealed class DataUIHeroStory : IUIDisplayData
{
    public DRRole Hero = null!;
    public HeroCardModel? HeroCard;
}

public sealed class ControllerUIHeroStory : UIController<DataUIHeroStory, (int RoleId, string HeroId)>
{
    protected override void OnInitDisplayData((int RoleId, string HeroId) hero)
    {
        if (Utils.Table.Load<DRRole>(hero.RoleId) is not { } role)
            return;
        (DisplayData.Hero, DisplayData.HeroCard) = (role, ClientEntry.Global.GetHeroCard(hero.HeroId));
        DisplayDataChange();
    }
}

public sealed class UIHeroStory : UIDisplay<DataUIHeroStory>
{
    public HeroBanner Banner = null!;
    public Text Desc = null!;
    public Text[] Infos = [];

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.角色故事界面);

    protected override void OnRefreshView(object? customParam)
    {
        var role = DisplayData.Hero;
        // An owned hero shows its present stars, any other the role's initial ones.
        Banner.Show(role, DisplayData.HeroCard?.StarLevel ?? role.InitialStar, skin: null);
        Infos.Fill(role.Information, (label, key) => label.SetText(key));
        Desc.SetText(role.Story, lineBreaks: true);
    }
}
