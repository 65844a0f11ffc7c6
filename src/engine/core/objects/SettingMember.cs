using System.Collections.Concurrent;
using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>
/// On a property or a non-public field: templates can set it and copies keep it, as they do for public fields.
/// On a class or struct: it is plain data that may be such a member's type.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class SettingAttribute : Attribute;

/// <summary>On a public field: it is run-time state, which templates cannot set and copies do not keep.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;

/// <summary>One member of a component or data class that templates set and copies keep.</summary>
public sealed class SettingMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SettingMember[]> ByType = new();

    // Asked of every value that a copy or a template sets, and reading attributes is slow.
    private static readonly ConcurrentDictionary<Type, bool> DataTypes = new();

    private bool? _required;

    private SettingMember(MemberInfo member, Type type)
    {
        Member = member;
        Type = type;
    }

    public MemberInfo Member { get; }
    public Type Type { get; }
    public string Name => Member.Name;

    /// <summary>A reference that is declared never to be null, so a template must bind it.</summary>
    public bool IsRequired => _required ??= !Type.IsValueType && Nullability().ReadState == NullabilityState.NotNull;

    public static SettingMember? Find(Type type, string name) =>
        Array.FindLast(Of(type), setting => setting.Name == name);

    /// <summary>The settings of a type, those of its bases first.</summary>
    public static SettingMember[] Of(Type type) => ByType.GetOrAdd(type, Collect);

    /// <summary>The element type of an array or a <see cref="List{T}"/>, else null.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    public static bool IsData(Type type) =>
        DataTypes.GetOrAdd(type, static type => type.IsDefined(typeof(SettingAttribute), inherit: true));

    public object? Get(object owner) =>
        Member is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Member).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (Member is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Member).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private NullabilityInfo Nullability() =>
        Member is FieldInfo field
            ? new NullabilityInfoContext().Create(field)
            : new NullabilityInfoContext().Create((PropertyInfo)Member);

    /// <summary>
    /// Only fields and properties can be settings. Asking for every member also made an object for each method of
    /// every component and data class, which the class's reflection cache then kept for good.
    /// </summary>
    private static SettingMember[] Collect(Type type)
    {
        var own = type.GetFields(Declared)
            .Concat<MemberInfo>(type.GetProperties(Declared))
            .OrderBy(member => member.MetadataToken)
            .Select(From)
            .OfType<SettingMember>();
        return [.. type.BaseType is { } parent ? Of(parent) : [], .. own];
    }

    private static SettingMember? From(MemberInfo member)
    {
        var marked = member.IsDefined(typeof(SettingAttribute), inherit: false);
        return member switch
        {
            PropertyInfo property when marked || (IsSignal(property.PropertyType) && property.GetMethod!.IsPublic) =>
                new(property, property.PropertyType),
            FieldInfo field when marked || IsPublicSetting(field) => new(field, field.FieldType),
            _ => null,
        };
    }

    private static bool IsPublicSetting(FieldInfo field) =>
        field.IsPublic
        && !field.IsDefined(typeof(TransientAttribute))
        && (IsSignal(field.FieldType) || (!field.IsInitOnly && CanHold(field.FieldType)));

    private static bool IsSignal(Type type) => type.IsAssignableTo(typeof(SignalBase));

    private static bool CanHold(Type type) =>
        type.IsValueType
        || type == typeof(string)
        || type.IsAssignableTo(typeof(EngineObject))
        || IsData(type)
        || (ElementOf(type) is { } element && CanHold(element));
}
