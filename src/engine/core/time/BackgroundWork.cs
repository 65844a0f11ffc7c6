using System.Collections.Concurrent;
using System.Diagnostics;

namespace Lanternmarch.Engine;

/// <summary>
/// Counts the answers that the game expects from other threads, such as web requests and calls to the server. A game
/// stepped faster than real time waits for them between frames, or its time-outs would run out first.
/// </summary>
public static class BackgroundWork
{
    private static readonly ConcurrentDictionary<Task, bool> Pending = [];

    /// <summary>Answers on their way from another thread, such as a server's reply, that have not been posted yet.</summary>
    private static readonly ConcurrentDictionary<object, bool> Unsettled = [];

    static BackgroundWork() =>
        GameLoop.Resetting += () =>
        {
            Pending.Clear();
            Unsettled.Clear();
        };

    public static bool IsPending => !Pending.IsEmpty;

    /// <summary>
    /// Marks a task that ends by itself soon: not a receive loop, and nothing that waits for frames. It counts until
    /// its end has reached the calling thread, so that no frames slip by in between.
    /// </summary>
    public static async Task Expected(this Task task)
    {
        Pending[task] = true;
        try
        {
            await task;
        }
        finally
        {
            Pending.TryRemove(task, out _);
        }
    }

    /// <summary>
    /// Like <see cref="Expected(Task)"/>, for a task whose end the main thread looks for in its frames rather than awaits:
    /// it counts until the task ends, and nothing is posted to the calling thread.
    /// </summary>
    public static void Watch(Task task)
    {
        Pending[task] = true;
        task.ContinueWith(
            static ended => Pending.TryRemove(ended, out _),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
    }

    /// <inheritdoc cref="Expected(Task)"/>
    public static async Task<T> Expected<T>(this Task<T> task)
    {
        await Expected((Task)task);
        return task.Result;
    }

    /// <summary>
    /// Counts an answer that another thread will post to the main thread, until <see cref="Settle"/>. While one is on
    /// its way no frame runs, so that every answer arrives in the frame after its question, however long it took.
    /// </summary>
    public static void Await(object answer) => Unsettled[answer] = true;

    /// <summary>Called once the answer has been posted.</summary>
    public static void Settle(object answer) => Unsettled.TryRemove(answer, out _);

    /// <summary>
    /// Blocks until nothing is expected, or the main thread has work and no awaited answer is still on its way. False
    /// if the time runs out first.
    /// </summary>
    public static bool WaitForAnswers(TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (IsPending && (!MainThread.HasPosted || !Unsettled.IsEmpty))
        {
            if (Stopwatch.GetElapsedTime(started) > limit)
                return false;
            spinner.SpinOnce();
        }
        return true;
    }
}
