using static ClientFramework.Definition.UI;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Opens, finds and closes screens by their path in <see cref="Const.Path.PrefabUI"/>.</summary>
    public static partial class UI
    {
        private const float OpenLockSeconds = 5;

        /// <summary>Opening a screen that is already open refreshes it with the new parameter.</summary>
        public static void OpenUI(
            string path,
            object? parameter = null,
            string group = GroupName.Normal,
            Action? onOpened = null
        ) => SetOpenUI(path, parameter, group, onOpened);

        public static void OpenUI(string path, Action? onOpened, object? parameter) =>
            SetOpenUI(path, parameter, GroupName.Normal, onOpened);

        /// <param name="holdInput">
        /// Whether input waits while the screen loads. Screens that take no input (a tip, the rewards' flight, the
        /// rolling notice) hold none: they open by themselves, often as another screen closes, and a tap that the player
        /// gives meanwhile belongs to the control under the finger.
        /// </param>
        public static void SetOpenUI(
            string path,
            object? parameter = null,
            string group = GroupName.Normal,
            Action? onOpened = null,
            bool holdInput = true
        )
        {
            var name = String.GetFilePathLast(path);
            if (!HasTemplate(path))
            {
                Debugger.LogWarning($"{name} cannot be opened: it has no template");
                return;
            }

            // An open screen is only refreshed, and reports no opening: its callback runs at once.
            var asset = LogicUIComponent.AssetName(path);
            ClientEntry.LogicUI.NoteRequest(path);
            var alreadyOpen = ClientEntry.LogicUI.HasUIForm(asset) && !ClientEntry.LogicUI.IsLoadingUIForm(asset);
            if (holdInput)
                ClientEntry.GameLock.Lock(name, OpenLockSeconds, ClientEntry.GameLock, null);
            if (ClientEntry.UIDisplay.IsRegist(path))
                ClientEntry.UIDisplay.OpenUI(path, group, parameter);
            else
            {
                if (DirectOpenUI(path, null, GroupName.Normal) == 0)
                    ClientEntry.GameLock.Unlock(name);
                Debugger.LogWarning($"{path} 没有注册,前往UISystemRegist完成绑定");
            }

            if (onOpened == null)
                return;
            if (alreadyOpen)
                onOpened();
            else
                UIOpenFinish.RegisterOpenUI(path, onOpened);
        }

        /// <summary>Opens the bare form, past the registry. Gives its serial id, or 0 when it is already there.</summary>
        public static int DirectOpenUI(string path, object? userData, string group) =>
            IsOpen(path) ? 0 : ClientEntry.LogicUI.OpenUIForm(LogicUIComponent.AssetName(path), group, userData);

        public static bool HasTemplate(string path) =>
            ClientEntry.DataLoader.AssetIsExits(LogicUIComponent.AssetName(path));

        /// <summary>Open or still loading.</summary>
        public static bool IsOpen(string path)
        {
            var asset = LogicUIComponent.AssetName(path);
            return ClientEntry.LogicUI.IsLoadingUIForm(asset) || ClientEntry.LogicUI.HasUIForm(asset);
        }

        public static LogicUIBase? FindUI(string path) => ClientEntry.LogicUI.FindUI(path);

        /// <summary>The open screen of a view class, or null.</summary>
        public static T? FindUI<T>()
            where T : LogicUIBase => FindUI(PathOf(typeof(T).Name)) as T;

        /// <summary>"UIBag" gives <see cref="Const.Path.PrefabUI.UIBag"/>.</summary>
        public static string PathOf(string screenName) => $"{Const.Path.UIRoot}{screenName}/{screenName}";

        /// <summary>Closes every screen that is not persistent, then opens this one.</summary>
        public static void ChangeUI(string path, object? parameter = null, string group = GroupName.Normal)
        {
            ClientEntry.LogicUI.DeleteAll();
            SetOpenUI(path, parameter, group);
        }

        public static void ShowUI(string path) => ClientEntry.LogicUI.VisibleView(path, true);

        public static void DeleteUI(string path) => FindUI(path)?.CloseSelf();

        public static void CloseAll() => ClientEntry.LogicUI.CloseWhere(_ => true);

        /// <summary>Opens a screen and shows an indicator until it is there.</summary>
        public static void LoadingUI(
            GameObject? indicator,
            string path,
            Action? onOpened = null,
            object? parameter = null
        )
        {
            SetObjActive(indicator, true);
            OpenUI(
                path,
                parameter,
                onOpened: () =>
                {
                    SetObjActive(indicator, false);
                    onOpened?.Invoke();
                }
            );
        }

        /// <summary>An active copy at the parent's origin.</summary>
        public static GameObject InstantiateUI(GameObject template, Transform? parent) =>
            ActiveCopy(template, parent, atOrigin: true);

        public static T InstantiateUI<T>(T template, Transform? parent)
            where T : Component => InstantiateUI(template.GameObject, parent).GetComponent<T>()!;

        /// <summary>Moves a panel that sticks out of the canvas back inside.</summary>
        public static void ScreenAdapt(RectTransform panel, Rect canvas)
        {
            var size = panel.Rect.Size;
            if (size.X > canvas.Width || size.Y > canvas.Height)
            {
                Log.Warning("界面的Width或者Height尺寸大于屏幕！暂不支持适配！");
                return;
            }
            var position = panel.Position;
            var x = Inside(position.X, panel.Pivot.X, size.X, canvas.Width);
            var y = Inside(position.Y, panel.Pivot.Y, size.Y, canvas.Height);
            // A panel already inside keeps its position, depth and all; a corrected one is laid flat.
            if (x != position.X || y != position.Y)
                panel.Position = new Vector3(x, y, 0);

            static float Inside(float position, float pivot, float length, float room) =>
                position > 0
                    ? MathF.Min(position, room / 2 - (1 - pivot) * length)
                    : MathF.Max(position, pivot * length - room / 2);
        }
    }
}
