using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Lanternmarch.Server;

/// <summary>Ends a call with an error code. Whatever the call had changed is undone.</summary>
public sealed class Refusal(err code, string? reason = null) : Exception(reason ?? code.ToString())
{
    public err Code => code;

    /// <summary>The caller has not proved who it is; over HTTP this is status 401.</summary>
    public bool Unauthenticated { get; init; }

    public ServiceError ToError() => new((int)code, Message);
}

/// <summary>Guards for handlers. The reason goes to the client's log, and defaults to the condition's text.</summary>
public static class Refuse
{
    public static void If(
        [DoesNotReturnIf(true)] bool condition,
        err code,
        [CallerArgumentExpression(nameof(condition))] string? reason = null
    )
    {
        if (condition)
            throw new Refusal(code, reason);
    }

    public static void Unless(
        [DoesNotReturnIf(false)] bool condition,
        err code,
        [CallerArgumentExpression(nameof(condition))] string? reason = null
    ) => If(!condition, code, reason);

    public static T OrRefuse<T>(
        [NotNull] this T? value,
        err code = err.BadInput,
        [CallerArgumentExpression(nameof(value))] string? reason = null
    )
        where T : class => value ?? throw new Refusal(code, reason);
}
