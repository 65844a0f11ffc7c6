/*
 * Converts written values from content into typed settings, led by the type of the setting that
 * receives each one. Assign finds the setting and passes its value to Read, which strips
 * nullability and hands over to Convert. Convert tries a fixed series of cases and comes back to
 * Read for list items and constructor arguments, or through ReadData to Assign for the keys of a
 * map, so nested values take the same path. Bad text surfaces as a fault raised on the Datum that
 * held it. Instances differ only in their references; the parser cache and the palette are shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Lanternmarch.Engine;

/// <summary>Turns written values into the values of settings.</summary>
/// <param name="references">Resolves "$Name"; data files, which have no objects, pass null.</param>
internal sealed class ValueReader(TemplateReferences? references)
{
    private const string PaletteFile = "config/palette.yaml";

    /// <summary>
    /// Null results are kept too, so a type without a Parse method is searched by reflection only
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, MethodInfo?> Parsers = new();
    private static Datum? _palette;

    public static ValueReader Plain { get; } = new(null);

    public object? Read(Datum value, Type type)
    {
        if (value.IsNull)
            return null;

        // An int? is read as an int, since the null case has already returned.
        type = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            return Convert(value, type);
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            // Parsing and conversion errors become faults of the innermost value being read, so a
            // bad list item is reported rather than the whole list.
            throw value.Fault($"'{value.Text}' is not a valid {type.Name}");
        }
    }

    /// <summary>Makes a data object from a map. The key "type" chooses a derived class.</summary>
    public object ReadData(Datum value, Type type)
    {
        // The declared type is passed as the expected base, so a map can only choose a class
        // assignable to it.
        if (value["type"] is { } derived)
            type = TemplateTypes.Find(derived.AsText, type, derived);

        // Non-public parameterless constructors are accepted too. Settings that the map leaves out
        // keep what the constructor gave them.
        var data = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var (name, member) in value.AsMap)
        {
            if (name != "type")
                Assign(data, name, member);
        }
        return data;
    }

    public void Assign(object target, string name, Datum value)
    {
        // The lookup comes before the null check, so an unknown name is a fault even when its
        // value is null.
        var setting =
            SettingMember.Find(target.GetType(), name)
            ?? throw value.Fault($"{target.GetType().Name} has no setting '{name}'");
        // A written null leaves the setting's present value alone; it does not clear it.
        if (value.IsNull)
            return;

        // A signal is wired in place and not replaced, so the target must already hold one.
        if (!setting.Type.IsAssignableTo(typeof(SignalBase)))
            setting.Set(target, Read(value, setting.Type));
        else
            Objects(value).Wire((SignalBase)setting.Get(target)!, value);
    }

    /// <summary>A number, or sums and products of numbers with spaces round the signs: "420 / 2 - 30".</summary>
    private static double Number(string text)
    {
        // Sums are tried before products, so the text is split first at the signs that bind least.
        // "420 / 2 - 30" splits into "420 / 2" and "30", giving 210 - 30 = 180.
        foreach (var (first, second) in (ReadOnlySpan<(string, string)>)[(" + ", " - "), (" * ", " / ")])
        {
            // Splitting at the last sign makes equal signs group from the left: "10 - 4 - 3"
            // becomes (10 - 4) - 3 = 3.
            var at = Math.Max(
                text.LastIndexOf(first, StringComparison.Ordinal),
                text.LastIndexOf(second, StringComparison.Ordinal)
            );
            if (at < 0)
                continue;

            var left = Number(text[..at]);
            var right = Number(text[(at + first.Length)..]);
            // Each sign is stored with a space before it, so the sign itself is one past the
            // match.
            return text[at + 1] switch
            {
                '+' => left + right,
                '-' => left - right,
                '*' => left * right,
                _ => left / right,
            };
        }
        // Signs without spaces belong to the number, as in "-30" or "1e-3". Anything else throws a
        // FormatException, which Read turns into a fault.
        return double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static Color ReadColor(string text)
    {
        if (Color.TryParse(text, out var color))
            return color;

        // The palette is read only when some text is not a colour in its own right, and then kept.
        _palette ??= File.Exists(Content.PathOf(PaletteFile)) ? Datum.Read(Content.PathOf(PaletteFile)) : null;
        // A palette entry must itself be a colour that Parse takes; names are not followed from
        // one entry to another.
        return Color.Parse(_palette?[text]?.AsText ?? text);
    }

    private static object ReadAsset(Datum value, Type type)
    {
        if (!type.IsAssignableTo(typeof(Component)))
            return Resources.Load(type, value.AsText)
                ?? throw value.Fault($"{Content.Relative(Resources.FileOf(type, value.AsText))} is missing or broken");

        // A component is addressed by its template's file: the object is loaded first, then asked
        // for the component.
        var template = (GameObject)ReadAsset(value, typeof(GameObject));
        return template.GetComponent(type) ?? throw value.Fault($"{value.Text} has no {type.Name}");
    }

    /// <summary>
    /// The order of the cases matters. Strings come first, so "$" is plain text in a string
    /// setting; lists come before references, so that each item is resolved by itself.
    /// </summary>
    private object Convert(Datum value, Type type)
    {
        if (type == typeof(string))
            return value.AsText;
        if (type == typeof(bool))
            return bool.Parse(value.AsText);
        // Several names are joined for Enum.Parse, which combines them: a list of A and B is
        // parsed as "A,B".
        if (type.IsEnum)
            return Enum.Parse(type, string.Join(',', value.AsList.Select(item => item.AsText)), ignoreCase: true);
        // Whole-number types round to the nearest, halves to even, so 2.5 becomes 2. A result out
        // of range, such as 300 for a byte, overflows and becomes a fault.
        if (type.IsPrimitive || type == typeof(decimal))
            return System.Convert.ChangeType(Number(value.AsText), type, CultureInfo.InvariantCulture);
        if (type == typeof(Color) && value.Text is { } color)
            return ReadColor(color);
        if (SettingMember.ElementOf(type) is { } element)
            return ReadList(value, type, element);
        if (value.Text is ['$', ..])
            return Objects(value).Resolve(value, type);
        // Without DoNotWrapExceptions a FormatException would arrive inside a
        // TargetInvocationException and slip past the catch in Read.
        if (value.Text is { } text && ParserOf(type) is { IsStatic: true } parse)
            return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
        if (value.Text is not null && (Resources.IsAsset(type) || type.IsAssignableTo(typeof(Component))))
            return ReadAsset(value, type);
        if (value.Entries is not null && !type.IsAssignableTo(typeof(Component)) && type != typeof(GameObject))
            return ReadData(value, type);
        return Construct(value, type);
    }

    private object ReadList(Datum value, Type type, Type element)
    {
        // Arrays are gathered in a list first, because one pattern can add any number of items.
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in value.AsList)
        {
            var isPattern = item.Text is ['$', .., '*'];
            foreach (var read in isPattern ? Objects(item).ResolveAll(item, element) : [Read(item, element)])
                list.Add(read);
        }
        if (!type.IsArray)
            return list;

        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    /// <summary>A list gives a constructor's arguments; a lone number stands for every part of a struct.</summary>
    private object Construct(Datum value, Type type)
    {
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            // A lone 2 for a struct whose constructor has three parameters becomes 2, 2, 2. A
            // class gets no items this way, so it ends in the fault below.
            var items = value.Items ?? (type.IsValueType ? [.. parameters.Select(_ => value)] : []);
            // The first constructor that fits the number of items is taken; the types of its
            // parameters are not compared.
            if (
                items.Count == 0
                || items.Count > parameters.Length
                || items.Count < parameters.Count(p => !p.IsOptional)
            )
                continue;

            // Omitted trailing arguments take their defaults: two items for (a, b, c = 1) pass 1
            // as the third.
            return constructor.Invoke([
                .. parameters.Select((p, i) => i < items.Count ? Read(items[i], p.ParameterType) : p.DefaultValue),
            ]);
        }
        throw value.Fault($"this is not a valid {type.Name}");
    }

    /// <summary>
    /// GetMethod can also return an instance method, hence the IsStatic check in Convert.
    /// </summary>
    private static MethodInfo? ParserOf(Type type) =>
        Parsers.GetOrAdd(type, static type => type.GetMethod("Parse", [typeof(string)]));

    private TemplateReferences Objects(Datum value) =>
        references ?? throw value.Fault("there are no objects to refer to here");
}
