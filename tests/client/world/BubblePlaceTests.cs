using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>A point's bubble rises where a player can tap it, also for a point at the edge of its reach.</summary>
public sealed class BubblePlaceTests : IDisposable
{
    private const int GladeBeacon = 101001;

    private Driver _game = null!;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// A point of the usual reach, 2, raises its bubble as the team comes to within 2 of it from the side, where the
    /// point lies at the column's inner edge and the bubble above it would stand half under the column; the names under
    /// the buttons are of another width in Chinese. The team is of three, whose heads leave the camera room to lean the
    /// beacon clear of the column wherever the heroes gather: seven spread too wide for it, by where they happen to stand.
    /// </summary>
    [Theory]
    [InlineData(-1.9f, "Events", "en")]
    [InlineData(1.9f, "Offers", "en")]
    [InlineData(-1.9f, "Events", "zh")]
    [InlineData(1.9f, "Offers", "zh")]
    public void A_bubble_at_the_side_of_the_view_stands_clear_of_the_column_of_buttons(
        float across,
        string column,
        string language
    )
    {
        var beacon = EnterTheGlade(language, team: 3);
        Battle.Instance.SetVirtualTargetPos(beacon.Position + Vector2.Right * across);
        _game.Until("PointInteracitve/UILogicButton");

        // The camera leans towards the beacon as its bubble rises, and brings the beacon itself clear of the column.
        _game.Wait(1.5f);
        var face = Canvas.ScreenRect(_game.Find("PointInteracitve/UILogicButton").RectTransform);
        var buttons = Canvas.ScreenRect(_game.Find($"UIWorldMain/{column}").RectTransform);
        // The labels under the buttons, as wide as their longest name, reach in further than the buttons.
        var drawn = _game
            .Find($"UIWorldMain/{column}")
            .GetComponentsInChildren<Text>()
            .Where(label => label.GameObject.ActiveInHierarchy)
            .Select(label => Canvas.ScreenRect(label.RectTransform))
            .Aggregate(buttons, (all, one) => all.Union(one));
        Assert.True(
            face.XMax <= drawn.XMin || face.XMin >= drawn.XMax,
            $"The bubble at {face} meets {column} at {drawn}, with its labels."
        );
        var figure = ViewFraming.Figure(ViewFraming.KindOf(beacon), beacon.Position);
        var corners = (Vector2[])[figure.Min, figure.Max];
        var seen = corners.Select(corner => Utils.CameraHelp.WordToGUIPos(corner, Battle.LogicCamera.mainCamera!));
        Assert.All(
            seen,
            corner =>
                Assert.True(
                    across < 0 ? corner.X <= buttons.XMin + 1 : corner.X >= buttons.XMax - 1,
                    $"The beacon reaches {corner}, under {column} at {buttons}."
                )
        );
    }

    /// <summary>
    /// The team stands just behind the point as its bubble rises, where a bubble above the point would cover the faces
    /// and names of the heroes: it rises above their heads.
    /// </summary>
    [Fact]
    public void A_bubble_covers_no_face_of_the_heroes_beside_its_point()
    {
        var beacon = EnterTheGlade();
        Battle.Instance.SetVirtualTargetPos(beacon.Position + Vector2.Up * 0.6f);
        _game.Until("PointInteracitve/UILogicButton");
        _game.Wait(2);

        var face = Canvas.ScreenRect(_game.Find("PointInteracitve/UILogicButton").RectTransform);
        Assert.Empty(TeamHeads.Under(face));
    }

    /// <summary>
    /// The glade's beacon, with the team, of its first heroes as many as given or all of them, come to Whisperwood on
    /// every point opened, in the language.
    /// </summary>
    private MapBasePoint EnterTheGlade(string language = "en", int? team = null)
    {
        _game = Driver.Launch(
            new()
            {
                Account = AccountKind.Veteran,
                Developer = true,
                Language = language,
            }
        );
        if (team is { } size)
        {
            _game.EnterWorld();
            _game.OnServer(player => player.SetTeam(player.Heroes().Take(size).Select(hero => hero.Id).ToList()));
            _game.Restart();
            _game.EnterWithEveryPointOpen("Whisperwood");
            Assert.Equal(size, Battle.Instance.HeroTeams.Count);
        }
        else
            _game.EnterWithEveryPointOpen("Whisperwood");
        var beacon = Explorer.Point(GladeBeacon);
        beacon.radius = 2;
        return beacon;
    }
}
