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
            // The longest of the data folder's messages, and the one for a full disk, with a long folder.
            CannotSave("CannotSave", diskFull: false),
            CannotSave("DiskFull", diskFull: true),
            // What the start screen says when the server finds no room to save, or cannot write.
            MenuTip("MenuDiskFull", "Menu_DiskFull"),
            MenuTip("MenuUnwritable", "Menu_DataFolderUnwritable"),
            // The choice that a saved game damaged since the last launch asks for, over the start screen.
            AtLaunch(
                "SaveDamaged",
                game =>
                {
                    game.ReachMenu();
                    var saved = Path.Combine(game.Server.Game.Options.DataFolder, "game.db");
                    game.Restart(() => DamageCommand.Damage(saved, "header"));
                    game.ReachMenu();
                    game.Until("UIMessageBox");
                }
            ),
            AtLaunch(
                "Waiting",
                game =>
                {
                    game.ReachMenu();
                    StandaloneGame.Instance.Lock();
                }
            ),
        ];

    private static Shot CannotSave(string name, bool diskFull) =>
        AtLaunch(
            name,
            game =>
            {
                // The launch finds the fault as if the server had met it; Try again then finds the folder open.
                GameConstants.LocalServerFault = new DataFolderFault(
                    "/home/player/.local/share/Lanternmarch/saves/server",
                    diskFull
                );
                game.Step(2);
            }
        ) with
        {
            Settle = 0,
        };

    private static Shot MenuTip(string name, string tip) =>
        AtLaunch(
            name,
            game =>
            {
                game.ReachMenu();
                Utils.UI.OpenUITips(tip);
            }
        );

    private static Shot AtLaunch(string name, Action<Driver> open) =>
        new(name, open) { Start = ShotStart.Launch, Account = AccountKind.New };
}
