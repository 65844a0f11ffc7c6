namespace Lanternmarch.Client;

/// <summary>The empty scene between two places; the loading screen stays up.</summary>
public sealed class ProcedureNull : LogicProcedureBase;

public sealed class ProcedureEditor : LogicProcedureBaseGame;

public sealed class ProcedureGuildScene : LogicProcedureBaseGame;

/// <summary>While switched on, holds every change of procedure until <see cref="Resume"/>, so that memory can be measured.</summary>
public sealed class ProcedureDebugMemory : LogicProcedureBase
{
    public static bool IsEnableTest { get; set; }

    public static Type? ToProcedure { get; set; }

    public static void Resume()
    {
        if (ToProcedure is not { } target || ClientEntry.Procedure.CurrentProcedure is not ProcedureDebugMemory held)
            return;

        Log.Info("DebugMemory To:" + target.Name);
        ToProcedure = null;
        held.ChangeState(target);
    }
}
