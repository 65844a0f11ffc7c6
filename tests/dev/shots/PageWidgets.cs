/*
 * Builds the widgets for the shots' checks: AddLabel and AddImage both go through Add, which makes
 * the object under its parent and sizes it, and then set their own look and place.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev.Tests.Shots;

/// <summary>The labels, pictures and widgets that the shots' checks are tried on, laid on a bare page.</summary>
internal static class PageWidgets
{
    /// <summary>
    /// The box is 300 by 50 whatever the text, so alignment decides where in it the glyphs fall; a
    /// test that needs another size changes the returned label.
    /// </summary>
    public static Text AddLabel(
        string name,
        string says,
        Transform parent,
        Vector2 at,
        Alignment alignment = Alignment.Center
    )
    {
        var label = Add<Text>(name, parent, new Vector2(300, 50));
        label.RectTransform.AnchoredPosition = at;
        label.Alignment = alignment;
        label.FontSize = 30;
        label.Value = says;
        return label;
    }

    public static Image AddImage(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var image = Add<Image>(name, parent, size);
        image.RectTransform.AnchoredPosition = at;
        image.Solid = true;
        return image;
    }

    public static T Add<T>(string name, Transform parent, Vector2 size)
        where T : Component, new()
    {
        var widget = GameObject.WithRect(name, parent);
        widget.RectTransform.SizeDelta = size;
        return widget.AddComponent<T>();
    }
}
