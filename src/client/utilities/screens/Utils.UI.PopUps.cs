using static ClientFramework.Definition.UI;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class UI
    {
        /// <summary>A floating tip: a localisation key, or with <paramref name="language"/> off a finished text.</summary>
        /// <param name="clearOf">A window open below that the tip must not hide, such as the page it comes with.</param>
        public static void OpenUITips(string content, bool language = true, RectTransform? clearOf = null) =>
            OpenOrFeed<UITips>(
                new UIParameter.UITips
                {
                    content = content,
                    language = language,
                    clearOf = clearOf,
                },
                tips => tips.InitData(content, language, clearOf)
            );

        /// <summary>
        /// A tip that says what a closed entry waits for. It takes the place of the last such tip while that shows, so
        /// that taps on two closed entries in turn leave the answer to the second rather than two tips one on the other.
        /// </summary>
        public static void OpenLockedTip(string text)
        {
            var replaced = lastLockedTip;
            lastLockedTip = text;
            OpenOrFeed<UITips>(
                new UIParameter.UITips { content = text, language = false },
                tips => tips.Give(text, replaced)
            );
        }

        private static string? lastLockedTip;

        public static void OpenRollingNotice(string content) =>
            OpenOrFeed<UIRollingAnnouncement>(
                new UIParameter.UIRollingAnnouncement { content = content },
                band => band.InitData(content)
            );

        public static void OpenUIAwardAnimation(List<ResFlyAnimData> items, bool isMedal = false)
        {
            if (items.Count > 0)
                OpenOrFeed<UIAwardAnimation>(
                    new UIParameter.UIAwardAnimation { itemlist = items, IsMedal = isMedal },
                    flight => flight.UpdatePage(items, isMedal)
                );
        }

        public static void OpenMsgBox(UIParameter.UIMessageBox box) =>
            OpenUI(PrefabUI.UIMessageBox, box, GroupName.Top);

        public static void OpenMsgBox(string content, Action? onOk, Action? onCancel = null) =>
            OpenMsgBox("", content, onOk, true, onCancel);

        public static void OpenMsgBox(
            string title,
            string content,
            Action? onOk,
            bool language = true,
            Action? onCancel = null
        ) => OpenMsgBox(title, content, onOk, onCancel, onlyOk: false, language);

        /// <summary>A box with only an OK button.</summary>
        public static void OpenMsgBox1(
            string title,
            string content,
            Action? onOk = null,
            bool language = true,
            Action? onCancel = null
        ) => OpenMsgBox(title, content, onOk, onCancel, onlyOk: true, language);

        /// <summary>
        /// A box with only an OK button for word that the player must not miss, such as what the last game's end cost:
        /// a tap beside it, maybe meant for the screen under it as it came, does not close it unread.
        /// </summary>
        public static void OpenNotice(string content)
        {
            var box = MessageBox("", content, null, null, language: false, isAds: false);
            (box.onlyOK, box.steady) = (true, true);
            OpenMsgBox(box);
        }

        public static void OpenMsgBox(
            string title,
            string content,
            Action? onOk,
            Action? onCancel,
            bool onlyOk = false,
            bool language = true,
            bool isAds = false
        )
        {
            var box = MessageBox(title, content, onOk, onCancel, language, isAds);
            box.onlyOK = onlyOk;
            OpenMsgBox(box);
        }

        public static void OpenMsgBox(
            string title,
            string content,
            Action? onOk,
            Action? onCancel,
            string okLabel,
            string cancelLabel,
            bool language = true,
            bool isAds = false
        )
        {
            var box = MessageBox(title, content, onOk, onCancel, language, isAds);
            box.okLabel = okLabel;
            box.cancelLabel = cancelLabel;
            OpenMsgBox(box);
        }

        public static void OpenDataErrMsg() => OpenMsgBox1("", StringKey.Notification_Error, Game.QuitGame);

        private static UIParameter.UIMessageBox MessageBox(
            string title,
            string content,
            Action? onOk,
            Action? onCancel,
            bool language,
            bool isAds
        ) =>
            new()
            {
                title = title,
                content = content,
                OnOkEvent = onOk,
                OnCancelEvent = onCancel,
                language = language,
                isAds = isAds,
            };

        // What reaches an overlay while it loads, in order: handed to it once it has opened.
        private static readonly Dictionary<string, List<Action<LogicUIBase>>> lateFeeds = [];

        private static void OpenOrFeed<TView>(object parameter, Action<TView> feed)
            where TView : LogicUIBase
        {
            var path = PathOf(typeof(TView).Name);
            if (!IsOpen(path))
            {
                lateFeeds[path] = [];
                SetOpenUI(path, parameter, GroupName.Top, () => FeedLate(path), holdInput: false);
            }
            else if (FindUI(path) is TView view)
                feed(view);
            else if (lateFeeds.TryGetValue(path, out var feeds))
                feeds.Add(view => feed((TView)view));
        }

        private static void FeedLate(string path)
        {
            if (!lateFeeds.Remove(path, out var feeds) || FindUI(path) is not { } view)
                return;
            foreach (var feed in feeds)
                feed(view);
        }
    }
}
