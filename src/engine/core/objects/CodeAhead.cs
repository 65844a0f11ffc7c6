using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lanternmarch.Engine;

/// <summary>
/// Compiles the code of component classes on the calling thread, before they are first used: a screen's first opening
/// runs hundreds of its methods for the first time, and compiling them took more than a frame on the main thread.
/// </summary>
internal static class CodeAhead
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, bool> Prepared = new();

    /// <summary>Each class with its bases and its nested classes, which hold its lambdas and its async methods.</summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            for (var level = type; level != null && IsOurs(level); level = level.BaseType)
                PrepareOne(level);
        }
    }

    private static bool IsOurs(Type type) =>
        type.Assembly.GetName().Name is { } name && !name.StartsWith("System", StringComparison.Ordinal);

    private static void PrepareOne(Type type)
    {
        if (type.ContainsGenericParameters || !Prepared.TryAdd(type, true))
            return;

        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                Compile(method.MethodHandle);
        }
        foreach (var constructor in type.GetConstructors(Declared))
        {
            if (!constructor.IsStatic)
                Compile(constructor.MethodHandle);
        }
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            PrepareOne(nested);
    }

    private static void Compile(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception)
        {
            // Such a method is compiled when it is first called, as any other would be.
        }
    }
}
