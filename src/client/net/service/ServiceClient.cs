/*
 * Sends each request as an HTTP POST with a JSON body and turns transport and server errors into a
 * ServiceException. The public calls that return a task go through PendingRequest.Run, which works
 * on the thread pool and completes on the main thread. Calls tied to a session pass through
 * WithFreshToken to Post, which repeats attempts that found no host, and on to PostOnce, which
 * makes a single attempt. Writes and logout are also chained through _lastWrite, so they must be
 * asked for from one thread.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Lanternmarch.Client;

/// <summary>How often a request is repeated when no connection could be made; the delay doubles each time.</summary>
public readonly record struct RetryPolicy(TimeSpan BaseDelay, int MaxRetries);

/// <summary>
/// The game server's HTTP side: sessions, the account and storage. Every task completes on the main thread, or fails
/// there with a <see cref="ServiceException"/>. A rejected auth token is refreshed and the request made once more.
/// </summary>
public sealed class ServiceClient(string scheme, string host, int port, string serverKey)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false })
    {
        // PostOnce sets the limit for each request. HttpClient's own default would cut off a
        // longer Timeout.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// The end of the write chain. It completes when the latest write has ended, whether that
    /// succeeded or not, and never faults, so WaitForWrites does not throw for a failed write.
    /// </summary>
    private Task _lastWrite = Task.CompletedTask;

    /// <summary>
    /// Applies to each attempt, so a call with retries or a token refresh can take longer in total.
    /// </summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The default value has MaxRetries 0, which means a single attempt.
    /// </summary>
    public RetryPolicy Retry { get; set; }

    internal Uri SocketAddress => AddressOf(ServiceProtocol.SocketPath, scheme == "https" ? "wss" : "ws");

    public Task<Session> AuthenticateAsync(Credentials credentials, bool create) =>
        PendingRequest.Run(async () =>
            new Session(
                await Post<SessionTokens>(
                    ServiceProtocol.AuthenticatePath,
                    new AuthenticateRequest(credentials, create)
                )
            )
        );

    public Task<Session> RefreshSessionAsync(Session session) => PendingRequest.Run(() => Refresh(session));

    /// <summary>
    /// Queued behind the writes, so that those asked for earlier are sent before the session is
    /// ended.
    /// </summary>
    public Task LogoutAsync(Session session) => AfterEarlierWrites(session, ServiceProtocol.LogoutPath, new());

    public Task<AccountRecord> GetAccountAsync(Session? session) =>
        Request<AccountRecord>(session, ServiceProtocol.AccountPath, new());

    /// <summary>
    /// The reply is read as a JsonElement only to be dropped, but it still has to be JSON or the
    /// call fails.
    /// </summary>
    public Task UpdateAccountAsync(Session? session, string username) =>
        Request<JsonElement>(session, ServiceProtocol.UpdateAccountPath, new UpdateAccountRequest(username));

    /// <summary>Lets a further login lead to the session's account.</summary>
    public Task LinkAsync(Session? session, Credentials credentials) =>
        Request<JsonElement>(session, ServiceProtocol.LinkPath, credentials);

    public Task<StoragePage> ListStorageObjectsAsync(
        Session? session,
        string collection,
        int limit,
        string? cursor = null
    ) =>
        Request<StoragePage>(
            session,
            ServiceProtocol.ListStoragePath,
            new ListStorageRequest(collection, limit, cursor)
        );

    /// <summary>Writes reach the server in the order in which they were asked for.</summary>
    public Task WriteStorageObjectAsync(Session? session, StorageObject written) =>
        AfterEarlierWrites(session, ServiceProtocol.WriteStoragePath, written);

    /// <summary>Blocks until the writes asked for so far have ended, so that quitting loses none.</summary>
    public void WaitForWrites(TimeSpan limit) => _lastWrite.Wait(limit);

    /// <summary>
    /// A null session fails the returned task. Only a rejected auth token leads to a second send,
    /// and a second rejection goes to the caller.
    /// </summary>
    internal async Task<T> WithFreshToken<T>(Session? session, Func<string, Task<T>> send)
    {
        if (session is null)
            throw new ServiceException("Not logged in");
        try
        {
            return await send(session.AuthToken);
        }
        catch (ServiceException error) when (error.Message == ServiceProtocol.AuthTokenRejected)
        {
            await Refresh(session);
            // Read from the session again, because Refresh has replaced its tokens.
            return await send(session.AuthToken);
        }
    }

    private Task<T> Request<T>(Session? session, string path, object body) =>
        PendingRequest.Run(() => WithFreshToken(session, token => Post<T>(path, body, token)));

    private Task AfterEarlierWrites(Session? session, string path, object body)
    {
        // Taking the old end and setting the new one happens before the work goes to the thread
        // pool, so call order fixes write order. For writes A then B, B awaits A's done task.
        var earlier = _lastWrite;
        var done = new TaskCompletionSource();
        _lastWrite = done.Task;
        return PendingRequest.Run(async () =>
        {
            try
            {
                await earlier;
                return await WithFreshToken(session, token => Post<JsonElement>(path, body, token));
            }
            finally
            {
                // Set on failure too, or every later write would wait forever. It is set on the
                // thread pool, so WaitForWrites can block the main thread without holding up the
                // chain.
                done.SetResult();
            }
        });
    }

    /// <summary>
    /// Replaces the tokens inside the given session and returns that same object, so other holders
    /// of it see the new tokens. No auth token is passed, so the server key is sent instead.
    /// </summary>
    private async Task<Session> Refresh(Session session)
    {
        try
        {
            session.Tokens = await Post<SessionTokens>(
                ServiceProtocol.RefreshPath,
                new RefreshRequest(session.RefreshToken)
            );
            return session;
        }
        catch (ServiceException error)
            when (error.Message is ServiceProtocol.RefreshTokenRejected or ServiceProtocol.SessionEndedElsewhere)
        {
            // The missing inner error is what tells an ended login from a refused request.
            throw new ServiceException(error.Message);
        }
    }

    private async Task<T> Post<T>(string path, object body, string? authToken = null)
    {
        for (var retries = 0; ; retries++)
        {
            try
            {
                return await PostOnce<T>(path, body, authToken);
            }
            catch (ServiceException error)
                when (error.Message == ServiceException.HostUnreachable && retries < Retry.MaxRetries)
            {
                // With a BaseDelay of 1 s and MaxRetries 3 the waits are 1, 2 and 4 s; a fourth
                // failure goes to the caller. Other failures are not repeated, since the server
                // may already have acted on the request.
                await Task.Delay(Retry.BaseDelay * (1 << retries));
            }
        }
    }

    private async Task<T> PostOnce<T>(string path, object body, string? authToken)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        using var request = new HttpRequestMessage(HttpMethod.Post, AddressOf(path, scheme));
        request.Content = new StringContent(
            JsonSerializer.Serialize(body, ServiceProtocol.Json),
            null,
            "application/json"
        );
        if (authToken is null)
            request.Headers.Add(ServiceProtocol.ServerKeyHeader, serverKey);
        else
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", authToken);

        try
        {
            // SendAsync returns only once the body is buffered, so the timeout covers the download
            // as well as the connection.
            using var response = await Http.SendAsync(request, timeout.Token);
            // Any status but 200 counts as a refusal, even another success code, and its body is
            // read as a ServiceError.
            return response.StatusCode == HttpStatusCode.OK
                ? await Read<T>(response)
                : throw ServiceException.Refused(await Read<ServiceError>(response));
        }
        catch (Exception error) when (error is not ServiceException)
        {
            // An error body that is not JSON also ends here, as Unknown. The filter lets the
            // refusal thrown above pass unchanged.
            throw TransportFailure(error);
        }
    }

    /// <summary>
    /// Cancellation is tested first and gives TimedOut. Otherwise the HttpRequestException decides,
    /// either the error itself or the one directly inside it; without one the result is Unknown.
    /// </summary>
    internal static ServiceException TransportFailure(Exception error) =>
        ServiceException.Transport(
            (error as HttpRequestException ?? error.InnerException as HttpRequestException)?.HttpRequestError switch
            {
                _ when error is OperationCanceledException => ServiceException.TimedOut,
                HttpRequestError.NameResolutionError => ServiceException.HostUnknown,
                HttpRequestError.ConnectionError => ServiceException.HostUnreachable,
                null => ServiceException.Unknown,
                _ => ServiceException.ReceiveFailed,
            }
        );

    private static async Task<T> Read<T>(HttpResponseMessage response) =>
        await response.Content.ReadFromJsonAsync<T>(ServiceProtocol.Json) ?? throw new JsonException();

    private Uri AddressOf(string path, string pathScheme) => new UriBuilder(pathScheme, host, port, path).Uri;
}
