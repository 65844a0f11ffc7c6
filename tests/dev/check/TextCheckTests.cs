namespace Lanternmarch.Dev.Tests.Check;

public sealed class TextCheckTests
{
    [Theory]
    [InlineData("Talk_City2\tLight our beacon.\t点亮城里的灯塔。", null)]
    [InlineData("Talk_City2\tLight our beacon.\t点亮城里的烽灯。", "says 烽灯 where the game says 灯塔")]
    [InlineData("Guide_City\tWelcome to Emberhaven!\t欢迎来到余烬港！", "says 余烬港 where the game says 烬火港")]
    public void A_thing_keeps_one_Chinese_name_in_every_text(string line, string? fault)
    {
        var faults = new Faults();

        TextCheck.ReadKeys(faults, [("world.tsv", $"# Key\tEnglish\tChineseSimplified\n{line}\n")]);

        if (fault is null)
            Assert.Empty(faults.Messages);
        else
            Assert.Contains(faults.Messages, message => message.Contains(fault));
    }
}
