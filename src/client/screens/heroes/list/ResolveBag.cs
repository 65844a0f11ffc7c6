/*
 * Lets the player pick up to Limit heroes and hands their ids to the UIResolveReturn screen. Heros
 * holds the picks in order, and Pick, OnClickQuickPick and Refresh change it and then call
 * UpdateData, which redraws counter, button, figure and cards from it. Refresh empties the picks,
 * so a change of camp starts the selection over.
 */
using proto.consts;

namespace Lanternmarch.Client;

/// <summary>The page on which spare heroes are picked for dismissal.</summary>
public sealed class ResolveBag : GameComponent
{
    private const int HighestStar = 5;

    public OSAGridAdapter list = null!;
    public Text haveCount = null!;
    public HeroFigure StandRoot = null!;
    public Image Resolve = null!;
    public Toggle autoResolveToggle = null!;

    /// <summary>
    /// The card models receive this very list, so it is changed in place and never replaced.
    /// </summary>
    private readonly List<string> Heros = [];
    private Const.Camp Flitter = Const.Camp.Max;

    private static GlobalComponent Global => ClientEntry.Global;
    private static int Limit => Const.GetTableConst(consts.RoleResolveMaxNum);

    public override void Show()
    {
        base.Show();
        ChannelLogic.SendPageEvent(ShuShuPage.分解界面);
        autoResolveToggle.SetActive(Global.GetPrivilegeId(PrivilegeType.AutoResolve) > 0);
        autoResolveToggle.SetIsOnWithoutNotify(Global.IsOpenAutoResolve);
    }

    public override void Refresh(object? userdata = null)
    {
        Flitter = userdata as Const.Camp? ?? Const.Camp.Max;
        Heros.Clear();
        UpdateData();
    }

    public void OnToggleAutoResolve(bool isOn) => Global.UpdateAutoResolveStatue(isOn);

    public void OnClickQuickPick()
    {
        Heros.Clear();
        // Takes the first heroes in ResolveSort order, up to Limit, leaving out those above
        // HighestStar just as Pick does.
        Heros.AddRange(
            Candidates().Where(hero => hero.StarLevel <= HighestStar).Take(Limit).Select(hero => hero.serID)
        );
        list.ClearItemsAndUpdate();
        UpdateData();
    }

    public void OnClickResolve()
    {
        // A copy, so that later picks here do not alter the list the opened screen was given.
        if (Heros.Count > 0)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIResolveReturn, Heros.ToList());
    }

    public void UpdateData()
    {
        haveCount.SetTextEx($"{Heros.Count}/{Limit}");
        Resolve.SetGray(Heros.Count == 0);
        StandRoot.Show(Heros is [var first, ..] ? Global.GetHeroCard(first) : null);
        list.SetItems(Candidates().Select(hero => new HeroCardIconModel(hero, PageType.Resolve, Pick, Heros)));
    }

    private IEnumerable<HeroCardModel> Candidates() =>
        Global.GetResolveList(Flitter).Order(Comparer<HeroCardModel>.Create(Global.ResolveSort));

    private void Pick(string heroId)
    {
        // Unpicking is tried first, so a picked hero can still be released when the limit is
        // reached.
        if (Heros.Remove(heroId))
            UpdateData();
        else if (Heros.Count >= Limit)
            Utils.UI.OpenUITips("RoleResolveMaxNum");
        else if (Global.GetHeroCard(heroId)?.StarLevel > HighestStar)
            Utils.UI.OpenUITips("Tips_CantResolveHero");
        else
        {
            Heros.Add(heroId);
            UpdateData();
        }
    }
}
