/*
 * Runs the battle of one scene. Start works out the game mode from the current level's row, calls
 * that mode's initialiser and hands the camera to the virtual target. Update then drives either
 * the world step or the wave spawner, checks whether the heroes have arrived, and runs drops, a
 * slower tick, space and building updates. The mode must be known before StartMode, because it
 * picks the initialiser there and the branch in each later Update. OnDestroy unhooks the artifact
 * callback and empties the pools.
 */
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>The controller of a scene in which heroes act: a fight of any mode, or the world map.</summary>
public sealed partial class Battle : ISingletonMono<Battle>
{
    public const float NormalCameraSize = 4.8f;

    private const float slowUpdateTime = 0.25f;

    public VirtualTarget virturalTarget = null!;
    public DropItemManager dropItemMng = null!;
    public MapType mapType = MapType.Unkonw;
    public int _LevelBufTimeSpeed;

    /// <summary>
    /// Static, so it is shared by successive scenes. The getter searches below Instance again
    /// whenever this compares equal to null.
    /// </summary>
    private static SceneCamera? _logicCamera;

    private bool _gamePause;
    private float slowTickTime;

    /// <summary>Null, whatever its type says, outside a battle.</summary>
    public static SceneCamera LogicCamera =>
        (_logicCamera != null ? _logicCamera : _logicCamera = Instance?.GetComponentInChildren<SceneCamera>())!;

    public BattleData GBattle => ClientEntry.Global.battleData;
    public GameMode gameMode { get; private set; }
    public LevelType LevelType { get; private set; } = LevelType.Normal;
    /// <summary>
    /// Looked up at each read until a row is found, then kept for the life of this object, so a
    /// later change of CurLevelTable does not show here.
    /// </summary>
    public DRLevelType? LevelTypeTable =>
        field ??= GBattle.CurLevelTable is { } level ? Utils.Table.Load<DRLevelType>(level.Type) : null;
    public LevelTypeData? LevelTypeServerData => ClientEntry.Global.GetLevelTypeData(LevelType);

    /// <summary>Actors stand still until this is set.</summary>
    public bool ReadyOK { get; private set; }

    /// <summary>The scene's screen has been built.</summary>
    public bool UIReadyOK { get; private set; }

    /// <summary>The fight has ended, or the team is down and may yet be revived.</summary>
    public bool GameOver { get; private set; }

    public bool FightState { get; set; }
    public bool InSafeArea { get; set; }
    public bool initiativeLeave { get; set; }
    public float RealFightTime { get; set; }
    public bool openDoubleTime { get; private set; }

    /// <summary>The pace of the waves' clock.</summary>
    public int fightTimeSpeed => 1 + _LevelBufTimeSpeed;

    /// <summary>A screen covers the world map.</summary>
    public bool GamePause
    {
        // Worked out afresh only after a screen has opened or closed. Reading clears the shared
        // dirty flag; while there is no world screen the flag stays set and the last answer
        // stands.
        get
        {
            if (!LogicUIBase.UIOpenCloseDirty || UIWorldMain.worldUI is not { } worldScreen)
                return _gamePause;
            LogicUIBase.UIOpenCloseDirty = false;
            return _gamePause = !worldScreen.CheckGameNormalRun();
        }
    }

    public void InitDataAfterUI() => UIReadyOK = true;

    /// <summary>
    /// Any speed but 1 counts as double time, 0 included.
    /// </summary>
    public void ChangeFightTimeSpeed(int speed)
    {
        ClientEntry.Base.GameSpeed = speed;
        openDoubleTime = speed != 1;
    }

    public void RequestSomeData() { }

    protected override void Start()
    {
        LogicCamera.NormalOrthographicSize(NormalCameraSize);
        Utils.UI.fightUIState = FightUIState.Normal;
        SetGameModel();
        InitDataInfo();
        StartMode();
        LogicCamera.SetDefaultTarget(virturalTarget.Transform);
        ClientEntry.Scheduler.SchedulerTrigger(1, this, _ => DelayInit());
        ClientEntry.Global.noticeFightSettle = false;
        ClientEntry.Global.GBattleInitEvent?.Invoke();
    }

    protected override void Update()
    {
        // Stands before the GameOver test so that it keeps running after the fight has ended;
        // everything below it stops.
        UpdateCity();
        if (GameOver)
            return;

        var dt = Time.DeltaTime;
        // World and guild scenes take the normal step; the remaining modes feed the wave spawner,
        // which may be absent, and frame the fight.
        if (gameMode is GameMode.World or GameMode.Guild)
            NormalBattleUpdate();
        else
        {
            waveEnemySpawn?.SpawnUpdate(dt);
            FrameTheFight();
        }
        // Polled because heroes arrive through callbacks. When the artifact data is not there yet,
        // the completion step returns with its flag still set, and this call tries again in the
        // next frame.
        CheckHeroCreate();
        skillDemo?.CustomUpdate(dt);
        RealFightTime += dt;
        dropItemMng.DropUpdate();
        // Subtracting the interval keeps the remainder: 0.24 + 0.03 gives 0.27, so SlowUpdate runs
        // and 0.02 carries over. It runs at most once a frame, so a frame of 1 second leaves 0.75
        // to be worked off in the frames that follow.
        if ((slowTickTime += dt) > slowUpdateTime)
        {
            slowTickTime -= slowUpdateTime;
            SlowUpdate();
        }
        UpdateSpace();
        UpdateBuild(dt);
    }

    protected override void OnDestroy()
    {
        // Without a scheduler the application is going down.
        if (ClientEntry.Scheduler == null)
            return;
        // Delegates are equal when target and method match, so a handler that another battle has
        // set is left alone.
        if (ClientEntry.Global.OnBattleArtifactUpdate == OnBattleArtifactUpdate)
            ClientEntry.Global.OnBattleArtifactUpdate = null;
        BattleEntityPool.Clear();
        GameObjectPool.Clear();
        EndMusic();
    }

    private void SetGameModel()
    {
        // Without a level row the type is Normal, which falls through to the world mode below.
        LevelType = (LevelType)(GBattle.CurLevelTable?.Type ?? (int)LevelType.Normal);
        gameMode = LevelType switch
        {
            LevelType.Rogue => GameMode.Rogue,
            LevelType.DefenseTower => GameMode.DefenseTower,
            LevelType.RushTower or LevelType.ResSilverCoin or LevelType.ResFood or LevelType.Activity =>
                GameMode.WaveRush,
            LevelType.PVP or LevelType.Peak => GameMode.PVP,
            LevelType.Guild => GameMode.Guild,
            _ => GameMode.World,
        };
    }

    private void StartMode()
    {
        Action start = gameMode switch
        {
            GameMode.Rogue => InitRogueBattle,
            GameMode.DefenseTower => InitTowerBattle,
            GameMode.WaveRush => InitRushTowerBattle,
            GameMode.Guild => InitGuildBossBattle,
            GameMode.PVP => InitPVPBattle,
            _ => InitNormalBattle,
        };
        start();
        PlayModeMusic();
        // A PVP scene is left not ready here, so its actors stand still after the other modes'
        // would move.
        ReadyOK = gameMode != GameMode.PVP;
    }

    private void SlowUpdate()
    {
        // The panel is tested first, so an entry stays in the queue while another panel is open.
        // One entry at most is opened per tick.
        if (Utils.UI.fightUIState == FightUIState.Normal && turnTableCache.TryDequeue(out var waiting))
            OpenTableTableBox(waiting.type, waiting.dropType);
        UpdateSearchSize();
        if (mapType == MapType.Rect)
            HoldCameraAtBorders();
    }
}
