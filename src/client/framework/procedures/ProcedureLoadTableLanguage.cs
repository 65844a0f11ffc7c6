/*
 * Adds both works on entry, then checks each frame until they are done and the bar is full, and
 * requests the editor scene in edit mode or else the menu.
 */
namespace Lanternmarch.Client;

/// <summary>Loads the dictionary and the tables, then asks for the menu.</summary>
public sealed class ProcedureLoadTableLanguage : LogicProcedureBase
{
    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        AddWork(new ProcedureWorkLanguage());
        AddWork(new ProcedureWorkTable());
        ChannelLogic.SendEvent(EMEvent.load_language);
        // Must follow both AddWork calls, since the step count is the sum over the added works.
        SetFinalProgressNumber(Const.ProcedureProgressNums.LoadTable, GetWorksCount());
    }

    protected override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        if (!WorksIsFinal() || !ProcedureLoadingView.Instance.IsFull)
            return;

        if (StandaloneGame.EditMode)
            SetSceneData(Const.Path.ArtScene.SceneEditor, Const.Path.LogicScene.SceneEditor, typeof(ProcedureEditor));
        else
            SetSceneData(Const.Path.ArtScene.SceneMenu, Const.Path.LogicScene.SceneMenu, typeof(ProcedureMenu));
        // The request has to be set first, because ProcedureLoadScene reads it on entry.
        ChangeState<ProcedureLoadScene>();
    }
}
