/*
 * Ties a delegate to an owner and checks at each call, through CommonLib, whether that owner still
 * exists. Each Callback constructor fills one delegate field, so the caller must use the matching
 * invoke method; another one finds null and calls nothing.
 */
namespace ClientFramework;

/// <summary>A delegate that is skipped once its owner is gone.</summary>
public sealed class Callback
{
    private readonly Action? _callbackNoParam;
    private readonly Action<object?>? _callback;
    private readonly Func<object?, bool>? _callbackHasParamReturn;
    private readonly object? _owner;

    public Callback(Action? callback, object? owner) => (_callbackNoParam, _owner) = (callback, owner);

    public Callback(Action<object?>? callback, object? owner) => (_callback, _owner) = (callback, owner);

    public Callback(Func<object?, bool> callback, object? owner) =>
        (_callbackHasParamReturn, _owner) = (callback, owner);

    public void Invoke()
    {
        if (CommonLib.ObjectIsValid(_owner))
            _callbackNoParam?.Invoke();
    }

    public void Invoke(object? param)
    {
        if (CommonLib.ObjectIsValid(_owner))
            _callback?.Invoke(param);
    }

    /// <summary>True, without a call, when the owner is gone.</summary>
    public bool InvokeHasReturn(object? param) =>
        CommonLib.ObjectIsDestory(_owner) || _callbackHasParamReturn?.Invoke(param) == true;
}

/// <summary>
/// The userData given at construction is handed over as the second argument of each call.
/// </summary>
public sealed class Callback<TCallbackParam>(Action<TCallbackParam, object?>? callback, object? userData, object? owner)
{
    public void Invoke(TCallbackParam param)
    {
        if (CommonLib.ObjectIsValid(owner))
            callback?.Invoke(param, userData);
    }

    /// <summary>
    /// The cast comes before the owner check, so a param of the wrong type throws even when the
    /// owner is gone.
    /// </summary>
    public void Invoke(object? param) => Invoke((TCallbackParam)param!);
}
