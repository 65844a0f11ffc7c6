namespace Lanternmarch.Engine.Services;

/// <summary>One stage of the application's flow. There is one instance of each class, entered many times.</summary>
public abstract class ProcedureBase
{
    protected internal virtual void OnInit(ProcedureComponent procedureOwner) { }

    protected internal virtual void OnEnter(ProcedureComponent procedureOwner) { }

    protected internal virtual void OnUpdate(
        ProcedureComponent procedureOwner,
        float elapseSeconds,
        float realElapseSeconds
    ) { }

    protected internal virtual void OnLeave(ProcedureComponent procedureOwner, bool isShutdown) { }

    protected internal virtual void OnDestroy(ProcedureComponent procedureOwner) { }
}
