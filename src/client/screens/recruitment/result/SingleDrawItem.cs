namespace Lanternmarch.Client;

/// <summary>One recruited hero: who it is, and its little figure that walks in.</summary>
public sealed class SingleDrawItem : GameComponent
{
    private const float WalkSeconds = 1f;

    public Text roleName = null!;
    public Text roleTitle = null!;
    public Text Desclabel = null!;
    public Image OrientationIcon = null!;
    public Image campIcon = null!;
    public HeroStar star = null!;
    public Transform root = null!;
    public Transform SignRoot = null!;
    public SingleDrawAnimation ani = null!;

    private Vector3? endPos;
    private UISpine? curHero;
    private readonly FigureSlot _figure = new();
    private Tween? _walk;

    /// <summary>Reveals the first hero of a draw, after the opening of the draw's best quality.</summary>
    /// <param name="named">Once the panels with the hero's name stand in place.</param>
    public void SetData(DRRole hero, int quality, Action onOpened, Action? onPresented = null, Action? named = null)
    {
        Prepare(hero);
        ani.PlayOpening(quality, onOpened, () => ani.PlayEff(hero, () => PlayAni(onPresented, named)));
    }

    /// <summary>Reveals a hero without the opening.</summary>
    /// <param name="callBack">Once the figure has walked in.</param>
    /// <param name="named">Once the panels with the hero's name stand in place.</param>
    public void SetViewData(DRRole hero, Action? callBack = null, Action? named = null)
    {
        Prepare(hero);
        ani.PlayEff(hero, () => PlayAni(callBack, named));
    }

    /// <summary>Cuts the opening short.</summary>
    public void ResetEff() => ani.Skip();

    /// <summary>Shows the hero at once as its reveal ends: walked in, named, its buttons in place.</summary>
    public void SetEndPos()
    {
        ani.Hurry();
        _walk?.Complete();
    }

    public void SetDescVis(bool visible) => Desclabel.SetActive(visible);

    public override void Hide()
    {
        _walk?.Kill();
        ani.SetObj();
        base.Hide();
    }

    private void Prepare(DRRole hero)
    {
        _walk?.Kill();
        ani.SetObj();
        endPos ??= root.LocalPosition;
        root.LocalPosition = endPos.Value + Vector3.Right * (Screen.Height / 2);

        roleName.SetText(hero.Name);
        roleTitle.SetText(hero.Title);
        Utils.Game.SetRoleProfDesc(Desclabel, hero);
        star.ShowStars(hero.InitialStar);
        campIcon.Sprite = Utils.ResourceCache.GetCamp(hero.Camp);
        var loader = ClientEntry.TableReferenceResourceLoader;
        loader.LoadIconSprite(hero, nameof(hero.OrientationIcon), OrientationIcon);

        curHero = null;
        _figure.Show(hero.Model, root, callback: figure => curHero = figure.GetComponent<UISpine>());
        SignRoot.DestroyChildren();
        if (hero.HeroSign != "")
            loader.LoadPrefab(hero, nameof(hero.HeroSign), this, sign => Utils.UI.InstantiateUI(sign!, SignRoot));
    }

    /// <summary>The figure walks in; then the panels slide into place around it.</summary>
    private void PlayAni(Action? callBack, Action? named)
    {
        Loop("walk");
        _walk = root.TweenLocalMoveX(endPos!.Value.X, WalkSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                callBack?.Invoke();
                ani.PlayAni(named);
                Loop("idle");
            });
        if (ani.Hurried)
            _walk.Complete();
    }

    private void Loop(string clip)
    {
        if (curHero != null)
            curHero.PlayLoop(clip);
    }
}
