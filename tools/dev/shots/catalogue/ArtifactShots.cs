/*
 * Supplies the artifact shots: the list is reached by tapping Growth and then Artifacts on the
 * main screen, while the story needs no route, as it is opened directly with row 103 of
 * DRArtifactSp for its parameter.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

public sealed class ArtifactShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Artifacts",
                game =>
                {
                    game.Tap("UIWorldMain/Growth");
                    game.Tap("UIWorldMain/Artifacts");
                },
                "UIArtifact/Tabs/1"
            ),
            new(
                "ArtifactStory",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIArtifactStory,
                        new Utils.UIParameter.UIArtifactStory { table = Utils.Table.Load<DRArtifactSp>(103)! }
                    )
            ),
        ];
}
