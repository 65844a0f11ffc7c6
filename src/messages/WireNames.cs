using System.Reflection;
using Google.Protobuf.Reflection;

namespace Lanternmarch.Messages;

public static class WireNames
{
    /// <summary>
    /// The name that the schema gives a value ("ROLE_ACTION_UPGRADE_LV"), which is not what
    /// <c>ToString</c> prints. A number without a name gives its digits.
    /// </summary>
    public static string WireName<T>(this T value)
        where T : struct, Enum
    {
        var member = value.ToString();
        return typeof(T).GetField(member)?.GetCustomAttribute<OriginalNameAttribute>()?.Name ?? member;
    }
}
