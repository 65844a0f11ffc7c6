using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using proto.shop;

namespace Lanternmarch.Client.Tests.Screens.Cards;

/// <summary>Privilege and month cards given on the server, for the card screens' tests.</summary>
internal static class HeldCards
{
    /// <summary>Gives the player the card, bought now and running <paramref name="days"/> days (none: for good).</summary>
    public static void HoldCard(this Driver game, int card, int? days = null)
    {
        var global = ClientEntry.Global;
        game.OnServer(player =>
            player
                .State<MonthCards>()
                .MonthCardList.Add(
                    new MonthCard
                    {
                        CardId = card,
                        Active = true,
                        BuyTime = player.Now,
                        EndTime = days is { } running ? player.Now + 86_400L * running : 0,
                    }
                )
        );
        global.RpcMonthCardInfo().Forget();
        game.Until(() => global.HasPurchaseHighMonthCard(card), $"card {card}");
    }
}
