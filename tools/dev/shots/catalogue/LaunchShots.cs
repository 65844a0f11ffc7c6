using ClientFramework;
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class LaunchShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            AtLaunch("Loading", game => game.Step(10)) with
            {
                Settle = 0,
            },
            AtLaunch("MenuScene", game => game.ReachMenu()),
            AtLaunch(
                "LoadingFailed",
                game =>
                {
                    game.Step(2);
                    ProcedureLoadingView.Instance.ShowFailure("content/tables/Role.txt is missing");
                }
            ) with
            {
                Settle = 0,
            },
            AtLaunch(
                "CannotSave",
                game =>
                {
                    game.Step(2);
                    // The longest of the data folder's messages, with a long folder.
                    var fault = new DataFolderFault("/home/player/.local/share/Lanternmarch/saves/server", false);
                    ProcedureLoadingView.Instance.ShowFailure(fault.Detail, DataFolderFault.Heading, fault.Advice);
                }
            ) with
            {
                Settle = 0,
            },
            AtLaunch(
                "Waiting",
                game =>
                {
                    game.ReachMenu();
                    StandaloneGame.Instance.Lock();
                }
            ),
        ];

    private static Shot AtLaunch(string name, Action<Driver> open) =>
        new(name, open) { Start = ShotStart.Launch, Account = AccountKind.New };
}
