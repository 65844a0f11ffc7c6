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
        PrepareScreens();
    }

    /// <summary>
    /// The copiers of every component's settings are compiled meanwhile, so that a screen's first copy finds them
    /// ready. Its template is read and expanded on a worker when it is first wanted: expanding all the screens that the
    /// world leads to ahead would keep some 60 MB of trees that are mostly never built.
    /// </summary>
    private static void PrepareScreens() => _ = Templates.PrepareAhead([]);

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
