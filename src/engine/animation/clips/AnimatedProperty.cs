/*
 * Maps each animatable number to the part of a game object that holds it, so that an animation can
 * read and write all of them as plain floats. Read and Write look for the holder in the same
 * order, through PlaceOf for positions and ColorOf for colours. A missing component is no error:
 * reading falls back on a neutral value and writing does nothing.
 */
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine;

/// <summary>A number of an object that clips and template tweens can drive.</summary>
public enum AnimatedProperty
{
    /// <summary>Of the anchored position for a rectangle, else of the local one.</summary>
    X,
    Y,
    /// <summary>
    /// Writes X and Y alike but reads X alone: at a scale of (2, 3) it reads 2, and writing that
    /// back makes both sides 2.
    /// </summary>
    Scale,
    ScaleX,
    ScaleY,
    Angle,

    /// <summary>Of the canvas group, or else of the graphic or sprite.</summary>
    Alpha,
    Fill,

    /// <summary>The object is on from 1 upwards.</summary>
    Active,
}

internal static class AnimatedProperties
{
    public static float Read(this AnimatedProperty property, GameObject target) =>
        property switch
        {
            AnimatedProperty.X => PlaceOf(target.Transform).X,
            AnimatedProperty.Y => PlaceOf(target.Transform).Y,
            AnimatedProperty.Scale or AnimatedProperty.ScaleX => target.Transform.LocalScale.X,
            AnimatedProperty.ScaleY => target.Transform.LocalScale.Y,
            AnimatedProperty.Angle => target.Transform.LocalAngle,
            AnimatedProperty.Alpha => target.GetComponent<CanvasGroup>()?.Alpha ?? ColorOf(target).A,
            AnimatedProperty.Fill => target.GetComponent<Image>()?.FillAmount ?? 1f,
            _ => target.ActiveSelf ? 1f : 0f,
        };

    public static void Write(this AnimatedProperty property, GameObject target, float value)
    {
        var transform = target.Transform;
        switch (property)
        {
            case AnimatedProperty.X:
                // Just one axis is replaced, so tracks for X and Y can drive the same object side
                // by side.
                Place(transform, PlaceOf(transform) with { X = value });
                break;
            case AnimatedProperty.Y:
                Place(transform, PlaceOf(transform) with { Y = value });
                break;
            case AnimatedProperty.Scale:
                transform.LocalScale = new Vector3(value, value, 1f);
                break;
            case AnimatedProperty.ScaleX:
                transform.LocalScale = transform.LocalScale with { X = value };
                break;
            case AnimatedProperty.ScaleY:
                transform.LocalScale = transform.LocalScale with { Y = value };
                break;
            case AnimatedProperty.Angle:
                transform.LocalAngle = value;
                break;
            // The group has to be tried before the colour, as Read does; otherwise a value read
            // from the group would be written to the graphic.
            case AnimatedProperty.Alpha when target.GetComponent<CanvasGroup>() is { } group:
                group.Alpha = value;
                break;
            case AnimatedProperty.Alpha:
                SetColor(target, ColorOf(target).WithAlpha(value));
                break;
            case AnimatedProperty.Fill:
                target.GetComponent<Image>()?.FillAmount = value;
                break;
            case AnimatedProperty.Active:
                // A tween from 0 to 1 turns the object on only at its very end, since 0.99 is
                // still off.
                target.SetActive(value >= 1f);
                break;
        }
    }

    public static void SetColor(GameObject target, Color color)
    {
        target.GetComponent<Graphic>()?.Color = color;
        target.GetComponent<SpriteRenderer>()?.Color = color;
    }

    public static void SetSprite(GameObject target, Sprite sprite)
    {
        target.GetComponent<Image>()?.Sprite = sprite;
        target.GetComponent<SpriteRenderer>()?.Sprite = sprite;
    }

    /// <summary>
    /// An object with neither component counts as white, so its alpha reads 1.
    /// </summary>
    private static Color ColorOf(GameObject target) =>
        target.GetComponent<Graphic>()?.Color ?? target.GetComponent<SpriteRenderer>()?.Color ?? Color.White;

    private static Vector3 PlaceOf(Transform transform) =>
        transform is RectTransform rect ? (Vector3)rect.AnchoredPosition : transform.LocalPosition;

    private static void Place(Transform transform, Vector3 place)
    {
        if (transform is RectTransform rect)
            rect.AnchoredPosition = place;
        else
            transform.LocalPosition = place;
    }
}
