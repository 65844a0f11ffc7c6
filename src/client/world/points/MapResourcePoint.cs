/*
 * Swaps a resource point between its full model and its stump, both taken from the pool through
 * Place. CreateModel puts up the full one, and RemoveRes lowers curAmount and puts up the stump,
 * which DirtyModel holds until the next CreateModel. RequestAddData separately asks the server for
 * the drop and hands the rewards to the battle.
 */
using static Lanternmarch.Client.Const.ServerEnum;

namespace Lanternmarch.Client;

/// <summary>Grows a tree or a vein, and leaves its stump until the next one.</summary>
public sealed class MapResourcePoint : MapBasePoint
{
    private CollectRes? DirtyModel;

    public void RemoveRes()
    {
        curAmount--;
        CreateDirtyModel();
    }

    public void RequestAddData()
    {
        if (tableData is null || !ClientEntry.Global.TodayCanDrop())
            return;

        ClientEntry
            .Global.RpcWorldPointAccess(
                MapPointAccessType.Drop,
                [pointID],
                results =>
                {
                    // The answer may be null or come after the point is gone; only the result with
                    // this point's id counts.
                    if (this != null && results?.FirstOrDefault(result => result.Point?.Id == pointID) is { } own)
                        Battle.Instance.PointDrop(own.Rewards, Position);
                }
            )
            .Forget();
    }

    protected override void InitPoint() => curType = PointType.Resource;

    protected override void CreateModel()
    {
        base.CreateModel();
        if (DirtyModel != null)
            DirtyModel.DestoryAnim(CreateNormalModel);
        else
            CreateNormalModel();
        // The stump is left to its animation, so a later CreateDirtyModel must not release it.
        DirtyModel = null;
    }

    private void CreateNormalModel() =>
        Place(InitShape, node => node.InitResData(tableData!.Drop, tableData.HitNumber));

    private void CreateDirtyModel()
    {
        if (DirtyModel != null)
            BattleEntityPool.Release(DirtyModel);
        DirtyModel = null;
        // DirtyModel is set only when a node is delivered, and stays null if the pool yields none.
        Place(ChangeShape, node => (DirtyModel = node).InitDirty());
    }

    private void Place(string shape, Action<CollectRes> arm) =>
        BattleEntityPool.Get<CollectRes>(
            shape,
            node =>
            {
                if (node == null)
                    return;

                node.SetVisible(true);
                node.WPosition = createPos;
                node.SetMapChunk(chunk, this);
                arm(node);
            },
            BattleEntityPool.EntityType.Resource,
            null
        );
}
