namespace Lanternmarch.Client;

/// <summary>A place where one hero's figure stands. The figure is kept for as long as the same one is asked for.</summary>
public sealed class HeroFigure : Behaviour
{
    private readonly FigureSlot _figure = new();

    public void Show(HeroCardModel? hero) =>
        ShowModel(ClientEntry.Global.GetRoleSkin(hero)?.Model ?? hero?.roleTable.Model);

    public void ShowModel(string? model)
    {
        if ((model ?? "") != _figure.Model)
            _figure.Show(model ?? "", Transform);
    }
}
