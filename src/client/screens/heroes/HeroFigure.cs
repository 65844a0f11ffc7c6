namespace Lanternmarch.Client;

/// <summary>A place where one hero's figure stands. The figure is kept for as long as the same one is asked for.</summary>
public sealed class HeroFigure : Behaviour
{
    private string? _model;

    public void Show(HeroCardModel? hero) =>
        ShowModel(ClientEntry.Global.GetRoleSkin(hero)?.Model ?? hero?.roleTable.Model);

    public void ShowModel(string? model)
    {
        if (model == _model)
            return;

        _model = model;
        Transform.DestroyChildren();
        if (model is not null)
            Utils.Game.LoadUISpine(model, Transform, callback: figure => KeepOnly(figure, model));
    }

    /// <summary>Another figure may have been asked for while this one was loading.</summary>
    private void KeepOnly(GameObject figure, string model)
    {
        if (model != _model)
            Destroy(figure);
    }
}
