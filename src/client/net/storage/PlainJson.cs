using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Lanternmarch.Client;

/// <summary>JSON that is not a message: storage values, notice envelopes and small payloads.</summary>
public static class PlainJson
{
    private static readonly JsonSerializerOptions Reading = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepDefaultsOnNull } },
    };

    /// <summary>Unknown members are ignored; missing and null ones keep what the constructor gave them.</summary>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Reading) ?? throw new JsonException("The text is null.");

    /// <summary>
    /// Compact text. An object is its public fields in declaration order, without the null ones; an anonymous object,
    /// which has no fields, is its properties. Written here rather than by the serializer, whose encoders escape a
    /// delete, the line and paragraph separators and every character past the first 65,536 (a smiley), where the stored
    /// texts keep them as they are.
    /// </summary>
    public static string Write(object? value) =>
        value switch
        {
            null => "null",
            string text => Quote(text),
            bool flag => flag ? "true" : "false",
            Enum member => member.ToString("D"),
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            IDictionary map => Object(map.Keys.Cast<object>().Select(key => ($"{key}", map[key]))),
            IEnumerable list => $"[{string.Join(',', list.Cast<object?>().Select(Write))}]",
            _ => Object(MembersOf(value).Where(member => member.Value is not null)),
        };

    private static IEnumerable<(string Name, object? Value)> MembersOf(object value)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        var fields = value.GetType().GetFields(Public);
        return fields.Length > 0
            ? fields.Select(field => (field.Name, field.GetValue(value)))
            : value.GetType().GetProperties(Public).Select(property => (property.Name, property.GetValue(value)));
    }

    private static string Object(IEnumerable<(string Name, object? Value)> members) =>
        "{" + string.Join(',', members.Select(member => $"{Quote(member.Name)}:{Write(member.Value)}")) + "}";

    private static string Quote(string text) => $"\"{string.Concat(text.Select(Escape))}\"";

    private static string Escape(char character) =>
        character switch
        {
            '"' => "\\\"",
            '\\' => @"\\",
            '\n' => @"\n",
            '\r' => @"\r",
            '\t' => @"\t",
            '\b' => @"\b",
            '\f' => @"\f",
            < ' ' => $"\\u{(int)character:X4}",
            _ => character.ToString(),
        };

    private static void KeepDefaultsOnNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set)
                continue;
            property.Set = (target, value) =>
            {
                if (value is not null)
                    set(target, value);
            };
        }
    }
}
