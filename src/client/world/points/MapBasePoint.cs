using proto.map;
using static Lanternmarch.Client.Const.ServerEnum;

namespace Lanternmarch.Client;

/// <summary>A point of interest with a row of its own, a record on the server and perhaps a lock.</summary>
public abstract partial class MapBasePoint : InteractiveObject
{
    public int pointID;

    /// <summary>The first line of its dialogue; 0 for none.</summary>
    public int dialogID;

    /// <summary>Where its spawns are placed, or how near the team must come to start its dialogue.</summary>
    public float RefreshRadius;
    public bool ArtFlip;

    private int ShapeIndex;
    private bool isInit;
    private ControlModel lastModel;

    // Points that have been opened and say their words once the opening has played out.
    private static readonly HashSet<MapBasePoint> aboutToSpeak = [];

    public DRWorldPoint? tableData { get; private set; }
    public DRWorldPoint? Table => tableData;
    public WorldPoint? serData { get; private set; }
    public MapChunk? chunk { get; private set; }
    public GameObject? ArtModel { get; private set; }
    public bool IsUnLock { get; protected set; }
    public bool UnLock => IsUnLock;
    public string InitShape => ShapeFrom(tableData?.InitialShape, "{0} InitialShape Error!");
    public string ChangeShape => ShapeFrom(tableData?.ChangeShape, "{0} changeShape Error!");

    public PointType GetPointType =>
        curType != PointType.None
            ? curType
            : (PointType)((tableData ?? Utils.Table.Load<DRWorldPoint>(pointID))?.Type ?? 0);

    public MapPointAccessType AccessType =>
        GetPointType switch
        {
            PointType.Teleport or PointType.UnLock or PointType.Hero => MapPointAccessType.Unlock,
            PointType.Enemy or PointType.Resource => MapPointAccessType.Drop,
            PointType.TreasureChest => MapPointAccessType.TreasureChest,
            _ => MapPointAccessType.None,
        };

    protected bool getSerData { get; set; }

    /// <summary>An unlock is under way, whose animation must not be cut short by the record that it brings.</summary>
    protected bool RpcAciton { get; set; }

    /// <summary>Whether the server keeps a record of the point.</summary>
    public static bool ServerPoint(DRWorldPoint row) => row.ServerRefresh || IsOneOff(row);

    public static bool UnLockPoint(DRWorldPoint row) => IsOneOff(row) || row.Type == (int)PointType.Teleport;

    public virtual bool AllwaysShow() => false;

    public void SetChunk(MapChunk owner) => chunk = owner;

    public void EnablePoint(bool enable)
    {
        valid = enable;
        SetActive(enable);
        if (enable && !ReadRow())
            valid = false;
    }

    public void GetServerData()
    {
        serData = ClientEntry.Global.GetWorldPoint(pointID) ?? serData;
        getSerData = true;
    }

    /// <summary>Whether the main task that the point waits for is done. If not, tells the player.</summary>
    public bool PreTaskComplete()
    {
        if (tableData is not { } row)
            return false;
        if (row.Task < 1 || ClientEntry.Global.MainTaskIsComplete(row.Task))
            return true;

        ClientEntry.Global.OnMainTaskUITip?.Invoke();
        if (row.TaskTip.Length > 0)
            Utils.UI.OpenUITips(row.TaskTip);
        return false;
    }

    /// <summary>Words are up over the map, or a point that is being opened says them in a moment.</summary>
    public static bool WordsOnTheirWay() =>
        aboutToSpeak.Count > 0 || Utils.UI.FindUI(Const.Path.PrefabUI.UIDialogue) is not null;

    /// <summary>Opens the point's words, from their first line or from <paramref name="fromLine"/>, a row of them.</summary>
    public void BeginDialog(int fromLine = 0)
    {
        aboutToSpeak.Remove(this);
        if (dialogID <= 0)
            return;

        DialogUIBegin();
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIDialogue,
            new Utils.UIParameter.UIDialogue
            {
                dialogID = fromLine > 0 && SaysLine(fromLine) ? fromLine : dialogID,
                CompleteDialogEvent = DialogUIClose,
                LineEvent = DialogLine,
            }
        );
    }

    /// <summary>Whether the row is one of the point's lines.</summary>
    private bool SaysLine(int row)
    {
        var seen = new HashSet<int>();
        for (var line = dialogID; line > 0 && seen.Add(line); )
        {
            if (line == row)
                return true;
            line = Utils.Table.Load<DRSceneDialogue>(line, errorLog: false)?.Next ?? 0;
        }
        return false;
    }

    public void CreateArtModel(string model, Action<GameObject>? callback = null) =>
        Utils.Actor.LoadArtPrefabAsync(
            model,
            art =>
            {
                ArtModel = art;
                art.Transform.SetParent(Transform, keepWorldPlacement: false);
                art.Transform.LocalPosition = Vector3.Zero;
                if (ArtFlip)
                    art.Transform.LocalScale = Vector3.Scale(art.Transform.LocalScale, new Vector3(-1, 1, 1));
                callback?.Invoke(art);
            },
            GameObject
        );

    public void DeleteArtModel()
    {
        if (ArtModel != null)
            Destroy(ArtModel);
        ArtModel = null;
    }

    protected abstract void InitPoint();

    /// <summary>The point is being opened, and its words, if it has any, follow the opening.</summary>
    protected void SpeaksOnceOpened(bool opening)
    {
        if (opening && dialogID > 0)
            aboutToSpeak.Add(this);
        else
            aboutToSpeak.Remove(this);
    }

    protected override void OnDestroy()
    {
        aboutToSpeak.Remove(this);
        base.OnDestroy();
    }

    protected virtual void InitTableEvent() { }

    protected virtual void UnLockObject() { }

    protected virtual bool CheckPointUnLock() => IsUnLock = ClientEntry.Global.PointIsComplete(pointID);

    protected virtual void CustomUpdate() { }

    protected virtual void CreateModelOnce() { }

    // Restoring Wait would hold the input for good: whoever set it has handed it back by then.
    protected virtual void DialogUIBegin()
    {
        var battle = Battle.Instance;
        lastModel = battle.controlModel == ControlModel.Wait ? ControlModel.Hero : battle.controlModel;
        battle.controlModel = ControlModel.Wait;
    }

    protected virtual void DialogUIClose() => Battle.Instance?.controlModel = lastModel;

    /// <summary>A line of the point's words begins.</summary>
    protected virtual void DialogLine(int row) { }

    protected override bool BeforeUpdate()
    {
        if (tableData is not { } row || (!getSerData && ServerPoint(row)))
            return false;
        if (RpcAciton || !UnLockPoint(row) || !(IsUnLock || CheckPointUnLock()))
            return true;

        UnLockUpdate();
        UnLockObject();
        return false;
    }

    protected override bool AfterUpdate()
    {
        InitOnce();
        CustomUpdate();
        CreateIfDue();
        return true;
    }

    protected void InitOnce()
    {
        if (isInit)
            return;

        isInit = true;
        InitPoint();
        Battle.Instance?.AddMapPointTaskData(this);
    }

    /// <summary>Reads the row the first time; false if there is none.</summary>
    protected bool ReadRow()
    {
        if (tableData != null)
            return true;

        tableData = Utils.Table.Load<DRWorldPoint>(pointID, errorLog: false);
        if (tableData is not { } row)
        {
            Log.Error($"Point -> {Name} - {Position} id 错误");
            return false;
        }

        ShapeIndex = Rng.Range(0, row.InitialShape.Count);
        lastRefreshTime = Time.UnscaledNow - (row.ServerRefresh ? row.Refresh + 1 : 0);
        InitTableEvent();
        InitCreate();
        GetServerData();
        return true;
    }

    private static bool IsOneOff(DRWorldPoint row) =>
        row.Consumption.Count > 0 || row.RadarCondition.Count > 0 || row.Type == (int)PointType.Dialog;

    private string ShapeFrom(List<string>? shapes, string complaint)
    {
        if (ShapeIndex < shapes?.Count)
            return shapes[ShapeIndex];

        Log.Error(string.Format(complaint, ShapeIndex));
        return "";
    }
}
