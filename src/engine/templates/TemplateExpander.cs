/*
 * Turns the Datum tree of a template file into TemplateNodes; no object is made here. ExpandFile
 * opens a scope and gathers the arguments, Expand starts each node empty or from the file it uses,
 * and Merge lays the node's own keys over that, coming back to Expand through AddChildren. A used
 * file is complete before its user's changes are laid on it, so the outer file wins. Fill puts
 * arguments into values and stamps them with the scope of the file that wrote them, which marks
 * them as done and later tells references where to look.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Arguments = System.Collections.Generic.Dictionary<string, Lanternmarch.Engine.Datum>;

namespace Lanternmarch.Engine;

/// <summary>Reads a template and those it uses into one tree of nodes.</summary>
internal sealed partial class TemplateExpander(TemplateFaults faults)
{
    // Also read by the worker that expands templates ahead of their first use.
    private static readonly ConcurrentDictionary<string, Datum> Parsed = [];
    /// <summary>
    /// Keys that are read from the raw source at their own moment. Merge strips them before it
    /// fills the rest: "children" filled there would meet "$(i)" before AddChildren has supplied
    /// it, and a key missing here would be taken for a component's setting.
    /// </summary>
    private static readonly HashSet<string> StructureKeys =
    [
        "use",
        "with",
        "params",
        "slot",
        "fragment",
        "repeat",
        "each",
        "step",
        "if",
        "unless",
        "components",
        "children",
        "set",
    ];

    /// <summary>
    /// With a component named, the shorthand finds or adds it; with null, it sets the first
    /// component of the node that has such a setting, and adds none.
    /// </summary>
    private static readonly Dictionary<string, (string? Component, string Setting)> Shorthands = new()
    {
        ["image"] = ("Image", "Sprite"),
        ["sprite"] = ("SpriteRenderer", "Sprite"),
        ["text"] = ("Text", "Key"),
        ["onClick"] = (null, "OnClick"),
        ["onChange"] = (null, "OnValueChanged"),
    };

    /// <summary>
    /// The files being expanded now, from the outermost inwards, by which a loop of uses is
    /// noticed.
    /// </summary>
    private readonly HashSet<string> _open = [];

    /// <summary>
    /// A name is made of word characters, so "$(a-b)" does not match and stays as plain text.
    /// </summary>
    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Parameter { get; }

    /// <summary>
    /// Two threads may read the same file at once, but both get the one result that was stored.
    /// That result is shared by later expansions, so it must not be changed: Fill makes copies.
    /// </summary>
    public static Datum Source(string file) => Parsed.GetOrAdd(file, Datum.Read);

    public static void ForgetSources() => Parsed.Clear();

    public TemplateNode ExpandFile(string file, Datum? given = null)
    {
        var source = Source(file);
        // Stands before the try, so that a refused second entry does not remove the first one's
        // mark. The finally lets a file be used again side by side, just not inside itself.
        if (!_open.Add(file))
            throw source.Fault("the template uses itself");

        try
        {
            var scope = new TemplateScope();
            scope.Root = Expand(source, scope, ArgumentsOf(source, scope, given));
            // Without a name of its own the root is called after this file, even where the file it
            // uses had named it.
            if (source["name"] is null)
                scope.Root.Name = Path.GetFileNameWithoutExtension(file);
            // Looked up after the children exist, since the path may lead to one of them. This
            // file's own children have by then gone to the slot of the template it uses, if that
            // had one.
            if (source["slot"] is { } slot)
                scope.Root.Slot = Below(scope.Root, slot.AsText, slot);
            return scope.Root;
        }
        finally
        {
            _open.Remove(file);
        }
    }

    private static Arguments ArgumentsOf(Datum source, TemplateScope scope, Datum? given)
    {
        var arguments = new Arguments();
        // Parameters are filled in the order written, so a default may use those before it: with
        // title "Shop", a following default "$(title)!" becomes "Shop!". The other way round it
        // would fault.
        foreach (var (name, fallback) in source["params"]?.AsMap ?? [])
            arguments[name] = given?[name] ?? Fill(fallback, scope, arguments);
        foreach (var (name, value) in given?.AsMap ?? [])
        {
            if (!arguments.ContainsKey(name))
                throw value.Fault($"{Content.Relative(source.File)} has no parameter '{name}'");
        }
        return arguments;
    }

    /// <summary>Puts the arguments in. A value that came from another file keeps its scope and is left alone.</summary>
    private static Datum Fill(Datum value, TemplateScope scope, Arguments arguments, bool deep = true)
    {
        // Every value of every expanded node passes here, mostly without a parameter: that costs no search.
        if (value.Scope != null)
            return value;
        var text = value.Text;
        var hasParameter = text is not null && text.Contains("$(", StringComparison.Ordinal);
        // A text that is nothing but one parameter becomes the argument itself, with its list or
        // map and its own scope. "$(a)$(b)" does not count, as the first match covers only half of
        // it.
        if (hasParameter && Parameter.Match(text!) is { Success: true } whole && whole.Length == text!.Length)
            return Argument(whole, value, arguments);
        // A shallow fill ends here, with the inner values unfilled and without a scope.
        if (!deep)
            return value;

        return value with
        {
            Scope = scope,
            Text = hasParameter ? ReplaceParameters(value, arguments) : text,
            Items = value.Items is { } items ? FillItems(items, scope, arguments) : null,
            Entries = value.Entries is { } entries ? FillEntries(entries, scope, arguments) : null,
        };
    }

    private static Datum Argument(Match match, Datum value, Arguments arguments) =>
        arguments.GetValueOrDefault(match.Groups[1].Value) ?? throw value.Fault($"there is no parameter {match.Value}");

    /// <summary>
    /// Within a longer text only the argument's text can be put in, so one without text adds
    /// nothing.
    /// </summary>
    private static string ReplaceParameters(Datum value, Arguments arguments) =>
        Parameter.Replace(value.Text!, match => Argument(match, value, arguments).Text ?? "");

    private static List<Datum> FillItems(IReadOnlyList<Datum> items, TemplateScope scope, Arguments arguments)
    {
        var filled = new List<Datum>(items.Count);
        for (var i = 0; i < items.Count; i++)
            filled.Add(Fill(items[i], scope, arguments));
        return filled;
    }

    private static List<KeyValuePair<string, Datum>> FillEntries(
        IReadOnlyList<KeyValuePair<string, Datum>> entries,
        TemplateScope scope,
        Arguments arguments
    )
    {
        var filled = new List<KeyValuePair<string, Datum>>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
            filled.Add(KeyValuePair.Create(entries[i].Key, Fill(entries[i].Value, scope, arguments)));
        return filled;
    }

    private static TemplateNode Below(TemplateNode node, string path, Datum where) =>
        node.FindBelow(path.Split('/')) ?? throw where.Fault($"there is no object '{path}' below {node.Name}");

    /// <summary>
    /// Compares the text as written: "0" is unset but "0.0" is set, and so is a list or map without
    /// text.
    /// </summary>
    private static bool IsSet(Datum value) => !value.IsNull && value.Text is not ("false" or "0" or "");

    /// <summary>Finds or adds a component. A derived type takes the place of its base and keeps its values.</summary>
    private static TemplateComponent ComponentOf(TemplateNode node, string name, Datum where)
    {
        var words = name.Split(' ', 2);
        var type = TemplateTypes.Find(words[0], typeof(Component), where);
        var label = words.ElementAtOrDefault(1) ?? "";
        // Only components with the same label are compared, so "BoxCollider2D 2" never meets the
        // plain "BoxCollider2D".
        var peers = node.Components.FindAll(known => known.Label == label);
        if (peers.Find(known => known.Type.IsAssignableTo(type)) is { } same)
            return same;

        // Only a component that came from another scope gives way. Within one file, a base and
        // then its derived type are two components; the new Origin keeps a second derived one from
        // replacing the first.
        if (peers.Find(known => type.IsAssignableTo(known.Type) && known.Origin.Scope != where.Scope) is { } replaced)
        {
            replaced.Type = type;
            replaced.Origin = where;
            return replaced;
        }

        node.Components.Add(new TemplateComponent(type, label, where));
        return node.Components[^1];
    }

    private static void MergeComponent(TemplateNode node, string name, Datum values)
    {
        var component = ComponentOf(node, name, values);
        // ComponentOf has added the component if it was missing, so removing an absent one changes
        // nothing.
        if (values.Text == "remove")
        {
            node.Components.Remove(component);
            return;
        }

        foreach (var (setting, value) in values.AsMap)
        {
            // A null does not wipe out a value given earlier; it only records a setting that had
            // none.
            if (!value.IsNull || !component.Values.ContainsKey(setting))
                component.Values[setting] = value;
        }
    }

    private static void MergeKey(TemplateNode node, string key, Datum value)
    {
        // A null, such as an argument left empty, keeps what the used file said.
        if (value.IsNull)
            return;

        switch (key)
        {
            case "name":
                node.Name = value.AsText;
                break;
            case "active":
                node.Active = value.As<bool>();
                break;
            case "tag":
                node.Tag = value.AsText;
                break;
            case "layer":
                node.Layer = Layers.NumberOf(value.AsText) is >= 0 and var layer
                    ? layer
                    : throw value.Fault($"there is no layer '{value.Text}'");
                break;
            default:
                MergeShorthand(node, key, value);
                break;
        }
    }

    private static void MergeShorthand(TemplateNode node, string key, Datum value)
    {
        // A key outside the table stands for a setting of the same name.
        var (type, setting) = Shorthands.GetValueOrDefault(key, (null, key));
        var component = type is null
            ? node.Components.Find(known => SettingMember.Find(known.Type, setting) != null)
            : ComponentOf(node, type, value);
        if (component is null)
            throw value.Fault($"'{key}' is no template key, and no component of {node.Name} has such a setting");

        component.Values[setting] = value;
    }

    private TemplateNode Expand(Datum source, TemplateScope scope, Arguments arguments)
    {
        var node = new TemplateNode();
        // A "use" that comes out null after filling gives a plain empty node, so a parameter can
        // switch it off.
        if (source["use"] is { } written && Fill(written, scope, arguments) is { IsNull: false } use)
        {
            var file = Resources.FileOf(typeof(GameObject), use.AsText);
            if (!File.Exists(file))
                throw use.Fault($"there is no template {use.Text}");

            // Filled here with the user's arguments and scope, so that the used file leaves these
            // values alone and references in them are resolved where they were written.
            node = ExpandFile(file, source["with"] is { } given ? Fill(given, scope, arguments) : null);
        }
        // The root now belongs to the user's scope, while the nodes below it keep theirs.
        node.Scope = scope;
        Merge(node, source, scope, arguments);
        return node;
    }

    private void Merge(TemplateNode node, Datum source, TemplateScope scope, Arguments arguments)
    {
        var own = Fill(
            source with
            {
                Entries = [.. source.AsMap.Where(entry => !StructureKeys.Contains(entry.Key))],
            },
            scope,
            arguments
        );
        faults.Try(() => node.Placement.Merge(own));
        foreach (
            var (name, values) in source["components"] is { } components ? Fill(components, scope, arguments).AsMap : []
        )
            faults.Try(() => MergeComponent(node, name, values));

        // Capitalised keys go last: a shorthand may add the component that they set.
        foreach (
            var (key, value) in own
                .AsMap.Where(entry => !TemplatePlacement.Keys.Contains(entry.Key))
                .OrderBy(entry => char.IsUpper(entry.Key[0]))
        )
            faults.Try(() => MergeKey(node, key, value));

        // Comes before the children, so the paths reach what the used file brought and not the
        // children written beside them.
        foreach (var (path, changes) in source["set"]?.AsMap ?? [])
            faults.Try(() => Merge(Below(node, path, changes), changes, scope, arguments));
        // Filled shallowly: "$(rows)" may supply the whole list, but each child waits for its own
        // arguments. Children handed in from another file keep that file's scope.
        foreach (
            var child in source["children"] is { } children ? Fill(children, scope, arguments, deep: false).AsList : []
        )
            faults.Try(() => AddChildren(node.Slot ?? node, child, child.Scope ?? scope, arguments));
    }

    private void AddChildren(TemplateNode parent, Datum source, TemplateScope scope, Arguments arguments)
    {
        Datum? Value(string key, Arguments known) => source[key] is { } value ? Fill(value, scope, known) : null;

        var each = Value("each", arguments)?.AsList;
        // "each" outranks "repeat", and an empty list makes no child. With neither, count stays
        // null and the child is made once.
        var count = each?.Count ?? Value("repeat", arguments)?.As<int>();
        var step = Value("step", arguments)?.As<Vector2>() ?? default;
        for (var index = 0; index < (count ?? 1); index++)
        {
            // Only a repeated child adds arguments of its own.
            var local = count != null ? new Arguments(arguments) : arguments;
            if (count != null)
            {
                // With "repeat: 3", i runs 0 to 2 and n runs 1 to 3. The scope marks these values
                // as already filled.
                var number = new Datum(source.File, source.Line) { Scope = scope };
                local["i"] = number with { Text = $"{index}" };
                local["n"] = number with { Text = $"{index + 1}" };
                local["item"] = each?[index] ?? number;
                // The entries of a map item become arguments by name, so {title: "Fish"} answers
                // "$(title)". Set last, they hide parameters of the same name, and i, n and item
                // too.
                foreach (var (name, value) in each?[index].Entries ?? [])
                    local[name] = value;
            }
            if (
                (Value("if", local) is { } wanted && !IsSet(wanted))
                || (Value("unless", local) is { } unwanted && IsSet(unwanted))
            )
                continue;

            var child = Expand(source, scope, local);
            // Goes by index and not by children made: with a step of (0, -40), the third stands at
            // -80 even if "if" left out the second.
            child.Placement.Shift(step * index);
            child.Parent = parent;
            parent.Children.Add(child);
        }
    }
}
