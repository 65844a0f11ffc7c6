using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>The components and data classes that content can name.</summary>
public static class TemplateTypes
{
    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<string, Type> ByName = [];

    static TemplateTypes() => Register(typeof(TemplateTypes).Assembly);

    /// <summary>Of two types with one name, the later takes the short name; the full name always works.</summary>
    public static void Register(Assembly assembly)
    {
        if (!Assemblies.Add(assembly))
            return;

        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || !(type.IsAssignableTo(typeof(EngineObject)) || SettingMember.IsData(type)))
                continue;

            ByName[type.Name] = type;
            ByName[type.FullName!] = type;
        }
    }

    /// <summary>Every component class that content can name.</summary>
    internal static List<Type> Components() =>
        [.. ByName.Values.Distinct().Where(type => type.IsAssignableTo(typeof(Component)))];

    internal static Type Find(string name, Type expectedBase, Datum where) =>
        ByName.TryGetValue(name, out var type) && type.IsAssignableTo(expectedBase)
            ? type
            : throw where.Fault($"there is no {expectedBase.Name} type named '{name}'");
}
