/*
 * Starts the resource set-up on entry and hands it the change to ProcedureLoadTableLanguage as a
 * callback.
 */
namespace Lanternmarch.Client;

public sealed class ProcedureInitResources : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ChannelLogic.SendEvent(EMEvent.load_initialize_res);
        ClientEntry.Resource.InitResources(ChangeState<ProcedureLoadTableLanguage>);
    }
}
