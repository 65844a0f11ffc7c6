namespace Lanternmarch.Client;

/// <summary>A hero's looks. The chosen one is tried on in the screen's upper part.</summary>
public sealed class SkinPage : GameComponent
{
    private const float ScrollSeconds = 0.2f;

    public HeroBanner Banner = null!;

    /// <summary>The hero's own look, then its skins.</summary>
    public OSAListAdapter itemlist = null!;
    public GameObject effRoot = null!;
    public Text skillDesc = null!;
    public Text attrEff = null!;
    public GameObject btnRoot = null!;
    public Text btnTxt = null!;
    public ItemCommonConsume cost = null!;
    public GameObject leftBtn = null!;
    public GameObject rightBtn = null!;
    public GameObject reddot = null!;

    private HeroCardModel? Hero;
    private DRRoleSkin? curSkinTable;
    private int curSelect;
    private int totalCount;

    private static GlobalComponent Global => ClientEntry.Global;

    public static bool IsUnlocked(DRRoleSkin? skin) => skin is null || Global.UnlockRoleSkinList.Contains(skin.Id);

    public static bool CanUnlock(DRRoleSkin? skin) =>
        !IsUnlocked(skin) && skin!.UnlockItem.Any(need => Global.GetItemCount(need.Key) >= need.Value);

    /// <summary>A new visit starts on the look the hero wears; a change of data keeps the one chosen.</summary>
    public override void Refresh(object? userdata = null)
    {
        var visiting = userdata != Hero;
        Hero = (HeroCardModel)userdata!;
        if (visiting)
        {
            var worn = Hero.RoleData.Skin;
            curSelect = worn < 1 ? 0 : Hero.roleTable.SkinList.IndexOf(worn) + 1;
            ChannelLogic.SendPageEvent(ShuShuPage.角色皮肤界面);
        }
        itemlist.WhenInitialized(() => Rebuild(scroll: visiting));
    }

    public override void Hide()
    {
        base.Hide();
        Hero = null;
    }

    public void OnSelect(int index)
    {
        if (index == curSelect || index < 0 || index >= totalCount)
            return;
        curSelect = index;
        Rebuild(scroll: true);
    }

    public void OnLeft() => OnSelect(curSelect - 1);

    public void OnRight() => OnSelect(curSelect + 1);

    public void OnUnlockBtn()
    {
        var (hero, skinId) = (Hero!, curSkinTable?.Id ?? 0);
        if (IsUnlocked(curSkinTable))
            Global.RpcWearSkin(hero.serID, skinId, hero.roleTable.Id).Forget();
        else if (CanUnlock(curSkinTable))
            Global.RpcSkinActive(hero.serID, skinId, hero.roleTable.Id, () => Rebuild(scroll: false)).Forget();
        else
        {
            var item = curSkinTable!.UnlockItem.Keys.First();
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

    private void Rebuild(bool scroll)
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
        if (scroll)
            ScrollToSelection();
    }

    private void ShowDetail(HeroCardModel hero, DRRoleSkin? skin, DRRoleSkin? worn)
    {
        Banner.Show(hero.roleTable, hero.StarLevel, skin);
        effRoot.SetActive(skin is not null);
        if (skin is not null)
            HeroTexts.ShowSkinBonus(skin, skillDesc, attrEff);
        btnRoot.SetActive(skin != worn);
        btnTxt.SetText(IsUnlocked(skin) ? "Handbook_RoleSkin" : "Hero_UnlockSkin");
        if (skin?.UnlockItem.LastOrDefault() is { Key: > 0 } price)
            cost.Refresh(price.Value, price.Key);
        cost.SetActive(!IsUnlocked(skin));
        reddot.SetActive(CanUnlock(skin));

        var skins = totalCount - 1;
        leftBtn.SetActive(skins > 0 && curSelect >= 1);
        rightBtn.SetActive(skins > 0 && curSelect < skins);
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
