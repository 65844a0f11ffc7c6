/*
 * Runs the text check over one-line made-up tables and over the localization files themselves.
 * Faults are gathered in a collector and not thrown, so each test reads its messages afterwards.
 * Reading the keys both reports wording faults and returns the keys, which the plural check then
 * holds against the tables.
 */
using Lanternmarch.Engine.Services;

namespace Lanternmarch.Dev.Tests.Check;

public sealed class TextCheckTests
{
    /// <summary>
    /// A null fault means no message at all. The rows for Lv., One moment... and All done! pass
    /// without a 。 although their English ends in a mark.
    /// </summary>
    [Theory]
    [InlineData("Talk_City2\tLight our beacon.\t点亮城里的灯塔。", null)]
    [InlineData("Talk_City2\tLight our beacon.\t点亮城里的烽灯。", "says 烽灯 where the game says 灯塔")]
    [InlineData("Guide_City\tWelcome to Emberhaven!\t欢迎来到余烬港！", "says 余烬港 where the game says 烬火港")]
    [InlineData("Task_Food_Desc\tGather {0} food\t获得{0}食物", "says 食物 where the game says 粮食")]
    [InlineData("Task_Skip_Tips\tKeep adventuring to finish this one.\t继续冒险即可完成", "ends without the 。")]
    [InlineData("Task_Skip_Tips\tKeep adventuring to finish this one.\t继续冒险即可完成。", null)]
    [InlineData("Main_Level\tLv.\t等级", null)]
    [InlineData("Tips_Wait\tOne moment...\t请稍候", null)]
    [InlineData("Tips_Done\tAll done!\t全部完成", null)]
    public void A_thing_keeps_one_Chinese_name_in_every_text_and_a_sentence_its_full_stop(string line, string? fault)
    {
        var faults = new Faults();

        TextCheck.ReadKeys(faults, [("world.tsv", $"# Key\tEnglish\tChineseSimplified\n{line}\n")]);

        if (fault is null)
            Assert.Empty(faults.Messages);
        else
            Assert.Contains(faults.Messages, message => message.Contains(fault));
    }

    /// <summary>A count other than one is told with the item's name for many of it, so every item needs one.</summary>
    [Fact]
    public void An_item_without_a_name_for_many_of_it_is_a_fault()
    {
        // Faults found while reading go to a collector of their own, which keeps them out of the
        // count below.
        var keys = TextCheck.ReadKeys(
            new Faults(),
            TsvLocalizationHelper.Files.Select(file => (file, File.ReadAllText(file)))
        );
        keys.Remove("Item_TowerBrick_Many");
        var faults = new Faults();

        TextCheck.CheckPlurals(faults, CheckedTables.Readable(), keys);

        // Exactly one message is allowed, so this also fails when another item lacks its name for
        // many.
        Assert.Contains("Item_TowerBrick_Many", Assert.Single(faults.Messages));
    }
}
