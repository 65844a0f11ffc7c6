namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>How a player's name reads: the game's own names in the reader's words, a picked one as written.</summary>
public sealed class PlayerNamesTests
{
    /// <summary>A few words in Chinese; "Iron" has no text, as a language still to be finished would lack one.</summary>
    private static readonly Dictionary<string, string> Chinese = new()
    {
        [PlayerNames.NewPlayerKey] = "漫游者",
        [PlayerNames.BeginningKey("Amber")] = "琥珀",
        [PlayerNames.BeginningKey("Ash")] = "灰烬",
        [PlayerNames.EndingKey("Badger")] = "獾",
        [PlayerNames.EndingKey("Knight")] = "骑士",
    };

    [Theory]
    [InlineData("Wanderer7", "漫游者7")]
    [InlineData("Wanderer1024", "漫游者1024")]
    [InlineData("AmberBadger", "琥珀獾")]
    [InlineData("AshKnight42", "灰烬骑士42")]
    // Names that only look alike, and picked names, read as written.
    [InlineData("Wanderer", "Wanderer")]
    [InlineData("WandererKai", "WandererKai")]
    [InlineData("Wanderer7b", "Wanderer7b")]
    [InlineData("Wanderer 7", "Wanderer 7")]
    [InlineData("wanderer7", "wanderer7")]
    [InlineData("AmberBadgerX", "AmberBadgerX")]
    [InlineData("Amber", "Amber")]
    [InlineData("AmberAsh", "AmberAsh")]
    [InlineData("BadgerAmber", "BadgerAmber")]
    [InlineData("Lumi", "Lumi")]
    [InlineData("", "")]
    // A word without a text keeps the whole name as it was made, never half translated.
    [InlineData("IronKnight", "IronKnight")]
    public void A_name_that_the_game_gave_reads_in_the_readers_words_and_any_other_as_written(
        string name,
        string read
    ) => Assert.Equal(read, PlayerNames.Read(name, Chinese.GetValueOrDefault));

    [Theory]
    [InlineData("Wanderer7", true)]
    [InlineData("AshKnight42", true)]
    [InlineData("IronKnight", true)]
    [InlineData("漫游者7", true)]
    [InlineData("琥珀獾", true)]
    [InlineData("灰烬骑士42", true)]
    [InlineData("Wanderer", false)]
    [InlineData("WandererKai", false)]
    [InlineData("漫游者", false)]
    [InlineData("漫游者凯", false)]
    [InlineData("琥珀", false)]
    [InlineData("Lumi", false)]
    public void A_name_that_reads_as_a_given_one_in_some_language_is_no_players_to_pick(string name, bool given) =>
        Assert.Equal(given, PlayerNames.IsGiven(name, [Chinese.GetValueOrDefault]));

    [Fact]
    public void Every_name_of_the_word_lists_reads_by_its_own_two_words()
    {
        foreach (var first in PlayerNames.Beginnings)
        foreach (var second in PlayerNames.Endings)
        {
            Assert.Equal(
                $"<{PlayerNames.BeginningKey(first)}><{PlayerNames.EndingKey(second)}>99",
                PlayerNames.Read(first + second + "99", key => $"<{key}>")
            );
        }
    }
}
