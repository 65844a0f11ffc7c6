/*
 * Creates, finds, walks and destroys scene objects, and plays timelines, without keeping any
 * state. Instantiate goes through ActiveCopy and turns an exception into a warning and null, while
 * InstantiateAndAddScript lets exceptions through. Cloned objects belong to the caller, who has to
 * destroy them.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static class EngineObjects
    {
        public static bool IsRuntimeState => true;

        public static bool IsEditorState => false;

        /// <summary>Always null: only an editor loads templates by file path.</summary>
        public static GameObject? EditorLoadPrefab(string path, bool instantiate) => null;

        public static GameObject CreateGameObject(Transform? parent)
        {
            var created = new GameObject("GameObject");
            created.Transform.SetParent(parent, true);
            return created;
        }

        /// <summary>An active copy; with <paramref name="identity"/>, at its parent's origin. Null on failure.</summary>
        public static GameObject? Instantiate(GameObject template, Transform? parent, bool identity = true)
        {
            try
            {
                return ActiveCopy(template, parent, identity);
            }
            catch (Exception error)
            {
                Debugger.LogWarning($"{error} res:{template?.Name}");
                return null;
            }
        }

        /// <summary>
        /// Gives the template's own script if it has one, else adds a new one. Unlike Instantiate,
        /// it neither activates the copy nor moves it to the origin.
        /// </summary>
        public static T InstantiateAndAddScript<T>(GameObject template, Transform? parent)
            where T : Component, new()
        {
            var copy = EngineObject.Instantiate(template, parent);
            if (copy.GetComponent<T>() is { } script)
                return script;
            Log.Warning($"{template.Name} 没有脚本 {typeof(T).Name} 将自动添加默认脚本");
            return copy.AddComponent<T>();
        }

        public static void IdentityTransform(Transform node) => ResetLocalTF(node);

        public static void Destory(GameObject? target) => EngineObject.Destroy(target);

        /// <summary>At once, not at the frame's end.</summary>
        public static void DestoryAllChild(Transform? parent)
        {
            // Loops over a snapshot, since destroying a child at once changes the list of
            // children. A null parent counts as having none.
            foreach (var child in parent?.Children.ToList() ?? [])
                EngineObject.DestroyImmediate(child.GameObject);
        }

        /// <summary>A name or "a/b" path below the node or any of its descendants.</summary>
        public static Transform? FindChild(Transform node, string name) =>
            node.SelfAndDescendants().Select(each => each.Find(name)).FirstOrDefault(found => found != null);

        /// <summary>"B&lt;-A&lt;-" for B under A under the root.</summary>
        public static string GetFullName(GameObject target) =>
            target.Transform.Parent is { } parent ? $"{target.Name}<-{GetFullName(parent.GameObject)}" : "";

        /// <summary>
        /// Visits a parent before its children and reads the child count afresh at each step. A
        /// visit that detaches its own node makes the next sibling slide into its index and be
        /// skipped.
        /// </summary>
        public static void WalkNode(Transform root, Action<Transform> visit)
        {
            visit(root);
            for (var i = 0; i < root.ChildCount; i++)
                WalkNode(root.GetChild(i), visit);
        }

        /// <summary>
        /// Appends the direct children only and does not clear the list, so a reused list must be
        /// emptied first.
        /// </summary>
        public static void GetChildTransform(Transform root, List<Transform> children) =>
            children.AddRange(root.Children);

        /// <summary>
        /// The alpha argument replaces one written in the string. A string that cannot be parsed
        /// logs an error and gives black, whatever the alpha.
        /// </summary>
        public static Color HtmlToColor(string html, float alpha = 1)
        {
            if (Color.TryParse(html, out var color))
                return color.WithAlpha(alpha);
            Debugger.LogError($"  color conv error:{html}");
            return Color.Black;
        }

        /// <summary>Plays from a time and, unless it loops, holds the last frame.</summary>
        public static void TimelinePlay(Timeline timeline, float startTime = 0)
        {
            timeline.Stop();
            timeline.Time = timeline.InitialTime = startTime;
            // Only None is changed, so a looping timeline goes on looping.
            if (timeline.WrapMode == TimelineWrapMode.None)
                timeline.WrapMode = TimelineWrapMode.Hold;
            timeline.Play();
        }

        public static bool TimelineIsPlayEnd(Timeline timeline)
        {
            // A hidden timeline counts as ended, so that code waiting for the end is not held up
            // by it.
            if (!timeline.GameObject.ActiveInHierarchy)
                return true;
            if (timeline.WrapMode == TimelineWrapMode.Loop)
                return false;
            // Standing still beyond 0.1 seconds counts as ended; standing still before that is
            // taken as not yet begun.
            var pausedMidway = MathF.Abs(timeline.Time) > 0.1f && !timeline.IsPlaying;
            // The margin absorbs rounding: with a duration of 2, a time of 1.9995 is the end.
            return pausedMidway || timeline.Duration <= timeline.Time + 0.001f;
        }
    }

    private static GameObject ActiveCopy(GameObject template, Transform? parent, bool atOrigin)
    {
        var copy = EngineObject.Instantiate(template, parent);
        // The template's own scale is kept.
        if (atOrigin)
            ResetLocalTF(copy.Transform, resetScale: false);
        // Comes last, so that a copy of an inactive template is already in place when it wakes.
        copy.SetActive(true);
        return copy;
    }
}
