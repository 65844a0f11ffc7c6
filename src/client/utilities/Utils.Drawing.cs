/*
 * Helpers for materials and for text placed in the world. The short CreateWorldText fills in
 * defaults and hands over to the long one, which builds a single object that is both canvas and
 * label.
 */
using EngineMaterial = Lanternmarch.Engine.Material;
using Label = Lanternmarch.Engine.UI.Text;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static class Material
    {
        public static string GetRunTimePropetryName() => "_RunTime";

        public static void CopyPropertiesFromAnyMaterial(EngineMaterial dest, EngineMaterial src) =>
            dest.CopyMatchingProperties(src);
    }

    public static class TextMeshHelp
    {
        public const int sortingOrderDefault = 5000;

        /// <summary>
        /// Null stands for white, as a default argument has to be a compile-time constant.
        /// </summary>
        public static Label CreateWorldText(
            string text,
            Transform? parent = null,
            Vector3 localPosition = default,
            int fontSize = 40,
            Color? color = null,
            int sortingOrder = sortingOrderDefault
        ) => CreateWorldText(parent, text, localPosition, fontSize, color ?? Color.White, sortingOrder);

        /// <summary>A centred label in the world.</summary>
        public static Label CreateWorldText(
            Transform? parent,
            string text,
            Vector3 localPosition,
            int fontSize,
            Color color,
            int sortingOrder
        )
        {
            var host = GameObject.WithRect("World_Text", parent);
            host.AddComponent<WorldCanvas>().SortingOrder = sortingOrder;
            // Shrinks pixels to world units: at 100 pixels per unit, font size 40 would span 0.4
            // units.
            host.Transform.LocalScale = Vector3.One / Sprite.PixelsPerUnit;

            var label = host.AddComponent<Label>();
            label.Alignment = Alignment.Center;
            label.Wrap = false;
            // The label sits on the host itself, so this moves the whole object in its parent's
            // space, and the scale above does not shrink the offset.
            label.Transform.LocalPosition = localPosition;
            label.Value = text;
            label.FontSize = fontSize;
            label.Color = color;
            return label;
        }
    }
}
