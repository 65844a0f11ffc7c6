using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Utilities;

/// <summary>A panel kept inside a canvas of 720 by 1280, centred on the origin.</summary>
public sealed class ScreenAdaptTests : IDisposable
{
    private static readonly Rect Canvas = new(-360, -640, 720, 1280);
    private readonly Driver _driver = Driver.Bare();

    public void Dispose() => _driver.Dispose();

    [Theory]
    // Inside, or larger than the canvas: nothing is written, the depth with the rest.
    [InlineData(0.5f, 100, 200, 0, 5, 100, 200, 5)]
    [InlineData(0.5f, -300, -550, 100, 5, -300, -550, 5)]
    [InlineData(0.5f, 340, 0, 800, 5, 340, 0, 5)]
    // Half out at the right: its right edge on the canvas's, laid flat.
    [InlineData(0.5f, 360, 0, 200, 5, 260, 0, 0)]
    // Out at the left with its pivot on its left edge, and out at both the bottom and the right.
    [InlineData(0f, -400, 10, 200, 5, -360, 10, 0)]
    [InlineData(1f, 400, -600, 200, 5, 360, -440, 0)]
    public void A_panel_moves_back_inside_and_one_inside_keeps_its_position(
        float pivot,
        float x,
        float y,
        float side,
        float z,
        float keptX,
        float keptY,
        float keptZ
    )
    {
        var panel = GameObject.WithRect("Panel").RectTransform;
        panel.Pivot = new Vector2(pivot, pivot);
        panel.Size = new Vector2(side, side);
        panel.Position = new Vector3(x, y, z);

        Utils.UI.ScreenAdapt(panel, Canvas);

        Assert.Equal(new Vector3(keptX, keptY, keptZ), panel.Position);
    }
}
