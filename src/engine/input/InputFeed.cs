namespace Lanternmarch.Engine;

/// <summary>
/// The way into <see cref="Input"/>, for the window and for tests alike. Events show from the next frame. The window's
/// mouse is pointer 0; a test can lay further fingers on the screen with other numbers.
/// </summary>
public static class InputFeed
{
    public const int FirstPointer = 0;

    private static Queue<InputEvent> Events => Input.Events;

    /// <summary>True when every event has reached a frame.</summary>
    public static bool IsDrained => Events.Count == 0;

    public static void MovePointer(Vector2 screenPosition, int pointer = FirstPointer) =>
        Events.Enqueue(new(InputKind.Move, screenPosition, Pointer: pointer));

    public static void Press(int pointer = FirstPointer) => Events.Enqueue(new(InputKind.Press, Pointer: pointer));

    public static void Release(int pointer = FirstPointer) => Events.Enqueue(new(InputKind.Release, Pointer: pointer));

    public static void Scroll(float notches) => Events.Enqueue(new(InputKind.Wheel, new Vector2(0, notches)));

    /// <summary>For a key that is already held, this is a repeat.</summary>
    public static void KeyDown(Key key) => Events.Enqueue(new(InputKind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Events.Enqueue(new(InputKind.KeyUp, Key: key));

    public static void Type(string text) => Events.Enqueue(new(InputKind.Text, Text: text));

    public static void Compose(string text) => Events.Enqueue(new(InputKind.Composition, Text: text));
}

internal enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
}

internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Value = default,
    Key Key = Key.None,
    string Text = "",
    int Pointer = InputFeed.FirstPointer
);
