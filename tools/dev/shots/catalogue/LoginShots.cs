/*
 * Lists the shots of the start screen: its terms, news, age advice and login panels. AtStart
 * launches with a new account and holds the shot's own action back until the menu reports its
 * gateway as normal, so the actions can tap or look up UIMenu at once.
 */
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class LoginShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            AtStart("Start", game => game.Tap("UIMenu/UserAgree")),
            // A set out before the terms are accepted: the tip leaves the side column in sight.
            AtStart("AgreeFirst", game => game.Tap("UIMenu/BeginBtn")),
            // A player who has played on this computer sees the id of that account at the foot, named.
            AtStart(
                "StartAgain",
                game =>
                {
                    // The terms are accepted before entering the world. The restart throws the
                    // menu away, so the gateway has to be waited for a second time.
                    game.Tap("UIMenu/UserAgree");
                    game.EnterWorld();
                    game.Restart();
                    WaitForGateway(game);
                }
            ),
            AtStart("Terms", game => game.Tap("UIMenu/AgreeBtn")),
            AtStart("News", game => game.Tap("UIMenu/StartPageSideMenu/Button")),
            AtStart("AgeAdvice", game => game.Tap("UIMenu/Age")),
            AtStart("AccountLogin", _ => PlatformBridge.Channel.Listener!.onLoginFailed("cancelled")),
            AtStart(
                "DeveloperLogin",
                _ =>
                {
                    // The flag is set before the panel is built, so InitPanel runs with it on. The
                    // menu lookup relies on the wait in AtStart.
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
                WaitForGateway(game);
                open(game);
            }
        )
        {
            Start = ShotStart.Launch,
            Account = AccountKind.New,
        };

    private static void WaitForGateway(Driver game)
    {
        game.ReachMenu();
        // While there is no menu yet, the null-conditional gives null, which does not equal
        // Normal, so the wait goes on and nothing fails.
        game.Until(() => Utils.UI.FindUI<UIMenu>()?.curServerState == UIMenu.ServerState.Normal, "the gateway");
    }
}
