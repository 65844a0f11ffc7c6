using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Lanternmarch.Engine;

/// <summary>Resolves what one object of a template says about others: "$Name" references and event handlers.</summary>
/// <param name="index">The finished tree's, to find names in; without it the tree is searched.</param>
internal sealed partial class TemplateReferences(TemplateNode node, TemplateIndex? index = null)
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [GeneratedRegex(@"^(?<target>[^(]+)\.(?<method>\w+)(\((?<arguments>.*)\))?$")]
    private static partial Regex Handler { get; }

    // Asked for every handler that a template wires.
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Methods = new();

    public object Resolve(Datum reference, Type type)
    {
        var (target, typeName) = Locate(reference.AsText, reference);
        return Pick(target, type, typeName)
            ?? throw reference.Fault($"{reference.Text} has no {typeName ?? type.Name}");
    }

    /// <summary>"$Star*": the nearest objects whose names begin so; "$Stars/*": the children of one.</summary>
    public IEnumerable<object?> ResolveAll(Datum pattern, Type type)
    {
        var text = pattern.AsText[..^1];
        var slash = text.LastIndexOf('/');
        var prefix = text[(Math.Max(slash, 0) + 1)..];
        var groups =
            slash < 0
                ? node.SelfAndAncestors()
                    .Select(around => around.Descendants().FindAll(below => below.Scope == pattern.Scope))
                : [Locate(text[..slash], pattern).Node.Children];
        return groups
                .Select(group => group.Where(below => below.Name.StartsWith(prefix, StringComparison.Ordinal)))
                .Select(named => named.Select(match => Pick(match, type, null)).OfType<object>().ToList())
                .FirstOrDefault(found => found.Count > 0)
            ?? throw pattern.Fault($"{pattern.Text} matches no {type.Name}");
    }

    /// <summary>The descendant named like a setting that the template left out.</summary>
    public object? Guess(SettingMember setting, TemplateScope? scope)
    {
        var name = setting.Name.TrimStart('_');
        return node.Descendants()
            .Where(below => below.Name.TrimStart('_').Equals(name, StringComparison.OrdinalIgnoreCase))
            .Where(below => below.Scope == scope || setting.IsRequired)
            .OrderBy(below => below.Scope != scope)
            .Select(below => Pick(below, setting.Type, null))
            .FirstOrDefault(found => found != null);
    }

    public void Wire(SignalBase signal, Datum handlers)
    {
        signal.ClearBindings();
        foreach (var handler in handlers.AsList)
            signal.Bind(Bind(handler, signal.ValueType));
    }

    private static object? Pick(TemplateNode target, Type type, string? typeName) =>
        type == typeof(GameObject)
            ? target.Built
            : target.Built.Components.Find(component =>
                type.IsInstanceOfType(component) && IsNamed(component, typeName)
            );

    private static bool IsNamed(Component component, string? typeName) =>
        typeName is null || SelfAndBases(component.GetType()).Any(type => type.Name.Split('`')[0] == typeName);

    private static IEnumerable<Type> SelfAndBases(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type;
    }

    /// <summary>
    /// The methods of that name that a class and its bases declare, its own first. Asked by name, reflection makes
    /// objects for those methods alone, where asking for all of them made and kept one for every method of every class
    /// that a handler names, once for the class and again for each of its bases.
    /// </summary>
    private static MethodInfo[] MethodsOf(Type type, string name) =>
        Methods.GetOrAdd(
            (type, name),
            static key =>
                [
                    .. SelfAndBases(key.Item1)
                        .SelectMany(level =>
                            level.GetMember(key.Item2, MemberTypes.Method, AnyInstance | BindingFlags.DeclaredOnly)
                        )
                        .Cast<MethodInfo>(),
                ]
        );

    private SignalBinding Bind(Datum handler, Type? valueType)
    {
        if (Handler.Match(handler.AsText) is not { Success: true } match)
            throw handler.Fault($"'{handler.Text}' is not a handler such as Type.Method(1)");

        var arguments = match
            .Groups["arguments"]
            .Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var candidates = Receivers(match.Groups["target"].Value, handler)
            .SelectMany(receiver =>
                MethodsOf(receiver.GetType(), match.Groups["method"].Value).Select(method => (receiver, method))
            )
            .OrderByDescending(candidate => candidate.method.GetParameters().Length);
        var reader = new ValueReader(this);
        foreach (var (receiver, method) in candidates)
        {
            var parameters = method.GetParameters();
            if (arguments.Length == 0 && parameters is [var only] && only.ParameterType.IsAssignableFrom(valueType))
                return new SignalBinding(receiver, method, null);
            if (arguments.Length > parameters.Length || arguments.Length < parameters.Count(p => !p.IsOptional))
                continue;

            var constants = parameters.Select(
                (p, i) =>
                    i < arguments.Length
                        ? reader.Read(handler with { Text = arguments[i].Trim('"') }, p.ParameterType)
                        : p.DefaultValue
            );
            return new SignalBinding(receiver, method, [.. constants]);
        }
        throw handler.Fault($"no method fits {handler.Text}");
    }

    /// <summary>The components of a referenced object, or the nearest of a type: above first, else anywhere.</summary>
    private IEnumerable<Component> Receivers(string target, Datum where)
    {
        if (target.StartsWith('$'))
        {
            var (owner, typeName) = Locate(target, where);
            return owner.Built.Components.Where(component => IsNamed(component, typeName));
        }

        var around = node.SelfAndAncestors().ToList();
        var nearest = around
            .Concat(around.SelectMany(above => above.Descendants()))
            .Select(owner => Pick(owner, typeof(Component), target))
            .FirstOrDefault(found => found != null);
        return [(Component?)nearest ?? throw where.Fault($"there is no {target} in this template")];
    }

    private (TemplateNode Node, string? TypeName) Locate(string reference, Datum where)
    {
        var halves = reference[1..].Split(':', 2);
        var path = halves[0].Split('/');
        var first = path[0] switch
        {
            "self" => node,
            "parent" => node.Parent,
            "root" => where.Scope?.Root,
            var name => Nearest(name, where.Scope),
        };
        return (
            first?.FindBelow(path.Skip(1)) ?? throw where.Fault($"there is no object {reference}"),
            halves.ElementAtOrDefault(1)
        );
    }

    /// <summary>Looks below this object, then ever wider; objects written in the same file come first.</summary>
    private TemplateNode? Nearest(string name, TemplateScope? scope)
    {
        if (index is not null)
        {
            var (first, ofScope) = index.Nearest(node, name, scope);
            return first is null || first.Scope == scope ? first : ofScope ?? first;
        }

        var named = node.SelfAndAncestors()
            .SelectMany(around => around.Descendants().Append(around))
            .Where(found => found.Name == name);
        var nearest = named.FirstOrDefault();
        if (nearest is null || nearest.Scope == scope)
            return nearest;

        return named.FirstOrDefault(found => found.Scope == scope) ?? nearest;
    }
}
