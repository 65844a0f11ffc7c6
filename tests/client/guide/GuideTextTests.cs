using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>What the tutorial's words say, in both languages, against what the rest of the game shows.</summary>
public sealed class GuideTextTests
{
    private static readonly Dictionary<string, string[]> Texts = TsvLocalizationHelper
        .Files.SelectMany(file => TsvLocalizationHelper.Entries(File.ReadAllText(file)))
        .Select(entry => entry.Cells)
        .Where(cells => cells.Length == TsvLocalizationHelper.ColumnCount)
        .ToDictionary(cells => cells[0]);

    // "A hero" may be a heroine, as Wren is: the Chinese says 这位英雄, neither 他 nor 她.
    [Fact]
    public void A_step_that_speaks_of_any_one_hero_gives_them_no_he_or_she_in_Chinese()
    {
        var steps = Texts.Values.Where(cells => cells[0].StartsWith("Guide_", StringComparison.Ordinal));
        var ofAnyHero = steps.Where(cells => cells[1].Contains("a hero ", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(ofAnyHero);
        Assert.All(
            ofAnyHero,
            cells => Assert.False(cells[2].Contains("他的") || cells[2].Contains("她的"), $"{cells[0]}: {cells[2]}")
        );
    }

    // The first words of the road are said by its first beacon, in the land that Travel names Fallen Cart.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_step_names_its_land_as_travel_does(int language)
    {
        var land = Texts["Region_FallenCart"][language];
        Assert.Contains(land, Texts["Guide_Move"][language]);
    }

    // The first words say which way to drag, as the screen shows it: the first foes stand up the screen from the team,
    // where the road bends on past the beacon, so the words say up, and not a north that the screen never shows.
    [Theory]
    [InlineData("en", "up the screen", "north")]
    [InlineData("zh", "向上", "北")]
    public void The_first_words_say_the_way_to_the_first_foes_as_the_screen_shows_it(
        string language,
        string way,
        string wrongWay
    )
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.New,
                Tutorial = true,
                Language = language,
            }
        );
        game.EnterWorld();
        game.Until(
            () =>
            {
                if (game.Sees("UIDialogue/Next"))
                    game.Tap("UIDialogue/Next");
                return game.Sees("UIGuide/Talk");
            },
            "the first words",
            20
        );
        game.Wait(3);
        var words = game.TextOf("UIGuide/Talk/Words");

        var camera = Utils.CameraHelp.GetSceneCamera()!;
        var team = Utils.CameraHelp.WordToGUIPos(Client.Battle.Instance.CenterPosition, camera);
        var camp = Scenes.FindAll<MapEnemyPoint>().Single(point => point.pointID == FirstCamp);
        var foes = Utils.CameraHelp.WordToGUIPos(camp.Transform.Position2D, camera);
        var rise = foes - team;
        Assert.True(
            rise.Y > Math.Abs(rise.X),
            $"The first foes stand at {foes}, from the team at {team}: not up the screen."
        );
        Assert.Contains(way, words, StringComparison.Ordinal);
        Assert.DoesNotContain(wrongWay, words, StringComparison.Ordinal);
    }

    private const int FirstCamp = 600001;
}
