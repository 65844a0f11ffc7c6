/*
 * Loads assets by path or short name and hands them over as they are, as copies, or as a component
 * of a copy. The short-name loaders build a path and pass it to Load, which checks the asset's
 * type on arrival; LoadCopy and LoadUnder add the copying, and LoadComponent the search for a
 * component. The asynchronous loads all start in LoadDataAsync, which ties each to an owner. Only
 * LoadVideoClip returns its template directly.
 */
using static Lanternmarch.Client.Const.Path.PrefabEntity;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Actor
    {
        private const int LoadPriority = 99;

        /// <summary>The asset itself, null on failure. Nothing is delivered once the owner is destroyed.</summary>
        public static void LoadDataAsync(
            string path,
            Action<object?, object?>? callback,
            GameObject? owner = null,
            object? userData = null
        )
        {
            // A caller that names no owner gets the loader's NoReleaseOwner, so the load is not
            // tied to an object of the game.
            var loader = ClientEntry.DataLoader;
            loader.LoadData(
                path,
                (asset, data) => callback?.Invoke(asset, data),
                owner ?? loader.NoReleaseOwner(),
                userData,
                LoadPriority
            );
        }

        /// <summary>A new copy of the template.</summary>
        public static void LoadDataObjAsync(
            string path,
            Action<GameObject, object?>? callback,
            GameObject? owner = null,
            object? userData = null
        ) => LoadCopy(path, owner, copy => callback?.Invoke(copy, userData));

        /// <summary>A component of a new copy of the template.</summary>
        public static void LoadDataCompAsync<T>(
            string path,
            Action<T, object?>? callback,
            GameObject? owner = null,
            object? userData = null
        )
            where T : Component =>
            LoadComponent<T>(
                path,
                owner,
                found => callback?.Invoke(found, userData),
                $"GetComponent faild : {path} - {typeof(T)}"
            );

        /// <summary>
        /// The name "coin" becomes the path DropItemPath/coin.prefab. A null or empty name loads
        /// nothing, and the callback does not run.
        /// </summary>
        public static void LoadDropItemAsync(string? name, Action<DropBase>? callback, GameObject? owner = null) =>
            LoadDrop(OptionalTemplatePath(DropItemPath, name), owner, callback);

        public static void LoadDropPointItemAsync(
            string? name,
            Action<InteractiveObject>? callback,
            GameObject? owner = null
        ) => LoadDrop(OptionalTemplatePath(DropItemPointPath, name), owner, callback);

        public static void LoadArtPrefabAsync(string? name, Action<GameObject>? callback, GameObject? owner = null) =>
            LoadCopy(OptionalTemplatePath(ArtModelPath, name), owner, callback);

        /// <summary>
        /// With object as the wanted type, any asset that is not null passes the check in Load; the
        /// caller has to test for the type it needs.
        /// </summary>
        public static void LoadEnemyWeaponDataASync(string? name, Action<object>? callback, GameObject? owner = null) =>
            Load(OptionalDataPath(EnemyWeaponDataPath, name), owner, callback);

        /// <summary>
        /// Delivers the loaded asset itself: no copy is made on this path, unlike for the prefabs.
        /// </summary>
        public static void LoadSkillDataASync(string? name, Action<SkillData>? callback, GameObject? owner = null) =>
            Load(OptionalDataPath(SkillDataPath, name), owner, callback);

        /// <summary>The template of a hero's or an enemy's figure for screens, not a copy.</summary>
        public static void LoadUISpineAsync(string name, bool isHero, Action<GameObject>? callback) =>
            Load(TemplatePath(isHero ? UISpineHero : UIEnemy, name), null, callback);

        /// <summary>
        /// The parent serves as owner as well, and the copy sits at the parent's origin with scale
        /// one when the callback runs.
        /// </summary>
        public static void LoadUIPrefabAsync(string name, Transform parent, Action<GameObject>? callback = null) =>
            LoadUnder(TemplatePath(UICommon, name), parent, callback);

        /// <summary>
        /// The folder is joined to UIPrefabRoot without a slash, so one of the two must bring it.
        /// </summary>
        public static void LoadUIFolderPrefabAsync(
            string name,
            string folder,
            Transform parent,
            Action<GameObject>? callback = null
        ) => LoadUnder(TemplatePath(UIPrefabRoot + folder, name), parent, callback);

        /// <summary>
        /// The file must load as a Sprite; another asset type is logged and not delivered.
        /// </summary>
        public static void LoadLanguagesImage(string name, Action<Sprite>? callback) =>
            Load($"{LanguagesImageRootPath}/{name}.png", null, callback);

        public static void LoadTextureImageASync(string name, Action<Sprite>? callback) =>
            Load($"{TextureImgRootPath}/{name}.png", null, callback);

        public static Sprite ToSprite(Texture texture) => new(texture);

        /// <summary>The engine plays no video files: a clip is a template that animates itself.</summary>
        public static GameObject? LoadVideoClip(string name) => Resources.Load<GameObject>($"Video/{name}");

        /// <summary>
        /// Only builds the address; nothing is requested here.
        /// </summary>
        public static string GetVideoUrl(string name) => $"{Const.AmazonURL}Video/{name}.mp4";

        /// <summary>
        /// Null tells Load that there is nothing to fetch; a path without a file name would count
        /// as a failed load.
        /// </summary>
        private static string? OptionalDataPath(string folder, string? name) =>
            string.IsNullOrEmpty(name) ? null : $"{folder}/{name}.asset";

        /// <summary>
        /// The callback's parameter type sets T, and with it which assets are accepted.
        /// </summary>
        private static void Load<T>(string? path, GameObject? owner, Action<T>? callback)
        {
            // A null path ends here without a load, a log entry or a callback, because an optional
            // name left empty is no error.
            if (path != null)
                LoadDataAsync(path, OnLoaded, owner);

            void OnLoaded(object? asset, object? _)
            {
                // Null fails this test even when T is object, so a failed load is logged and never
                // delivered. The message tells a failed load from an asset of the wrong type.
                if (asset is T wanted)
                    callback?.Invoke(wanted);
                else
                    Debugger.LogError(asset == null ? $"load faild path: {path}" : $"{asset} Type Error!");
            }
        }

        private static void LoadCopy(string? path, GameObject? owner, Action<GameObject>? callback) =>
            Load<GameObject>(
                path,
                owner,
                template =>
                {
                    // Callers may change the copy freely, while the template stays as loaded for
                    // the next one. The copy is made even when there is no callback.
                    var copy = EngineObject.Instantiate(template);
                    callback?.Invoke(copy);
                }
            );

        // Owned by the parent: a screen that closed meanwhile must not leave a stray copy in the scene.
        private static void LoadUnder(string path, Transform parent, Action<GameObject>? callback) =>
            Load<GameObject>(
                path,
                parent.GameObject,
                template =>
                {
                    // The reset overwrites the position, rotation and scale the template brought
                    // along. It comes before the callback, so that a placement set there lasts.
                    var copy = EngineObject.Instantiate(template, parent);
                    ResetLocalTF(copy.Transform);
                    callback?.Invoke(copy);
                }
            );

        /// <summary>
        /// The message names the component type the template should have carried; LoadComponent
        /// logs it when the copy has none.
        /// </summary>
        private static void LoadDrop<T>(string? path, GameObject? owner, Action<T>? callback)
            where T : Component =>
            LoadComponent(path, owner, callback, $"{path}类型错误 {nameof(GameObject)}，应该为 {typeof(T).Name}");

        private static void LoadComponent<T>(string? path, GameObject? owner, Action<T>? callback, string missingError)
            where T : Component =>
            LoadCopy(
                path,
                owner,
                copy =>
                {
                    // The component is looked for on the copy, not the template, so what the
                    // callback gets belongs to this one instance.
                    if (copy.GetComponent<T>() is { } found)
                        callback?.Invoke(found);
                    else
                        Debugger.LogError(missingError);
                }
            );
    }
}
