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

        if (Utils.Table.Load<DRItem>(_drop.id) is { ResImg.Length: > 0 } item)
            GameObjectPool.Get<DropBase>(item.ResImg, Place, GameObjectPool.PoolType.DropItem, Transform);

        void Place(DropBase? drop)
        {
            drop?.TF.Position = _drop.position;
            drop?.SetData(Utils.Table.Load<DRItem>(_drop.id)!, _drop._dropType, _drop.param);
        }
    }
}
