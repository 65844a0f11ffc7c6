using EngineMaterial = Lanternmarch.Engine.Material;

namespace Lanternmarch.Client;

public static partial class Utils
{
    private const float SecondsBetweenCollections = 20;

    private static float lastGCTime;

    /// <summary>A scene is being loaded.</summary>
    public static bool IsLoading { get; set; }

    public static void SetObjActive(GameObject? target, bool active)
    {
        if (target != null && target.ActiveSelf != active)
            target.SetActive(active);
    }

    public static void SetObjActive(Component? component, bool active) => SetObjActive(component?.GameObject, active);

    public static void BehaviourEnable(Behaviour? behaviour, bool enabled) => behaviour?.Enabled = enabled;

    /// <summary>Switching on reaches every descendant; switching off only the node.</summary>
    public static void SetActiveRecursively(Transform node, bool active)
    {
        if (active)
            EngineObjects.WalkNode(node, each => SetObjActive(each, true));
        else
            SetObjActive(node, false);
    }

    public static void SetLayerRecursively(Transform node, int layer) =>
        EngineObjects.WalkNode(node, each => each.GameObject.Layer = layer);

    public static void SetParent(Transform node, Transform? parent, bool resetScale = true)
    {
        node.SetParent(parent, true);
        ResetLocalTF(node, resetScale);
    }

    public static void ResetLocalTF(Transform node, bool resetScale = true)
    {
        node.LocalPosition = Vector3.Zero;
        node.LocalEulerAngles = Vector3.Zero;
        if (resetScale)
            node.LocalScale = Vector3.One;
    }

    /// <summary>Leaves the parent at once, so that layouts and child counts need not wait for the frame's end.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target == null)
            return;
        target.Transform.SetParent(null, true);
        EngineObject.Destroy(target);
    }

    public static GameObject? FindChildByName(GameObject target, string name) =>
        FindChildTransformByName(target.Transform, name)?.GameObject;

    /// <summary>Depth first, the node itself included.</summary>
    public static Transform? FindChildTransformByName(Transform target, string name, bool isContain = false) =>
        target.SelfAndDescendants().FirstOrDefault(node => isContain ? node.Name.Contains(name) : node.Name == name);

    /// <summary>The node itself for its own name or none; else a name or "a/b" path anywhere below it.</summary>
    public static Transform? FindChild(Transform node, string? name) =>
        string.IsNullOrEmpty(name) || node.Name == name ? node : EngineObjects.FindChild(node, name);

    public static T? GetComponentInParent<T>(GameObject? target)
        where T : Component => target?.GetComponentInParent<T>();

    /// <summary>An image with a material of its own keeps it.</summary>
    public static void SetUIMatGray(Image? image)
    {
        if (image != null && HasDefaultMaterial(image))
            image.Material = ClientEntry.MaterialCache.ImageGrayMaterial;
    }

    public static void SetUIMatNormal(Image? image)
    {
        if (image != null && !HasDefaultMaterial(image))
            image.Material = EngineMaterial.DefaultUI;
    }

    /// <summary>The collider's rectangle in the world, ignoring the node's scale.</summary>
    public static Rect GetBoxRect(BoxCollider2D box)
    {
        var corner = (Vector2)box.Transform.Position + box.Offset - box.Size / 2;
        return new Rect(corner.X, corner.Y, box.Size.X, box.Size.Y);
    }

    public static bool CircleAttack(Vector2 target, Vector2 center, float radius) =>
        Math.DistanceSqr(target, center) <= radius * radius;

    public static void TryGC()
    {
        if (Time.Now - lastGCTime < SecondsBetweenCollections)
            return;
        lastGCTime = Time.Now;
        GC.Collect();
    }

    private static bool HasDefaultMaterial(Image image) => image.Material == EngineMaterial.DefaultUI;
}
