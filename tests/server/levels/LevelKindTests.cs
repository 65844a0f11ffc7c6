namespace Lanternmarch.Server.Tests.Levels;

/// <summary>The kinds of level that both sides name, against the level type table that holds their rules.</summary>
public sealed class LevelKindTests
{
    [Fact]
    public void EveryKindBeyondTheMainLevelsHasItsRulesRowAndEveryRulesRowIsAKind()
    {
        var kinds = Enum.GetValues<LevelType>().Where(kind => kind > LevelType.Normal).Select(kind => (int)kind);
        Assert.Equal(kinds, TestGame.Tables.All<DRLevelType>().Select(row => row.Id).Order());
    }

    [Fact]
    public void EveryLevelIsOfANamedKind() =>
        Assert.All(
            TestGame.Tables.All<DRLevel>(),
            level => Assert.True(Enum.IsDefined((LevelType)level.Type), $"Level {level.Id} is of kind {level.Type}")
        );
}
