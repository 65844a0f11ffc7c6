/*
 * Sends a window the WM_DELETE_WINDOW message through Xlib, so that its program can close itself
 * rather than be killed. Close builds the event by hand as an array of native words, and its
 * result is the exit code: 1 if the display cannot be opened or the event cannot be sent.
 */
using System.CommandLine;
using System.Runtime.InteropServices;

namespace Lanternmarch.Dev;

/// <summary>Does what the close button does, for tests/window.sh: its display has no window manager to ask.</summary>
public sealed class CloseWindowCommand : IDevCommand
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    /// <summary>
    /// XSendEvent takes a whole XEvent, a union padded to 24 longs, so the array must not be
    /// shorter.
    /// </summary>
    private const int EventWords = 24;

    public Command Create()
    {
        var id = new Argument<long>("id");
        var command = new Command("close-window", "Ask an X11 window to close") { id };
        command.Hidden = true;
        command.SetAction(parsed => Close((nint)parsed.GetValue(id)));
        return command;
    }

    private static int Close(nint window)
    {
        var display = XOpenDisplay(0);
        if (display == 0)
            return 1;

        // An XClientMessageEvent: each member takes one word.
        var message = new nint[EventWords];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", 0);
        // The format: the data count as 32-bit items, though each fills a native word here.
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
        var sent = XSendEvent(display, window, 0, 0, message);
        // Closing the display also flushes the queued request to the server.
        _ = XCloseDisplay(display);
        return sent == 0 ? 1 : 0;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);
}
