namespace Lanternmarch.Client;

/// <summary>Tells a new player who owns a better hero than the one shown, once a run, that levels can be had back.</summary>
public sealed class HeroResetTip : GameComponent
{
    /// <summary>Whether the note has shown in this run.</summary>
    internal static bool HasShow;

    public Transform contentPrefab = null!;
    public Transform startroot = null!;
    public Transform endroot = null!;

    /// <summary>Seconds for which it is shown, slides out and slides back.</summary>
    public float Inter = 3;
    public float moveTimeOut = 1.2f;
    public float moveTimeIn = 0.6f;

    private bool showing;
    private Tween? slide;

    public void UpdateHero(HeroCardModel hero)
    {
        var global = ClientEntry.Global;
        if (
            HasShow
            || TutorialShows()
            || global._Wallet.Level > Const.GetTableConst(Const.TableDefine.ConstType.HeroResetTipsLv)
            || !global.HeroInTeam(hero)
        )
            return;
        if (!global.HeroCards.Any(other => other.roleTable.Quality > hero.roleTable.Quality))
            return;

        HasShow = true;
        showing = true;
        contentPrefab.GameObject.SetActive(true);
        contentPrefab.LocalPosition = startroot.LocalPosition;
        slide = Tween
            .Sequence()
            .Append(contentPrefab.TweenLocalMove(endroot.LocalPosition, moveTimeOut))
            .AppendInterval(Inter)
            .Append(contentPrefab.TweenLocalMove(startroot.LocalPosition, moveTimeIn))
            .OnComplete(() =>
            {
                showing = false;
                contentPrefab.GameObject.SetActive(false);
            });
        AutoKillTweener(slide);
    }

    // A tutorial step's words and hole lie where the note slides, and a step may begin just after the screen opens:
    // the note then leaves at once and keeps for a later showing of the screen. The gains of a level stand where it
    // rests for a moment: it steps aside while they show, and takes up its slide again after them.
    protected override void Update()
    {
        base.Update();
        if (!showing)
            return;
        if (TutorialShows())
        {
            showing = false;
            HasShow = false;
            slide?.Kill();
            contentPrefab.GameObject.SetActive(false);
            return;
        }
        var gainsShow = GainsShow();
        if (contentPrefab.GameObject.ActiveSelf != gainsShow)
            return;
        contentPrefab.GameObject.SetActive(!gainsShow);
        if (gainsShow)
            slide?.Pause();
        else
            slide?.Play();
    }

    private static bool TutorialShows() => ClientEntry.Guide is { IsGuiding: true };

    private static bool GainsShow() => Utils.UI.FindUI<UIAttributeChange>() is not null;
}
