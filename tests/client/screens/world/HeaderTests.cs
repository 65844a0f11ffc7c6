using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The header reads over whatever of the world passes under it.</summary>
public sealed class HeaderTests : WorldFixture
{
    /// <summary>What of each part of the header is plate, inside its rounded ends, in canvas pixels.</summary>
    public static TheoryData<string, float, float> Plates =>
        new()
        {
            { "UIWorldMain/Portrait/HeadIcon", 20, 20 },
            { "UIWorldMain/LevelPlate", 18, 18 },
            { "UIWorldMain/Power", 22, 4 },
            { "UIWorldMain/Gold", 22, 4 },
            { "UIWorldMain/Diamond", 22, 4 },
            { "UIWorldMain/Wood", 22, 4 },
            { "UIWorldMain/Crystal", 22, 4 },
        };

    /// <summary>A bat or a villager up at the top of the view is hidden behind the header's portrait, plates and purses.</summary>
    [Theory]
    [MemberData(nameof(Plates))]
    public void A_figure_of_the_world_under_the_header_does_not_show_through_it(string part, float ends, float rims)
    {
        Game.Wait(1);
        var view = Battle.LogicCamera.mainCamera!.WorldRect;
        var figure = new GameObject("Bat").AddComponent<SpriteRenderer>();
        figure.Sprite = Sprite.White;
        figure.Color = new Color(1, 0, 1, 1);
        figure.SortingLayer = SortingLayers.Front;
        figure.Transform.Position = new Vector3(view.Center.X, view.YMax - 0.7f, 0);
        var size = figure.Sprite.Bounds.Size;
        figure.Transform.LocalScale = new Vector3(view.Width / size.X, 1.4f / size.Y, 1);
        var plate = Canvas.ScreenRect(Game.Find(part).RectTransform);
        plate = Rect.FromMinMax(plate.Min + new Vector2(ends, rims), plate.Max - new Vector2(ends, rims));

        var over = Pixels(plate);
        figure.SetActive(false);
        var bare = Pixels(plate);

        var through = over.Zip(bare).Count(pair => pair.First != pair.Second);
        Assert.True(through == 0, $"{through} of {over.Length} pixels of {part} show the figure behind it.");
    }

    /// <summary>
    /// The share of experience is read between its digits, down to its decimal point: no pale fill or glint of the bar
    /// stands behind it to pass for a mark, such as the upper dot of a colon in "93:8%".
    /// </summary>
    [Fact]
    public void The_experience_share_stands_on_no_pale_fill_of_its_bar()
    {
        var main = Utils.UI.FindUI<UIWorldMain>()!;
        main.ExpSlider.Value = 0.938f;
        main.ExpLabel.SetActive(false);
        Game.Wait(0.2f);

        var behind = Canvas.ScreenRect(main.ExpLabel.RectTransform);
        var palest = Pixels(Rect.FromMinMax(behind.Min + new Vector2(4, 6), behind.Max - new Vector2(4, 6)))
            .Max(pixel => (pixel >> 16) & 0xFF);
        Assert.True(palest < 160, $"what stands behind the share is as pale as red {palest}");
    }

    private uint[] Pixels(Rect plate)
    {
        using var picture = Game.View.Capture();
        var (across, down) = ((float)picture.Width / Screen.Width, (float)picture.Height / Screen.Height);
        return
        [
            .. from y in Enumerable.Range((int)((Screen.Height - plate.YMax) * down), (int)(plate.Height * down))
            from x in Enumerable.Range((int)(plate.X * across), (int)(plate.Width * across))
            select (uint)picture.GetPixel(x, y),
        ];
    }
}
