/*
 * Adds number conversions and small collection helpers as extension methods. The filters and
 * Transform build new collections and leave their source unchanged, while the lookups read the
 * dictionary they are given.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Lanternmarch.Client;

/// <summary>Numeric conversions (fractions are cut toward zero) and collection filters.</summary>
public static class TypeExpand
{
    /// <summary>
    /// An integer that is too wide keeps its low bits instead of throwing: the long 4294967301
    /// gives 5. The fraction -2.7 gives -2.
    /// </summary>
    public static int IntValue<T>(this T value)
        where T : INumberBase<T> => int.CreateTruncating(value);

    public static long LongValue<T>(this T value)
        where T : INumberBase<T> => long.CreateTruncating(value);

    public static float FloatValue<T>(this T value)
        where T : INumberBase<T> => float.CreateTruncating(value);

    public static double DoubleValue<T>(this T value)
        where T : INumberBase<T> => double.CreateTruncating(value);

    public static decimal DecimalValue<T>(this T value)
        where T : INumberBase<T> => decimal.CreateTruncating(value);

    public static List<T> Filter<T>(this IEnumerable<T> list, Func<T, bool> predicate) => [.. list.Where(predicate)];

    /// <summary>
    /// A null predicate lets everything pass. The value predicate runs only for pairs whose key was
    /// accepted.
    /// </summary>
    public static Dictionary<TKey, TValue> Filter<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        Func<TValue, bool>? valuePredicate,
        Func<TKey, bool>? keyPredicate
    )
        where TKey : notnull =>
        dictionary
            .Where(pair => (keyPredicate?.Invoke(pair.Key) ?? true) && (valuePredicate?.Invoke(pair.Value) ?? true))
            .ToDictionary();

    public static bool FindFirst<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        Func<TKey, TValue, bool> predicate,
        [MaybeNullWhen(false)] out TKey key,
        [MaybeNullWhen(false)] out TValue value
    )
    {
        foreach (var pair in dictionary)
        {
            (key, value) = pair;
            if (predicate(key, value))
                return true;
        }
        // The loop has left the last rejected pair in the out parameters, so they are reset before
        // reporting a miss.
        key = default;
        value = default;
        return false;
    }

    /// <summary>
    /// The fallback stands in for a missing key only; a null stored under the key is returned as it
    /// is.
    /// </summary>
    public static TValue GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary,
        TKey key,
        TValue fallback
    ) => dictionary.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>
    /// Keeps the order and length of the list, calling the function once per element.
    /// </summary>
    public static List<TResult> Transform<T, TResult>(this List<T> list, Func<T, TResult> function) =>
        [.. list.Select(function)];
}
