/*
 * Tests the feature once at start: if it is already open the fog changes without animation,
 * otherwise it waits for the global unlock event and animates.
 */
namespace Lanternmarch.Client;

/// <summary>Fog that lifts when a feature opens.</summary>
public sealed class FuncDenseFog : DenseFog
{
    public int functionID;

    /// <summary>The other way round: it appears when the feature opens.</summary>
    public bool UnlockIsShow;

    private bool IsFunctionOpen => ClientEntry.Global.FuncUnLock((Const.TableDefine.Function)functionID, 0);

    protected override void Start()
    {
        // An ID below 1 is only logged: the fog neither changes nor subscribes.
        if (functionID < 1)
            Log.Error($"FuncDenseFog 未配置功能解锁ID {functionID}");
        else if (IsFunctionOpen)
            Follow(animated: false);
        else
            ClientEntry.Global.OnFuncUnLockEvent += OnFunctionsOpened;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Harmless when nothing was subscribed, since removing an absent handler does nothing.
        ClientEntry.Global?.OnFuncUnLockEvent -= OnFunctionsOpened;
    }

    private void OnFunctionsOpened()
    {
        // The event does not say which feature opened, so keep listening until this one has.
        if (!IsFunctionOpen)
            return;

        ClientEntry.Global.OnFuncUnLockEvent -= OnFunctionsOpened;
        Follow(animated: true);
    }

    /// <summary>
    /// The flag matters only to fog that lifts; fog that appears ignores it.
    /// </summary>
    private void Follow(bool animated)
    {
        if (!UnlockIsShow)
        {
            UnLock(animated, null);
            return;
        }

        collision?.Enabled = true;
        TileMap.SetActive(true);
        CloudTile?.SetActive(true);
    }
}
