using System.Reflection;
using Lanternmarch.Server;
using proto.errors;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// Has the server refuse one call, named by its id, for as long as the test holds it, as a server would that cannot
/// read what the call asks for. The game must be launched with <see cref="Feature"/> among its server features.
/// </summary>
internal sealed class RefusedCall : IDisposable
{
    private static string? refused;

    public RefusedCall(string callId)
    {
        refused = callId;
        Reason = ReasonFor(callId);
    }

    public static Assembly Feature => typeof(RefusedCall).Assembly;

    /// <summary>The refusal's words, which the client logs as an error.</summary>
    public string Reason { get; }

    public void Dispose() => refused = null;

    private static string ReasonFor(string callId) => $"The server could not answer {callId}";

    [Listens]
    private static void Refuse(Player player, CallStarting call)
    {
        if (refused is not null && call.CallId == refused)
            throw new Refusal(err.SystemError, ReasonFor(refused));
    }
}
