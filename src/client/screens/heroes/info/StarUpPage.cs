/*
 * Shows what a hero gains from its next star and sends the request to raise it. Refresh sets the
 * hero and redraws the page, and the other members rely on that hero being set. The copies to
 * spend are kept as hero ids in one list per star, and the picker window edits those same lists,
 * then calls Refresh with the same hero so that the choice survives the redraw. A press on the
 * button checks materials and copies again before it sends the chosen ids.
 */
namespace Lanternmarch.Client;

/// <summary>What the next star brings, and the copies and materials that it takes.</summary>
public sealed class StarUpPage : GameComponent
{
    public HeroStar Now = null!;
    public HeroStar Next = null!;
    public HeroStar Max = null!;
    public Text[] Desc = [];
    public HeroSkillItemPrefab Skill = null!;
    public ItemCommonPrefab[] Cost = [];
    public Text[] NormalCostCount = [];

    /// <summary>One for each star of which copies are needed.</summary>
    public ItemCommonPrefab[] HeroInfo = [];
    public Text[] SelectCount = [];
    public GameObject UpStarRoot = null!;
    public GameObject MaxLevelStarRoot = null!;
    public Image StarUpgrade = null!;
    public GameObject StarUpReddot = null!;

    /// <summary>The chosen copies, by their star.</summary>
    private readonly Dictionary<int, List<string>> RarityCardList = [];
    private HeroCardModel? Hero;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// The price of leaving the current star stands in that star's own row: going from 3 to 4 reads
    /// row 3. Hero must be set first.
    /// </summary>
    private DRRoleStarUpgrade? Step => Global.FindRoleStarUpgrade(Hero!.roleTable.Camp, Hero.StarLevel);
    private bool IsPossible =>
        Step is { } step && Missing(step) is null && step.CardNum.All(need => Chosen(need.Key).Count >= need.Value);

    public override void Refresh(object? userdata = null)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.升星界面);
        // Compares card objects, not ids, and has to run before Hero is replaced. A redraw with
        // the same card keeps the chosen copies; another card drops them, since they were picked
        // for the former hero.
        if (userdata != Hero)
            RarityCardList.Clear();
        Hero = (HeroCardModel)userdata!;

        var (role, star) = (Hero.roleTable, Hero.StarLevel);
        // A row for the following star must exist too, so the last row of a camp only marks the
        // end, even if the role's MaxStar is higher.
        var isFull = star >= role.MaxStar || Global.FindRoleStarUpgrade(role.Camp, star + 1) is null;
        UpStarRoot.SetActive(!isFull);
        MaxLevelStarRoot.SetActive(isFull);
        Now.ShowStars(star);
        Next.ShowStars(star + 1);
        Max.ShowStars(star);
        DrawEffect(Hero, Global.FindRoleStarEffectTable(role.StarId, isFull ? star : star + 1));
        if (!isFull && Step is { } step)
            DrawCost(Hero, step);
    }

    public void OnClickStarUp()
    {
        // Materials are looked at before copies: a short item opens its access window, while a
        // press that lacks only copies does nothing.
        if (IsPossible)
            Global
                .RpcUpgradeStar(Hero!.serID, [.. Step!.CardNum.Keys.SelectMany(Chosen)], RarityCardList.Clear)
                .Forget();
        else if (Step is { } step && Missing(step) is { } missing)
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (missing, (int)Global.GetItemCount(missing)));
    }

    public void OnClickInformation() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIGeneralDescribe);

    public void OnClickStarPath()
    {
        if (Hero is { } hero)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIHeroCardDevelop,
                new Utils.UIParameter.UIHeroCardDevelop { roleTable = hero.roleTable }
            );
    }

    /// <summary>
    /// The cast to a nullable key makes "nothing short" come out as null; a plain int would give 0,
    /// which reads as an item id.
    /// </summary>
    private static int? Missing(DRRoleStarUpgrade step) =>
        step
            .Material.Where(need => Global.GetItemCount(need.Key) < need.Value)
            .Select(need => (int?)need.Key)
            .FirstOrDefault();

    /// <summary>Without those that have been spent or changed since.</summary>
    private List<string> Chosen(int star)
    {
        RarityCardList.TryAdd(star, []);
        // A card that is gone yields null, which also differs from the star, so its id goes too. A
        // copy raised from 3 to 4 leaves the list of star 3.
        RarityCardList[star].RemoveAll(id => Global.GetHeroCard(id)?.StarLevel != star);
        // Hands out the stored list itself, because the picker adds and removes ids in it
        // directly.
        return RarityCardList[star];
    }

    private void DrawEffect(HeroCardModel hero, DRRoleStarEffect? effect)
    {
        Desc.Fill(effect?.Desc ?? [], (label, key) => label.SetText(key));
        var skillId = effect is null ? 0 : Global.GetStarUpSkilId(effect.SpecialEffect, hero.roleTable);
        Skill.SetActive(skillId > 0);
        if (skillId > 0 && Utils.Table.Load<DRSkill>(skillId) is { } skill)
            Skill.SetNextData(true, skill, hero.serID, 1);
    }

    private void DrawCost(HeroCardModel hero, DRRoleStarUpgrade step)
    {
        Cost.Fill(step.Material, (icon, need) => icon.RefreshData(need.Key, 0));
        NormalCostCount.Fill(
            step.Material,
            (label, need) =>
            {
                var held = Global.GetItemCount(need.Key);
                // Holding exactly the needed amount counts as enough: 5 of 5 gets the Enough
                // colour, 4 of 5 the Short one.
                var colour = held < need.Value ? WidgetExtensions.Short : WidgetExtensions.Enough;
                label.SetTextEx($"<color={colour}>{Utils.Game.GetNumberK(held)}</color>/{need.Value}");
            }
        );
        HeroInfo.Fill(
            step.CardNum,
            (icon, need) =>
            {
                icon.RefreshData(hero.roleTable.Id, 0);
                icon.RegistInvoke(_ => PickCopies(hero, need.Key, need.Value));
                icon.SetStar(need.Key);
                icon.ShowAdd(Chosen(need.Key).Count == 0);
                icon.RedDot.SetActive(
                    RedDotManage.CheckCustomArgs(RedDotType.StarUpCostAddCard, need.Key, Chosen(need.Key).Count)
                );
            }
        );
        SelectCount.Fill(step.CardNum, (label, need) => label.SetTextEx($"{Chosen(need.Key).Count}/{need.Value}"));
        StarUpgrade.SetGray(!IsPossible);
        StarUpReddot.SetActive(
            RedDotManage.CheckCustomArgs(RedDotType.HeroStarUpBtn, step.CardNum.Keys.SelectMany(Chosen).Count())
        );
    }

    /// <summary>
    /// Offers cards of the same role at exactly the asked star, without the hero being raised,
    /// which would otherwise be spent on itself.
    /// </summary>
    private void PickCopies(HeroCardModel hero, int star, int count) =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIFlitterHeroBag,
            new Utils.UIParameter.UIFiltterHero
            {
                callback = _ => Refresh(hero),
                CardList = Global.HeroCardList.FindAll(card =>
                    card != hero && card.roleTable == hero.roleTable && card.StarLevel == star
                ),
                Count = count,
                RoleId = hero.serID,
                Selects = Chosen(star),
            }
        );
}
