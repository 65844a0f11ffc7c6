/*
 * Routes each HTTP request either to the socket side or to a handler that returns JSON, and turns
 * exceptions into error replies. Serve takes the socket path itself and passes the body of any
 * other POST to Answer. The gateway path needs no credentials, starting afresh, logging in and
 * refreshing need the server key, and the remaining paths need a session's bearer token. Handlers
 * refuse by throwing a Refusal, which Serve alone turns into a status and body.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Lanternmarch.Server;

/// <summary>The HTTP side: the gateway, sessions, the account, storage, and the way into the socket.</summary>
internal sealed class Endpoints(GameServer game, Connections connections)
{
    private const string BearerPrefix = "Bearer ";

    /// <summary>
    /// 0 until the first login request, then 1. An int, so that Interlocked can swap it.
    /// </summary>
    private int _tablesParsed;

    public async Task Serve(HttpContext http)
    {
        try
        {
            // Comes before the POST check, because a socket handshake is not a POST. The session
            // is authorized before the upgrade, while a refusal can still be sent as an ordinary
            // HTTP reply.
            if (http.Request.Path == ServiceProtocol.SocketPath)
            {
                var session = Authorize(http);
                Refuse.Unless(http.WebSockets.IsWebSocketRequest, err.BadInput, "Not a socket request");
                await connections.Serve(http, session);
                return;
            }

            Refuse.Unless(HttpMethods.IsPost(http.Request.Method), err.BadInput, "Only POST is served");
            using var reader = new StreamReader(http.Request.Body);
            // The answer is complete before Respond starts writing, so a handler that throws
            // leaves the response free for an error status.
            await Respond(http, StatusCodes.Status200OK, Answer(http, await reader.ReadToEndAsync()));
        }
        catch (Refusal refusal)
        {
            var status = refusal.Unauthenticated ? StatusCodes.Status401Unauthorized : StatusCodes.Status400BadRequest;
            await Respond(http, status, Json(refusal.ToError()));
        }
        catch (BadHttpRequestException error)
        {
            // This exception is an IOException, which the next clause lets through, so it needs
            // its own clause to be answered. It keeps the status it carries, such as 413 for a
            // body that is too large.
            await Respond(http, error.StatusCode, Json(new Refusal(err.BadInput, error.Message).ToError()));
        }
        catch (Exception fault) when (fault is not (OperationCanceledException or IOException))
        {
            // The details go to the log only; the client gets just the general error code.
            game.Options.LogError($"{http.Request.Path} failed: {fault}");
            var error = new Refusal(err.ServerInternalException).ToError();
            await Respond(http, StatusCodes.Status500InternalServerError, Json(error));
        }
    }

    private string Answer(HttpContext http, string body)
    {
        switch (http.Request.Path.Value)
        {
            case ServiceProtocol.GatewayPath:
                return GatewayAnswer(http);
            case ServiceProtocol.StartAfreshPath:
                RequireServerKey(http);
                game.StartAfresh(Parse<StartAfreshRequest>(body).Kept);
                // Answered like the gateway path, so the client learns the storage state after the
                // restart from the same reply.
                return GatewayAnswer(http);
            case ServiceProtocol.AuthenticatePath:
                RequireServerKey(http);
                ParseTablesAhead();
                var opened = game.Run(call => Sessions.Open(call.Authenticate(Parse<AuthenticateRequest>(body))));
                // Reached only once the login has succeeded, so a refused one closes no sockets.
                connections.Close(opened.Ended);
                return Json(opened.Tokens);
            case ServiceProtocol.RefreshPath:
                RequireServerKey(http);
                return Json(game.Run(call => Sessions.Refresh(call, Parse<RefreshRequest>(body))));
            case ServiceProtocol.LogoutPath:
                var ending = Authorize(http);
                game.Run(call => Sessions.Close(call, ending));
                connections.Close([ending.Id]);
                return "{}";
            // Unknown paths land here too, so the token is checked before the path is refused.
            default:
                var session = Authorize(http);
                return game.Run(call => AnswerPlayer(call, session, http.Request.Path.Value, body));
        }
    }

    private string GatewayAnswer(HttpContext http) =>
        Gateway.Answer(
            game.Options.Gateway,
            LocalServer.Host,
            http.Connection.LocalPort,
            game.CheckRoom()?.Code ?? 0,
            game.DamagedSave
        );

    /// <summary>
    /// The tables that the login's calls read are parsed on a worker from its first request on, and not one by one by
    /// the calls that follow it.
    /// </summary>
    private void ParseTablesAhead()
    {
        // Exchange returns the old value, so of several simultaneous logins just one sees 0 and
        // starts the parsing. The login does not wait for it.
        if (Interlocked.Exchange(ref _tablesParsed, 1) == 0)
            _ = game.Options.Tables.ParseAhead();
    }

    // The player comes from the token alone: no request names whose account or storage it means.
    private static string AnswerPlayer(Call call, LoginSession session, string? path, string body)
    {
        var player = call.FindPlayer(session.PlayerId)!;
        switch (path)
        {
            case ServiceProtocol.AccountPath:
                return Json(Accounts.Describe(player));
            case ServiceProtocol.ListStoragePath:
                return Json(Storage.List(player, Parse<ListStorageRequest>(body)));
            case ServiceProtocol.WriteStoragePath:
                Storage.WriteForClient(player, Parse<StorageObject>(body));
                break;
            case ServiceProtocol.UpdateAccountPath:
                Accounts.ConfirmName(player, Parse<UpdateAccountRequest>(body));
                break;
            case ServiceProtocol.LinkPath:
                Identities.Link(player, Parse<Credentials>(body));
                break;
            default:
                throw new Refusal(err.BadInput, "Unknown path");
        }
        return "{}";
    }

    private LoginSession Authorize(HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        // A missing header or another scheme becomes an empty token, leaving the decision to
        // Sessions.Authorize. The prefix is case-sensitive.
        var token = header.StartsWith(BearerPrefix, StringComparison.Ordinal) ? header[BearerPrefix.Length..] : "";
        return game.Run(call => Sessions.Authorize(call, token));
    }

    private void RequireServerKey(HttpContext http)
    {
        var presented = Encoding.UTF8.GetBytes(http.Request.Headers[ServiceProtocol.ServerKeyHeader].ToString());
        // The time taken does not reveal how many leading bytes matched. Unauthenticated makes
        // Serve answer 401 instead of 400.
        if (!CryptographicOperations.FixedTimeEquals(presented, Encoding.UTF8.GetBytes(game.Options.ServerKey)))
            throw new Refusal(err.NotAllowed, "Server key invalid") { Unauthenticated = true };
    }

    private static T Parse<T>(string body)
        where T : class
    {
        try
        {
            // The JSON literal null deserializes to null, and is thrown here so that it ends in
            // the same refusal as malformed text.
            return JsonSerializer.Deserialize<T>(body, ServiceProtocol.Json) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new Refusal(err.BadInput, "Malformed request");
        }
    }

    private static string Json<T>(T record) => JsonSerializer.Serialize(record, ServiceProtocol.Json);

    private static Task Respond(HttpContext http, int status, string json)
    {
        // Once the headers are out, as after a socket upgrade, the status can no longer be set, so
        // a late error is dropped here.
        if (http.Response.HasStarted)
            return Task.CompletedTask;
        http.Response.StatusCode = status;
        http.Response.ContentType = "application/json;charset=UTF-8";
        return http.Response.WriteAsync(json);
    }
}
