namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>Converts between the world, the screen and the interface.</summary>
    public static class CameraHelp
    {
        private static readonly Vector3 Nowhere = new(
            float.NegativeInfinity,
            float.NegativeInfinity,
            float.NegativeInfinity
        );

        private static Camera? sceneCam;

        public static Camera? GetSceneCamera()
        {
            if (sceneCam == null)
                sceneCam = Camera.Main;
            return sceneCam ?? Camera.All.FirstOrDefault(camera => !IsOnUILayer(camera));
        }

        public static Camera? GetUICamera() => Camera.All.FirstOrDefault(IsOnUILayer);

        /// <summary>Where a world point shows, in the rectangle's own space; negative infinity without a camera.</summary>
        public static Vector2 WorldToUGUILocalPos(Vector3 world, RectTransform rect) =>
            WordToGUIPoint(GetSceneCamera(), GetUICamera(), world, rect);

        /// <summary>Where a world point shows, as an interface position; negative infinity without a camera.</summary>
        public static Vector3 WorldToUGUI(Vector3 world, RectTransform rect) =>
            GetSceneCamera() is { } scene
                ? (Vector3)Canvas.ScreenToWorld(rect, scene.WorldToScreenPoint(world))
                : Nowhere;

        /// <summary>The rectangle knows its canvas, so the interface camera is not consulted.</summary>
        public static Vector2 WordToGUIPoint(Camera? scene, Camera? ui, Vector3 world, RectTransform rect) =>
            scene == null ? Nowhere.XY : Canvas.ScreenToLocal(rect, scene.WorldToScreenPoint(world));

        /// <summary>The world point behind an interface position.</summary>
        public static Vector3 UGUIToWorld(Vector3 uiPosition) =>
            UIWPosToWorld(GetUICamera()?.WorldToScreenPoint(uiPosition).XY ?? uiPosition.XY + Screen.Center);

        /// <summary>The world point behind a screen position.</summary>
        public static Vector3 UIWPosToWorld(Vector3 screen) => GetSceneCamera()?.ScreenToWorldPoint(screen) ?? Nowhere;

        /// <summary>Canvas pixels from the bottom left. Screen positions are canvas pixels already.</summary>
        public static Vector2 WordToGUIPos(Vector2 world, Camera scene) => scene.WorldToScreenPoint(world);

        private static bool IsOnUILayer(Camera camera) => (1 << camera.GameObject.Layer) == Layers.Mask("UI");
    }

    public static class Mouse
    {
        public static Vector3 GetMouseWorldPosition(Camera? camera = null) =>
            GetMouseWorldPositionWithZ(camera ?? CameraHelp.GetSceneCamera()).XY;

        public static Vector3 GetMouseWorldPositionWithZ() => GetMouseWorldPositionWithZ(Camera.Main);

        public static Vector3 GetMouseWorldPositionWithZ(Camera? camera) =>
            GetMouseWorldPositionWithZ(Input.PointerPosition, camera);

        public static Vector3 GetMouseWorldPositionWithZ(Vector3 screen, Camera? camera) =>
            camera?.ScreenToWorldPoint(screen) ?? Vector3.Zero;
    }
}
