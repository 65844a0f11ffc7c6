/*
 * Sends HTTP requests on worker tasks and hands the answers to callbacks from Update. Get and Post
 * queue a task running Send, which turns error statuses and transfer faults into a WebResponse
 * with an Error. The client and the fault test also serve DownloadComponent.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Lanternmarch.Engine.Services;

/// <summary>The answer to a web request. <paramref name="Error"/> is null on success.</summary>
public sealed record WebResponse(byte[] Body, IReadOnlyDictionary<string, string> Headers, string? Error)
{
    /// <summary>
    /// An error status still carries the server's body and headers; a transfer fault leaves both
    /// empty.
    /// </summary>
    public bool Succeeded => Error == null;

    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>HTTP requests whose answers arrive on the main thread, in a later frame, and never as exceptions.</summary>
public sealed class WebRequestComponent : ServiceComponent
{
    internal static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };

    private readonly List<(Task<WebResponse> Answer, Action<WebResponse>? Callback)> _running = [];

    public void Get(string url, Action<WebResponse> callback) =>
        _running.Add((Task.Run(() => Send(HttpMethod.Get, url, null, null)).Expected(), callback));

    /// <summary>
    /// The body and headers are read on a worker without being copied first, so the caller must
    /// leave them unchanged until the answer arrives.
    /// </summary>
    public void Post(
        string url,
        byte[] body,
        IReadOnlyDictionary<string, string>? headers = null,
        Action<WebResponse>? callback = null
    ) => _running.Add((Task.Run(() => Send(HttpMethod.Post, url, body, headers)).Expected(), callback));

    protected override void Update()
    {
        // One answer is delivered per frame, the earliest queued among those completed: three that
        // finish together take three frames.
        var index = _running.FindIndex(request => request.Answer.IsCompleted);
        if (index < 0)
            return;

        var (answer, callback) = _running[index];
        // Removed before the callback runs, so a callback that throws is not called again and one
        // that queues a request finds the list consistent.
        _running.RemoveAt(index);
        callback?.Invoke(answer.Result);
    }

    /// <summary>
    /// Covers bad addresses as well as network trouble: a malformed one raises a FormatException, a
    /// relative one an InvalidOperationException. A timeout arrives as an
    /// OperationCanceledException.
    /// </summary>
    internal static bool IsTransferFault(Exception exception) =>
        exception
            is HttpRequestException
                or IOException
                or OperationCanceledException
                or InvalidOperationException
                or FormatException
                or NotSupportedException
                or UnauthorizedAccessException;

    private static async Task<WebResponse> Send(
        HttpMethod method,
        string url,
        byte[]? body,
        IReadOnlyDictionary<string, string>? headers
    )
    {
        try
        {
            using var request = new HttpRequestMessage(method, url);
            if (body != null)
                request.Content = new ByteArrayContent(body);
            foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            {
                // Content headers such as Content-Type are refused by the request's own collection
                // and go on the body instead.
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }

            using var response = await Http.SendAsync(request);
            var error = response.IsSuccessStatusCode
                ? null
                : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            return new WebResponse(await response.Content.ReadAsByteArrayAsync(), Flatten(response.Headers), error);
        }
        catch (Exception exception) when (IsTransferFault(exception))
        {
            return new WebResponse([], new Dictionary<string, string>(), exception.Message);
        }
    }

    /// <summary>
    /// Repeated values are joined, so "a" and "b" read as "a, b", and names are looked up
    /// regardless of case.
    /// </summary>
    private static Dictionary<string, string> Flatten(HttpHeaders headers) =>
        headers.ToDictionary(
            header => header.Key,
            header => string.Join(", ", header.Value),
            StringComparer.OrdinalIgnoreCase
        );
}
