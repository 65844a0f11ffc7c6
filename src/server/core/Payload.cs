using System.Text.Json;
using Google.Protobuf;

namespace Lanternmarch.Server;

/// <summary>
/// How values travel in calls and notices: a string as it is, a message as proto3 JSON, and anything else (numbers,
/// lists, dictionaries, plain classes) as JSON.
/// </summary>
public static class Payload
{
    private static readonly JsonSerializerOptions PlainJson = new(ServiceProtocol.Json)
    {
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>Beware that a message with nothing set gives the empty text, which the client takes for no reply.</summary>
    public static string Base64(IMessage message) => Convert.ToBase64String(message.ToByteArray());

    public static string Write(object? value) =>
        value switch
        {
            null => "",
            string text => text,
            IMessage message => JsonFormatter.Default.Format(message),
            _ => JsonSerializer.Serialize(value, PlainJson),
        };

    /// <summary>Reads text from the client, such as an action's <c>extra</c>. Malformed text refuses the call.</summary>
    public static T Read<T>(string text, bool base64 = false) => (T)Read(typeof(T), text, base64);

    internal static object Read(Type type, string text, bool base64)
    {
        if (type == typeof(string))
            return text;
        try
        {
            if (!type.IsAssignableTo(typeof(IMessage)))
                return ReadPlain(type, text);

            var parser = ((IMessage)Activator.CreateInstance(type)!).Descriptor.Parser;
            return base64 ? parser.ParseFrom(Convert.FromBase64String(text)) : parser.ParseJson(text);
        }
        catch (Exception error)
            when (error is JsonException or IOException or FormatException or InvalidOperationException)
        {
            throw new Refusal(err.BadInput, $"Malformed {type.Name}");
        }
    }

    private static object ReadPlain(Type type, string text)
    {
        var value = JsonSerializer.Deserialize(text, type, PlainJson);
        if (value is null || (value is IEnumerable<object?> list && list.Contains(null)))
            throw new JsonException();
        return value;
    }
}
