using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>
/// Copies the settings of one class from an object to another, as <see cref="Cloner"/> does value by value, but
/// compiled once for the class: a large screen sets tens of thousands of values, and reflection takes a frame for it.
/// Plain values are assigned as they are, references go through the cloner.
/// </summary>
internal static class SettingCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object?, object, Cloner>> ByType = new();

    private static readonly MethodInfo Remap = typeof(Cloner).GetMethod(
        nameof(Cloner.Remap),
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
    )!;
    private static readonly MethodInfo CopyValue = typeof(Cloner).GetMethod(
        nameof(Cloner.Copy),
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
    )!;
    private static readonly MethodInfo CopySignal = typeof(Cloner).GetMethod(
        nameof(Cloner.CopyBindings),
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
    )!;
    private static readonly MethodInfo SetByReflection = typeof(SettingMember).GetMethod(nameof(SettingMember.Set))!;

    private static readonly ConcurrentDictionary<Type, Task> Compiling = new();

    /// <summary>
    /// The class's copier, or null while it is being compiled on a worker: compiling takes longer than copying a few
    /// objects by reflection, so a class that was not prepared is compiled for its later copies.
    /// </summary>
    public static Action<object?, object, Cloner>? Find(Type type)
    {
        if (ByType.TryGetValue(type, out var copier))
            return copier;
        Compiling.GetOrAdd(type, static type => Task.Run(() => Prepare([type])));
        return null;
    }

    /// <summary>
    /// Compiles the copiers of these classes on the calling thread, so that the first copy on the main thread
    /// finds them ready. A copier given no original returns at once, which is how it is made to compile here.
    /// </summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.IsValueType || ByType.ContainsKey(type))
                continue;
            var copier = Compile(type);
            copier(null, null!, null!);
            ByType.TryAdd(type, copier);

            // With the data that its settings hold.
            Prepare(
                SettingMember
                    .Of(type)
                    .Select(setting => SettingMember.ElementOf(setting.Type) ?? setting.Type)
                    .Where(held => !held.IsAbstract && SettingMember.IsData(held))
            );
        }
    }

    private static Action<object?, object, Cloner> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(object), "from");
        var to = Expression.Parameter(typeof(object), "to");
        var cloner = Expression.Parameter(typeof(Cloner), "cloner");
        var original = Expression.Variable(type, "original");
        var copy = Expression.Variable(type, "copy");
        var end = Expression.Label("end");

        List<Expression> body =
        [
            Expression.IfThen(Expression.Equal(from, Expression.Constant(null)), Expression.Return(end)),
            Expression.Assign(original, Expression.Convert(from, type)),
            Expression.Assign(copy, Expression.Convert(to, type)),
        ];
        foreach (var setting in SettingMember.Of(type))
            body.Add(CopyOne(setting, original, copy, cloner));
        body.Add(Expression.Label(end));

        return Expression
            .Lambda<Action<object?, object, Cloner>>(Expression.Block([original, copy], body), from, to, cloner)
            .Compile();
    }

    private static Expression CopyOne(SettingMember setting, Expression original, Expression copy, Expression cloner)
    {
        var source = Expression.MakeMemberAccess(original, setting.Member);
        if (setting.Type.IsAssignableTo(typeof(SignalBase)))
        {
            // A signal carries its wired calls over; the copy's own signal object stays.
            var signal = Expression.Variable(setting.Type, "signal");
            return Expression.Block(
                [signal],
                Expression.Assign(signal, source),
                Expression.IfThenElse(
                    Expression.NotEqual(signal, Expression.Constant(null, setting.Type)),
                    Expression.Call(cloner, CopySignal, signal, Expression.MakeMemberAccess(copy, setting.Member)),
                    Assign(setting, copy, Expression.Constant(null, setting.Type))
                )
            );
        }

        Expression value;
        if (IsPlain(setting.Type))
            value = source;
        else if (setting.Type.IsAssignableTo(typeof(EngineObject)))
            value = Expression.Convert(Expression.Call(cloner, Remap, source), setting.Type);
        else
            value = Expression.Convert(
                Expression.Call(cloner, CopyValue, Expression.Convert(source, typeof(object))),
                setting.Type
            );
        return Assign(setting, copy, value);
    }

    /// <summary>Read-only fields and properties without a setter are left to reflection, which may set them.</summary>
    private static Expression Assign(SettingMember setting, Expression copy, Expression value) =>
        setting.Member switch
        {
            FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true } => Expression.Assign(
                Expression.MakeMemberAccess(copy, setting.Member),
                value
            ),
            _ => Expression.Call(
                Expression.Constant(setting),
                SetByReflection,
                Expression.Convert(copy, typeof(object)),
                Expression.Convert(value, typeof(object))
            ),
        };

    /// <summary>A value that a copy shares with its original: a string, or a struct that is not data.</summary>
    private static bool IsPlain(Type type) =>
        type == typeof(string) || (type.IsValueType && !SettingMember.IsData(Nullable.GetUnderlyingType(type) ?? type));
}
