namespace Lanternmarch.Client;

/// <summary>
/// A request that is made on the main thread, settled once from any thread, and completed on the main thread in a
/// later frame. Until it is settled it counts as <see cref="BackgroundWork"/>.
/// </summary>
internal sealed class PendingRequest<T>
{
    private readonly TaskCompletionSource<T> _outcome = new();
    private readonly TaskCompletionSource _settled = new();
    private readonly SynchronizationContext _mainThread = SynchronizationContext.Current ?? new();

    public PendingRequest() => _settled.Task.Expected();

    public Task<T> Task => _outcome.Task;

    public void Succeed(T result) => Settle(() => _outcome.SetResult(result));

    public void Fail(Exception error) => Settle(() => _outcome.SetException(error));

    private void Settle(Action complete)
    {
        _mainThread.Post(_ => complete(), null);
        _settled.SetResult();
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
