namespace Lanternmarch.Client;

/// <summary>A camp that keeps its enemies alive and reports their defeat.</summary>
public sealed class MapEnemyPoint : MapBasePoint
{
    private const float SecondsUntilReread = 2f;
    private const float ExpTextDelay = 0.5f;

    // A little smaller than the damage numbers and over the fallen's head as theirs are, so that the experience of a camp
    // falling at once leaves the team in view.
    private const float ExpTextSize = 1.6f;

    /// <summary>A tutorial step that the camp waits for.</summary>
    public int conditionGuideID;

    /// <summary>Until this gate is open, the enemies stand still.</summary>
    public MapUnLockPoint? linkUnLockPoint;
    public float _patrolRadius = 4f;
    public float _landRadius = 8f;

    private bool WillGetData;
    private float getDataWaitTime;

    public List<Enemy> enmeys { get; } = [];
    public float SearchingRadius { get; private set; } = 3f;
    public float PatrolRadius => _patrolRadius;
    public float LandRadius => _landRadius;
    public int CurEnmeyCount => curAmount;
    public bool EnemyPointLock =>
        linkUnLockPoint is { pointID: > 0 } gate && !ClientEntry.Global.PointIsComplete(gate.pointID);

    /// <param name="drop">False for an enemy that strayed too far: it is replaced, and earns nothing.</param>
    public void EnemyDead(Enemy enemy, bool drop)
    {
        curAmount = Math.Max(0, curAmount - 1);
        if (!drop)
            willCreateCount++;
        else if (tableData != null && enemy != null)
            ReportKill(enemy, tableData);
        enmeys.Remove(enemy!);
    }

    protected override void InitPoint() => curType = PointType.Enemy;

    protected override void InitTableEvent() => SearchingRadius = tableData!.EnemyRange;

    protected override bool CheckCondition() =>
        conditionGuideID < 1 || ClientEntry.Global.GuideComplete(conditionGuideID);

    protected override void CreateModel()
    {
        base.CreateModel();
        ClientEntry.battle.SpawnEnemyID(enemyID, createPos, chunk, this, null, enmeys.Add);
    }

    protected override void AllwaysUpdate()
    {
        FrameTheNear();
        if (!WillGetData || (getDataWaitTime += Time.DeltaTime) < SecondsUntilReread)
            return;

        WillGetData = false;
        GetServerData();
    }

    /// <summary>
    /// The camera that follows the team leans towards those of the camp's enemies that are about to meet the team, so
    /// that the player sees them clear of the buttons down the sides, the header and the goal strip as the fight starts.
    /// </summary>
    private void FrameTheNear()
    {
        if (Battle.Instance is not { } battle || Battle.LogicCamera is not { } camera)
            return;
        var team = battle.CenterWPosition;
        var near = enmeys
            .Where(enemy => enemy != null && !enemy.IsDead)
            .Where(enemy => Vector2.Distance(enemy.WPosition, team) <= SearchingRadius + ViewFraming.TeamSpread)
            .Select(enemy => enemy.Body)
            .ToList();
        if (ViewFraming.Camp(near) is { } regard)
            camera.Frame(regard, camp: true);
    }

    private void ReportKill(Enemy enemy, DRWorldPoint row)
    {
        var global = ClientEntry.Global;
        var battle = Battle.Instance;
        var position = enemy.WPosition;
        var overHead = enemy.HeadPos;
        if (enemy.IsBoss)
        {
            ChannelLogic.SetUserProperties("tmp_BossKill", "1", "user_add");
            global.MDEvent_MaxBossPointID(pointID);
            global.RpcWorldReviveReset().Forget();
        }

        lastEnemyDeadTime = Time.UnscaledNow;
        if (row.ServerRefresh)
        {
            // Rests until the report has brought the time of its return.
            getSerData = false;
            WillGetData = true;
            getDataWaitTime = 0;
        }
        if (global.TodayCanDrop())
            ClientEntry.Scheduler.SchedulerTrigger(
                ExpTextDelay,
                this,
                _ =>
                    battle.PopText(
                        Utils.Text.GetLanguageText("Kill_Experience", row.ExpDrop),
                        overHead,
                        0.8f,
                        ExpTextSize,
                        PopTextType.Experience
                    )
            );
        if (row.EnemyBox > 0)
            battle.DropBossTreasureChest(row, this, position);
        battle.PushPointMonsterDead(enemy, row, position);
    }
}
