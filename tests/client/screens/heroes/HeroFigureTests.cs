using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Screens.Heroes;

/// <summary>A place where a hero's figure stands, asked for figures faster than they load.</summary>
public sealed class HeroFigureTests : WorldFixture
{
    /// <summary>
    /// A figure arrives some frames after it is asked for: only the one asked for last may stand there, even when it
    /// was also asked for before another, and nothing at all once the place was emptied.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Isolde", "Cinder" }, new[] { "Cinder" })]
    [InlineData(new[] { "Isolde", "Cinder", "Isolde" }, new[] { "Isolde" })]
    [InlineData(new[] { "Isolde", "" }, new string[0])]
    public void Only_the_figure_asked_for_last_stands_there(string[] asked, string[] standing)
    {
        var place = GameObject.WithRect("Stand", Driver.PageAbove()).AddComponent<HeroFigure>();

        foreach (var model in asked)
            place.ShowModel(model == "" ? null : model);
        Game.Step(30);

        Assert.Equal(standing.Select(model => $"{model}(Clone)"), place.Transform.Children.Select(child => child.Name));
    }
}
