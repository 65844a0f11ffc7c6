namespace Lanternmarch.Client;

/// <summary>A form is gone the moment it closes, so a copy of this object's picture stays behind and fades.</summary>
public sealed class UICloseMotion : Behaviour
{
    private const float Seconds = 0.14f;

    /// <summary>The scale that the copy shrinks to.</summary>
    public float EndScale = 1f;

    protected override void OnDisable()
    {
        if (GetComponentInParent<LogicUIBase>()?.Transform.Parent is not { GameObject.ActiveInHierarchy: true } group)
            return;

        var original = RequireComponent<Image>();
        var copy = GameObject.WithRect("Closing", group).AddComponent<Image>();
        copy.Sprite = original.Sprite;
        copy.Solid = original.Solid;
        copy.Color = original.Color;
        copy.RectTransform.Size = RectTransform.Size;
        copy.Transform.Position = RectTransform.WorldRect.Center;
        Tween
            .Sequence()
            .Append(copy.TweenAlpha(0f, Seconds))
            .Join(copy.Transform.TweenScale(Vector3.One * EndScale, Seconds))
            .SetUnscaled()
            .OnComplete(() => Destroy(copy.GameObject));
    }
}
