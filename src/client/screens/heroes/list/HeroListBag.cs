using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>Every hero; a tap opens its screen.</summary>
public sealed class HeroListBag : GameComponent
{
    public OSAGridAdapter list = null!;

    /// <summary>A piece that the hero tapped next puts on, as the bag's Wear asks; null while a tap opens the hero.</summary>
    public EquipModel? Wearing;

    /// <summary>Told once the piece has gone to a hero.</summary>
    public Action? Worn;

    /// <summary>
    /// The roster's order when a card was last tapped, by the heroes' ids: a level or a team changed on the page opened
    /// over the list would sort the cards anew beneath it, and the place that the player tapped would hold another hero
    /// on the way back. It holds until the list is opened again.
    /// </summary>
    private List<string>? kept;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        ChannelLogic.SendPageEvent(ShuShuPage.角色界面);
    }

    /// <summary>
    /// Every hero of every camp, in the order that the cards show: the page opened from a card steps through them so,
    /// and not by an order that a hero raised on it has changed.
    /// </summary>
    public List<HeroCardModel> Roster => InShownOrder(Global.HeroCards);

    public override void Refresh(object? userdata = null)
    {
        var heroes = InShownOrder(
            Global.GetCardsWithFlitter(userdata as Const.Camp? ?? Const.Camp.Max, false, TeamType.Normal)
        );
        list.SetItems(
            heroes.Select((hero, index) => new HeroCardIconModel(hero, PageType.BagList, Open) { First = index == 0 })
        );
    }

    private List<HeroCardModel> InShownOrder(IEnumerable<HeroCardModel> heroes)
    {
        // Sorted stably, so that heroes alike keep to one order between one drawing and the next.
        var sorted = heroes.Order(Comparer<HeroCardModel>.Create(Global.HeroSort));
        return kept is null
            ? [.. sorted]
            : [.. sorted.OrderBy(hero => kept.IndexOf(hero.serID) is var place and >= 0 ? place : int.MaxValue)];
    }

    private void Open(string heroId)
    {
        kept ??=
        [
            .. Global.HeroCards.Order(Comparer<HeroCardModel>.Create(Global.HeroSort)).Select(hero => hero.serID),
        ];
        if (Wearing is not { } piece || Global.GetHeroCard(heroId) is not { } hero)
        {
            Show(heroId);
            return;
        }

        // A hero whose slot is still shut says when it opens, and the roster waits for another.
        if (!GearSlots.IsOpen(hero, piece.EquipTable.Part, out var reason))
        {
            Utils.UI.OpenUITips(reason, language: false);
            return;
        }

        Wearing = null;
        Worn?.Invoke();
        PutOn(piece, hero).Forget();
    }

    /// <summary>The hero's gear tab shows the piece worn; a refusal, which the server's tip explains, opens nothing.</summary>
    private static async Task PutOn(EquipModel piece, HeroCardModel hero)
    {
        await Global.RpcWearEquip(hero.serID, [piece.EquipData.Id]);
        if (Global.FindEquip(piece.EquipData.Id)?.EquipData.Wearer == hero.serID)
            Show(hero.serID, UIHeroInfo.PageType.EquipPage);
    }

    private static void Show(string heroId, UIHeroInfo.PageType page = UIHeroInfo.PageType.LevelUpPage) =>
        Global
            .RpcRoleAttribute(
                heroId,
                id =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIHeroInfo,
                        id,
                        onOpened: () => Utils.UI.FindUI<UIHeroInfo>()?.ShowSubPage((int)page)
                    )
            )
            .Forget();
}
