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
    /// The screens that the world leads to, and the item icons' faces made as they are first shown, are read and
    /// expanded meanwhile, so that each opens sooner.
    /// </summary>
    private static void PrepareScreens()
    {
        var folder = System.IO.Path.GetDirectoryName(
            Resources.FileOf(typeof(GameObject), Const.Path.PrefabUI.UIWorldMain)
        )!;
        var screens = System.IO.Path.GetDirectoryName(folder)!;
        if (Directory.Exists(screens))
            _ = Templates.PrepareAhead(
                Directory
                    .EnumerateFiles(screens, "*.yaml", SearchOption.AllDirectories)
                    .Concat(ItemCommonPrefab.FaceFiles)
            );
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
