using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>Every hero; a tap opens its screen.</summary>
public sealed class HeroListBag : GameComponent
{
    public OSAGridAdapter list = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        ChannelLogic.SendPageEvent(ShuShuPage.角色界面);
    }

    public override void Refresh(object? userdata = null)
    {
        var heroes = Global.GetCardsWithFlitter(userdata as Const.Camp? ?? Const.Camp.Max, false, TeamType.Normal);
        heroes.Sort(Global.HeroSort);
        list.SetItems(heroes.Select(hero => new HeroCardIconModel(hero, PageType.BagList, Open)));
    }

    private static void Open(string heroId) =>
        Global.RpcRoleAttribute(heroId, id => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, id)).Forget();
}
