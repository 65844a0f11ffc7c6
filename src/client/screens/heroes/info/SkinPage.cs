namespace Lanternmarch.Client;

/// <summary>A hero's looks. The chosen one is tried on in the screen's upper part.</summary>
public sealed class SkinPage : GameComponent
{
    private const float ScrollSeconds = 0.2f;

    public HeroBanner Banner = null!;

    /// <summary>The hero's own look, then its skins.</summary>
    public OSAListAdapter itemlist = null!;
    public GameObject effRoot = null!;

    /// <summary>Stands in for what an outfit gives while the hero's own look is chosen.</summary>
    public GameObject? ownLook;
    public Text skillDesc = null!;
    public Text attrEff = null!;
    public GameObject btnRoot = null!;
    public Text btnTxt = null!;

    /// <summary>Takes the label's place on the button while the look is locked, with its price.</summary>
    public GameObject unlockRoot = null!;
    public ItemCommonConsume cost = null!;
    public GameObject leftBtn = null!;
    public GameObject rightBtn = null!;
    public GameObject reddot = null!;

    private HeroCardModel? Hero;
    private DRRoleSkin? curSkinTable;
    private int curSelect;
    private int totalCount;
    private bool isUnlock;
    private bool isCostEnough;

    /// <summary>The page has been drawn since it was last hidden.</summary>
    private bool isInit;

    private static GlobalComponent Global => ClientEntry.Global;

    public static bool IsUnlocked(DRRoleSkin? skin) => skin is null || Global.UnlockRoleSkinList.Contains(skin.Id);

    /// <summary>Whether the look is locked and every item of its price is held: the server takes them all.</summary>
    public static bool CanUnlock(DRRoleSkin? skin)
    {
        if (IsUnlocked(skin))
            return false;
        foreach (var (item, count) in skin!.UnlockItem)
        {
            if (Global.GetItemCount(item) < count)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A visit starts on the look the hero wears; while the page shows, a change of data keeps the one chosen. Another
    /// hero, stepped to by the screen's arrows, is a new visit.
    /// </summary>
    public override void Refresh(object? userdata = null)
    {
        var hero = (HeroCardModel)userdata!;
        var refreshing = isInit && hero.serID == Hero?.serID;
        Hero = hero;
        if (!refreshing)
        {
            isInit = false;
            var worn = hero.RoleData.Skin;
            curSelect = worn < 1 ? 0 : hero.roleTable.SkinList.IndexOf(worn) + 1;
            ChannelLogic.SendPageEvent(ShuShuPage.角色皮肤界面);
        }
        itemlist.WhenInitialized(Rebuild);
    }

    /// <summary>Puts the worn look back in the upper part when another was being tried on.</summary>
    public override void Hide()
    {
        base.Hide();
        if (isInit && Hero is { } hero && !IsDestroyed)
        {
            var worn = Global.GetRoleSkin(hero);
            if (curSkinTable != worn)
                Banner.Show(hero.roleTable, hero.StarLevel, worn);
        }
        isInit = false;
    }

    public void OnSelect(int index)
    {
        if (index == curSelect && isInit || index < 0 || index >= totalCount)
            return;
        curSelect = index;
        Rebuild();
        ScrollToSelection();
    }

    public void OnLeft() => OnSelect(curSelect - 1);

    public void OnRight() => OnSelect(curSelect + 1);

    public void OnUnlockBtn()
    {
        if (Hero is not { } hero)
            return;
        var skinId = curSkinTable?.Id ?? 0;
        if (isUnlock)
            Global.RpcWearSkin(hero.serID, skinId, hero.roleTable.Id).Forget();
        // The spent item's notice redraws the page before the reply unlocks the look, so the reply redraws it again.
        else if (isCostEnough)
            Global.RpcSkinActive(hero.serID, skinId, hero.roleTable.Id, Rebuild).Forget();
        else
        {
            // Where to find the first item that the player is short of.
            var price = curSkinTable!.UnlockItem;
            var item = price.FirstOrDefault(need => Global.GetItemCount(need.Key) < need.Value, price.First()).Key;
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (item, (int)Global.GetItemCount(item)));
        }
    }

    /// <summary>Shows the hero's skills as the chosen look casts them.</summary>
    public void OnClickSkinSkill()
    {
        if (Hero is { } hero)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UISkillDemo,
                new Utils.UIParameter.UISkillDemo { heroID = hero.roleTable.Id, SkinID = curSkinTable?.Id ?? 0 }
            );
    }

    private void Rebuild()
    {
        if (IsDestroyed || Hero is not { } hero)
            return;

        var looks = hero.roleTable.SkinList.Select(id => Utils.Table.Load<DRRoleSkin>(id)).Prepend(null).ToList();
        totalCount = looks.Count;
        curSelect = Math.Clamp(curSelect, 0, totalCount - 1);
        curSkinTable = looks[curSelect];
        var worn = Global.GetRoleSkin(hero);
        itemlist.SetItems(
            looks.Select(
                (look, index) =>
                    (OSABaseModel)
                        new CardSkinModel(hero.roleTable, look, index)
                        {
                            isSelect = index == curSelect,
                            isWear = look == worn,
                            OnClickEvent = OnSelect,
                        }
            )
        );
        ShowDetail(hero, curSkinTable, worn);
    }

    private void ShowDetail(HeroCardModel hero, DRRoleSkin? skin, DRRoleSkin? worn)
    {
        (isUnlock, isCostEnough) = (true, false);
        // The screen puts the worn look up at every change of data, so the chosen one goes up again each time.
        Banner.Show(hero.roleTable, hero.StarLevel, skin);
        effRoot.SetActive(skin is not null);
        ownLook?.SetActive(skin is null);
        if (skin is not null)
            HeroTexts.ShowSkinBonus(skin, skillDesc, attrEff);

        btnRoot.SetActive(skin != worn);
        var locked = !IsUnlocked(skin);
        btnTxt.SetActive(!locked);
        unlockRoot.SetActive(locked);
        if (locked)
        {
            // Each price in turn; the last one stays on the button.
            foreach (var (item, amount) in skin!.UnlockItem)
                cost.Refresh(amount, item);
            isCostEnough = CanUnlock(skin);
            isUnlock = false;
        }
        else
            btnTxt.SetText("Handbook_RoleSkin");
        reddot.SetActive(locked && isCostEnough);

        var skins = totalCount - 1;
        leftBtn.SetActive(skins > 0 && curSelect >= 1);
        rightBtn.SetActive(skins > 0 && curSelect < skins);

        if (!isInit)
        {
            ScrollToSelection();
            isInit = true;
        }
    }

    private void ScrollToSelection()
    {
        if (curSelect > 0)
            itemlist.SmoothScrollTo(curSelect, ScrollSeconds, viewportOffset: 0.5f, itemPivot: 0.5f);
        else if (itemlist.ScrollPosition < 1)
            itemlist.SmoothScrollTo(0, ScrollSeconds);
    }
}

/// <summary>One look on the skin page: the hero's own (no skin row) or one of its skins.</summary>
public sealed class CardSkinModel(DRRole roletable, DRRoleSkin? table, int index) : OSABaseModel
{
    public readonly DRRole roletable = roletable;
    public readonly DRRoleSkin? table = table;
    public readonly int index = index;
    public bool isSelect;
    public bool isWear;
    public Action<int>? OnClickEvent;

    public bool isUnlock => SkinPage.IsUnlocked(table);
    public bool isRedDot => SkinPage.CanUnlock(table);
}

public sealed class CardSkin : OSABaseItem
{
    public Text skinName = null!;
    public Image Icon = null!;
    public GameObject wearObj = null!;

    /// <summary>Covers a look that is locked.</summary>
    public GameObject activeObj = null!;
    public GameObject selectObj = null!;
    public GameObject reddot = null!;

    private CardSkinModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (CardSkinModel)model;
        GameObject.Name = $"{data.index}";
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
            data.table ?? (GameDataRowBase)data.roletable,
            nameof(data.roletable.StaticPortrait),
            Icon
        );
        skinName.SetText(data.table?.Name ?? data.roletable.Name);
        wearObj.SetActive(data.isWear);
        selectObj.SetActive(data.isSelect);
        activeObj.SetActive(!data.isUnlock);
        reddot.SetActive(data.isRedDot);
    }

    public void OnClickCard()
    {
        if (data is not null)
            data.OnClickEvent?.Invoke(data.index);
    }
}
