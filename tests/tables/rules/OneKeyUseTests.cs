namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>The use of many items at one go that the bag proposes and the server holds to its limits.</summary>
public sealed class OneKeyUseTests
{
    private const int FirstId = 1002001;

    /// <summary>
    /// Each held stack is TYPE[/PIECES][h]xCOUNT: its item type, the pieces that one use takes, whether it brings a
    /// hero, and how many are held; the stacks take ids in order. The proposal is the uses of each stack, 0 where the
    /// stack is not proposed at all.
    /// </summary>
    [Theory]
    [InlineData("2x80 2x80 2x80", true, 5, 100, 9, "80 20 0")]
    [InlineData("2x3 3x4 2x5", true, 2, 100, 9, "3 4 0")]
    [InlineData("2x3 12/5x12 3x4 1x9", true, 9, 100, 9, "3 0 4 0")]
    [InlineData("12/5x12", false, 9, 100, 9, "2")]
    [InlineData("12/5x12 12/5x7", false, 9, 12, 9, "2 0")]
    [InlineData("12/30x29 11/5x10 12/5x10", false, 9, 100, 9, "0 0 2")]
    [InlineData("12/5hx20 12/5hx20 12/5x20", false, 9, 100, 3, "3 0 4")]
    [InlineData("2hx5 2x5 2hx5", true, 9, 100, 1, "1 5 0")]
    [InlineData("2hx5", true, 9, 100, 0, "0")]
    public void The_automatic_use_proposes_each_kind_within_the_kinds_the_pieces_and_the_rosters_room(
        string held,
        bool chests,
        int kinds,
        int pieces,
        int heroRoom,
        string proposed
    )
    {
        var stacks = held.Split(' ').Select((stack, index) => Stack(FirstId + index, stack)).ToArray();

        var proposal = OneKeyUse.Propose(stacks, chests, heroRoom, new OneKeyUse.Limits(kinds, pieces));

        var uses = stacks.Select(stack => proposal.TryGetValue(stack.Row.Id, out var count) ? $"{count}" : "0");
        Assert.Equal(proposed, string.Join(' ', uses));
        Assert.True(proposal.Count <= kinds);
        Assert.All(proposal.Values, count => Assert.True(count > 0));
    }

    private static (DRItem Row, int Count) Stack(int id, string text)
    {
        var (kind, count) = (text[..text.IndexOf('x')], int.Parse(text[(text.IndexOf('x') + 1)..]));
        var hero = kind.EndsWith('h');
        var parts = kind.TrimEnd('h').Split('/');
        var row = new DRItem
        {
            Id = id,
            Type = int.Parse(parts[0]),
            Quality = 1,
            CompositeNum = parts.Length > 1 ? int.Parse(parts[1]) : 0,
            IsHeroItem = hero,
            IsShow = 1,
        };
        return (row, count);
    }
}
