using Lanternmarch.Client.Tests;
using proto.shop;

namespace Lanternmarch.Dev.Tests.Driver;

using Driver = Lanternmarch.Dev.Driver;

/// <summary>
/// Each launch on one data folder goes on with chance of its own, as a relaunched game's does, while a run played again
/// on a fresh folder rolls as the first did.
/// </summary>
public sealed class LaunchChanceTests : IDisposable
{
    private readonly List<DirectoryInfo> _folders = [];

    public void Dispose() => _folders.ForEach(folder => folder.Delete(recursive: true));

    [Fact]
    public void A_redraw_in_each_launch_brings_new_heroes_and_a_fresh_folder_brings_the_same_again()
    {
        var first = RedrawsEachInALaunchOfItsOwn();
        var again = RedrawsEachInALaunchOfItsOwn();

        Assert.Distinct(first);
        Assert.Equal(first, again);
    }

    /// <summary>
    /// The newcomer's ten, drawn at the first launch on a fresh folder, and the tens that "Draw again" brings at the
    /// first moment of each of two launches after it, by the heroes' ids.
    /// </summary>
    private List<string> RedrawsEachInALaunchOfItsOwn()
    {
        var folder = Directory.CreateTempSubdirectory("lanternmarch-launches-");
        _folders.Add(folder);
        using var game = Driver.Launch(new() { DataFolder = folder.FullName, Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Recruit");
        game.Tap("UIGachaRecruit/TenButton");
        game.Tap("UIGachaRecruitResult/skipBtn");
        game.Until("UIGachaRecruitResult/Redraw");
        List<string> tens = [Waiting(game)];

        foreach (var left in new[] { 2, 1 })
        {
            game.Restart();
            game.EnterWorld();
            game.Tap("UIWorldMain/Recruit");
            game.Tap("UIGachaRecruitResult/skipBtn");
            game.Tap("UIGachaRecruitResult/Redraw");
            game.Tap("UIGachaRecruitResult/skipBtn");
            game.UntilText("UIGachaRecruitResult/ResetTimes", $"Redraws left: {left}");
            tens.Add(Waiting(game));
        }
        Assert.Equal(3, game.Launches);
        return tens;
    }

    private static string Waiting(Driver game) =>
        game.OnServer(player =>
            string.Join(
                ' ',
                player
                    .State<GachaInfo>()
                    .Gachas.Values.Single(pool => pool.TempRes is not null)
                    .TempRes.Rewards.Select(hero => hero.Id)
            )
        );
}
