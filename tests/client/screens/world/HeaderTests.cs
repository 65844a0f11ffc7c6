using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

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
            { "UIWorldMain/Food", 22, 4 },
            { "UIWorldMain/Wood", 22, 4 },
            { "UIWorldMain/Crystal", 22, 4 },
            { "UIWorldMain/Diamond", 22, 4 },
            { "UIWorldMain/Gold", 22, 4 },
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

    /// <summary>
    /// Read as lines, the purses go food, wood, crystals, diamonds and gold, each counting its own good.
    /// </summary>
    [Fact]
    public void The_purses_count_food_wood_crystals_diamonds_and_gold_in_that_order()
    {
        var purses = Purses();
        Assert.Equal(
            [ItemIds.Food, ItemIds.Wood, ItemIds.Crystal, ItemIds.Diamond, ItemIds.Gold],
            purses
                .OrderByDescending(purse => MathF.Round(Canvas.ScreenRect(purse.RectTransform).YMax))
                .ThenBy(purse => Canvas.ScreenRect(purse.RectTransform).XMin)
                .Select(purse => purse.restype)
        );
        foreach (var purse in purses)
            Assert.Equal(Utils.Game.GetNumberK(Global.GetItemCount(purse.restype)), purse.countLabel.Value);
    }

    /// <summary>
    /// Food that a reward brings flies to food's purse, whose count then reads the new total: one of millions in
    /// thousands, ending before the plus.
    /// </summary>
    [Fact]
    public void A_reward_of_food_flies_to_its_purse_and_is_counted_there()
    {
        var food = Global.GetItemCount(ItemIds.Food);
        GlobalComponent.ShowRewardFlyAnim = true;
        Game.OnServer(player => player.Grant(ItemIds.Food, (int)(5_068_000 - food)));
        Game.UntilText("UIWorldMain/Food/Label", "5,068K");
        var figure = Canvas.ScreenRect(Game.Find("UIWorldMain/Food/Label").RectTransform);
        var plus = Canvas.ScreenRect(Game.Find("UIWorldMain/Food/Add/Plate").RectTransform);
        Assert.True(figure.XMax <= plus.XMin, $"the count ends at {figure.XMax}, under the plus from {plus.XMin}");
    }

    /// <summary>Rewards of the five goods fly to their purses, from the map and from a reward alike; others to the bag.</summary>
    [Fact]
    public void Each_good_of_the_purses_flies_to_its_purse_and_other_goods_to_the_bag()
    {
        foreach (var purse in Purses())
        {
            Assert.Same(purse.Transform, TopPrefab.GetResTF(purse.restype));
            Assert.Same(purse.Transform, Global.GetResUIPrefabTF(purse.restype));
        }

        var bag = Utils.UI.FindUI<UIWorldMain>()!.BagBtn.Transform;
        const int Equipment = 3001101;
        Assert.Same(bag, TopPrefab.GetResTF(ItemIds.BountyVoucher));
        Assert.Null(Utils.Table.Load<DRItem>(Equipment, errorLog: false));
        Assert.Same(bag, TopPrefab.GetResTF(Equipment));
    }

    private List<ResourceUIPrefab> Purses() =>
        [.. Game.Find("UIWorldMain/Header/Wallet").GetComponentsInChildren<ResourceUIPrefab>()];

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
