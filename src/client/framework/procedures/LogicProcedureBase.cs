/*
 * Gives a procedure its changes of state, its list of works and its share of the loading bar.
 * OnEnter stores the owner that ChangeState needs and empties the work list, so a subclass calls
 * the base first and only then adds works or changes state. SetFinalProgressNumber opens a stretch
 * of the bar and each AddProgress moves one step along it. OnLeave exits the works. The scene
 * request is static, so it outlives the procedure that made it.
 */
namespace Lanternmarch.Client;

/// <summary>Base of the client's procedures: work items, their progress on the loading screen, and scene requests.</summary>
public abstract class LogicProcedureBase : ProcedureBase
{
    private const float SecondsUntilLoadingHides = 0.1f;

    private readonly List<ProcedureWorkBase> _works = [];
    private ProcedureComponent _owner = null!;
    private float curCostTime;
    private int _curProgressEventNums;
    private int _progressEventMaxCount;
    private int _finalProgressNumber;
    private int _progressStart;

    public static ProcedureData ProcedureData { get; } = new();

    /// <summary>The name of the art scene requested last.</summary>
    public static string CurProcedureArtScene => ProcedureData.LoadSceneFile.ArtSceneFile.Split('/')[^1];

    /// <summary>The caller then changes to <see cref="ProcedureLoadScene"/>.</summary>
    public static void SetSceneData(
        string artSceneFile,
        string logicSceneFile,
        Type changleTo,
        int loadProgressNums = Const.ProcedureProgressNums.LoadScene
    ) => ProcedureData.LoadSceneFile = new(artSceneFile, logicSceneFile, changleTo, loadProgressNums);

    public static void SetBattleSceneData(string sceneName) =>
        SetSceneData(Const.Path.ArtSceneRoot + sceneName, Const.Path.LogicScene.SceneBattle, typeof(ProcedureBattle));

    public virtual string GetName() => GetType().Name;

    public virtual bool IsValid() => true;

    public void ChangeState<T>()
        where T : ProcedureBase => ChangeState(typeof(T));

    public void ChangeState(Type stateType)
    {
        // While the memory test is on, the wanted type is stored and the holding procedure entered
        // instead. The holding procedure itself is exempt, or Resume could never get out of it.
        if (ProcedureDebugMemory.IsEnableTest && this is not ProcedureDebugMemory)
        {
            ProcedureDebugMemory.ToProcedure = stateType;
            stateType = typeof(ProcedureDebugMemory);
        }
        _owner.ChangeState(stateType);
    }

    /// <summary>Logs a failure that stops the loading, and tells the player.</summary>
    public void ShowProcedureErrorInfo(string strError, string playerText)
    {
        Log.Error(strError);
        ProcedureLoadingView.Instance.ShowFailure(playerText);
    }

    /// <summary>Spreads the bar's way from its present target to the final value over a number of steps.</summary>
    public void SetFinalProgressNumber(int finalProgressNumber, int progressEventCount)
    {
        _progressEventMaxCount = progressEventCount;
        _finalProgressNumber = finalProgressNumber;
        // Starts from the reported target, not from the drawn value, which lags behind it.
        _progressStart = ProcedureLoadingView.Instance.GetProgress();
        _curProgressEventNums = 0;
    }

    public void AddProgress()
    {
        // From 20 to 60 in 4 steps, the calls report 30, 40, 50 and 60. The cast to float matters:
        // whole-number division would give 0 until the last step.
        var share = (float)++_curProgressEventNums / _progressEventMaxCount;
        ProcedureLoadingView.Instance.SetProgress(
            _progressStart + (int)(share * (_finalProgressNumber - _progressStart))
        );
    }

    public void AddWork(ProcedureWorkBase work)
    {
        // The work is listed before it is entered, so it already counts if Enter calls back into
        // this procedure.
        _works.Add(work);
        work.Enter(this);
    }

    public int GetWorksCount() => _works.Sum(work => work.MaxWorkCount);

    /// <summary>
    /// True as well when no work was added.
    /// </summary>
    public bool WorksIsFinal() => _works.TrueForAll(work => work.WorksIsFinal());

    public void HideLoadingUI()
    {
        if (ProcedureLoadingView.Instance.IsVisible())
            ProcedureLoadingView.Instance.HideAfter(SecondsUntilLoadingHides);
    }

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        curCostTime = Time.Now;
        Log.Info($"Procedure start:{GetName()} {Time.Now:F2}");
        _owner = procedureOwner;
        _works.Clear();
    }

    protected override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
        // On shutdown the works are not exited; only a normal change of procedure does that.
        if (isShutdown)
            return;

        Log.Info($"Procedure :{GetName()} cost:{Time.Now - curCostTime:F2}/{Time.Now:F2}");
        _works.ForEach(work => work.Exit());
        _works.Clear();
    }
}

/// <summary>Base of the procedures that run inside a loaded game scene.</summary>
public abstract class LogicProcedureBaseGame : LogicProcedureBase;
