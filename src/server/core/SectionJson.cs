using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Google.Protobuf;

namespace Lanternmarch.Server;

/// <summary>
/// How state is stored: public fields and auto-properties as JSON, also those without a setter. Computed properties
/// are left out. Messages are stored in their wire encoding, which is many times faster to read than their JSON.
/// </summary>
internal static class SectionJson
{
    public static JsonSerializerOptions Options { get; } =
        new()
        {
            IncludeFields = true,
            Converters = { new MessageConverterFactory() },
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { StoreDataMembersOnly } },
        };

    private static void StoreDataMembersOnly(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(property => property.Set is null).ToList())
        {
            var member = (MemberInfo)property.AttributeProvider!;
            var field =
                member as FieldInfo
                ?? member.DeclaringType!.GetField(
                    $"<{member.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic
                );
            if (field is null)
                type.Properties.Remove(property);
            else
                property.Set = field.SetValue;
        }
    }

    private sealed class MessageConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(IMessage));

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(MessageConverter<>).MakeGenericType(type))!;
    }

    private sealed class MessageConverter<T> : JsonConverter<T>
        where T : IMessage, new()
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var message = new T();
            message.MergeFrom(reader.GetBytesFromBase64());
            return message;
        }

        public override void Write(Utf8JsonWriter writer, T message, JsonSerializerOptions options) =>
            writer.WriteBase64StringValue(message.ToByteArray());
    }
}
