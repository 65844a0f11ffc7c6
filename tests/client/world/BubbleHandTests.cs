using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>A bubble's hand, held out at its face's side, stands clear of the columns of buttons with the face.</summary>
public sealed class BubbleHandTests
{
    private const int CommonBeacon = 100004;

    /// <summary>
    /// A new player on the narrow window comes to the beacon below King's Common from its left, at the edge of its
    /// reach, given the coins to light it: the bubble stands at the right column's inner edge, and its hand, where it
    /// lay on Preview, keeps off the column too.
    /// </summary>
    [Theory]
    [InlineData("zh", 540, 960)]
    [InlineData("en", 720, 1280)]
    public void A_bubbles_hand_keeps_off_the_column_of_buttons(string language, int width, int height)
    {
        using var game = Driver.Launch(
            new()
            {
                Language = language,
                Window = new(width, height),
                Developer = true,
            }
        );
        game.EnterWorld();
        new Script(nameof(BubbleHandTests), OldRoad.ToKingsCommon[..^2]).Run(game, TextWriter.Null);
        var beacon = Explorer.Point(CommonBeacon);
        // The coins to light it, so that its bubble holds out the hand.
        var (coin, price) = beacon.tableData!.Consumption.First();
        ClientEntry.Global.GM_AddItem(coin, price);
        game.Until(() => ClientEntry.Global.GetItemCount(coin) >= price, "the coins");
        Battle.Instance.SetVirtualTargetPos(beacon.Position + Vector2.Left * (beacon.radius - 0.1f));
        game.Until("PointInteracitve/Cost");
        game.Wait(1.5f);

        Assert.True(PointInteracitve.HandUp(), "the bubble shows no hand");
        var bubble = Assert.Single(PointInteracitve.Faces());
        var column = Canvas.ScreenRect(game.Find("UIWorldMain/Events").RectTransform);
        Assert.True(
            bubble.XMax <= column.XMin + 1,
            $"The bubble and its hand at {bubble} reach over the column at {column}."
        );
    }
}
