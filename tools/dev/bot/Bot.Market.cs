using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

// The market: what is free, what gold can spare, what the gates and levels wait for, and what the medals buy.
public sealed partial class Bot
{
    // The market's tabs that sell goods; the armory's sells draws of gear.
    private static readonly int[] Shelves = [0, 1, 2, 3, 5];

    private const int MostRefreshes = 2;

    // Items that the bot knows by sight: the recruit pools' letters, and the stones that stars ask for.
    private const int RecruitLetter = 1000202;
    private const int StarStone = 1000220;

    // Kinds of item that the bag's use-all buttons open or combine: gear boxes, and fragments of a hero of a quality.
    private const int GearBox = 2;
    private const int HeroFragment = 12;

    // Besides the gold that the map's beacons and cages ask for, what the heroes' levels and gear go on wanting.
    private const long GoldPerPlayerLevel = 5000;

    /// <summary>
    /// What this player spends diamonds on: what the gates, the heroes' levels and stars wait for, recruiting, and what
    /// the bag opens by itself. Diamonds buy nothing else that it does.
    /// </summary>
    private static bool WorthDiamonds(int item) =>
        item is Const.MagicCrystalID or Const.WoodID or RecruitLetter or StarStone
        || Utils.Table.Load<DRItem>(item, errorLog: false)?.Type is GearBox or HeroFragment;

    private void Market()
    {
        if (!FromMenu("UIWorldMain/City", "UIWorldMain/Market", "UIShop"))
            return;
        if (Verbose)
            log.WriteLine(
                $"{Clock(Now)}  market with {Budget(Const.SilverCoinID, 0) + GoldReserve()} gold, keeping {GoldReserve()}, and {Budget(Const.DiamondID, Const.WoodID)} diamonds"
            );
        foreach (var tab in Shelves)
        {
            if (!IsFree($"UIShop/Tabs/{tab}"))
                continue;
            game.Tap($"UIShop/Tabs/{tab}");
            game.Wait(0.8f);
            // A tab that has not opened yet says so and stays off.
            if (game.Find($"UIShop/Tabs/{tab}").GetComponent<Toggle>() is not { IsOn: true })
                continue;
            for (var refreshes = 0; ; refreshes++)
            {
                BuyShelf();
                // A refresh that costs nothing restocks the shelf.
                if (refreshes >= MostRefreshes || !IsFree("costBtn") || !game.Sees("costBtn/freeObj"))
                    break;
                game.Tap("costBtn");
                game.Wait(1);
                Count("market refreshes");
                Tell("refreshed the market's shelf");
            }
        }
    }

    /// <summary>
    /// Takes the counting house's free purses of gold, and buys those that diamonds pay for: gold is what the heroes'
    /// levels run short of, and diamonds buy little else that this player wants.
    /// </summary>
    private void CountingHouse()
    {
        if (!Open("UIWorldMain/Gold/Add", "UIGoldShop"))
            return;
        for (var buys = 0; buys < 12; buys++)
        {
            var diamonds = Budget(Const.DiamondID, Const.WoodID);
            var purse = Scenes
                .FindAll<GoldShopItemPrefab>()
                .Where(cell => cell.GameObject.ActiveInHierarchy && !cell.adObj.ActiveInHierarchy)
                .Where(cell => Number(Sight.AllTextOf(cell.remainTimes.GameObject).Split(' ')[^1]) > 0)
                .Where(cell => Sight.FreeSpotOf(cell.btnImg.GameObject) is not null)
                .FirstOrDefault(cell =>
                    cell.FreeObj.ActiveInHierarchy
                    || (
                        cell.consumeObj.GameObject.ActiveInHierarchy
                        && Number(Sight.AllTextOf(cell.consumeObj.Count.GameObject)) <= diamonds
                    )
                );
            if (purse is null)
                return;
            var what =
                $"{(purse.FreeObj.ActiveInHierarchy ? "took a free" : "bought a")} purse of {Sight.AllTextOf(purse.tips.GameObject)}";
            var left = Sight.AllTextOf(purse.remainTimes.GameObject);
            Collect(Reachable(purse.btnImg.GameObject));
            // A purse that is not paid out leaves its count as it was.
            if (Sight.AllTextOf(purse.remainTimes.GameObject) == left)
                return;
            Count("purses of gold");
            Tell(what);
        }
    }

    /// <summary>Goes along the shelf, buying each offer that is free or worth its price.</summary>
    private void BuyShelf()
    {
        for (var place = 0; place < 40; place++)
        {
            var goods = Target.Parse("ShopItemNormal").Matches(scrolledAway: true).ElementAtOrDefault(place);
            if (goods?.GetComponent<ShopItemNormal>() is not { } offer)
                return;
            if (offer.SellOver.ActiveInHierarchy || offer.Owned.ActiveInHierarchy || offer.adsObj.ActiveInHierarchy)
                continue;
            var item = offer.Item.ModuleId;
            var name = Sight.AllTextOf(offer.Name.GameObject);
            var buy = $"ShopItemNormal[{place}]/Buy";
            if (offer.FreeRoot.ActiveInHierarchy)
            {
                game.Tap(buy);
                game.Wait(1.2f);
                CloseAwards();
                Count("market buys");
                Tell($"took the free {name}");
                continue;
            }
            if (!offer.CostRoot.ActiveInHierarchy || Currency(offer) is not { } currency)
                continue;
            var budget = Budget(currency, item);
            if (Number(Sight.AllTextOf(offer.Cost.Count.GameObject)) > budget)
                continue;
            game.Tap(buy);
            try
            {
                game.Until("UIShopBuyConfirm/Buy", 3);
            }
            catch (DriveException)
            {
                continue;
            }
            // As many as the limit lets, then fewer until the budget holds.
            game.Tap("UIShopBuyConfirm/Max");
            game.Wait(0.3f);
            for (var fewer = 0; fewer < 20 && Amount("UIShopBuyConfirm/Total") > budget; fewer++)
            {
                game.Tap("UIShopBuyConfirm/Less");
                game.Wait(0.2f);
            }
            var count = Amount("UIShopBuyConfirm/Input/Value");
            game.Tap("UIShopBuyConfirm/Buy");
            game.Wait(1.2f);
            // A price that the wallet cannot meet after all is refused with a tip, and the box stays.
            if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIShopBuyConfirm))
            {
                game.Back();
                game.Wait(0.5f);
                continue;
            }
            CloseAwards();
            Count("market buys");
            Tell($"bought {count} {name} for {NameOf(currency)}");
        }
    }

    private static string NameOf(int item) =>
        Utils.Table.Load<DRItem>(item, errorLog: false)?.Name is { } key ? Utils.Text.GetLanguageText(key) : $"{item}";

    /// <summary>The resource that an offer's price is in: the one of the header whose icon the price shows.</summary>
    private static int? Currency(ShopItemNormal offer) =>
        Scenes
            .FindAll<ResourceUIPrefab>()
            .Where(purse => purse.GameObject.ActiveInHierarchy && purse.Icon?.Sprite is not null)
            .FirstOrDefault(purse => ReferenceEquals(purse.Icon!.Sprite, offer.Cost.Icon.Sprite))
            ?.restype;

    /// <summary>How much of a resource this player would spend on an item.</summary>
    private long Budget(int currency, int item)
    {
        var held = Scenes
            .FindAll<ResourceUIPrefab>()
            .Where(purse => purse.GameObject.ActiveInHierarchy && purse.restype == currency)
            .Select(purse => Number(Sight.AllTextOf(purse.countLabel.GameObject)))
            .DefaultIfEmpty(0)
            .Max();
        return currency switch
        {
            // Food piles up by itself.
            Const.SilverCoinID => item == Const.FoodID ? 0 : held - GoldReserve(),
            Const.DiamondID => WorthDiamonds(item) ? held : 0,
            _ => held,
        };
    }

    /// <summary>What the beacons and cages of this map still ask, and what the levels to come will.</summary>
    private long GoldReserve() =>
        GoldPerPlayerLevel * Math.Max(_shownLevel, 1)
        + Scenes
            .FindAll<MapChunk>()
            .SelectMany(chunk => chunk.MapPoints)
            .Where(point => point is MapTeleportPoint or MapHeroPoint && !IsDone(point))
            .Where(point => point.Table?.Consumption.ContainsKey(Const.SilverCoinID) == true)
            .Sum(point => (long)point.Table!.Consumption[Const.SilverCoinID]);
}
