using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class LoginShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            AtStart("Start", game => game.Tap("UIMenu/UserAgree")),
            AtStart("Terms", game => game.Tap("UIMenu/AgreeBtn")),
            AtStart("News", game => game.Tap("UIMenu/StartPageSideMenu/Button")),
            AtStart("AgeAdvice", game => game.Tap("UIMenu/Age")),
            AtStart("AccountLogin", _ => PlatformBridge.Channel.Listener!.onLoginFailed("cancelled")),
            AtStart(
                "DeveloperLogin",
                _ =>
                {
                    StandaloneGame.Instance.GM = true;
                    Utils.UI.FindUI<UIMenu>()!.gmPanel.InitPanel();
                }
            ),
        ];

    private static Shot AtStart(string name, Action<Driver> open) =>
        new(
            name,
            game =>
            {
                game.ReachMenu();
                game.Until(() => Utils.UI.FindUI<UIMenu>()?.curServerState == UIMenu.ServerState.Normal, "the gateway");
                open(game);
            }
        )
        {
            Start = ShotStart.Launch,
            Account = AccountKind.New,
        };
}
