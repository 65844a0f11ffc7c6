/*
 * Checks the mesh of a round image: a plain one is a single quad, and a round one is a fan of
 * quads around the centre whose texture coordinates still follow the flat rectangle.
 */
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine.Tests.Widgets;

public sealed class ImageTests : EngineTest
{
    [Fact]
    public void A_round_image_is_a_fan_on_the_ellipse_of_its_rectangle_with_the_picture_laid_flat()
    {
        var image = GameObject.WithRect("Face").AddComponent<Image>();
        image.RectTransform.Size = new Vector2(100, 60);
        image.Sprite = Sprite.White;
        Assert.Equal(1, image.Mesh.QuadCount);

        image.Round = true;
        var mesh = image.Mesh;
        Assert.True(mesh.QuadCount >= 12);
        var rect = image.RectTransform.Rect;
        var rim = new List<Vector2>();
        for (var i = 0; i < mesh.QuadCount; i++)
        {
            var quad = mesh.Quad(i);
            Assert.Equal(rect.Center, quad[0].Position);
            // Corner 0 is the centre; the others lie on the rim.
            for (var corner = 1; corner < QuadMesh.Corners; corner++)
            {
                var (position, uv) = (quad[corner].Position, quad[corner].Uv);
                // Dividing by half the width, 50, and half the height, 30, turns the ellipse into
                // a unit circle, so each rim point has length 1.
                var along = new Vector2((position.X - rect.Center.X) / 50, (position.Y - rect.Center.Y) / 30);
                Assert.Equal(1, along.Magnitude, 0.001f);
                Assert.Equal((position.X - rect.XMin) / rect.Width, uv.X, 0.001f);
                Assert.Equal((position.Y - rect.YMin) / rect.Height, uv.Y, 0.001f);
                rim.Add(position);
            }
        }
        // The fan starts at twelve o'clock and closes where it began.
        Assert.True((rim[0] - rim[^1]).Magnitude < 0.001f);
        Assert.True((rect.Center + new Vector2(0, 30) - rim[0]).Magnitude < 0.001f);
    }
}
