/*
 * Opens the battle screen on entry, once the base set-up has run.
 */
namespace Lanternmarch.Client;

public sealed class ProcedureBattle : LogicProcedureBaseGame
{
    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIBattle);
    }
}
