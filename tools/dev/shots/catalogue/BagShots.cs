namespace Lanternmarch.Dev;

/// <summary>The bag and what its cells and buttons open, each reached from the main screen as a player reaches it.</summary>
public sealed class BagShots : IShotCatalogue
{
    private const int RecruitLetter = 1000202;
    private const int CharmChoice = 1001021;
    private const int GoldSack = 1015002;
    private const int KestrelFragments = 1011017;

    public IEnumerable<Shot> Shots =>
        [
            new("Bag", game => game.Tap("UIWorldMain/Bag"), "UIBag/Tabs/1", "UIBag/Tabs/2"),
            Cell("ItemSources", RecruitLetter, lower: true),
            Cell("IdleIncomeItem", GoldSack),
            Cell("ChoiceChest", CharmChoice),
            new(
                "HeroFragments",
                game =>
                {
                    Open(game);
                    game.Tap("UIBag/Tabs/1");
                    game.Tap($"UIBag/fragment/Item{KestrelFragments}");
                    game.Until("UIChestInfo");
                }
            ),
            new(
                "OpenAll",
                game =>
                {
                    Open(game);
                    game.Tap("UIBag/AutoUseChest");
                    game.Until("UIAutoUse");
                }
            ),
        ];

    private static void Open(Driver game)
    {
        game.Tap("UIWorldMain/Bag");
        game.Until("UIBag");
    }

    /// <summary>
    /// What a tap on an item's cell opens: its sources, or the choice of a box. A cell <paramref name="lower"/> down
    /// the list is scrolled to first, as only the cells in and near the view exist.
    /// </summary>
    private static Shot Cell(string name, int item, bool lower = false) =>
        new(
            name,
            game =>
            {
                Open(game);
                if (lower)
                    game.Wheel("UIBag/list", -30);
                game.Tap($"UIBag/list/Item{item}");
                game.Wait(0.5f);
            }
        );
}
