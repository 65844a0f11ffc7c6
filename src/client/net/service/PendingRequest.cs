namespace Lanternmarch.Client;

/// <summary>
/// A request that is made on the main thread, settled once from any thread, and completed on the main thread in a
/// later frame. Until then it counts as <see cref="BackgroundWork"/>.
/// </summary>
internal sealed class PendingRequest<T>
{
    private readonly TaskCompletionSource<T> _outcome = new();
    private readonly SynchronizationContext _mainThread = SynchronizationContext.Current ?? new();

    public PendingRequest()
    {
        BackgroundWork.Await(this);
        Task = _outcome.Task.Expected();
    }

    public Task<T> Task { get; }

    public void Succeed(T result)
    {
        _mainThread.Post(_ => _outcome.SetResult(result), null);
        BackgroundWork.Settle(this);
    }

    public void Fail(Exception error)
    {
        _mainThread.Post(_ => _outcome.SetException(error), null);
        BackgroundWork.Settle(this);
    }
}

internal static class PendingRequest
{
    /// <summary>Does the work on the thread pool.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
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
}
