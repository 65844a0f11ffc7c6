namespace Lanternmarch.Client;

/// <summary>Swaps the art scene and the logic scene for the requested ones, then enters the requested procedure.</summary>
public sealed class ProcedureLoadScene : LogicProcedureBase
{
    private const int Waiting = -1;
    private const int FramesToSettle = 2;

    private LogicSceneBase? _curScene;

    /// <summary>Frames since the scene's entities were all there.</summary>
    private int _tCount = Waiting;

    private static ProcedureData.LoadSceneResourceFile Request => ProcedureData.LoadSceneFile;

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Utils.IsLoading = true;
        Utils.UI.CloseAll();
        ClientEntry.Entity.HideAllLoadingEntities();
        ClientEntry.Entity.HideAllLoadedEntities();
        StandaloneGame.Instance.ClearEscapeCloseData();
        ClientEntry.Event.Subscribe(SceneFailedEventArgs.EventId, OnSceneFailed);
        ClientEntry.Event.Subscribe(EntityFailedEventArgs.EventId, OnEntityFailed);

        _tCount = Waiting;
        _curScene = null;
        SetFinalProgressNumber(Request.ToLoadProgressNums, 1);
        PrepareAhead(Request.LogicSceneFile, Request.ChangeToProcedure);
        ClientEntry.FrameworkLoader.LoadSceneComplete(Request.ArtSceneFile, Request.LogicSceneFile, OnSceneLoaded);
    }

    /// <summary>
    /// Has a worker read and expand the logic scene's template, and the world's screen when the world comes next, while
    /// the main thread builds the art scene, which comes first; then only their objects are left to make.
    /// </summary>
    public static void PrepareAhead(string logicScene, Type next)
    {
        List<string> addresses = [logicScene];
        if (next == typeof(ProcedureMain))
            addresses.Add(Const.Path.PrefabUI.UIWorldMain);
        _ = Templates.PrepareAhead(
            addresses.Select(address => Resources.FileOf(typeof(GameObject), address)).ToList(),
            everyComponent: false
        );
    }

    protected override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (_curScene == null)
            return;
        if (_tCount == Waiting)
        {
            if (_curScene.ChildEntityIsLoaded())
                _tCount = 0;
            return;
        }
        if (++_tCount < FramesToSettle)
            return;

        _tCount = Waiting;
        _curScene.SetActive(true);
        var next = Request.ChangeToProcedure;
        var covered = Request.ToLoadProgressNums == Const.ProcedureProgressNums.LoadScene;
        if (covered && !ProcedureLoadingView.Instance.IsFull)
            return;

        // Under a loading screen, the main procedure settles memory and hides it once its screen is open; the empty
        // scene is only passed through.
        if (!covered || next != typeof(ProcedureMain))
            SettleMemory();
        if (covered && next != typeof(ProcedureNull) && next != typeof(ProcedureMain))
            HideLoadingUI();
        ChangeState(next);
    }

    protected override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        ClientEntry.Event.Unsubscribe(SceneFailedEventArgs.EventId, OnSceneFailed);
        ClientEntry.Event.Unsubscribe(EntityFailedEventArgs.EventId, OnEntityFailed);
        Utils.IsLoading = false;
    }

    /// <summary>
    /// The collections of a scene change, while the loading screen still covers it: what the last scene left is
    /// freed, and the new scene moves to the oldest generation at once, instead of being copied again by the young
    /// collections that follow while the player looks at it. A full collection moves what survives the youngest
    /// generation only to the middle one, so a young collection after it moves that on.
    /// </summary>
    public static void SettleMemory()
    {
        GC.Collect();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    private static void OnSceneFailed(object? sender, GameEventArgs e) =>
        ProcedureLoadingView.Instance.ShowFailure(((SceneFailedEventArgs)e).ErrorMessage);

    // Only the logic scene itself is vital: a place goes on without one of its entities.
    private static void OnEntityFailed(object? sender, GameEventArgs e)
    {
        var failure = (EntityFailedEventArgs)e;
        if (
            failure.ErrorMessage.Length > 0
            && failure.AssetName == Request.LogicSceneFile + DataLoaderComponent.PrefabExtension
        )
            ProcedureLoadingView.Instance.ShowFailure(failure.ErrorMessage);
    }

    private void OnSceneLoaded(EntityBase? scene)
    {
        _curScene = scene as LogicSceneBase;
        if (_curScene != null)
        {
            AddProgress();
            return;
        }

        var fault = $"{Path.GetFileName(Request.LogicSceneFile)} is not a logic scene";
        ShowProcedureErrorInfo("load scene failed:" + fault, fault);
    }
}
