namespace Lanternmarch.Engine.UI;

/// <summary>Fades everything under its object, and can make it deaf to the pointer.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Setting]
    public float Alpha
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1f;

    /// <summary>When false, the controls below do nothing but still stop the pointer.</summary>
    [Setting]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    [Setting]
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the groups on this transform and above it.</summary>
    public static float AlphaOf(Transform? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
            alpha *= OwnAlpha(node.GameObject.Components);
        return alpha;
    }

    internal static bool AllowsInteraction(Transform? node) =>
        node is null || ((On(node)?.Interactable ?? true) && AllowsInteraction(node.Parent));

    internal static bool TakesRaycasts(Transform? node) =>
        node is null || ((On(node)?.BlocksRaycasts ?? true) && TakesRaycasts(node.Parent));

    /// <summary>The alpha of the enabled group among an object's components, or 1.</summary>
    internal static float OwnAlpha(List<Component> components)
    {
        foreach (var component in components)
        {
            if (component is CanvasGroup group)
                return group.Enabled ? group.Alpha : 1f;
        }
        return 1f;
    }

    private static CanvasGroup? On(Transform node)
    {
        foreach (var component in node.GameObject.Components)
        {
            if (component is CanvasGroup group)
                return group.Enabled ? group : null;
        }
        return null;
    }
}
