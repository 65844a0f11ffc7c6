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
    /// <summary>Whether the file only makes sense inside another template.</summary>
    public static bool IsFragment(string file) => TemplateExpander.Source(file)["fragment"]?.As<bool>() ?? false;

    /// <summary>Builds as much as it can. Throws only when the file cannot be read at all.</summary>
    public static (GameObject Root, IReadOnlyList<ContentException> Faults) Build(string file)
    {
        var faults = new TemplateFaults();
        var root = new TemplateExpander(faults).ExpandFile(file);
        List<TemplateNode> nodes = [root, .. root.Descendants()];
        foreach (var node in nodes)
            Create(node);
        foreach (var node in nodes)
            Configure(node, faults);
        return (root.Built, faults);
    }

    private static void Create(TemplateNode node)
    {
        var parent = node.Parent?.Built;
        var isRect = node.Placement.IsRect ?? parent?.Transform is RectTransform;
        node.Built = new GameObject(isRect ? new RectTransform() : new Transform(), node.Name)
        {
            Tag = node.Tag,
            Layer = node.Layer ?? parent?.Layer ?? Layers.Default,
        };
        node.Built.SetActive(node.Active);
        node.Built.Transform.SetParent(parent?.Transform, keepWorldPlacement: false);
        node.Placement.ApplyTo(node.Built.Transform);
        foreach (var component in node.Components)
            component.Built = node.Built.AddComponent(component.Type);
    }

    private static void Configure(TemplateNode node, TemplateFaults faults)
    {
        var references = new TemplateReferences(node);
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
