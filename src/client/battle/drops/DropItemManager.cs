using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

public enum BattleDropType
{
    Unkonw = -1,
    AutoSpawn,
    Enemy,
    Elite,
    Boss,
    Broken,
    AutoSpawnNature,
    Skill,
    ResPoint,
}

/// <param name="param">The amount; 0 stands for the item's own value.</param>
public readonly record struct DropParam(int id, Vector2 position, BattleDropType _dropType, int param = 0);

/// <summary>Puts queued drops on the field, a limited number a frame.</summary>
public sealed class DropItemManager : GameComponent
{
    private const int DropsPerFrame = 20;
    private const int CommunicatorId = 1013008;

    private readonly Queue<DropParam> waitCreates = new();
    private int CommunicatorCount;

    public void AddDrop(DropParam _drop) => waitCreates.Enqueue(_drop);

    public void DeleteDrop(GameObject drop) => GameObjectPool.Release(drop);

    public void DropUpdate()
    {
        for (var made = 0; made < DropsPerFrame && waitCreates.TryDequeue(out var next); made++)
            CreateDrop(next);
    }

    public void CreateDrop(DropParam _drop)
    {
        if (_drop.id == CommunicatorId)
        {
            // Each calls one more hero of the team, whose first is already there.
            if (CommunicatorCount >= ClientEntry.Global.GetHeroTeam(TeamType.Rogue).Count - 1)
                return;
            CommunicatorCount++;
        }

        if (
            PickUpOf(_drop.id, id => Utils.Table.Load<DRItem>(id), id => Utils.Table.Load<DREquipment>(id)) is
            { ResImg.Length: > 0 } item
        )
            GameObjectPool.Get<DropBase>(item.ResImg, Place, GameObjectPool.PoolType.DropItem, Transform);

        void Place(DropBase? drop)
        {
            drop?.TF.Position = _drop.position;
            drop?.SetData(item, _drop._dropType, _drop.param);
        }
    }

    /// <summary>
    /// The item row that a drop of goods shows on the field. A piece of equipment has no row of its own, so it is shown
    /// as one that bears its name and its picture; heroes and outfits never lie on the field.
    /// </summary>
    public static DRItem? PickUpOf(int id, Func<int, DRItem?> items, Func<int, DREquipment?> equipment)
    {
        var kind = GoodsIds.RowTypeOf(id);
        if (kind == typeof(DRItem))
            return items(id);
        if (kind != typeof(DREquipment) || equipment(id) is not { } piece)
            return null;
        return new DRItem
        {
            Id = piece.Id,
            Name = piece.Name,
            Icon = piece.Icon,
            Quality = piece.Quality,
            Value = 1,
            ResImg = GearPickUp(piece),
        };
    }

    /// <summary>Each family's pieces share a pick-up, which shows the family's picture.</summary>
    public static string GearPickUp(DREquipment piece) => $"Gear/{piece.Icon[(piece.Icon.LastIndexOf('/') + 1)..]}";
}
