using System.Collections.Concurrent;

namespace Lanternmarch.Engine;

/// <summary>The faults of one template. Building goes on past them, so that one run shows them all.</summary>
internal sealed class TemplateFaults : List<ContentException>
{
    public void Try(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException fault)
        {
            Add(fault);
        }
    }
}

/// <summary>Builds template files into sleeping objects, ready to be copied. docs/templates.md has the format.</summary>
public static class Templates
{
    // Reading and expanding a large template takes longer than a frame. Only the objects must be made on the main
    // thread, so the rest can be done on a worker before the template is first wanted.
    private static readonly ConcurrentDictionary<string, Lazy<(TemplateNode Root, TemplateFaults Faults)>> Expanded =
    [];
    private static readonly ConcurrentDictionary<string, bool> Built = [];

    // Builds under way a slice at a time, by file. Main thread only.
    private static readonly Dictionary<string, TemplateBuild> Stepping = [];

    /// <summary>Whether the file only makes sense inside another template.</summary>
    public static bool IsFragment(string file) => TemplateExpander.Source(file)["fragment"]?.As<bool>() ?? false;

    /// <summary>
    /// Reads and expands the files one after another on a worker thread, skipping fragments and those already built,
    /// and compiles their components' copiers, so that building and copying them later leaves the main thread only the
    /// objects to make. Then, unless told otherwise, it compiles the copiers of every other component. Building never
    /// waits for the worker except for the one file it is on.
    /// </summary>
    /// <param name="everyComponent">False for a worker that must finish soon: compiling every copier takes a while.</param>
    public static Task PrepareAhead(IEnumerable<string> files, bool everyComponent = true)
    {
        var components = TemplateTypes.Components();
        return Task.Run(() =>
        {
            foreach (var file in files)
            {
                try
                {
                    if (!Built.ContainsKey(file) && !IsFragment(file))
                        SettingCopier.Prepare(ComponentTypes(ExpansionOf(file).Value.Root).ToHashSet());
                }
                catch (Exception)
                {
                    // Building the file reports its fault.
                }
            }
            if (everyComponent)
                SettingCopier.Prepare(components);
        });
    }

    private static IEnumerable<Type> ComponentTypes(TemplateNode root) =>
        root.Descendants().Prepend(root).SelectMany(node => node.Components).Select(component => component.Type);

    /// <summary>Forgets what was prepared, with the sources, for a change of the content.</summary>
    internal static void Forget()
    {
        Expanded.Clear();
        Built.Clear();
        Stepping.Clear();
        TemplateExpander.ForgetSources();
    }

    /// <summary>Builds as much as it can. Throws only when the file cannot be read at all.</summary>
    public static (GameObject Root, IReadOnlyList<ContentException> Faults) Build(string file)
    {
        if (!Stepping.Remove(file, out var build))
        {
            Built[file] = true;
            build = new TemplateBuild(file);
        }
        return build.Finish();
    }

    /// <summary>
    /// Starts building a file that is neither built nor being built, to be done a slice at a time by
    /// <see cref="TemplateBuild.Advance"/>; <see cref="Build"/> then finishes it, or takes it as it is when done. Null
    /// for a file that is built or being built already. Main thread only.
    /// </summary>
    public static TemplateBuild? BuildInSteps(string file)
    {
        if (!Built.TryAdd(file, true))
            return null;
        var build = new TemplateBuild(file);
        Stepping[file] = build;
        build.Start();
        return build;
    }

    /// <summary>The build of the file that is under way a slice at a time, if there is one. Main thread only.</summary>
    internal static TemplateBuild? BuildUnderWay(string file) => Stepping.GetValueOrDefault(file);

    /// <summary>
    /// Starts building, a slice at a time, each template that the nodes' settings name by address (a field that holds
    /// an object or a component of another file) and that is neither loaded nor built nor being built. Main thread
    /// only.
    /// </summary>
    internal static List<TemplateBuild> BuildReferencedInSteps(IEnumerable<TemplateNode> nodes)
    {
        var builds = new List<TemplateBuild>();
        foreach (var component in nodes.SelectMany(node => node.Components))
        {
            foreach (var (name, value) in component.Values)
            {
                if (SettingMember.Find(component.Type, name)?.Type is not { } type)
                    continue;
                type = SettingMember.ElementOf(type) ?? type;
                if (type != typeof(GameObject) && !type.IsAssignableTo(typeof(Component)))
                    continue;
                foreach (var item in value.AsList)
                {
                    if (item.Text is not { Length: > 0 } address || address[0] == '$')
                        continue;
                    if (Resources.IsKept(typeof(GameObject), address))
                        continue;
                    var file = Resources.FileOf(typeof(GameObject), address);
                    if (File.Exists(file) && BuildInSteps(file) is { } build)
                        builds.Add(build);
                }
            }
        }
        return builds;
    }

    /// <summary>The expansion that a worker has finished for the file, if there is one.</summary>
    internal static (TemplateNode Root, TemplateFaults Faults)? TakePrepared(string file) =>
        Expanded.TryGetValue(file, out var prepared) && prepared.IsValueCreated && Expanded.TryRemove(file, out _)
            ? prepared.Value
            : null;

    /// <summary>The expansion of a file: taken from the worker if it prepared one, since building marks its nodes.</summary>
    internal static (TemplateNode Root, TemplateFaults Faults) TakeExpansion(string file) =>
        Expanded.TryRemove(file, out var prepared) ? prepared.Value : Expand(file);

    private static Lazy<(TemplateNode Root, TemplateFaults Faults)> ExpansionOf(string file) =>
        Expanded.GetOrAdd(file, _ => new(() => Expand(file), LazyThreadSafetyMode.ExecutionAndPublication));

    private static (TemplateNode, TemplateFaults) Expand(string file)
    {
        var faults = new TemplateFaults();
        return (new TemplateExpander(faults).ExpandFile(file), faults);
    }

    internal static void Create(TemplateNode node)
    {
        var parent = node.Parent?.Built;
        var isRect = node.Placement.IsRect ?? parent?.Transform is RectTransform;
        node.Built = new GameObject(
            isRect ? new RectTransform() : new Transform(),
            node.Name,
            node.Components.Count + 1
        )
        {
            Tag = node.Tag,
            Layer = node.Layer ?? parent?.Layer ?? Layers.Default,
        };
        node.Built.SetActive(node.Active);
        node.Built.Transform.ReserveChildren(node.Children.Count);
        node.Built.Transform.SetParent(parent?.Transform, keepWorldPlacement: false);
        node.Placement.ApplyTo(node.Built.Transform);
        foreach (var component in node.Components)
            component.Built = node.Built.AddComponent(component.Type);
    }

    internal static void Configure(TemplateNode node, TemplateFaults faults, TemplateIndex index)
    {
        var references = new TemplateReferences(node, index);
        var reader = new ValueReader(references);
        foreach (var component in node.Components)
        {
            foreach (var (name, value) in component.Values)
                faults.Try(() => reader.Assign(component.Built, name, value));
            foreach (var setting in SettingMember.Of(component.Type))
            {
                if (component.Values.GetValueOrDefault(setting.Name) is not { IsNull: false })
                    faults.Try(() => BindByName(component, setting, references));
            }
        }
    }

    private static void BindByName(TemplateComponent component, SettingMember setting, TemplateReferences references)
    {
        if (setting.Type.IsValueType || setting.Get(component.Built) is not null)
            return;

        var refersToObject = setting.Type == typeof(GameObject) || setting.Type.IsAssignableTo(typeof(Component));
        if (refersToObject && references.Guess(setting, component.Origin.Scope) is { } found)
            setting.Set(component.Built, found);
        else if (setting.IsRequired)
            throw component.Origin.Fault($"{component.Type.Name}.{setting.Name} is not bound");
    }
}
