using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>
/// The tutorial's gear comes from the Old Road: whatever box its chests and its boss give, the pieces in it go on a
/// hero who has just begun, so that the step's Wear best puts one on.
/// </summary>
public sealed class FirstGearTests
{
    private const int OldRoad = 4;
    private const int NewHeroLevel = 1;

    private static readonly TableSet Tables = TableSet.Load(Path.Combine(Lanternmarch.Engine.Content.Root, "tables"));

    [Fact]
    public void Every_piece_in_the_old_roads_gear_boxes_fits_a_slot_open_to_a_new_hero()
    {
        var boxes = Tables
            .All<DRWorldPoint>()
            .Where(point => point.Chapter == OldRoad && point.EnemyBox > 0)
            .SelectMany(point => Items(Tables.Find<DRTreasureChest>(point.EnemyBox)!.Drop))
            .Select(id => Tables.Find<DRItem>(id))
            .Where(item =>
                item is { DropId: > 0 } && Items(item.DropId).Any(id => Tables.Find<DREquipment>(id) is not null)
            )
            .ToList();
        Assert.NotEmpty(boxes);

        var shut =
            from box in boxes
            from id in Items(box!.DropId)
            let piece = Tables.Find<DREquipment>(id)
            where piece is not null
            let slot = Tables.Find<DRRoleEquip>(piece.Part)
            where slot is null || slot.UnmetCondition(NewHeroLevel, 0, 0, 0) is not null
            select $"{box.Name} holds {piece.Name}, for the slot {piece.Part}";
        Assert.Empty(shut.Distinct());
    }

    // The items of a drop's entries, each an item, a count and a weight.
    private static IEnumerable<int> Items(int drop) =>
        Tables.Find<DRDrop>(drop) is { } row ? row.RegularDrop.Select(entry => entry.inters[0]) : [];
}
