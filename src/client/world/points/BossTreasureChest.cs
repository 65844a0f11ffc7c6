namespace Lanternmarch.Client;

/// <summary>A chest on the map, left by a boss or placed by a point. One whose row gives it no time stays.</summary>
public sealed class BossTreasureChest : InteractiveObject
{
    public Text text = null!;

    /// <summary>The clock and plate that carry the countdown, shown while it runs.</summary>
    public GameObject? Timer;

    private int DestoryTime;
    private float curTime;
    private bool bossDrop;

    public DRWorldPoint? tableData { get; private set; }

    private static readonly List<BossTreasureChest> standing = [];

    /// <summary>Each chest on the map, with its countdown while it counts down, as it stands on the screen.</summary>
    public static IEnumerable<Rect> Figures(Camera camera) =>
        from chest in standing
        let figure = ViewFraming.Figure(PointType.BossTreasureChest, chest.Position)
        let seen = Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(figure.Min, camera),
            Utils.CameraHelp.WordToGUIPos(figure.Max, camera)
        )
        select chest.Timer is { ActiveInHierarchy: true }
            ? seen.Union(Canvas.ScreenRect(chest.text.RectTransform))
            : seen;

    public static void Load(DRWorldPoint row, Action<BossTreasureChest> callback, GameObject owner)
    {
        if (row.EnemyBox < 1 || Utils.Table.Load<DRTreasureChest>(row.EnemyBox) is not { } table)
            return;

        Utils.Actor.LoadDropPointItemAsync(
            table.ScenePrefab,
            loaded =>
            {
                if (loaded is BossTreasureChest chest)
                    callback(chest);
                else
                    Log.Error("Chest 类型错误!");
            },
            owner
        );
    }

    public void InitData(DRWorldPoint row, MapEnemyPoint point) => Arm(row, byBoss: true);

    public void InitMapChest(DRWorldPoint row)
    {
        Arm(row, byBoss: false);
        Battle.Instance.AddDropItemArrow(Transform, ArrowItem.IconType.Normal);
    }

    public void DestoryChest()
    {
        if (!IsDestroyed)
            Destroy(GameObject);
    }

    public void ResetChest() => CanInteractive = true;

    public override bool FoesInTheWay() => CheckAroundEnemy(checkFight: false, tips: false);

    public override void OnClickFunction()
    {
        if (CheckAroundEnemy(checkFight: false, tips: true) || tableData is null)
            return;

        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIMapTreasureChest,
            new Utils.UIParameter.UIMapTreasureChest
            {
                chest = this,
                BossDrop = bossDrop,
                worldPoint = tableData,
            }
        );
        StopInteracting();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        standing.Add(this);
    }

    protected override void OnDisable()
    {
        standing.Remove(this);
        base.OnDisable();
    }

    protected override void Start()
    {
        base.Start();
        curType = PointType.BossTreasureChest;
    }

    protected override void AllwaysUpdate()
    {
        if (DestoryTime <= 0 || (curTime += Time.DeltaTime) < 1)
            return;

        curTime--;
        ShowCountdown(--DestoryTime);
        if (DestoryTime == 0)
            DestoryChest();
    }

    private void Arm(DRWorldPoint row, bool byBoss)
    {
        CanInteractive = true;
        valid = true;
        tableData = row;
        bossDrop = byBoss;
        text.SetActive(true);
        DestoryTime = Utils.Table.Load<DRTreasureChest>(row.EnemyBox)?.Time ?? 0;
        ShowCountdown(DestoryTime);
        curTime = 0;
    }

    /// <summary>
    /// The time left, in minutes and seconds beside a clock, as the game's other countdowns read: a bare number under
    /// the chest read as a damage number left standing.
    /// </summary>
    private void ShowCountdown(int seconds)
    {
        text.Value = seconds > 0 ? Utils.TimeHelp.CountDownTimeToString(seconds) : "";
        Timer?.SetActive(seconds > 0);
    }
}
