/*
 * Checks that heroes and equipment can be raised and then reset, merged and taken apart, or
 * dismissed without the player ending up with more than before. Each test takes a Snapshot, sends
 * actions through Act or Equip, and takes another. Snapshots are compared whole where everything
 * must return, or through Difference where a fee or a gain is expected. Snapshots leave out hero
 * and piece ids, so the looping tests look ids up again after each round.
 */
using System.Text.Json;
using proto.equip;
using proto.role;
using static proto.role.RoleActionType;

namespace Lanternmarch.Server.Tests.Heroes;

/// <summary>Growth that is undone gives back what it cost, less the fees of undoing it, however often it is done.</summary>
public sealed class CycleTests : IDisposable
{
    private const int Rowan = 2000001;
    private const int Wren = 2000002;
    private const int SwordOfTheFifthStep = 3001105;
    /// <summary>
    /// More than one round, so that a gain or loss which appears only when growth is repeated is
    /// caught too.
    /// </summary>
    private const int Rounds = 3;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public CycleTests()
    {
        _player = _game.NewPlayer();
        // Stocks the player well beyond the costs, so that the actions do not run short of
        // materials.
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Experience, 200_000);
            foreach (var item in player.Tables.All<DRItem>().Where(row => row.IsShow != 0 && !row.IsAuto))
                player.Grant(item.Id, 20_000);
            foreach (var resource in new[] { ItemIds.Gold, ItemIds.Food, ItemIds.Crystal, ItemIds.Diamond })
                player.Grant(resource, 5_000_000);
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Raising_a_hero_every_way_and_resetting_it_ends_where_it_began_every_round()
    {
        var hero = _player.Read(player => player.AddHero(Wren).Id);
        var (fuel, copy) = _player.Read(player =>
        {
            var step = player.Tables.Find<DRRoleFusionUpgrade>(row =>
                row.FusionLv == 0 && row.Camp == player.Tables.Get<DRRole>(Wren).Class
            )!;
            // Turns each material and its count into one entry per piece: a cost of two A and one
            // B becomes A, A, B.
            var pieces = step.Material.SelectMany(cost => Enumerable.Repeat(cost.Key, cost.Value));
            // ToList creates the pieces here and once only; a lazy query would add new equipment
            // each time it was enumerated. The second Wren is the copy used up by the star
            // upgrade.
            return (pieces.Select(cid => player.AddEquipment(cid).Id).ToList(), player.AddHero(Wren).Id);
        });
        for (var round = 0; round < Rounds; round++)
        {
            // Taken while the fuel and the copy are still held, so the resets must bring them back
            // as well.
            var before = Snapshot();
            Act(RoleActionUpgradeLv, hero, 12);
            Act(RoleActionUpgradeStar, hero, new[] { copy });
            Act(RoleActionAwake, hero);
            Act(RoleActionFuse, hero, fuel);
            // Proves that the growth took place; if the actions did nothing, the snapshots would
            // match and the test would pass for no reason.
            Assert.True(_player.Read(player => player.Hero(hero).FusionLevel) == 1);

            // Each kind of growth is undone by its own call, and only after all four does the hero
            // have to match its starting state.
            foreach (
                var kind in new[]
                {
                    HeroResetKind.Fusion,
                    HeroResetKind.Awakening,
                    HeroResetKind.Level,
                    HeroResetKind.Star,
                }
            )
                Act(RoleActionReborn, hero, (int)kind);
            AssertNothingGained(before, Snapshot(), fee: ItemIds.Diamond);
            (fuel, copy) = _player.Read(player =>
                (
                    player.Equipment().Where(piece => piece.Wearer.Length == 0).Select(piece => piece.Id).ToList(),
                    player.Heroes().First(other => other.Id != hero && other.RoleId == Wren).Id
                )
            );
        }
    }

    [Fact]
    public void Merging_pieces_and_taking_the_merge_apart_gives_back_what_went_in_every_round()
    {
        // Pieces of this step merge once a hero has been fused.
        var pieces = _player.Read(player =>
        {
            player.Heroes().First().FusionLevel = 1;
            return Enumerable.Range(0, 2).Select(_ => player.AddEquipment(SwordOfTheFifthStep).Id).ToList();
        });
        // Taken once, before the loop, so every round is held to the same starting point and small
        // drifts cannot add up unseen.
        var start = Snapshot();

        for (var round = 0; round < Rounds; round++)
        {
            Equip(EquipActionType.EquipActionUpgradeLv, pieces[0], 6);
            Equip(EquipActionType.EquipActionUpgradeLv, pieces[1], 3);
            // The first piece is the target, and the list sent along names both pieces, the target
            // included.
            Equip(EquipActionType.EquipActionMerge, pieces[0], pieces);
            Equip(EquipActionType.EquipActionReset, pieces[0], 1);
            // Record equality compares items, heroes and pieces together, with no allowance for a
            // fee.
            Assert.Equal(start, Snapshot());
            // Takes in all the equipment the player holds, so any other piece added to this test
            // would go into the next merge.
            pieces = _player.Read(player => player.Equipment().Select(piece => piece.Id).ToList());
        }
    }

    [Fact]
    public void Dismissing_a_raised_hero_gives_what_a_fresh_one_gives_and_what_its_growth_cost()
    {
        // Both heroes exist before the first snapshot, so adding them does not count as part of
        // any difference.
        var (fresh, raised) = _player.Read(player => (player.AddHero(Rowan).Id, player.AddHero(Rowan).Id));
        var before = Snapshot();
        Act(RoleActionResolve, "", new[] { fresh });
        var gain = Difference(before, Snapshot());

        var beforeGrowth = Snapshot();
        Act(RoleActionUpgradeLv, raised, 15);
        // Spending shows up as negative numbers, since Difference subtracts the earlier count from
        // the later one.
        var cost = Difference(beforeGrowth, Snapshot());
        var beforeDismissal = Snapshot();
        Act(RoleActionResolve, "", new[] { raised });

        var expected = gain.Items.ToDictionary();
        // Subtracting a negative cost adds it back: a gain of 10 and a cost of -300 make 310
        // expected.
        foreach (var (item, spent) in cost.Items)
            expected[item] = expected.GetValueOrDefault(item) - spent;
        // Zero entries are dropped because Difference never reports them, and both sides are
        // sorted because a dictionary promises no order.
        Assert.Equal(
            expected.Where(entry => entry.Value != 0).OrderBy(entry => entry.Key),
            Difference(beforeDismissal, Snapshot()).Items.OrderBy(entry => entry.Key)
        );
    }

    /// <summary>The same heroes and pieces come back, and no count is higher; only the fee may be lower.</summary>
    private static void AssertNothingGained(Holdings before, Holdings after, int fee)
    {
        Assert.Equal((before.Heroes, before.Pieces), (after.Heroes, after.Pieces));
        var change = Difference(before, after).Items;
        // An empty change passes, so a reset without a fee is accepted. A fee item going from 500
        // to 400 gives -100 and passes; a rise in it, or a change in anything else, fails.
        Assert.All(
            change,
            entry => Assert.True(entry.Key == fee && entry.Value < 0, $"{entry.Key} changed by {entry.Value}")
        );
    }

    /// <summary>
    /// Holds plain strings so that record equality compares contents; collections here would be
    /// compared by reference.
    /// </summary>
    private sealed record Holdings(string Items, string Heroes, string Pieces);

    private sealed record Change(Dictionary<int, long> Items);

    /// <summary>Every item, hero and piece the player holds, in a form that compares whole.</summary>
    private Holdings Snapshot() =>
        _player.Read(player => new Holdings(
            string.Join(",", Counts(player).Select(entry => $"{entry.Key}:{entry.Value}")),
            string.Join(
                ",",
                player
                    .Heroes()
                    .Select(hero => $"{hero.RoleId}/{hero.Star}/{hero.Level}/{hero.WakeLevel}/{hero.FusionLevel}")
                    .Order()
            ),
            string.Join(",", player.Equipment().Select(piece => $"{piece.Cid}/{piece.Level}").Order())
        ));

    /// <summary>
    /// Sorted by item id so that equal holdings give equal text, and without zeros so that an item
    /// used up reads like one never held. Only ids with a DRItem row are counted.
    /// </summary>
    private static SortedDictionary<int, long> Counts(Player player) =>
        new(
            player
                .Tables.All<DRItem>()
                .Select(item => KeyValuePair.Create(item.Id, player.CountOf(item.Id)))
                .Where(entry => entry.Value != 0)
                .ToDictionary()
        );

    /// <summary>
    /// Later count minus earlier count for items alone; heroes and pieces are ignored. An id
    /// missing on one side counts as zero, so "1:5,2:3" followed by "1:2,3:4" gives -3, -3 and 4
    /// for ids 1, 2 and 3.
    /// </summary>
    private static Change Difference(Holdings before, Holdings after)
    {
        // Empty text needs its own case, because Split would return one empty entry and int.Parse
        // would throw on it.
        static Dictionary<int, long> Parse(string items) =>
            items.Length == 0
                ? []
                : items
                    .Split(',')
                    .Select(entry => entry.Split(':'))
                    .ToDictionary(pair => int.Parse(pair[0]), pair => long.Parse(pair[1]));

        var (was, now) = (Parse(before.Items), Parse(after.Items));
        return new(
            was.Keys.Union(now.Keys)
                .Select(id => KeyValuePair.Create(id, now.GetValueOrDefault(id) - was.GetValueOrDefault(id)))
                .Where(entry => entry.Value != 0)
                .ToDictionary()
        );
    }

    /// <summary>
    /// Extra travels as JSON text, so 12 is sent as "12" and an array of ids as a JSON array;
    /// without an extra the field is an empty string, not "null".
    /// </summary>
    private void Act(RoleActionType action, string hero, object? extra = null) =>
        _player.Call(
            CallIds.RpcRoleAction,
            new RoleActionReq
            {
                Action = action,
                Id = hero,
                Extra = extra is null ? "" : JsonSerializer.Serialize(extra),
            }
        );

    private void Equip(EquipActionType action, string piece, object extra) =>
        _player.Call(
            CallIds.RpcEquipAction,
            new EquipActionReq
            {
                Action = action,
                Id = piece,
                Extra = JsonSerializer.Serialize(extra),
            }
        );
}
