namespace Lanternmarch.Client;

/// <summary>The world map and the city.</summary>
public sealed class ProcedureMain : LogicProcedureBaseGame
{
    private const int FramesPerPopUpCheck = 10;
    private const int FramesPerBadgeCheck = 60;

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ClientEntry.Event.Subscribe(FormFailedEventArgs.EventId, OnFormFailed);
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIWorldMain, onOpened: HideLoadingUI);

        // The item icons' faces are made when first shown, inside the frame of whatever shows them, so they are read
        // and expanded meanwhile. A screen's own templates need not be: they are expanded by a worker when asked for
        // and built over frames, and reading every screen ahead kept some fifty megabytes of expansions alive, which
        // made each collection of the first minutes dearer.
        _ = Templates.PrepareAhead(ItemCommonPrefab.FaceFiles);
    }

    protected override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        PreloadManagerInMain.Instance().Update();
        if (Time.FrameCount % FramesPerPopUpCheck == 0)
            ClientEntry.UIQueue.Update1S();
        if (Time.FrameCount % FramesPerBadgeCheck == 0)
            RedDotManage.Instance.ChcekActive1S();
    }

    protected override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        ClientEntry.Event.Unsubscribe(FormFailedEventArgs.EventId, OnFormFailed);
    }

    // The loading screen waits for this one screen.
    private static void OnFormFailed(object? sender, GameEventArgs e)
    {
        var failure = (FormFailedEventArgs)e;
        if (failure.AssetName.StartsWith(Const.Path.PrefabUI.UIWorldMain, StringComparison.Ordinal))
            ProcedureLoadingView.Instance.ShowFailure(failure.ErrorMessage);
    }
}
