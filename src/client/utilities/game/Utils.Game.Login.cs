namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        private const float LoginSpinnerDelay = 0.35f;

        /// <summary>The attribution service's token for a tap on a login button. Empty sends nothing.</summary>
        public static string LoginClickEventToken { get; set; } = "";

        public static void GoogleLogin()
        {
            BeginLogin("Google");
            if (InitController.curAccount is { sucess: true })
            {
                RequestEnterGame();
                return;
            }
            ChannelLogic.GoogleLogin(
                "google",
                account =>
                {
                    if (!EnterWith(account))
                        ClientEntry.initController.LoginOut(false);
                }
            );
        }

        public static void VisitorLogin() => GoogleLogin();

        /// <summary>Goes on whatever the channel says: the game server checks the password.</summary>
        public static void EmailLogin(string email, string password)
        {
            StandaloneGame.Instance?.Lock(LoginSpinnerDelay, true);
            ChannelLogic.EmailLogin(
                email,
                password,
                account =>
                {
                    InitController.curAccount = account;
                    RequestEnterGame();
                }
            );
        }

        /// <summary>With <paramref name="logon"/>, a player without an account is asked to sign in.</summary>
        public static void AppleLogin(bool logon)
        {
            BeginLogin("Apple");
            var known = InitController.curIOSAccount;
            Debugger.Log(
                known == null ? "curAccount Is Null!" : $"logonTag  {logon}  / {known.loginType}  / {known.sucess}"
            );

            if (known is { sucess: true, loginType: AccountType.IOS })
            {
                SDKConst.IOSIsLogin = true;
                RequestEnterGame();
            }
            else if (logon)
                ChannelLogic.AppleLogin(account => EnterWith(InitController.curIOSAccount = account));
            else
                RequestEnterGame();
        }

        public static void RequestEnterGame() => EnterGame().Forget();

        private static async Task EnterGame()
        {
            Debugger.LogWarning($"RequestEnterGame...{Time.Now}");
            if (IsIOS && SDKConst.IOSIsLogin && InitController.curIOSAccount is { } account)
                InitController.curAccount = account.Clone();

            // While the server answers: whatever map the player last saw, the world's logic scene and screen follow, and
            // the login's questions read the tables.
            ProcedureLoadScene.PrepareAhead(Const.Path.LogicScene.SceneMain, typeof(ProcedureMain));
            ProcedureWorkTable.ParseAhead();
            GameConnection connection;
            try
            {
                connection = await ClientEntry.initController.Login(false);
            }
            catch (ServiceException error) when (InitController.StorageTip(error) is not null)
            {
                // Told to the player already; once there is room again, the start screen's button logs in.
                return;
            }
            ClientEntry.Global.LoadData(connection);
        }

        private static bool IsIOS => StandaloneGame.Instance?.platfrom == StandaloneGame.PlatformType.IOS;

        private static void BeginLogin(string loginType)
        {
            StandaloneGame.Instance?.LoginType = loginType;
            ChannelLogic.SendEvent(EMEvent.login_click, "login_type", loginType);
            ChannelLogic.SendAdjustEvent(LoginClickEventToken, "");
            StandaloneGame.Instance?.Lock(LoginSpinnerDelay, true);
        }

        private static bool EnterWith(AccountInfo account)
        {
            InitController.curAccount = account;
            if (account.sucess)
            {
                RequestEnterGame();
                return true;
            }
            UI.OpenUITips(StringKey.ErrorLogin);
            StandaloneGame.Instance?.UnLock();
            return false;
        }
    }
}
