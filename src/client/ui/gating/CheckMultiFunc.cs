/*
 * Decides visibility at Start and again whenever OnFuncUnLockEvent fires, until OnDestroy
 * unsubscribes.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Shows its object while any of several features is open.</summary>
public sealed class CheckMultiFunc : GameComponent
{
    public List<Function> funtions = [];

    /// <summary>
    /// Entries of 0 are skipped, so an empty list or one of zeros hides the object.
    /// </summary>
    public void FuncUpdate() =>
        SetActive(funtions.Any(function => function != 0 && ClientEntry.Global.FuncUnLock(function, 0)));

    protected override void Start()
    {
        ClientEntry.Global.OnFuncUnLockEvent += FuncUpdate;
        FuncUpdate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClientEntry.Global?.OnFuncUnLockEvent -= FuncUpdate;
    }
}
