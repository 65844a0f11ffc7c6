/*
 * Play opens the game to refusals, listens to the log and runs PlayFor, which repeats one round
 * until the time is up: wait for a free control, note the screens shown, make one Move, pause.
 * There is no result: a fault leaves Play as an exception from the driver, and the caller reads
 * the counts, screens and last moves from the properties, after a failure too.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>A player who taps, drags and steers at random. The same seed makes the same moves.</summary>
public sealed class Monkey(Driver game, Random random)
{
    private const int MovesRemembered = 15;

    /// <summary>
    /// W stands twice, so it is pressed two times in five and each other key once in five.
    /// </summary>
    private static readonly Key[] Steering = [Key.W, Key.W, Key.A, Key.S, Key.D];

    private readonly Queue<string> _lastMoves = [];

    public int Moves { get; private set; }
    public IEnumerable<string> LastMoves => _lastMoves;
    public SortedSet<string> ScreensSeen { get; } = [];

    /// <summary>Each call the server refused, with its reason, and how often.</summary>
    public SortedDictionary<string, int> Refusals { get; } = new(StringComparer.Ordinal);

    public void Play(float seconds)
    {
        // A monkey asks for much that it may not have.
        game.AllowRefusals();
        // The event outlives this object, so the handler is taken off in the finally, also when a
        // fault ends the play.
        Log.Written += Count;
        try
        {
            PlayFor(seconds);
        }
        finally
        {
            Log.Written -= Count;
        }
    }

    /// <summary>
    /// Keeps the call's name and the reason and drops what stands between, so that like refusals
    /// add up: "buy 7 =&gt; no gold" and "buy 9 =&gt; no gold" both count under "buy =&gt; no
    /// gold". Without an arrow the reason is empty.
    /// </summary>
    private void Count(LogEntry entry)
    {
        if (
            entry.Level < LogLevel.Error
            || !entry.Message.StartsWith(GlobalComponent.RefusalLog, StringComparison.Ordinal)
        )
            return;
        var text = entry.Message[GlobalComponent.RefusalLog.Length..];
        var call = text.Split(' ', 2)[0];
        var reason = text.Split(" => ", 2) is [_, var said] ? said : "";
        var key = $"{call} => {reason}";
        lock (Refusals)
            Refusals[key] = Refusals.GetValueOrDefault(key) + 1;
    }

    private void PlayFor(float seconds)
    {
        // Moves rises only after a whole round, so a move that throws is not counted.
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; Moves++)
        {
            // Finds dead ends: with nothing to tap for this long, the play fails. It also means
            // that Move has a control to choose from.
            game.Until(() => FreeControls().Any(), "any control that can be tapped", 2 * Driver.Patience);
            ScreensSeen.UnionWith(Shown().Where(node => node.GetComponent<LogicUIBase>() != null).Select(Sight.NameOf));
            Move();
            game.Wait(0.6f * random.NextSingle());
        }
    }

    private static IEnumerable<GameObject> Shown() => Sight.Roots().SelectMany(Sight.ShownFrom);

    private static IEnumerable<(GameObject Control, Vector2 Spot)> FreeControls()
    {
        foreach (var node in Shown().Where(node => node.GetComponent<IPointerClickHandler>() is not null))
        {
            if (Sight.FreeSpotOf(node) is { } spot)
                yield return (node, spot);
        }
    }

    private void Move()
    {
        // In a hundred moves, about 65 tap a control, 8 tap anywhere, 10 drag, 10 press a key and
        // 7 go back. Each is remembered before it is made, so that the last entry names the move
        // that failed.
        switch (random.Next(100))
        {
            case < 65:
                var controls = FreeControls().ToList();
                var (control, spot) = controls[random.Next(controls.Count)];
                Remember($"tap {control.Transform.Path}");
                game.Tap(spot);
                break;
            case < 73:
                var place = Anywhere();
                Remember($"tap {place}");
                game.Tap(place);
                break;
            case < 83:
                var (from, to) = (Anywhere(), Anywhere());
                Remember($"drag {from} {to}");
                game.Drag(from, to, rest: random.Next(2));
                break;
            case < 93:
                var key = Steering[random.Next(Steering.Length)];
                Remember($"key {key}");
                game.Keys(2 * random.NextSingle(), key);
                break;
            default:
                Remember("key Escape");
                game.Back();
                break;
        }
    }

    /// <summary>
    /// Next leaves out its upper bound, so the point stays on the screen.
    /// </summary>
    private Vector2 Anywhere() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    private void Remember(string move)
    {
        _lastMoves.Enqueue(move);
        if (_lastMoves.Count > MovesRemembered)
            _lastMoves.Dequeue();
    }
}
