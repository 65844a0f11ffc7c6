/*
 * Runs a window of recharge pages, one shown at a time, with a hero or outfit drawn beside them. A
 * toggle's name gives the page number; OnClickToggle shows that page and hands it
 * OnRefrshSpeicalReward, through which the page can name the figure to draw. Later redraws come
 * from the RefreshFirstPage event, which is joined when the window opens and left when it is
 * destroyed.
 */
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The figure that a page features: a hero (kind 1) or an outfit (kind 2).</summary>
public static class FeaturedFigure
{
    public const int Hero = 1;
    public const int Skin = 2;

    /// <summary>
    /// A hero id wins when both ids are positive; an outfit id is used only when the hero id is
    /// below 1, and its row supplies the hero to show. With neither, or with no row for the outfit,
    /// nothing opens.
    /// </summary>
    public static void ViewSkill(int heroTableId, int skinTableId)
    {
        if (!Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo))
            return;

        if (heroTableId >= 1)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UISkillDemo,
                new Utils.UIParameter.UISkillDemo { heroID = heroTableId }
            );
        else if (skinTableId >= 1 && Utils.Table.Load<DRRoleSkin>(skinTableId) is { } skin)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UISkillDemo,
                new Utils.UIParameter.UISkillDemo { heroID = skin.Role, SkinID = skinTableId }
            );
    }

    public static bool Claimed(TotalRechargeData? total, int tableId) => total?.Rewards.Contains(tableId) == true;
}

public sealed class DataUIRefillSkip : IUIDisplayData
{
    public Utils.UIParameter.UIRefillSkip Parameter = new();
}

public sealed class ControllerUIRefillSkip : UIController<DataUIRefillSkip>;

/// <summary>The first recharges and their gifts, a page for each, with the featured hero beside them.</summary>
public sealed class UIRefillSkip : UIDisplay<DataUIRefillSkip>
{
    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.首充界面1,
        ShuShuPage.首充界面2,
        ShuShuPage.首充界面3,
    ];

    public Toggle[] Toggles = [];
    public GameComponent[] Pages = [];
    public GameObject RoleInfo = null!;
    public Transform SpineRoot = null!;
    public Text RoleName = null!;
    public Text RoleTitle = null!;
    public HeroStar Star = null!;

    /// <summary>
    /// -1 stands for no page yet, so the first toggle, number 0, is not taken for the current page.
    /// </summary>
    private int pageIndex = -1;
    private readonly FigureSlot _figure = new();

    public override void OnClickBackGround()
    {
        ClientEntry.Global.RefreshFuncUnlock(Function.RechargeAward, 1);
        ClientEntry.Global.UpdateFirstRechargePage = null;
        CloseSelf();
    }

    /// <summary>
    /// Toggles must be named by page number, counted from 0. The one being switched off, a name
    /// that is not a number and the page already shown are all ignored.
    /// </summary>
    public void OnClickToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var index) || index == pageIndex)
            return;

        pageIndex = index;
        foreach (var (number, page) in Pages.Index())
            page.SetActive(number == pageIndex);
        Pages.ElementAtOrDefault(pageIndex)?.Refresh((Action<KeyValuePair<int, int>>)OnRefrshSpeicalReward);
        if (index < PageEvents.Length)
            ChannelLogic.SendPageEvent(PageEvents[index]);
    }

    public void RefreshPage() => Pages.ElementAtOrDefault(pageIndex)?.Refresh(null);

    public void OnClickJumpToShop() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 3);

    /// <summary>
    /// An unknown kind leaves the panel as it was, while a known kind whose row is missing hides
    /// it.
    /// </summary>
    public void OnRefrshSpeicalReward(KeyValuePair<int, int> figure)
    {
        var (kind, id) = figure;
        var skin = kind == FeaturedFigure.Skin ? Utils.Table.Load<DRRoleSkin>(id) : null;
        var role = kind switch
        {
            FeaturedFigure.Hero => Utils.Table.Load<DRRole>(id),
            FeaturedFigure.Skin when skin is not null => Utils.Table.Load<DRRole>(skin.Role),
            _ => null,
        };
        if (kind is not (FeaturedFigure.Hero or FeaturedFigure.Skin))
            return;

        RoleInfo.SetActive(role is not null);
        if (role is null)
            return;

        RoleName.SetText(role.Name);
        RoleTitle.SetText(skin?.Name ?? role.Title);
        // Arguments are evaluated from left to right, so count is already set when it is passed as
        // the second one.
        Star.Refresh(Utils.ResourceCache.GetHeroRarityStar(role.InitialStar, out var count), count);
        _figure.Show(skin?.Portrait ?? role.Portrait, SpineRoot);
    }

    protected override void OnInitDisplay()
    {
        GlobalComponent.RefreshFirstPage += RefreshPage;
        if (Toggles.FirstOrDefault() is { } first)
        {
            // If setting IsOn already raises the click handler, the explicit call below finds the
            // same index and returns, so the page is set up once either way.
            first.IsOn = true;
            OnClickToggle(first);
        }
    }

    /// <summary>
    /// The event is static and would otherwise keep hold of this window and go on calling it after
    /// its end.
    /// </summary>
    protected override void OnDestoryDisplay() => GlobalComponent.RefreshFirstPage -= RefreshPage;

    protected override void OnRefreshView(object? customParam) { }
}
