namespace Lanternmarch.Engine;

/// <summary>
/// What the player is doing in this frame; positions are screen positions. Pointer 0, the mouse, is the first finger:
/// the members named for the pointer are its. Further fingers count towards <see cref="TouchCount"/>.
/// </summary>
public static class Input
{
    private static readonly Dictionary<int, Vector2> FingerPositions = [];
    private static readonly HashSet<int> HeldFingers = [];
    private static readonly HashSet<int> ChangedFingers = [];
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

    /// <summary>Fingers on the screen in this frame, a finger lifted in it included, the first pointer among them.</summary>
    public static int TouchCount { get; private set; }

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

    public static bool IsPointerHeld(int pointer) =>
        pointer == InputFeed.FirstPointer ? PointerHeld : HeldFingers.Contains(pointer);

    public static Vector2 PositionOf(int pointer) =>
        pointer == InputFeed.FirstPointer ? PointerPosition : FingerPositions.GetValueOrDefault(pointer);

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
        ChangedFingers.Clear();
        var lifted = 0;
        while (Events.TryPeek(out var next) && !MustWait(next))
            lifted += Apply(Events.Dequeue()) ? 1 : 0;
        PointerDelta = PointerDown ? default : PointerPosition - before;
        TouchCount = (PointerHeld || PointerUp ? 1 : 0) + HeldFingers.Count + lifted;
    }

    private static void Reset()
    {
        Events.Clear();
        HeldKeys.Clear();
        HeldFingers.Clear();
        FingerPositions.Clear();
        PointerHeld = false;
        PointerPosition = default;
        EndTextEntry();
        BeginFrame();
    }

    internal static void ReleaseAll()
    {
        InputFeed.Release();
        foreach (var finger in HeldFingers)
            InputFeed.Release(finger);
        foreach (var key in Enum.GetValues<Key>())
            InputFeed.KeyUp(key);
    }

    private static bool MustWait(InputEvent next) =>
        next.Kind switch
        {
            InputKind.Move or InputKind.Press or InputKind.Release when next.Pointer != InputFeed.FirstPointer =>
                ChangedFingers.Contains(next.Pointer),
            InputKind.Move or InputKind.Press or InputKind.Release => PointerDown || PointerUp,
            InputKind.KeyDown => TypedKeys.Contains(next.Key) || ReleasedKeys.Contains(next.Key) || TypedText != "",
            InputKind.KeyUp => TypedKeys.Count > 0,
            InputKind.Text => TypedKeys.Any(key => key is > Key.Space and < Key.Shift or Key.Enter),
            _ => false,
        };

    /// <returns>Whether it lifted a further finger.</returns>
    private static bool Apply(InputEvent next)
    {
        if (
            next.Pointer != InputFeed.FirstPointer
            && next.Kind is InputKind.Move or InputKind.Press or InputKind.Release
        )
            return ApplyFinger(next);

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
        return false;
    }

    private static bool ApplyFinger(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputKind.Move:
                FingerPositions[next.Pointer] = next.Value;
                return false;
            case InputKind.Press when HeldFingers.Add(next.Pointer):
                ChangedFingers.Add(next.Pointer);
                return false;
            case InputKind.Release when HeldFingers.Remove(next.Pointer):
                ChangedFingers.Add(next.Pointer);
                return true;
            default:
                return false;
        }
    }

    private static float Axis(Key letter, Key arrow) => GetKey(letter) || GetKey(arrow) ? 1 : 0;
}
