/*
 * Fetches a text as a routine: GetWebJson checks the address, then yields the Wait from Fetch
 * until the answer has come.
 */
using System.Collections;

namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>A routine that fetches a text and reports (success, body).</summary>
    public static IEnumerator GetWebJson(string url, Action<bool, string>? callback)
    {
        Debugger.Log($"WebJson: {url}");
        // A relative or malformed address reports failure through the callback and sends no
        // request.
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Log.Error($"not a web address: {url}");
            callback?.Invoke(false, "");
            yield break;
        }
        yield return Fetch(url, answer => callback?.Invoke(answer.Succeeded, answer.Succeeded ? answer.Text : ""));
    }

    private static Wait Fetch(string url, Action<WebResponse> onAnswer)
    {
        var answered = false;
        ClientEntry.WebRequest.Get(
            url,
            answer =>
            {
                // Set before the handler runs, so that a handler that throws cannot leave the
                // routine waiting.
                answered = true;
                onAnswer(answer);
            }
        );
        return Wait.Until(() => answered);
    }
}
