namespace Lanternmarch.Client;

public sealed class MapTreasureChestPoint : MapBasePoint
{
    /// <summary>Places for the chest, of which one is drawn. Without any it stands on the point.</summary>
    public List<Transform> showPos = [];

    private BossTreasureChest? chest;

    /// <summary>Where the chest stands while it is there: at one of its places, or on the point.</summary>
    public Vector2 ChestPlace => chest != null ? chest.Transform.Position2D : Position;

    public void RemoveBox() => curAmount--;

    public void DeleteChest()
    {
        if (chest != null)
            chest.DestoryChest();
        chest = null;
    }

    protected override void InitPoint() => curType = PointType.TreasureChest;

    protected override void CreateModel()
    {
        base.CreateModel();
        if (tableData is not { EnemyBox: > 0 } row)
            return;

        CanInteractive = false;
        var position = Utils.RandomList(showPos)?.Position2D ?? Position;
        BossTreasureChest.Load(
            row,
            loaded =>
            {
                chest = loaded;
                loaded.Transform.Position2D = position;
                loaded.InitMapChest(row);
            },
            GameObject
        );
    }
}
