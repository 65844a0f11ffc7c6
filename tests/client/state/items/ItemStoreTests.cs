/*
 * Builds a small bag by hand and checks which stacks each list of ItemStore returns and in what
 * order. The Item helper makes a table row, the test wraps it in an ItemModel with a count, and
 * the Store helper files it under its row's id. The lists are sorted here with ItemStore.Compare
 * before they are compared.
 */
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.State.Items;

/// <summary>The bag's lists of items, over a store built from rows.</summary>
public sealed class ItemStoreTests
{
    [Fact]
    public void The_bag_lists_shown_items_and_fragments_apart_best_first_and_only_what_has_a_row()
    {
        var chest = Item(1002001, ItemType.Random, quality: 3);
        var betterChest = Item(1002002, ItemType.Random, quality: 5);
        var hidden = Item(1000101, ItemType.Normal, quality: 5, shown: false);
        // Both fragments have quality 4 and need 10 pieces, so only the held counts, 9 and 10, can
        // put the higher id first.
        var fewPieces = Item(1011001, ItemType.RandomDebris, quality: 4, pieces: 10);
        var enoughPieces = Item(1011002, ItemType.RandomDebris, quality: 4, pieces: 10);
        var store = Store(
            new ItemModel(chest.Id, chest, 2),
            new ItemModel(hidden.Id, hidden, 1),
            new ItemModel(fewPieces.Id, fewPieces, 9),
            new ItemModel(enoughPieces.Id, enoughPieces, 10),
            new ItemModel(betterChest.Id, betterChest, 1)
        );

        // Added directly, because the Store helper takes its key from the row, which this stack
        // lacks.
        store.Stacks[1009999] = new ItemModel(1009999, null, 4);

        var shown = store.Shown();
        shown.Sort(ItemStore.Compare);
        var fragments = store.Fragments();
        fragments.Sort(ItemStore.Compare);

        Assert.Equal([betterChest.Id, chest.Id], shown.Select(item => item.Table.Id));
        Assert.Equal([enoughPieces.Id, fewPieces.Id], fragments.Select(item => item.Table.Id));
        // By type, a fragment stack counts only once it is complete: 10 of 10 is returned, 9 of 10
        // is not.
        Assert.Equal(
            [enoughPieces.Id],
            store.OfType(TableType.Item, ItemType.RandomDebris).Select(item => item.Table.Id)
        );
        Assert.Equal(6, store.Stacks.Count);
        // Listed leaves out the stack without a row but keeps the hidden item and the incomplete
        // fragments.
        Assert.Equal(5, store.Listed.Count);
    }

    private static ItemStore Store(params ItemModel[] stacks)
    {
        var store = new ItemStore();
        // Two stacks of one id would overwrite each other, so each test item needs its own.
        foreach (var stack in stacks)
            store.Stacks[stack.Table.Id] = stack;
        return store;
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
