/*
 * Moves the game between scenes and opens windows that several screens share. Both scene changes
 * first record their target through LogicProcedureBase and then call LoadRequestedScene, which
 * switches the running procedure to ProcedureLoadScene; a target must be set before that call.
 * Both PopRewardUI overloads end in OpenRewards, but the type of the counts decides when the
 * callback runs: on closing for long, on opening for int.
 */
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Rules and flows that many screens share.</summary>
    public static partial class Game
    {
        public static void RestartGame()
        {
            // The session is reset and logged out and the UI's callbacks are cleared first; the
            // restart comes last.
            StandaloneGame.Instance?.Reset();
            ClientEntry.initController.SessionLogout();
            UI.UIOpenFinish.Clear();
            ServiceHost.Restart();
        }

        public static void QuitGame()
        {
            // The game quits directly only when the channel has no exit dialog to show.
            if (!ChannelLogic.TryShowExitDialog())
                ServiceHost.Quit();
        }

        public static void ChangeSceneMap(string sceneName)
        {
            LogicProcedureBase.SetSceneData(
                ArtSceneRoot + sceneName,
                LogicScene.SceneMain,
                typeof(ProcedureMain),
                Const.ProcedureProgressNums.LoadScene
            );
            LoadRequestedScene();
        }

        public static void ChangeFightScene(DRLevel level)
        {
            // The level and its scene are both recorded before the load is requested. The save
            // follows the request.
            ClientEntry.Global.battleData.CurLevelTable = level;
            LogicProcedureBase.SetBattleSceneData(level.Scene);
            LoadRequestedScene();
            ClientEntry.Global.Save();
        }

        /// <summary>Shows counts by item id; the callback runs when the player closes the screen.</summary>
        public static void PopRewardUI(IEnumerable<KeyValuePair<int, long>>? reward, Action? onClosed = null) =>
            OpenRewards(reward?.Select(item => (item.Key, int.CreateSaturating(item.Value))), null, onClosed);

        /// <summary>
        /// Shows counts by item id, with the words of what a cap kept out of them; the callback runs when the screen has
        /// opened.
        /// </summary>
        public static void PopRewardUI(
            IEnumerable<KeyValuePair<int, int>>? reward,
            Action? onOpened = null,
            string keptOut = ""
        ) => OpenRewards(reward?.Select(item => (item.Key, item.Value)), onOpened, null, keptOut);

        /// <summary>
        /// The window gets a single argument, a tuple of the advert type and the cancel action, and
        /// must unpack it in that order and with those types.
        /// </summary>
        public static void ShowNoAdWindow(string adType, Action? onCancel = null) =>
            UI.OpenUI(PrefabUI.UINoAdWindow, (adType, onCancel));

        private static void OpenRewards(
            IEnumerable<(int Id, int Count)>? reward,
            Action? onOpened,
            Action? onClosed,
            string keptOut = ""
        )
        {
            var items = reward?.Select(item => new DropInfo(item.Id, item.Count)).ToList();
            // A null or empty reward opens no window, and then neither callback runs, so a step
            // that must happen cannot hang on them alone. Long counts arrive here already clamped:
            // 3,000,000,000 has become 2,147,483,647.
            if (items is { Count: > 0 })
                UI.OpenUI(
                    PrefabUI.UIAward,
                    new UIParameter.UIAward
                    {
                        itemlist = items,
                        callBackEvent = onClosed,
                        keptOut = keptOut,
                    },
                    onOpened: onOpened
                );
        }

        public static void LoadRequestedScene()
        {
            // The reset happens whatever procedure is running, but the change of state only if
            // that procedure is a LogicProcedureBase.
            ProcedureLoadingView.Instance.Reset();
            (ClientEntry.Procedure.CurrentProcedure as LogicProcedureBase)?.ChangeState<ProcedureLoadScene>();
        }
    }
}
