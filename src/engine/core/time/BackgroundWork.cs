using System.Diagnostics;

namespace Lanternmarch.Engine;

/// <summary>
/// Counts the answers that the game expects from other threads, such as web requests and calls to the server. A game
/// stepped faster than real time waits for them between frames, or its time-outs would run out first.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Task> Tasks = [];

    static BackgroundWork() => GameLoop.Resetting += Forget;

    public static bool IsPending
    {
        get
        {
            lock (Tasks)
                return Tasks.Exists(task => !task.IsCompleted);
        }
    }

    /// <summary>Marks a task that ends by itself soon: not a receive loop, and nothing that waits for frames.</summary>
    public static T Expected<T>(this T task)
        where T : Task
    {
        lock (Tasks)
        {
            Tasks.RemoveAll(earlier => earlier.IsCompleted);
            Tasks.Add(task);
        }
        return task;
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

    private static void Forget()
    {
        lock (Tasks)
            Tasks.Clear();
    }
}
