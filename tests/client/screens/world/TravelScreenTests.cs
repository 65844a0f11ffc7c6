using Lanternmarch.Dev;
using Lanternmarch.Engine;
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

    /// <summary>
    /// The word under a region's gift is part of the gift's button: "Claim" takes the gift and leaves the team where it
    /// stands, and "Locked" tells of the gift as its icon does, where either word travelled or refused as the card does.
    /// </summary>
    [Theory]
    [InlineData("Whisperwood", 0, "UIAward")]
    [InlineData("Frostveil Peaks", 1, "UIItemInfo")]
    public void The_word_under_a_gift_answers_as_the_gift_does(string chapter, int region, string answer)
    {
        Game.Tap("UIWorldMain/Travel");
        Game.Tap($"UITransmitMap/WorldList/\"{chapter}\"");
        var portal = Global.LastPortalsID;

        // The foot of the word, well below the gift's icon.
        var word = Sight.AreaOf(Game.Find($"UITransmitMap/LevelMapItem[{region}]/LockGift/TipLabel"));
        Game.Tap(new Vector2(word.Center.X, word.YMin + 4));

        Game.Until(answer);
        Game.Wait(1);
        Game.ExpectNo("UITips");
        Game.Expect("UITransmitMap");
        Assert.Equal(portal, Global.LastPortalsID);
    }

    [Fact]
    public void Every_chapter_wears_an_emblem_of_its_own()
    {
        var emblems = Utils.Table.Rows<DRWorldMap>().Select(WorldMapItem.Emblem).ToList();

        Assert.All(emblems, Assert.NotNull);
        Assert.Equal(emblems.Count, emblems.Distinct().Count());
    }
}
