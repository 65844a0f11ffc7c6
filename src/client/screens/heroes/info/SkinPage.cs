namespace Lanternmarch.Client;

/// <summary>A hero's looks. The chosen one is tried on in the screen's upper part.</summary>
public sealed class SkinPage : GameComponent
{
    public HeroBanner Banner = null!;

    /// <summary>The hero's own look, then its skins.</summary>
    public CardSkin[] itemlist = [];
    public GameObject effRoot = null!;
    public Text skillDesc = null!;
    public Text attrEff = null!;
    public GameObject btnRoot = null!;
    public Text btnTxt = null!;
    public ItemCommonConsume cost = null!;
    public GameObject reddot = null!;

    private HeroCardModel? Hero;
    private DRRoleSkin? curSkinTable;

    private static GlobalComponent Global => ClientEntry.Global;

    public static bool IsUnlocked(DRRoleSkin? skin) => skin is null || Global.UnlockRoleSkinList.Contains(skin.Id);

    public static bool CanUnlock(DRRoleSkin? skin) =>
        !IsUnlocked(skin) && skin!.UnlockItem.Any(need => Global.GetItemCount(need.Key) >= need.Value);

    public override void Refresh(object? userdata = null)
    {
        if (userdata != Hero)
        {
            Hero = (HeroCardModel)userdata!;
            curSkinTable = Global.GetRoleSkin(Hero);
            ChannelLogic.SendPageEvent(ShuShuPage.角色皮肤界面);
        }
        OnSelect(curSkinTable);
    }

    public override void Hide()
    {
        base.Hide();
        Hero = null;
    }

    public void OnUnlockBtn()
    {
        var (hero, skinId) = (Hero!, curSkinTable?.Id ?? 0);
        if (IsUnlocked(curSkinTable))
            Global.RpcWearSkin(hero.serID, skinId, hero.roleTable.Id).Forget();
        else if (CanUnlock(curSkinTable))
            Global.RpcSkinActive(hero.serID, skinId, hero.roleTable.Id, () => OnSelect(curSkinTable)).Forget();
        else
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (curSkinTable!.UnlockItem.Keys.First(), 0));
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

    private void OnSelect(DRRoleSkin? skin)
    {
        if (IsDestroyed || Hero is not { } hero)
            return;

        curSkinTable = skin;
        var worn = Global.GetRoleSkin(hero);
        Banner.Show(hero.roleTable, hero.StarLevel, skin);
        itemlist.Fill(
            hero.roleTable.SkinList.Select(id => Utils.Table.Load<DRRoleSkin>(id)).Prepend(null),
            (card, look) => card.Refresh(hero.roleTable, look, look == worn, look == skin, () => OnSelect(look))
        );

        effRoot.SetActive(skin is not null);
        if (skin is not null)
            HeroTexts.ShowSkinBonus(skin, skillDesc, attrEff);
        btnRoot.SetActive(skin != worn);
        btnTxt.SetText(IsUnlocked(skin) ? "Handbook_RoleSkin" : "Hero_UnlockSkin");
        if (skin?.UnlockItem.LastOrDefault() is { Key: > 0 } price)
            cost.Refresh(price.Value, price.Key);
        cost.SetActive(!IsUnlocked(skin));
        reddot.SetActive(CanUnlock(skin));
    }
}

public sealed class CardSkin : Behaviour
{
    public Text skinName = null!;
    public Image Icon = null!;
    public GameObject wearObj = null!;

    /// <summary>Covers a look that is locked.</summary>
    public GameObject activeObj = null!;
    public GameObject selectObj = null!;
    public GameObject reddot = null!;

    private Action? OnClickEvent;

    public void Refresh(DRRole role, DRRoleSkin? skin, bool isWear, bool isSelect, Action onClick)
    {
        OnClickEvent = onClick;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
            skin ?? (GameDataRowBase)role,
            nameof(role.StaticPortrait),
            Icon
        );
        skinName.SetText(skin?.Name ?? role.Name);
        wearObj.SetActive(isWear);
        selectObj.SetActive(isSelect);
        activeObj.SetActive(!SkinPage.IsUnlocked(skin));
        reddot.SetActive(SkinPage.CanUnlock(skin));
    }

    public void OnClickCard() => OnClickEvent?.Invoke();
}
