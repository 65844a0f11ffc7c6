/*
 * Keeps switched-off copies of an object for reuse. A Pool copies its template once; Get hands out
 * the oldest queued object or, when none is queued, a new copy, and Push takes it back, hidden and
 * parked far off. Objects in use are not tracked, so the user must push or destroy them. After
 * Clear, Get can only serve objects pushed since.
 */
namespace ClientFramework;

public sealed class GameObjectPoolComponent : IGameFrameworkComponent
{
    public Transform CacheRoot => Transform;

    public Pool CreatePool(GameObject? template, Transform? parent = null) => new(template, parent);

    /// <summary>Copies of one object, which the pool hides and keeps a copy of.</summary>
    public sealed class Pool
    {
        private static readonly Vector3 removePos = new(99999, 99999, 0);

        private readonly Queue<GameObject> _list = [];
        private readonly Transform? _baseParent;

        public Pool(GameObject? template, Transform? parent = null)
        {
            // A null template leaves Template null, so Get on an empty queue logs an error and
            // returns null.
            if (template == null)
            {
                Log.Error("Pool 传入null");
                return;
            }

            template.SetActive(false);
            _baseParent = parent == null ? ClientEntry.GameObjectPool.CacheRoot : parent;
            ObjName = template.Name;
            Template = Copy(template);
            Template.Transform.LocalPosition = removePos;
        }

        public GameObject? Template { get; private set; }

        public string ObjName { get; } = "";

        public GameObject? Get(Transform? parent = null)
        {
            // Cleans only the front of the queue, which is enough because objects are taken only
            // from there.
            while (_list.TryPeek(out var oldest) && oldest == null)
                _list.Dequeue();
            if (_list.Count == 0 && Template == null)
            {
                Log.Error("已经Clear 删除了此缓存池 或者未初始化");
                return null;
            }

            var go = _list.Count > 0 ? _list.Dequeue() : Copy(Template!);
            go.Transform.SetParent(parent, keepWorldPlacement: false);
            // Only Z is set here. Push parks objects at X and Y 99999, so the caller must place
            // what it gets.
            go.Transform.LocalPosition = go.Transform.LocalPosition with { Z = 0 };
            go.SetActive(true);
            return go;
        }

        /// <summary>A repeated push is ignored: it would hand one object to two users.</summary>
        public void Push(GameObject? go)
        {
            if (go == null || _list.Contains(go))
                return;

            _list.Enqueue(go);
            go.SetActive(false);
            go.Transform.SetParent(_baseParent, keepWorldPlacement: false);
            go.Transform.LocalPosition = removePos;
        }

        public void Free(int remain)
        {
            // With 5 queued and remain 2, the 3 oldest are destroyed.
            while (_list.Count > remain && _list.TryDequeue(out var go))
                DestroyImmediate(go);
        }

        public void Clear()
        {
            Free(0);
            DestroyImmediate(Template);
            Template = null;
        }

        public bool IsClear() => Template == null;

        private GameObject Copy(GameObject original)
        {
            var copy = Instantiate(original, _baseParent);
            copy.Name = ObjName;
            return copy;
        }
    }
}
