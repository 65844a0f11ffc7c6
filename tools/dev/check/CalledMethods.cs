using System.Reflection;

namespace Lanternmarch.Dev;

/// <summary>Finds the methods that an assembly's own code calls or makes delegates of.</summary>
public static class CalledMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private const byte Call = 0x28;
    private const byte CallVirtual = 0x6F;
    private const byte LoadFunction = 0x06;

    /// <summary>Metadata tokens. The code is scanned, not decoded, so the set also holds numbers that are no method's.</summary>
    public static HashSet<int> In(Assembly assembly)
    {
        var tokens = new HashSet<int>();
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMembers(Declared)).OfType<MethodBase>())
        {
            var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            for (var i = 0; i + sizeof(int) < code.Length; i++)
            {
                if (code[i] is Call or CallVirtual or LoadFunction)
                    tokens.Add(BitConverter.ToInt32(code, i + 1));
            }
        }
        return tokens;
    }
}
