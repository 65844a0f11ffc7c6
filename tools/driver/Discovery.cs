using System.Reflection;

namespace Lanternmarch.Dev;

/// <summary>
/// Finds the driver's script commands and the veteran's shares, and the dev tool's commands, checks and catalogues, so
/// that adding one takes only its own file.
/// </summary>
public static class Discovery
{
    /// <summary>The dev tool, which references this library, is searched wherever it is present.</summary>
    private const string DevTool = "Lanternmarch.Dev";

    private static readonly Lazy<Assembly[]> Searched = new(() => [typeof(Discovery).Assembly, .. Present(DevTool)]);

    /// <summary>One instance of every class of this kind, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() =>
        Searched
            .Value.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);

    /// <summary>The assembly of that name, if it is present and built over this library.</summary>
    private static Assembly[] Present(string name)
    {
        try
        {
            var assembly = Assembly.Load(name);
            var library = typeof(Discovery).Assembly.GetName().Name;
            return assembly.GetReferencedAssemblies().Any(reference => reference.Name == library) ? [assembly] : [];
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }
}
