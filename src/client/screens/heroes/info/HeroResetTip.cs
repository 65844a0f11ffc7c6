namespace Lanternmarch.Client;

/// <summary>Tells a new player who owns a better hero than the one shown, once a run, that levels can be had back.</summary>
public sealed class HeroResetTip : GameComponent
{
    private static bool HasShow;

    public Transform contentPrefab = null!;
    public Transform startroot = null!;
    public Transform endroot = null!;

    /// <summary>Seconds for which it is shown, slides out and slides back.</summary>
    public float Inter = 3;
    public float moveTimeOut = 1.2f;
    public float moveTimeIn = 0.6f;

    public void UpdateHero(HeroCardModel hero)
    {
        var global = ClientEntry.Global;
        if (
            HasShow
            || global._Wallet.Level > Const.GetTableConst(Const.TableDefine.ConstType.HeroResetTipsLv)
            || !global.HeroInTeam(hero)
        )
            return;
        if (!global.HeroCards.Any(other => other.roleTable.Quality > hero.roleTable.Quality))
            return;

        HasShow = true;
        contentPrefab.GameObject.SetActive(true);
        contentPrefab.LocalPosition = startroot.LocalPosition;
        AutoKillTweener(
            Tween
                .Sequence()
                .Append(contentPrefab.TweenLocalMove(endroot.LocalPosition, moveTimeOut))
                .AppendInterval(Inter)
                .Append(contentPrefab.TweenLocalMove(startroot.LocalPosition, moveTimeIn))
                .OnComplete(() => contentPrefab.GameObject.SetActive(false))
        );
    }
}
