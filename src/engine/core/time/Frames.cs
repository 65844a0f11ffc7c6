/*
 * Keeps a list of waiters that GameLoop.Step polls through Resume, ending each task once its
 * condition holds or throws, or its token is cancelled.
 */
namespace Lanternmarch.Engine;

/// <summary>Awaitable waits on the frame clock. None ends in the frame that began it.</summary>
public static class Frames
{
    private static readonly List<Waiter> Waiters = [];

    /// <summary>
    /// The lambda counts its captured seconds down from the next frame on: 0.25 at 0.1 a frame ends
    /// on the third poll.
    /// </summary>
    public static Task Delay(float seconds, bool unscaled = false, CancellationToken cancel = default) =>
        Until(() => (seconds -= Time.Delta(unscaled)) <= 0f, cancel);

    /// <summary>Asks the condition once a frame, after <c>Update</c>.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default)
    {
        var waiter = new Waiter(condition, Time.FrameCount, cancel);
        Waiters.Add(waiter);
        return waiter.Task;
    }

    internal static void Resume()
    {
        // By index, since a condition may add a waiter, which would break a foreach.
        for (var i = 0; i < Waiters.Count; i++)
            Waiters[i].Poll();
        Waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    /// <summary>
    /// Tasks dropped here stay incomplete, so code awaiting them does not resume.
    /// </summary>
    internal static void Reset() => Waiters.Clear();

    private sealed class Waiter(Func<bool> condition, int firstFrame, CancellationToken cancel) : TaskCompletionSource
    {
        public void Poll()
        {
            if (Time.FrameCount == firstFrame)
                return;

            try
            {
                // Cancellation takes effect only at a poll, and is checked before the condition.
                if (cancel.IsCancellationRequested)
                    TrySetCanceled(cancel);
                else if (condition())
                    TrySetResult();
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }
        }
    }
}
