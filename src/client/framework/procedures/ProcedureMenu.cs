namespace Lanternmarch.Client;

public sealed class ProcedureMenu : LogicProcedureBase
{
    private static bool isInitTrie;

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ChannelLogic.SendEvent(EMEvent.load_menu);
        if (!isInitTrie)
        {
            isInitTrie = true;
            Utils.BadWordChecker.SetBadWords(Utils.Table.LoadAll<DRBannedList>()!.Select(row => row.BadWords));
        }

        // While the player looks at the start screen, the item faces are read and every copier compiled.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIMenu, onOpened: ProcedureMain.PrepareAhead);
    }
}
