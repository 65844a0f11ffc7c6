/*
 * Checks that names joined from the beginnings and endings in PlayerNames, and the names that
 * Strangers.Create returns, hold no Latin letters once read through the Chinese texts. Both tests
 * take their texts from the options of a TestGame.
 */
namespace Lanternmarch.Server.Tests.Account;

/// <summary>The names that the game gives players read in the reader's language from the game's texts.</summary>
public sealed class GivenNameTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_generated_name_reads_wholly_in_chinese_no_two_alike_and_as_made_in_english()
    {
        var english = _game.Options.Texts.In("English");
        var chinese = _game.Options.Texts.In("ChineseSimplified");
        // Pairs each beginning with each ending, so a word added to either list is covered without
        // a change here.
        var names = PlayerNames.Beginnings.SelectMany(first => PlayerNames.Endings, string.Concat).ToList();

        Assert.All(names, name => Assert.Equal(name + "12", PlayerNames.Read(name + "12", english)));
        var read = names.ConvertAll(name => PlayerNames.Read(name, chinese));
        Assert.All(read, words => Assert.DoesNotMatch("[A-Za-z]", words));
        Assert.Equal(read.Count, read.Distinct().Count());
    }

    [Fact]
    public void The_names_that_strangers_are_given_are_of_the_word_lists()
    {
        var chinese = _game.Options.Texts.In("ChineseSimplified");
        for (var seed = 0; seed < 200; seed++)
        {
            var name = Strangers.Create(TestGame.Tables, seed, 1_000).Name;
            // The pattern needs at least one character, so an empty reading fails as well.
            Assert.Matches("^[^A-Za-z]+$", PlayerNames.Read(name, chinese));
        }
    }
}
