/*
 * Runs iterators in steps spread over frames. The constructor runs the body at once up to its
 * first yield and puts the routine in the shared Running list. ResumeAll then takes listed
 * routines on once what they await is over, with one pass for those awaiting Wait.EndOfFrame and
 * another for the rest. An exception from the body or a wait's condition is logged and ends that
 * routine alone.
 */
using System.Collections;

namespace Lanternmarch.Engine;

/// <summary>
/// An iterator that is resumed frame by frame. It may yield null (one frame), a <see cref="Wait"/>, a task, another
/// routine or a nested iterator. It ends when its owner's object is deactivated or the owner is destroyed.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Behaviour _owner;
    private readonly Stack<IEnumerator> _stack = new();
    private readonly int _epoch;
    private object? _awaited;
    private float _waited;
    private int _yieldFrame;
    private bool _stopped;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        _owner = owner;
        _epoch = owner.RoutineEpoch;
        _stack.Push(body);
        Running.Add(this);
        Advance();
    }

    public bool IsDone => _stopped || _owner.RoutineEpoch != _epoch;

    public void Stop() => _stopped = true;

    internal static void ResumeAll(bool endOfFrame)
    {
        // Counted beforehand, as a routine started during the end-of-frame pass that yields
        // Wait.EndOfFrame would otherwise run on in the same pass.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            if (!routine.IsDone && (routine._awaited == Wait.EndOfFrame) == endOfFrame)
                routine.Resume();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Reset() => Running.Clear();

    private void Resume()
    {
        if (_awaited == Wait.EndOfFrame || (_yieldFrame != Time.FrameCount && WaitIsOver()))
            Advance();
    }

    private bool WaitIsOver()
    {
        try
        {
            // At scale 1, Wait.Seconds(0.04f) ends on the third frame, when three sixtieths make
            // 0.05. A failed or cancelled task counts as over too.
            return _awaited switch
            {
                Wait { Condition: { } condition } => condition(),
                Wait wait => (_waited += Time.Delta(wait.Unscaled)) >= wait.Duration,
                Routine other => other.IsDone,
                Task task => task.IsCompleted,
                _ => true,
            };
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    private void Advance()
    {
        try
        {
            // A nested iterator starts, and its parent goes on after it, without losing a frame:
            // only a yield of something else leaves the loop.
            while (!IsDone && _stack.TryPeek(out var body))
            {
                if (!body.MoveNext())
                    _stack.Pop();
                else if (body.Current is IEnumerator nested)
                    _stack.Push(nested);
                else
                {
                    _awaited = body.Current;
                    _waited = 0f;
                    _yieldFrame = Time.FrameCount;
                    return;
                }
            }
            Stop();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Fail(Exception exception)
    {
        Log.Exception(exception);
        Stop();
    }
}
