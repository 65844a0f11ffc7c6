using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests;

/// <summary>The items' rules, over stores built from rows.</summary>
public sealed class ItemStoreTests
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
        var store = Store(stacks);

        var proposal = store.ProposeAutoUse(chests, heroRoom, new OneKeyUse.Limits(kinds, pieces));

        var uses = stacks.Select(stack => proposal.TryGetValue(stack.Table.Id, out var count) ? $"{count}" : "0");
        Assert.Equal(proposed, string.Join(' ', uses));
        Assert.True(proposal.Count <= kinds);
        Assert.All(proposal.Values, count => Assert.True(count > 0));
    }

    [Fact]
    public void The_bag_lists_shown_items_and_fragments_apart_best_first_and_only_what_has_a_row()
    {
        var chest = Item(1002001, ItemType.Random, quality: 3);
        var betterChest = Item(1002002, ItemType.Random, quality: 5);
        var hidden = Item(1000101, ItemType.Normal, quality: 5, shown: false);
        var fewPieces = Item(1011001, ItemType.RandomDebris, quality: 4, pieces: 10);
        var enoughPieces = Item(1011002, ItemType.RandomDebris, quality: 4, pieces: 10);
        var store = Store(
            new ItemModel(chest.Id, chest, 2),
            new ItemModel(hidden.Id, hidden, 1),
            new ItemModel(fewPieces.Id, fewPieces, 9),
            new ItemModel(enoughPieces.Id, enoughPieces, 10),
            new ItemModel(betterChest.Id, betterChest, 1)
        );

        store.Stacks[1009999] = new ItemModel(1009999, null, 4);

        var shown = store.Shown();
        shown.Sort(ItemStore.Compare);
        var fragments = store.Fragments();
        fragments.Sort(ItemStore.Compare);

        Assert.Equal([betterChest.Id, chest.Id], shown.Select(item => item.Table.Id));
        Assert.Equal([enoughPieces.Id, fewPieces.Id], fragments.Select(item => item.Table.Id));
        Assert.Equal(
            [enoughPieces.Id],
            store.OfType(TableType.Item, ItemType.RandomDebris).Select(item => item.Table.Id)
        );
        Assert.Equal(6, store.Stacks.Count);
        Assert.Equal(5, store.Listed.Count);
    }

    private static ItemStore Store(params ItemModel[] stacks)
    {
        var store = new ItemStore();
        foreach (var stack in stacks)
            store.Stacks[stack.Table.Id] = stack;
        return store;
    }

    private static ItemModel Stack(int id, string text)
    {
        var (kind, count) = (text[..text.IndexOf('x')], int.Parse(text[(text.IndexOf('x') + 1)..]));
        var hero = kind.EndsWith('h');
        var parts = kind.TrimEnd('h').Split('/');
        var row = Item(
            id,
            (ItemType)int.Parse(parts[0]),
            pieces: parts.Length > 1 ? int.Parse(parts[1]) : 0,
            hero: hero
        );
        return new ItemModel(id, row, count);
    }

    private static DRItem Item(
        int id,
        ItemType type,
        int quality = 1,
        int pieces = 0,
        bool hero = false,
        bool shown = true
    ) =>
        new()
        {
            Id = id,
            Type = (int)type,
            Quality = quality,
            CompositeNum = pieces,
            IsHeroItem = hero,
            IsShow = shown ? 1 : 0,
        };
}
