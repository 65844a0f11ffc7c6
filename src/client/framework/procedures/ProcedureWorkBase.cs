/*
 * Counts the steps of one piece of loading and reports each finished step to the procedure that
 * entered it. Enter clears both counts before OnEnter, where a subclass sets MaxWorkCount; while
 * that is still 0, WorksIsFinal is already true, because 0 >= 0.
 */
namespace Lanternmarch.Client;

/// <summary>Something that a procedure loads in counted steps.</summary>
public abstract class ProcedureWorkBase
{
    private LogicProcedureBase _procedure = null!;

    public int CurrentWorkCount { get; private set; }

    public int MaxWorkCount { get; protected set; }

    public void Enter(LogicProcedureBase procedure)
    {
        CurrentWorkCount = 0;
        MaxWorkCount = 0;
        _procedure = procedure;
        OnEnter();
    }

    public void Exit() => OnExit();

    public bool WorksIsFinal() => CurrentWorkCount >= MaxWorkCount;

    protected void IncrementWork()
    {
        CurrentWorkCount++;
        _procedure.AddProgress();
    }

    protected void WorkError(string info, string playerText) => _procedure.ShowProcedureErrorInfo(info, playerText);

    /// <summary>Sets <see cref="MaxWorkCount"/> and starts the loading.</summary>
    protected virtual void OnEnter() { }

    protected virtual void OnExit() { }
}
