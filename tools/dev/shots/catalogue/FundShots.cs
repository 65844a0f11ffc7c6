/*
 * Supplies the fund shots, all starting from the Funds button on the main screen. The confirm
 * shots share the purchase button and differ in which fund is chosen before it.
 */
namespace Lanternmarch.Dev;

public sealed class FundShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Funds",
                game => game.Tap("UIWorldMain/Funds"),
                "UISuperFund/Kinds/1",
                "UISuperFund/Kinds/2",
                "UISuperFund/Kinds/3"
            ),
            new("FundConfirm", game => game.Tap("UIWorldMain/Funds"), "UISuperFund/purchaseBtn"),
            // Each fund shows its own picture as it is bought.
            new(
                "FundConfirmVeteran",
                game =>
                {
                    game.Tap("UIWorldMain/Funds");
                    // The fund is chosen within the opening steps, so it is already showing when
                    // the purchase button, listed apart from them, is reached.
                    game.Tap("UISuperFund/Tabs/2");
                },
                "UISuperFund/purchaseBtn"
            ),
            new(
                "FundConfirmRecruit",
                game =>
                {
                    game.Tap("UIWorldMain/Funds");
                    game.Tap("UISuperFund/Kinds/2");
                },
                "UISuperFund/purchaseBtn"
            ),
        ];
}
