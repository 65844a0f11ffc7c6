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
    /// The gift's icon, the word under it and the gap between them are one button: "Claim" takes the gift and leaves
    /// the team where it stands, and "Locked" tells of the gift as its icon does, where a tap on the word or between it
    /// and the icon travelled or refused as the card does.
    /// </summary>
    [Theory]
    [InlineData("Whisperwood", 0, "UIAward", false)]
    [InlineData("Whisperwood", 0, "UIAward", true)]
    [InlineData("Frostveil Peaks", 1, "UIItemInfo", false)]
    [InlineData("Frostveil Peaks", 1, "UIItemInfo", true)]
    public void The_word_under_a_gift_and_the_gap_above_it_answer_as_the_gift_does(
        string chapter,
        int region,
        string answer,
        bool betweenIconAndWord
    )
    {
        Game.Tap("UIWorldMain/Travel");
        Game.Tap($"UITransmitMap/WorldList/\"{chapter}\"");
        var portal = Global.LastPortalsID;

        var gift = $"UITransmitMap/LevelMapItem[{region}]/LockGift";
        var word = Sight.AreaOf(Game.Find($"{gift}/TipLabel"));
        var icon = Sight.AreaOf(Game.Find($"{gift}/item"));
        Assert.True(icon.YMin > word.YMax + 4, "The word no longer stands apart from the icon.");
        // The foot of the word, well below the icon, or midway between the icon's foot and the word's head.
        Game.Tap(new Vector2(word.Center.X, betweenIconAndWord ? (icon.YMin + word.YMax) / 2 : word.YMin + 4));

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
