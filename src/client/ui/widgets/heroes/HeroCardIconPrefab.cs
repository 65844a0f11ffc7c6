/*
 * Draws one hero's card in a list and hands a tap on it to the callback that came with the card.
 * HeroCardIconModel carries the hero, the page type, the callback and the selection state;
 * UpdateViews stores it in data and Refresh draws from it. The page type decides the kind of
 * picture, which marks and badges may show, and whether a tap is first checked against the team.
 * Refresh draws no hero until UpdateViews has set data, and OnClickItem ignores taps until then.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The page on which a hero card stands.</summary>
public enum PageType
{
    BagList = 0,
    Formation = 1,
    Resolve = 2,
    StarUp = 3,
    Building = 4,
    Bounty = 5,
    Max = 6,
}

public sealed class HeroCardIconModel : OSABaseModel
{
    public HeroCardModel heroData;
    public PageType Type;
    public Action<string>? Invoke;
    public bool Select;

    /// <summary>Another hero of the same role is among the chosen.</summary>
    public bool Locked;

    /// <summary>The first card of the roster, where the goal of a hero's level that names no hero points its hand.</summary>
    public bool First;

    /// <summary>On the building page, the building's id.</summary>
    public int Extend;
    public TeamType TeamType;

    public HeroCardIconModel(
        HeroCardModel _data,
        PageType page,
        Action<string>? onTap,
        IReadOnlyCollection<string>? selected = null,
        int extend = 0,
        TeamType _teamType = TeamType.Normal
    )
    {
        (heroData, Type, Invoke, Extend, TeamType) = (_data, page, onTap, extend, _teamType);
        // A missing selection becomes an empty one, so both checks below give false instead of
        // failing on null.
        selected ??= [];
        Select = selected.Contains(_data.serID);
        // Worked out once, here: a later change of the selection doesn't reach this model by
        // itself. If cards a1 and a2 share a role table and only a1 is selected, a1 gets Select
        // and a2 gets Locked.
        Locked = selected.Any(id =>
            id != _data.serID && ClientEntry.Global.GetHeroCard(id, _teamType)?.roleTable == _data.roleTable
        );
    }
}

/// <summary>A hero's card in a list.</summary>
public sealed class HeroCardIconPrefab : OSABaseItem
{
    /// <summary>
    /// Seconds of unscaled time that must pass between two taps handed to the callback.
    /// </summary>
    private const float TapInterval = 0.6f;

    public GameObject? ViewRoot;
    public Image Camp = null!;
    public Image Icon = null!;
    public Image Background = null!;
    public Image bg = null!;
    public Image levelbg = null!;
    public HeroStar StarRoot = null!;
    public Text Lvevl = null!;
    public GameObject Lock = null!;
    public GameObject InTeamRoot = null!;
    public GameObject SelectRoot = null!;
    public GameObject Reddot = null!;
    public GameObject? CombatRoot;
    public Text? CombatNumber;
    public GameObject buildingSkill = null!;
    public Text BuildingSkillName = null!;
    public Image buildSkillIcon = null!;

    /// <summary>
    /// Starts at minus infinity so that the first tap passes the interval check, however early it
    /// comes.
    /// </summary>
    private float ClickTime = float.NegativeInfinity;

    public HeroCardIconModel? data { get; private set; }

    public override void UpdateViews(OSABaseModel model)
    {
        data = (HeroCardIconModel)model;
        // The function reads data when it is called, not now, so a cell reused for another hero
        // answers for the card it shows then.
        if (GetComponent<GoalHand>() is { } hand)
            hand.Leads = () => data is { } card && GoalHand.LevelGoalLeadsTo(card.heroData, card.First);
        Refresh(data.heroData);
    }

    public void Refresh(HeroCardModel? role)
    {
        // Both start hidden because the code below shows them on some pages only; a reused cell
        // would otherwise keep those of its last hero.
        Reddot.SetActive(false);
        buildingSkill.SetActive(false);
        if (role is null || data is null)
            return;

        DrawHero(role, data.Type);
        DrawMarks(role, data);
        if (data.Type == PageType.BagList)
            Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.HeroSingleMain, role.serID));
        else if (data.Type == PageType.Building)
            DrawBuildingSkill(role, data.Extend);
    }

    public void OnClickItem()
    {
        // A card without a ViewRoot counts as visible; only one that exists and is switched off
        // blocks the tap.
        if (data is null || ViewRoot is { ActiveSelf: false })
            return;

        // A refused tap in the formation shows its tip and leaves ClickTime alone, so it neither
        // waits for the interval nor delays the next tap.
        if (data.Type == PageType.Formation && ReasonToStay(data) is { } tip)
            Utils.UI.OpenUITips(tip);
        else if (Time.UnscaledNow - ClickTime >= TapInterval)
        {
            // Stamped before the callback runs, so a tap raised from within the callback already
            // falls inside the interval.
            ClickTime = Time.UnscaledNow;
            data.Invoke?.Invoke(data.heroData.serID);
        }
    }

    /// <summary>
    /// Gives the text key of the tip that refuses the tap, or null when the tap may go on. A hero
    /// in the team is about to leave, one outside it to join. A false from HasSameTableIdInTeam is
    /// read as a clash, here and in DrawMarks. The clash is tested before the full team, so a
    /// second copy tapped while the team is full gets the same-hero tip.
    /// </summary>
    private static string? ReasonToStay(HeroCardIconModel card)
    {
        if (card.heroData.InTeam(card.TeamType))
            return ClientEntry.Global.HeroTeamIsMinest(card.TeamType) ? "Tips_EmptyTeam" : null;

        // Another copy of the same hero stands in the team: the server takes no hero twice.
        if (!ClientEntry.Global.HasSameTableIdInTeam(card.heroData.serID, card.TeamType))
            return "Tips_SameHeroInTeam";
        return ClientEntry.Global.HeroTeamFull(card.TeamType) ? "Tips_FullTeam" : null;
    }

    private void DrawHero(HeroCardModel role, PageType page)
    {
        if (page is PageType.BagList or PageType.Formation or PageType.Building)
            Utils.Game.SetRoleStaticPortrait(Icon, role);
        else
            Utils.Game.SetRoleIcon(Icon, role);

        var quality = role.roleTable.Quality;
        Camp.Sprite = Utils.ResourceCache.GetCamp(role.roleTable.Camp);
        bg.Sprite = Utils.ResourceCache.GetHeroCardBanner(quality);
        Background.Sprite = Utils.ResourceCache.GetHeroCardBackground(quality);
        levelbg.Sprite = Utils.ResourceCache.GetHeroCardLevelBg(quality);
        StarRoot.ShowStars(role.StarLevel);
        Lvevl.SetText("Tips_PlayerLv", role.Level);
        // Without RoleData the text is empty. The number is written even though its root is hidden
        // on the next line.
        CombatNumber.SetTextEx($"{role.RoleData?.Power}");
        CombatRoot?.SetActive(false);
    }

    private void DrawMarks(HeroCardModel role, HeroCardIconModel card)
    {
        var inTeam = role.InTeam(card.TeamType);
        InTeamRoot.SetActive(inTeam && card.Type != PageType.Building);
        // The bag leaves this mark as it stands. The formation asks the team itself, so the mark
        // follows the team at each refresh, while the other pages use the choice stored in the
        // model.
        if (card.Type != PageType.BagList)
            SelectRoot.SetActive(card.Type == PageType.Formation ? inTeam : card.Select);
        Lock.SetActive(
            card.Type switch
            {
                PageType.Formation => !ClientEntry.Global.HasSameTableIdInTeam(role.serID, card.TeamType),
                PageType.Resolve => inTeam,
                PageType.Building => card.Locked,
                _ => false,
            }
        );
    }

    private void DrawBuildingSkill(HeroCardModel role, int building)
    {
        Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.BuildGarrisonHero, building, role.roleTable.Id));
        // Takes the last id of the list: for 101 and 102 it loads 102. A null or empty list, or an
        // id without a row, ends here, and the skill stays hidden as Refresh left it.
        if (role.AwakeBuildingSkill is not [.., var last] || Utils.Table.Load<DRBuildingSkill>(last) is not { } skill)
            return;

        buildingSkill.SetActive(true);
        buildSkillIcon.ShowIcon(skill);
        BuildingSkillName.SetText(skill.Name);
    }
}
