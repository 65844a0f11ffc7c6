using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class TaskShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Tasks", game => game.Tap("UIWorldMain/Tasks"), "UITask/Tabs/1", "UITask/Tabs/2", "UITask/Tabs/3"),
            new("Playtime", game => game.Tap("UIWorldMain/Playtime")),
            new("FeaturePreview", _ => Utils.UI.OpenUI(Const.Path.PrefabUI.UIPreviewFunctions)),
        ];
}
