namespace Lanternmarch.Client;

/// <summary>The world map and the city.</summary>
public sealed class ProcedureMain : LogicProcedureBaseGame
{
    private const int FramesPerPopUpCheck = 10;
    private const int FramesPerBadgeCheck = 60;

    private static Task? _preparing;

    // A preparation that has not ended by then is left to go on under the world.
    private const float MostSecondsWaited = 5;

    // The world's screen is open under the loading screen, which waits for the preparation before it goes.
    private bool _settling;
    private float _settlingSince;

    /// <summary>
    /// Reads the item icons' faces and compiles every component's copier on a worker, once: the faces are made when
    /// first shown, inside the frame of whatever shows them. A screen's own templates need not be read ahead: they are
    /// expanded by a worker when asked for and built over frames, and reading every screen ahead kept some fifty
    /// megabytes of expansions alive, which made each collection of the first minutes dearer. The start screen
    /// starts it, and the loading screen into the world waits for its end: what it keeps, some ten megabytes, was
    /// otherwise made while the player opened the first screens, whose young collections then copied it to the oldest
    /// generation, for 20-40 ms each on a busy machine.
    /// </summary>
    public static void PrepareAhead() => _preparing ??= Templates.PrepareAhead(ItemCommonPrefab.FaceFiles);

    protected override void OnEnter(ProcedureComponent procedureOwner)
    {
        base.OnEnter(procedureOwner);
        ClientEntry.Event.Subscribe(FormFailedEventArgs.EventId, OnFormFailed);
        PrepareAhead();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIWorldMain, onOpened: OnWorldScreenOpened);
    }

    private void OnWorldScreenOpened()
    {
        if (!ProcedureLoadingView.Instance.IsVisible())
            return;
        (_settling, _settlingSince) = (true, Time.UnscaledNow);
        if (_preparing is { IsCompleted: false } preparing)
            BackgroundWork.Watch(preparing);
        SettleOnceReady();
    }

    /// <summary>Under the loading screen: the world and its screen are made, and nothing made ahead is still coming.</summary>
    private void SettleOnceReady()
    {
        var waited = Time.UnscaledNow - _settlingSince;
        if (!_settling || (_preparing is { IsCompleted: false } && waited < MostSecondsWaited))
            return;
        _settling = false;
        ProcedureLoadScene.SettleMemory();
        HideLoadingUI();
    }

    protected override void OnUpdate(ProcedureComponent procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        SettleOnceReady();
        PreloadManagerInMain.Instance().Update();
        if (Time.FrameCount % FramesPerPopUpCheck == 0)
            ClientEntry.UIQueue.Update1S();
        if (Time.FrameCount % FramesPerBadgeCheck == 0)
            RedDotManage.Instance.ChcekActive1S();
    }

    protected override void OnLeave(ProcedureComponent procedureOwner, bool isShutdown)
    {
        _settling = false;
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
