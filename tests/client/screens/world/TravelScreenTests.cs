using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.World;

/// <summary>The travel screen lists the chapters in the order that a player reaches them.</summary>
public sealed class TravelScreenTests : WorldFixture
{
    [Fact]
    public void The_city_and_the_old_road_come_first_and_the_chapters_follow_in_turn()
    {
        Game.Tap("UIWorldMain/Travel");

        string[] chapters = ["Chapter_Emberhaven", "Chapter_Whisperwood", "Chapter_AmberDunes", "Chapter_Frostveil"];
        for (var i = 0; i < chapters.Length; i++)
            Game.UntilText($"UITransmitMap/WorldList/WorldMapItem[{i}]", Utils.Text.GetLanguageText(chapters[i]));
    }

    [Fact]
    public void Every_chapter_wears_an_emblem_of_its_own()
    {
        var emblems = Utils.Table.Rows<DRWorldMap>().Select(WorldMapItem.Emblem).ToList();

        Assert.All(emblems, Assert.NotNull);
        Assert.Equal(emblems.Count, emblems.Distinct().Count());
    }
}
