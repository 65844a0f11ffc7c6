/*
 * Runs the application's flow as a state machine whose states are keyed by their class. Run
 * registers and initialises the procedures, the next update enters the first, and later updates go
 * to whichever is current. ChangeState switches at once, within the call.
 */
namespace Lanternmarch.Engine.Services;

/// <summary>The machine of procedures: one is current, and is updated every frame.</summary>
public sealed class ProcedureComponent : ServiceComponent
{
    private readonly OrderedDictionary<Type, ProcedureBase> _procedures = [];
    private Type? _entrance;

    public ProcedureBase? CurrentProcedure { get; private set; }

    /// <summary>The first of the procedures is entered in the next update.</summary>
    public void Run(params ProcedureBase[] procedures)
    {
        foreach (var procedure in procedures)
        {
            _procedures.Add(procedure.GetType(), procedure);
            procedure.OnInit(this);
        }
        _entrance = procedures[0].GetType();
    }

    public void ChangeState(Type procedureType)
    {
        // Looked up first, so an unknown type throws before the current procedure is left.
        if (!_procedures.TryGetValue(procedureType, out var next))
            throw new ArgumentException($"{procedureType.Name} is not among the procedures.", nameof(procedureType));

        CurrentProcedure?.OnLeave(this, isShutdown: false);
        CurrentProcedure = next;
        next.OnEnter(this);
    }

    protected override void Update()
    {
        // The entering frame runs only OnEnter; OnUpdate starts a frame later.
        if (CurrentProcedure != null)
            CurrentProcedure.OnUpdate(this, Time.DeltaTime, Time.UnscaledDeltaTime);
        else if (_entrance != null)
            ChangeState(_entrance);
    }

    internal override void Shutdown()
    {
        CurrentProcedure?.OnLeave(this, isShutdown: true);
        CurrentProcedure = null;
        _entrance = null;
        foreach (var procedure in _procedures.Values)
            procedure.OnDestroy(this);
    }
}
