/*
 * Finds what lies at a screen position, both in the interface, through the event system, and among
 * 2D colliders, through a camera. The collider lookups all end in NearestFirst, which turns the
 * position into a world point and sorts the hits by depth; Marked then narrows them to
 * ObjectColider components of one type. The interface test shares one public result list, which is
 * overwritten by the next test.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>What lies under the pointer. The view is flat, so a ray is a point and the least z is nearest.</summary>
    public static class RayHit
    {
        private const int MaxHits = 64;

        /// <summary>
        /// Holds the hits of the latest IsScreenPositionOverUI call. Read or copy them before
        /// calling it again, since it clears the list first so that old hits cannot count.
        /// </summary>
        public static readonly List<GameObject> uiRaycastResultCache = [];

        public static bool IsScreenPositionOverUI(Vector2 screen)
        {
            uiRaycastResultCache.Clear();
            EventSystem.RaycastAll(screen, uiRaycastResultCache);
            return uiRaycastResultCache.Count > 0;
        }

        /// <summary>
        /// Nearer objects without a mark of this type are passed over, so the result need not be
        /// the topmost object. Null when nothing matches.
        /// </summary>
        public static ObjectColider? GetRayObjectColider(
            Camera camera,
            Vector2 screen,
            ObjectColider.ColiderType type
        ) => Marked(camera, screen, type).FirstOrDefault();

        public static ObjectColider? GetTouchPointRayObjectColider(Camera camera, ObjectColider.ColiderType type) =>
            GetRayObjectColider(camera, Input.PointerPosition, type);

        /// <summary>The farthest first.</summary>
        public static List<ObjectColider> GetAllRayObjectColider(
            Camera camera,
            Vector2 screen,
            ObjectColider.ColiderType type
        ) => [.. Marked(camera, screen, type).Distinct().Reverse()];

        /// <summary>
        /// Takes the nearest object on the masked layers, whatever components it has; null without
        /// a hit or a camera.
        /// </summary>
        public static GameObject? MouseRayGameobjectSortOrder(Camera? camera, int layerMask) =>
            NearestFirst(camera, Input.PointerPosition, layerMask).FirstOrDefault();

        public static GameObject? MouseRayGameobject2D() =>
            MouseRayGameobjectSortOrder(ClientEntry.LogicUI.UICamera(), Physics2D.AllLayers);

        /// <summary>What a widget dragged by its centre touches with its first corner that touches anything.</summary>
        public static ObjectColider? RectWithMouseRayGameObjectColider(
            RectTransform widget,
            Camera? camera,
            ObjectColider.ColiderType type,
            int layerMask
        )
        {
            var area = Rect.FromCenter(Input.PointerPosition, widget.Rect.Size);
            // The order decides which hit wins. The corners are queried lazily, so a later one is
            // tried when those before it touched nothing, and the first object found settles the
            // answer even if it has no ObjectColider, which gives null.
            Vector2[] corners = [area.Min, new(area.XMin, area.YMax), new(area.XMax, area.YMin), area.Max];
            return corners
                .SelectMany(corner => NearestFirst(camera, corner, layerMask))
                .FirstOrDefault()
                ?.GetComponent<ObjectColider>();
        }

        /// <summary>
        /// An object with several colliders can be hit more than once and then repeats its marks
        /// here, which is why the full list applies Distinct.
        /// </summary>
        private static IEnumerable<ObjectColider> Marked(
            Camera camera,
            Vector2 screen,
            ObjectColider.ColiderType type
        ) =>
            NearestFirst(camera, screen, Physics2D.AllLayers)
                .SelectMany(hit => hit.GetComponents<ObjectColider>())
                .Where(mark => mark.ObjectColiderType == type);

        private static IEnumerable<GameObject> NearestFirst(Camera? camera, Vector2 screen, int layerMask)
        {
            if (camera == null)
                return [];
            // Hits beyond the buffer's size cannot be returned, and sorting comes after it is
            // filled, so the depth order covers just the hits that fitted.
            var hits = new Collider2D[MaxHits];
            var count = Physics2D.OverlapCircle(camera.ScreenToWorldPoint(screen), 0, hits, layerMask);
            return hits.Take(count).Select(hit => hit.GameObject).OrderBy(hit => hit.Transform.Position.Z);
        }
    }
}
