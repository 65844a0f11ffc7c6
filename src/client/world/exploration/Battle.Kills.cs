using proto.map;

namespace Lanternmarch.Client;

// Reports the map's kills to the server in batches, and drops what they earned.
public partial class Battle
{
    private const float NotifySerDropTime = 0.35f;

    // A point's id once for each kill.
    private readonly List<int> pointDropIDList = [];
    private readonly Dictionary<int, int> normalMonsterDeadDatas = [];
    private readonly Dictionary<int, int> bossMonsterDeadDatas = [];
    private Dictionary<int, List<Vector2>> dropPositions = [];
    private float lastSerDropTime;

    public void PushPointMonsterDead(Enemy enemy, DRWorldPoint row, Vector2 position)
    {
        UpdateMonsterDead(enemy.IsBoss ? bossMonsterDeadDatas : normalMonsterDeadDatas, enemy);
        if (row.Drop <= 0 && !row.ServerRefresh)
            return;

        pointDropIDList.Add(row.Id);
        dropPositions.TryAdd(row.Id, []);
        dropPositions[row.Id].Add(position);
    }

    public void PointDropUpdate()
    {
        if (pointDropIDList.Count == 0 || (lastSerDropTime != 0 && Time.Now <= lastSerDropTime + NotifySerDropTime))
            return;

        lastSerDropTime = Time.Now;

        // Each report keeps its own positions: the next one may leave before this one is answered.
        var positions = dropPositions;
        ClientEntry
            .Global.RpcWorldPointEnemyDead(
                pointDropIDList,
                normalMonsterDeadDatas,
                bossMonsterDeadDatas,
                results => PosDropItem(results, positions)
            )
            .Forget();
        ClearPointPosData();
    }

    /// <param name="rewards">Counts by item id, as the server lists them.</param>
    public void PointDrop(IDictionary<string, int> rewards, Vector2 position)
    {
        foreach (var (id, count) in rewards)
            DropItem(Utils.ConvertInt(id), position, BattleDropType.ResPoint, count);
    }

    public void DropBossTreasureChest(
        DRWorldPoint row,
        MapEnemyPoint point,
        Vector2 position,
        Action<BossTreasureChest>? callback = null
    ) =>
        BossTreasureChest.Load(
            row,
            chest =>
            {
                chest.Transform.LocalPosition = position;
                chest.InitData(row, point);
                callback?.Invoke(chest);
            },
            GameObject
        );

    private static void UpdateMonsterDead(Dictionary<int, int> kills, Enemy enemy)
    {
        if (enemy.tableData is { } row)
            kills[row.Id] = kills.GetValueOrDefault(row.Id) + 1;
    }

    private void ClearPointPosData()
    {
        dropPositions = [];
        pointDropIDList.Clear();
        normalMonsterDeadDatas.Clear();
        bossMonsterDeadDatas.Clear();
    }

    // The rewards of a first kill have a screen of their own.
    private void PosDropItem(IList<WorldPointAccessRes>? results, Dictionary<int, List<Vector2>> positions)
    {
        if (results is null || IsDestroyed)
            return;

        foreach (var result in results.Where(result => !result.IsFirstDrop))
        {
            if (positions.TryGetValue(result.Point.Id, out var places))
                PointDrop(result.Rewards, Utils.RandomList(places));
        }
    }
}
