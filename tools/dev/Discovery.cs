namespace Lanternmarch.Dev;

/// <summary>Finds the tool's commands, checks and catalogues, so that adding one takes only its own file.</summary>
public static class Discovery
{
    /// <summary>One instance of every class of this kind, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() =>
        typeof(Discovery)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
