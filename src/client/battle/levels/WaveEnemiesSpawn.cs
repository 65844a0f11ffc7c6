namespace Lanternmarch.Client;

/// <summary>Brings a level's enemies and items in timed waves. Its children, named by number, are the spawn points.</summary>
public sealed class WaveEnemiesSpawn : GameComponent
{
    private const int SpawnsPerFrame = 5;

    public bool Stop;

    private readonly Dictionary<int, Transform> SpawnPostionDatas = [];
    private readonly List<RefreshInfo> normalGroup = [];
    private readonly Queue<RefreshInfo> willCreateCache = new();
    private readonly List<ItemDropInfo> ItemDrops = [];
    private readonly Queue<int> willCreateItems = new();
    private DRWaves? curWaveTable;
    private WaveType curWaveType;
    private bool calcWave;
    private bool allWaveClear;
    private bool IsInit;
    private float NextWaveTime;
    private float timer;
    private int _loading;

    // The plan's seconds of the waves before the current one, and the current one's start and length.
    private int _plannedBefore;
    private int _waveBegan;
    private int _waveTime;

    public enum WaveType
    {
        Normal,

        /// <summary>The next wave also waits until no enemy is left.</summary>
        Clear,
    }

    public int CurWave { get; private set; }
    public bool AllCreateOver { get; private set; }
    public int fightTime { get; private set; }
    public int EnemyAmout { get; private set; }
    public List<Rect> itemRefreshRects { get; set; } = [];
    public bool IsLoadingEnemies => _loading > 0;

    /// <summary>
    /// The seconds of the waves' plan that the fight has come through: a wave's own time counts from its start up to its
    /// length, so that a wave that waits for the field to be cleared holds the count at its end until the next one comes,
    /// while the fight's clock runs on past the plan.
    /// </summary>
    public int PlannedTimeSpent => _plannedBefore + Math.Clamp(fightTime - _waveBegan, 0, _waveTime);

    /// <summary>
    /// No foe is still to come: the last wave has begun, each of its groups has come as often as it will, and every
    /// foe asked for stands on the field. A wave that waits for the field to be cleared may hold the next one back past
    /// the waves' time, so that time alone does not tell.
    /// </summary>
    public bool NoneToCome =>
        AllCreateOver
        || (
            calcWave
            && ClientEntry.Global.battleData.CurLevelTable is { } level
            && CurWave == level.Waves.Count - 1
            && willCreateCache.Count == 0
            && _loading == 0
            && normalGroup.All(group => group.Exhausted)
        );

    public void Init()
    {
        SpawnPostionDatas.Clear();
        foreach (var point in Transform.Children)
        {
            var id = Utils.ConvertInt(point.Name);
            if (!SpawnPostionDatas.TryAdd(id, point))
                Log.Error($"配置错误! {id}  /  {point}");
        }
        IsInit = true;
    }

    public void SpawnUpdate(float elapseSeconds)
    {
        if (!IsInit)
            return;

        AllCreateOver |= allWaveClear && willCreateCache.Count == 0;
        var elapsed = Battle.Instance.fightTimeSpeed * elapseSeconds;
        CheckWaves();
        AdvanceClock(elapsed);
        if (curWaveTable == null || Stop)
            return;

        WavesData(curWaveTable, elapsed);
        for (var spawned = 0; spawned < SpawnsPerFrame && willCreateCache.TryDequeue(out var group); spawned++)
            SpawnEnemy(group);
        UpdateItemDrop(elapsed);
        SpawnItemDrop();
    }

    public void EnemyDead()
    {
        EnemyAmout = Math.Max(0, EnemyAmout - 1);
        Battle.Instance.OnEnemyAmountUpdateEvent?.Invoke(EnemyAmout);
    }

    /// <summary>Once its boss has fallen, a wave no longer waits for the rest.</summary>
    public void ExistBossFighting() => curWaveType = WaveType.Normal;

    private static T GetRefreshData<T>(List<T> column, int index)
        where T : struct
    {
        if (index >= column.Count)
            Log.Error($"索引配置错误 {index} / {string.Join(';', column)}");
        return column.ElementAtOrDefault(index);
    }

    private void AdvanceClock(float elapsed)
    {
        if ((timer += elapsed) < 1)
            return;
        timer -= 1;
        fightTime++;
        if (
            !allWaveClear
            && NextWaveTime > 0
            && NextWaveTime <= fightTime
            && (curWaveType != WaveType.Clear || EnemyAmout <= 0)
        )
            StartNextWave();
    }

    private void StartNextWave()
    {
        (_plannedBefore, _waveTime) = (_plannedBefore + _waveTime, 0);
        calcWave = false;
        CurWave++;
        CheckWaves();
    }

    private void CheckWaves()
    {
        var fight = ClientEntry.Global.battleData;
        if (calcWave || fight.CurLevelTable is not { } level)
            return;

        normalGroup.Clear();
        allWaveClear = CurWave >= level.Waves.Count;
        if (allWaveClear)
            return;
        if (Utils.Table.Load<DRWaves>(level.Waves[CurWave]) is not { } wave)
        {
            StartNextWave();
            return;
        }

        curWaveTable = wave;
        curWaveType = (WaveType)wave.Type;
        NextWaveTime = fightTime + wave.Time;
        (_waveBegan, _waveTime) = (fightTime, wave.Time);
        fight.EnemyWave = CurWave;
        normalGroup.AddRange(
            Enumerable.Range(0, wave.RefreshPoint.Count).Select(index => new RefreshInfo(wave, index))
        );
        ItemDrops.Clear();
        ItemDrops.AddRange(
            Enumerable.Range(0, wave.SceneItemDorpId.Count).Select(index => new ItemDropInfo(wave, index))
        );
        calcWave = true;
        willCreateCache.Clear();
        ClientEntry.Global.SaveNewWave();
    }

    private void WavesData(DRWaves wave, float elapsed)
    {
        foreach (var group in normalGroup)
        {
            // Only the endless groups mind the cap.
            var room = group.CountLimit == 0 ? wave.MaxEnemyNumber - EnemyAmout : int.MaxValue;
            if (room <= 0 || !group.IsDue(elapsed))
                continue;
            for (var count = Math.Min(group.Amount, room); count > 0; count--)
                willCreateCache.Enqueue(group);
        }
    }

    private void SpawnEnemy(RefreshInfo info)
    {
        if (info.ID <= 0 || Utils.Table.Load<DREnemy>(info.ID) is not { } row)
            return;

        var position = GetPointPos(info.pointID, info.RefreshRange);
        EnemyAmout++;
        _loading++;
        ClientEntry.battle.CreateEnemyModel(
            row,
            enemy =>
            {
                _loading--;
                enemy.SetVisible(true);
                enemy.SetPosition(position);
                enemy.SetWaveData(row, curWaveTable!, info.Drops);
                Battle.Instance?.OnEnemyAmountUpdateEvent?.Invoke(EnemyAmout);
            }
        );
    }

    private Vector2 GetPointPos(int id, float range)
    {
        if (SpawnPostionDatas.TryGetValue(id, out var point))
            return Utils.RandomCirclePos(range, point.Position);
        Log.Error($"{id} 刷怪点id错误");
        return Vector2.Zero;
    }

    private void UpdateItemDrop(float elapsed)
    {
        foreach (var item in ItemDrops)
        {
            if (item.IsDue(elapsed))
                willCreateItems.Enqueue(item.DropID);
        }
    }

    private void SpawnItemDrop()
    {
        if (!Battle.Instance.UIReadyOK || !willCreateItems.TryDequeue(out var dropId) || dropId <= 0)
            return;
        var area = Utils.RandomList(itemRefreshRects);
        var position = new Vector2(Rng.Range(area.XMin, area.XMax), Rng.Range(area.YMin, area.YMax));
        Battle.Instance.DropItem(ClientEntry.Global.ProcessDropData(dropId), position, BattleDropType.AutoSpawn);
    }

    /// <summary>Something that comes back at an interval, a limited number of times or, with 0, for ever.</summary>
    private abstract class Recurring(float interval, int limit, float headStart = 0)
    {
        private float curTime = headStart;
        private int CurCount;

        public int CountLimit => limit;

        /// <summary>It will not come again.</summary>
        public bool Exhausted => interval <= 0 || (limit > 0 && CurCount >= limit);

        public bool IsDue(float elapsed)
        {
            if ((limit > 0 && CurCount >= limit) || interval <= 0 || (curTime += elapsed) < interval)
                return false;
            curTime = 0;
            CurCount++;
            return true;
        }
    }

    /// <summary>A group of enemies. It first comes a second into its wave.</summary>
    private sealed class RefreshInfo(DRWaves wave, int index)
        : Recurring(
            GetRefreshData(wave.RefreshTime, index),
            GetRefreshData(wave.RefreshNumber, index),
            Math.Max(0, wave.RefreshTime.ElementAtOrDefault(index) - 1)
        )
    {
        public int ID { get; } = GetRefreshData(wave.Enemy, index);
        public int Amount { get; } = GetRefreshData(wave.RefreshEnemyNumber, index);
        public int pointID { get; } = wave.RefreshPoint[index];
        public float RefreshRange { get; } = GetRefreshData(wave.RefreshRange, index);
        public int[] Drops { get; } = [GetRefreshData(wave.Dorp, index)];
    }

    private sealed class ItemDropInfo(DRWaves wave, int index)
        : Recurring(
            GetRefreshData(wave.SceneItemRefreshTime, index),
            GetRefreshData(wave.SceneItemRefreshNumber, index)
        )
    {
        public int DropID { get; } = wave.SceneItemDorpId[index];
    }
}
