using System.Reflection;
using Google.Protobuf;

namespace Lanternmarch.Server;

/// <summary>Every handler and listener, found by their attributes.</summary>
internal sealed class Features
{
    private const BindingFlags AnyMethod =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, Handler> _handlers = [];
    private readonly ILookup<Type, MethodInfo> _listeners;

    public Features(IEnumerable<Assembly> assemblies)
    {
        var methods = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => type.GetMethods(AnyMethod))
            .ToList();

        foreach (var method in methods)
        {
            foreach (var mark in method.GetCustomAttributes<HandlesAttribute>())
            {
                if (!_handlers.TryAdd(mark.CallId, new Handler(method, SecondParameter(method), mark)))
                    throw Misdeclared(method, $"is a second handler of {mark.CallId}");
            }
        }

        _listeners = methods
            .Where(method => method.IsDefined(typeof(ListensAttribute)))
            .OrderBy(method => method.GetCustomAttribute<ListensAttribute>()!.Order)
            .ToLookup(method => SecondParameter(method) ?? throw Misdeclared(method, "takes no event"));
    }

    public Handler? FindHandler(string callId) => _handlers.GetValueOrDefault(callId);

    /// <summary>Every call that has a handler, by its id.</summary>
    public IReadOnlyDictionary<string, Handler> Handlers => _handlers;

    public void Raise(Player player, object gameEvent)
    {
        foreach (var listener in _listeners[gameEvent.GetType()])
            InvokeStatic(listener, [player, gameEvent]);
    }

    private static object? InvokeStatic(MethodInfo method, object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static Type? SecondParameter(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (!method.IsStatic || parameters.Length is not (1 or 2) || parameters[0].ParameterType != typeof(Player))
            throw Misdeclared(method, "must be static, and take a Player and at most one more argument");
        return parameters.ElementAtOrDefault(1)?.ParameterType;
    }

    private static InvalidOperationException Misdeclared(MethodInfo method, string fault) =>
        new($"{method.DeclaringType!.Name}.{method.Name} {fault}.");

    internal sealed class Handler(MethodInfo method, Type? requestType, HandlesAttribute mark)
    {
        public bool ForDevelopers => mark.Developer;

        public Function Function => mark.Function;

        /// <summary>Null for a call that takes no request.</summary>
        public Type? RequestType => requestType;

        public bool Base64Request => mark.Base64Request;

        public string Invoke(Player player, string payload)
        {
            var reply = InvokeStatic(
                method,
                requestType is null ? [player] : [player, Payload.Read(requestType, payload, mark.Base64Request)]
            );
            return mark.Base64Reply && reply is IMessage message ? Payload.Base64(message) : Payload.Write(reply);
        }
    }
}
