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

    static BackgroundWork() => GameLoop.Resetting += Pending.Clear;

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

    /// <inheritdoc cref="Expected(Task)"/>
    public static async Task<T> Expected<T>(this Task<T> task)
    {
        await Expected((Task)task);
        return task.Result;
    }

    /// <summary>Blocks until nothing is expected or the main thread has work. False if the time runs out first.</summary>
    public static bool WaitForAnswers(TimeSpan limit)
    {
        var started = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (IsPending && !MainThread.HasPosted)
        {
            if (Stopwatch.GetElapsedTime(started) > limit)
                return false;
            spinner.SpinOnce();
        }
        return true;
    }
}
