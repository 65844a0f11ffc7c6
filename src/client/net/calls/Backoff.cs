namespace ClientFramework;

/// <summary>
/// Paces a call that the game makes by itself, again and again: none goes while one is on its way, and after each
/// failure the next waits twice as long as the last, from two seconds to about a minute. A success ends the waiting.
/// A full disk or a lost connection fails every try alike, and each failure shows its tip. The calls leave the
/// player's input free.
/// </summary>
public sealed class Backoff
{
    private const float FirstWait = 2;
    private const float LongestWait = 64;

    private float _wait;
    private float _next = float.NegativeInfinity;
    private bool _pending;

    public bool IsDue => !_pending && Time.UnscaledNow >= _next;

    /// <summary>Makes the call if it is due, and says whether it was made and succeeded.</summary>
    public async Task<bool> Try(Func<Task<bool>> call)
    {
        if (!IsDue)
            return false;

        _pending = true;
        var succeeded = false;
        try
        {
            succeeded = await GlobalComponent.Unprompted(call);
            return succeeded;
        }
        finally
        {
            _pending = false;
            _wait = succeeded ? 0 : Math.Clamp(_wait * 2, FirstWait, LongestWait);
            _next = Time.UnscaledNow + _wait;
        }
    }
}
