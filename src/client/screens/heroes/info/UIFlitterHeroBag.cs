namespace Lanternmarch.Client;

public sealed class DataUIFlitterHeroBag : IUIDisplayData
{
    public Utils.UIParameter.UIFiltterHero Request = new();
}

public sealed class ControllerUIFlitterHeroBag()
    : ParameterController<DataUIFlitterHeroBag, Utils.UIParameter.UIFiltterHero>(
        (data, parameter) => data.Request = parameter
    );

/// <summary>Picks the copies that a star takes. It changes its opener's list in place.</summary>
public sealed class UIFlitterHeroBag : UIDisplay<DataUIFlitterHeroBag>
{
    public OSAGridAdapter list = null!;

    private Utils.UIParameter.UIFiltterHero Request => DisplayData.Request;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) =>
        list.SetItems(
            Request.CardList.Select(hero => new HeroCardIconModel(hero, PageType.StarUp, Pick, Request.Selects))
        );

    private void Pick(string heroId)
    {
        var global = ClientEntry.Global;
        // A member of the main team wears its mark; one of a mode's team does not, so it is told why it stays.
        if (global.GetHeroCard(heroId) is not { TeamPos: < 0 })
            return;
        if (global.HeroIsInLevelTeam(heroId))
        {
            Utils.UI.OpenUITips("Tips_CopyInTeam");
            return;
        }
        if (!Request.Selects.Remove(heroId))
        {
            if (Request.Selects.Count >= Request.Count)
            {
                Utils.UI.OpenUITips("Tips_MaterialFull");
                return;
            }
            Request.Selects.Add(heroId);
        }
        Request.callback?.Invoke(Request.Selects);
        RefreshView(null);
    }
}
