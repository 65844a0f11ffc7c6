namespace Lanternmarch.Client;

/// <summary>
/// Counts the requests whose outcome has not been handed to the main thread yet. A script that steps the game faster
/// than real time waits for none before each frame, and so sees every reply in the frame after its request.
/// </summary>
public static class NetActivity
{
    private static readonly object Gate = new();

    public static int InFlight { get; private set; }

    /// <summary>Blocks until nothing is in flight; false if the time ran out first.</summary>
    public static bool WaitUntilIdle(TimeSpan timeout)
    {
        lock (Gate)
            return InFlight == 0 || Monitor.Wait(Gate, timeout);
    }

    /// <summary>Runs work on the thread pool. The task completes on the calling thread, in a later frame.</summary>
    internal static Task<T> Run<T>(Func<Task<T>> work)
    {
        var request = new PendingRequest<T>();
        Task.Run(async () =>
        {
            try
            {
                request.Succeed(await work());
            }
            catch (Exception error)
            {
                request.Fail(error);
            }
        });
        return request.Task;
    }

    internal static void Count(int change)
    {
        lock (Gate)
        {
            InFlight += change;
            if (InFlight == 0)
                Monitor.PulseAll(Gate);
        }
    }
}

/// <summary>A request made on the main thread and settled, once, from any thread.</summary>
internal sealed class PendingRequest<T>
{
    private readonly TaskCompletionSource<T> _outcome = new();
    private readonly SynchronizationContext _mainThread = SynchronizationContext.Current ?? new();

    public PendingRequest() => NetActivity.Count(+1);

    public Task<T> Task => _outcome.Task;

    public void Succeed(T result) => Settle(() => _outcome.SetResult(result));

    public void Fail(Exception error) => Settle(() => _outcome.SetException(error));

    private void Settle(Action complete)
    {
        _mainThread.Post(_ => complete(), null);
        NetActivity.Count(-1);
    }
}
