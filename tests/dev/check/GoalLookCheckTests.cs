namespace Lanternmarch.Dev.Tests.Check;

public sealed class GoalLookCheckTests
{
    [Theory]
    [InlineData("NoviceBattle_6.5_85.5", null)]
    [InlineData("NoviceBattle_7.5_86.5", null)]
    // King Gloop's plaza lies east of the road; the middle of the road shows him at the screen's edge, under the buttons.
    [InlineData("NoviceBattle_0_86", "its target 600090 stands at 6.5,85.5, out of sight or under the side buttons")]
    [InlineData("NoviceBattle_6.5_80", "its target 600090 stands at 6.5,85.5")]
    // Near enough the middle, but the camp stands under the header, or behind the stick where it rests.
    [InlineData("NoviceBattle_6.5_82.8", "its target 600090 stands at 6.5,85.5")]
    [InlineData("NoviceBattle_6.5_87.3", "its target 600090 stands at 6.5,85.5")]
    [InlineData("Old_6.5_85.5", "no art scene is called Old")]
    public void A_goal_looks_at_its_target_between_the_side_buttons(string look, string? cause)
    {
        Client.ClientBoot.PrepareEngine();
        const int KingGloop = 60230;
        var file = CheckedTables.FileOf(typeof(Tables.DRTask));
        var text = string.Join(
            '\n',
            File.ReadAllLines(file)
                .Select(line =>
                    line.StartsWith($"\t{KingGloop}\t", StringComparison.Ordinal)
                        ? line.Replace("NoviceBattle_6.5_85.5", look, StringComparison.Ordinal)
                        : line
                )
        );
        var tables = new CheckedTables(new Faults(), name => name == file ? text : File.ReadAllText(name));

        var faults = GoalLookCheck.Faults(tables, GoalLookCheck.Placed()).Select(fault => fault.Message).ToList();

        if (cause is null)
            Assert.Empty(faults);
        else
            Assert.Contains(cause, Assert.Single(faults));
    }
}
