using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class TaskShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Tasks", game => game.Tap("UIWorldMain/Tasks"), "UITask/Tabs/1", "UITask/Tabs/2", "UITask/Tabs/3"),
            // Below the tasks' level every tab is locked, and a tap says what opens it.
            new(
                "TasksLocked",
                game =>
                {
                    // The road's first words, told on arrival.
                    game.Until("UIDialogue");
                    while (game.Sees("UIDialogue"))
                        game.Tap("UIDialogue/Next");
                    game.Wait(3);
                    Utils.UI.OpenUI(Const.Path.PrefabUI.UITask, 0);
                    game.Tap("UITask/Tabs/1");
                }
            )
            {
                Account = AccountKind.New,
                Settle = 0.3f,
            },
            new("Playtime", game => game.Tap("UIWorldMain/Playtime")),
            new("FeaturePreview", _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIPreviewFunctions)),
            // A new player's road: every cell is locked, and says at which level it opens.
            new(
                "FeaturePreviewLocked",
                game =>
                {
                    game.Until("UIDialogue");
                    while (game.Sees("UIDialogue"))
                        game.Tap("UIDialogue/Next");
                    game.Wait(3);
                    game.Tap("UIWorldMain/Preview");
                }
            )
            {
                Account = AccountKind.New,
            },
        ];
}
