using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        /// <summary>The guild's screen for a member; for others the search, if asked for.</summary>
        public static void OpenGuildUI(bool openSearch = true, bool fetchBoss = true, Action? callback = null)
        {
            ClientEntry.Global.RpcGuildInfo(OnAnswer, fetchBoss, true).Forget();

            void OnAnswer(bool isMember)
            {
                if (isMember)
                {
                    UI.OpenUI(PrefabUI.UIGuild, onOpened: callback);
                    return;
                }
                if (openSearch)
                    UI.OpenUI(PrefabUI.UISearchGuild);
                callback?.Invoke();
            }
        }

        public static void FirstEnterGuildUI() => OpenGuildUI(openSearch: false);

        public static void OpenGuildBossUI() =>
            ClientEntry.Global.RpcGuildBossInfo(_ => UI.OpenUI(PrefabUI.UIGuildBoss));
    }
}
