using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using ClientFramework;
using Lanternmarch.Messages;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>
/// Every call that the client's code names is answered by a rule of the server, or is named only by code that nothing
/// in the client calls. The calls and the callers are read from the client's IL, so there is no list to keep.
/// </summary>
public sealed class CallRuleTests
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    private static readonly Assembly Client = typeof(GlobalComponent).Assembly;

    [Fact]
    public void Every_call_the_client_can_send_has_a_rule()
    {
        var calls = typeof(CallIds)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToHashSet();
        var bodies = Bodies().ToList();
        var naming = bodies
            .SelectMany(body => body.Strings.Where(calls.Contains).Select(call => (call, body.Owner)))
            .ToLookup(pair => pair.call, pair => pair.Owner);
        var callers = bodies
            .SelectMany(body => body.Calls.Where(target => target != body.Owner).Select(target => (target, body.Owner)))
            .ToLookup(pair => pair.target, pair => pair.Owner);
        var handled = typeof(HandlesAttribute)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Declared))
            .SelectMany(method => method.GetCustomAttributes<HandlesAttribute>())
            .Select(mark => mark.CallId)
            .ToHashSet();

        // The reading itself: calls that the client is known to send, from plain, async and lambda code.
        Assert.Superset(
            new HashSet<string> { CallIds.rpc_level_start, CallIds.RpcPatrolReward, CallIds.rpc_client_token },
            naming.Select(group => group.Key).ToHashSet()
        );

        var unanswered =
            from names in naming
            where !handled.Contains(names.Key)
            let senders = names.Distinct().Where(sender => Reached(sender, callers, [])).ToList()
            where senders.Count > 0
            orderby names.Key
            select $"{names.Key} (sent by {string.Join(", ", senders)})";
        Assert.True(!unanswered.Any(), $"No rule answers {string.Join("; ", unanswered)}");
    }

    /// <summary>
    /// Whether something outside the player state calls the method, directly or through other methods of the state.
    /// The state is only ever called by code; screens and widgets are also called by templates, the engine and
    /// events, so any of their methods counts as reached.
    /// </summary>
    private static bool Reached(string method, ILookup<string, string> callers, HashSet<string> seen) =>
        !method.StartsWith($"{nameof(GlobalComponent)}.", StringComparison.Ordinal)
        || seen.Add(method) && callers[method].Any(caller => Reached(caller, callers, seen));

    private sealed record Body(string Owner, List<string> Strings, List<string> Calls);

    /// <summary>
    /// The strings that each method loads and the methods that it calls or takes as a delegate, each method named by
    /// the source method it was written in: an async method's state machine and a lambda count as their own method.
    /// </summary>
    private static IEnumerable<Body> Bodies()
    {
        foreach (var type in Client.GetTypes())
        {
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                var code = method.GetMethodBody()?.GetILAsByteArray();
                if (code == null)
                    continue;
                var body = new Body(SourceOf(method), [], []);
                for (var at = 0; at + 5 <= code.Length; at++)
                {
                    var token = BitConverter.ToInt32(code, Math.Min(at + 1, code.Length - 4));
                    if (code[at] == OpCodes.Ldstr.Value && code[at + 4] == 0x70)
                        Add(body.Strings, Resolve(() => method.Module.ResolveString(token)));
                    else if (code[at] is 0x28 or 0x6F or 0x73 || code[at] == 0x06 && at > 0 && code[at - 1] == 0xFE)
                        Add(body.Calls, Resolve(() => NameOf(method.Module.ResolveMethod(token))));
                }
                yield return body;
            }
        }
    }

    // Bytes that only look like an instruction resolve to nothing, or to something of no interest.
    private static string? Resolve(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }

    private static void Add(List<string> list, string? item)
    {
        if (item != null)
            list.Add(item);
    }

    private static string? NameOf(MethodBase? method) =>
        method?.DeclaringType is { } type && type.Assembly == Client ? SourceOf(method) : null;

    private static string SourceOf(MethodBase method)
    {
        var type = method.DeclaringType!;
        var name = method.Name;
        if (name.StartsWith('<'))
            name = Inner(name);
        else if (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.Name.StartsWith('<'))
            name = Inner(type.Name);
        while (type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType != null)
            type = type.DeclaringType;
        return $"{(type.IsGenericType ? type.GetGenericTypeDefinition() : type).Name}.{name}";
    }

    // "<Load>d__3" and "<<Load>b__0>d" were both written in Load.
    private static string Inner(string generated) => generated.TrimStart('<')[..generated.TrimStart('<').IndexOf('>')];
}
