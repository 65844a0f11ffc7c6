/*
 * Puts hero and enemy artwork into UI: icons, portraits and animated figures. Pictures go through
 * LoadPicture, which passes a table row and column to the resource loader, and a skin's row is
 * preferred to the role's. Figures go through LoadFigure, which loads a template and makes a copy
 * of it under the parent. Loading can finish after the call has returned, so work on the loaded
 * picture or figure belongs in a callback.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class Game
    {
        public static void SetRoleIcon(Image? image, int roleId, int skinId = 0)
        {
            // A skin id of 0 or less, or one without a row, falls back to the role's own icon.
            GameDataRowBase? skin = skinId > 0 ? Table.Load<DRRoleSkin>(skinId) : null;
            // The column name comes from DRRole but is looked up in the skin's row as well, so
            // both tables must give their icon column the same name.
            LoadPicture(image, skin ?? Table.Load<DRRole>(roleId), nameof(DRRole.Icon));
        }

        public static void SetRoleIcon(Image? image, HeroCardModel? hero)
        {
            GameDataRowBase? skin = ClientEntry.Global.GetRoleSkin(hero);
            LoadPicture(image, skin ?? hero?.roleTable, nameof(DRRole.Icon));
        }

        public static void SetRoleStaticPortrait(Image? image, HeroCardModel? hero)
        {
            // Picture, offset and zoom come from the same row, since each picture has its own
            // placement. With neither a skin nor a role row, the image stays as it is.
            if (ClientEntry.Global.GetRoleSkin(hero) is { } skin)
                LoadPortrait(image, skin, skin.OffsetCoordinate, skin.StaticPortraitZoom);
            else if (hero?.roleTable is { } role)
                LoadPortrait(image, role, role.OffsetCoordinate, role.StaticPortraitZoom);
        }

        /// <summary>
        /// The role's model serves both when the hero has no skin row and when that row's Model is
        /// null.
        /// </summary>
        public static string GetRoleSkinModel(HeroCardModel hero) =>
            ClientEntry.Global.GetRoleSkin(hero)?.Model ?? hero.roleTable.Model;

        /// <summary>The hero's own model, whatever the skin.</summary>
        public static string? GetRoleSkinModel(int roleId, int skinId) => Table.Load<DRRole>(roleId)?.Model;

        /// <summary>Puts a hero's animated figure under the parent, unless the parent is gone by then.</summary>
        public static void LoadUISpine(
            string model,
            Transform parent,
            Vector2 offset = default,
            Action<GameObject>? callback = null,
            bool inList = false
        ) =>
            LoadFigure(
                model,
                isHero: true,
                parent,
                offset,
                figure =>
                {
                    // The material is swapped before the caller's callback, which therefore sees
                    // the figure as it will be drawn. A figure without a UISpine keeps its own
                    // material.
                    if (inList)
                        figure
                            .GetComponent<UISpine>()
                            ?.Spine.SharedMaterial = ClientEntry.MaterialCache._SpineNormalMaterial;
                    callback?.Invoke(figure);
                }
            );

        public static void LoadUIEnemy(
            string model,
            Transform parent,
            Vector2 offset = default,
            Action<GameObject>? callback = null
        ) => LoadFigure(model, isHero: false, parent, offset, callback);

        /// <summary>Grows a node from a dot to its full size.</summary>
        public static void CreateAnim(Transform node)
        {
            // Overwrites the node's own scale, and the tween ends at one on each axis, so a node
            // designed at another scale does not get it back.
            node.LocalScale = new Vector3(0.01f, 0.01f, 1);
            node.TweenScale(Vector3.One, 0.5f);
        }

        private static void LoadFigure(
            string model,
            bool isHero,
            Transform parent,
            Vector2 offset,
            Action<GameObject>? callback
        ) =>
            Actor.LoadUISpineAsync(
                model,
                isHero,
                template =>
                {
                    // The parent can be destroyed while the model loads. No figure is made then
                    // and the callback does not run, so callers cannot count on being called back.
                    if (parent == null)
                        return;
                    var figure = UI.InstantiateUI(template, parent);
                    // Placed before the callback runs, so the callback may still move the figure.
                    figure.Transform.LocalPosition = offset;
                    callback?.Invoke(figure);
                }
            );

        private static void LoadPortrait(Image? image, GameDataRowBase row, IReadOnlyList<float> offset, float zoom) =>
            LoadPicture(
                image,
                row,
                nameof(DRRole.StaticPortrait),
                _ =>
                {
                    // Done only once the sprite is there, so the old picture is not shifted while
                    // the new one loads. A missing offset counts as 0: a list of just 12 gives x
                    // 12 and y 0. The image is not null here, because LoadPicture starts no load
                    // without one.
                    image!.Transform.LocalPosition = new Vector3(
                        offset.ElementAtOrDefault(0),
                        offset.ElementAtOrDefault(1),
                        0
                    );
                    image.Transform.LocalScale = new Vector3(zoom, zoom, 1);
                }
            );

        private static void LoadPicture(
            Image? image,
            GameDataRowBase? row,
            string column,
            Action<Sprite>? onLoaded = null
        )
        {
            // Without an image or a row nothing is loaded, onLoaded does not run and the image
            // keeps its present picture.
            if (image != null && row != null)
                ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, column, image, onLoaded);
        }
    }
}
