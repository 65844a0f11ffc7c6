namespace Lanternmarch.Engine;

/// <summary>What the player is doing in this frame. The mouse is one finger; positions are screen positions.</summary>
public static class Input
{
    private static readonly HashSet<Key> HeldKeys = [];
    private static readonly HashSet<Key> PressedKeys = [];
    private static readonly HashSet<Key> ReleasedKeys = [];
    private static readonly HashSet<Key> TypedKeys = [];
    private static string _clipboard = "";

    static Input()
    {
        GameLoop.Add(FramePhase.Input, BeginFrame);
        GameLoop.Resetting += Reset;
    }

    internal static Queue<InputEvent> Events { get; } = [];

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer's movement since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>True only in the frame of the press.</summary>
    public static bool PointerDown { get; private set; }

    public static bool PointerHeld { get; private set; }

    /// <summary>True only in the frame of the release, which is never the frame of the press.</summary>
    public static bool PointerUp { get; private set; }

    /// <summary>Notches turned in this frame; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters committed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>What the input method is still composing.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>The screen rectangle of the text field that has the keyboard, if one has.</summary>
    public static Rect? TextEntryArea { get; private set; }

    /// <summary>WASD and the arrows, each axis -1, 0 or 1. Zero while the player types.</summary>
    public static Vector2 Steering =>
        TextEntryArea is null
            ? new(Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left), Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down))
            : default;

    public static string Clipboard
    {
        get => Application.Desktop?.Clipboard ?? _clipboard;
        set
        {
            _clipboard = value;
            Application.Desktop?.Clipboard = value;
        }
    }

    public static bool GetKey(Key key) => HeldKeys.Contains(key);

    public static bool GetKeyDown(Key key) => PressedKeys.Contains(key);

    public static bool GetKeyUp(Key key) => ReleasedKeys.Contains(key);

    /// <summary>Like <see cref="GetKeyDown"/>, and true again at each repeat of a held key.</summary>
    public static bool GetKeyTyped(Key key) => TypedKeys.Contains(key);

    /// <summary>Turns on text entry; the input method shows its candidates beside the screen rectangle.</summary>
    public static void BeginTextEntry(Rect area) => TextEntryArea = area;

    public static void EndTextEntry()
    {
        TextEntryArea = null;
        Composition = "";
    }

    /// <summary>Takes in the queued events, up to the first one that would hide an earlier one from this frame.</summary>
    private static void BeginFrame()
    {
        var before = PointerPosition;
        PointerDown = false;
        PointerUp = false;
        Wheel = 0;
        TypedText = "";
        PressedKeys.Clear();
        ReleasedKeys.Clear();
        TypedKeys.Clear();
        while (Events.TryPeek(out var next) && !MustWait(next))
            Apply(Events.Dequeue());
        PointerDelta = PointerDown ? default : PointerPosition - before;
    }

    private static void Reset()
    {
        Events.Clear();
        HeldKeys.Clear();
        PointerHeld = false;
        PointerPosition = default;
        EndTextEntry();
        BeginFrame();
    }

    internal static void ReleaseAll()
    {
        InputFeed.Release();
        foreach (var key in Enum.GetValues<Key>())
            InputFeed.KeyUp(key);
    }

    private static bool MustWait(InputEvent next) =>
        next.Kind switch
        {
            InputKind.Move or InputKind.Press or InputKind.Release => PointerDown || PointerUp,
            InputKind.KeyDown => TypedKeys.Contains(next.Key) || ReleasedKeys.Contains(next.Key) || TypedText != "",
            InputKind.KeyUp => TypedKeys.Count > 0,
            InputKind.Text => TypedKeys.Any(key => key is > Key.Space and < Key.Shift or Key.Enter),
            _ => false,
        };

    private static void Apply(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputKind.Move:
                PointerPosition = next.Value;
                break;
            case InputKind.Press:
                PointerDown = !PointerHeld;
                PointerHeld = true;
                break;
            case InputKind.Release:
                PointerUp = PointerHeld;
                PointerHeld = false;
                break;
            case InputKind.Wheel:
                Wheel += next.Value.Y;
                break;
            case InputKind.KeyDown:
                TypedKeys.Add(next.Key);
                if (HeldKeys.Add(next.Key))
                    PressedKeys.Add(next.Key);
                break;
            case InputKind.KeyUp when HeldKeys.Remove(next.Key):
                ReleasedKeys.Add(next.Key);
                break;
            case InputKind.Text:
                TypedText += next.Text;
                Composition = "";
                break;
            case InputKind.Composition:
                Composition = next.Text;
                break;
        }
    }

    private static float Axis(Key letter, Key arrow) => GetKey(letter) || GetKey(arrow) ? 1 : 0;
}
