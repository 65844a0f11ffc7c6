namespace Lanternmarch.Client;

/// <summary>A chest on the map, left by a boss or placed by a point. One whose row gives it no time stays.</summary>
public sealed class BossTreasureChest : InteractiveObject
{
    public Text text = null!;

    private int DestoryTime;
    private float curTime;
    private bool bossDrop;

    public DRWorldPoint? tableData { get; private set; }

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
        text.Value = --DestoryTime > 0 ? $"{DestoryTime}" : "";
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
        text.Value = "";
        DestoryTime = Utils.Table.Load<DRTreasureChest>(row.EnemyBox)?.Time ?? 0;
        curTime = 0;
    }
}
