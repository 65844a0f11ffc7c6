using System.Collections.Concurrent;

namespace Lanternmarch.Engine;

/// <summary>Brings work back to the game's thread: whatever is awaited there resumes at the start of a frame.</summary>
public static class MainThread
{
    private static Context _context = new();

    internal static bool HasPosted => !_context.Queue.IsEmpty;

    /// <summary>Runs the action at the start of the next frame. May be called from any thread.</summary>
    public static void Post(Action action) => _context.Queue.Enqueue(action);

    /// <summary>Lets a task run on its own; a failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal static void Enter() => SynchronizationContext.SetSynchronizationContext(_context);

    internal static void RunPosted()
    {
        // Only what is queued now: work that posts itself again waits for the next frame.
        var queue = _context.Queue;
        for (var count = queue.Count; count > 0 && queue.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    /// <summary>Continuations of the previous run still arrive at the old context, which nobody drains.</summary>
    internal static void Reset()
    {
        _context = new Context();
        Enter();
    }

    private sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Queue { get; } = new();

        public override void Post(SendOrPostCallback callback, object? state) => Queue.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
