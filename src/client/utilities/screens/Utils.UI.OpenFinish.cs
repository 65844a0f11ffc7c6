/*
 * Runs a callback once when a screen reports that it has opened. RegisterOpenUI stores the
 * callback under the screen's name and makes sure the event is subscribed; OnCallOpenFinish takes
 * the entry out and invokes it.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static partial class UI
    {
        /// <summary>Callbacks that wait for a screen's next opening: one a screen, the latest wins.</summary>
        public static class UIOpenFinish
        {
            private static Dictionary<string, OpenFinishData>? waiting;

            public static void RegisterOpenUI(string path, Action? callback)
            {
                waiting ??= [];
                // Checked first so that repeated registrations leave a single subscription.
                if (!ClientEntry.Event.Check(UIOpenFinishEventArgs.EventId, OnCallOpenFinish))
                    ClientEntry.Event.Subscribe(UIOpenFinishEventArgs.EventId, OnCallOpenFinish);

                // The key is the last part of the path, because the event carries a screen name,
                // compared after ClearNameClone.
                var name = String.GetFilePathLast(path);
                waiting[name] = new OpenFinishData(name, callback);
            }

            public static bool ContainEvent(string formName) =>
                waiting?.ContainsKey(String.ClearNameClone(formName)) == true;

            public static void OnCallOpenFinish(object? sender, GameEventArgs e)
            {
                // Removed first: the callback may wait for the same screen again.
                if (
                    e is UIOpenFinishEventArgs opened
                    && waiting?.Remove(String.ClearNameClone(opened.UIName), out var entry) == true
                )
                    entry.CallBreak?.Invoke();
            }

            /// <summary>
            /// The subscription stays; until the next registration the handler finds no dictionary
            /// and does nothing.
            /// </summary>
            public static void Clear() => waiting = null;

            private sealed record OpenFinishData(string Name, Action? CallBreak);
        }
    }
}
