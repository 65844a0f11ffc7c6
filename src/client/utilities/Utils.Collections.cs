/*
 * Stateless helpers that work on collections the caller owns. The dictionary and list methods
 * change the passed collection in place and let a missing key or an empty list show in the result.
 * Shuffle draws from the RandomInt of this same partial class, and Comparer wraps a comparison
 * function as an IComparer.
 */
namespace Lanternmarch.Client;

public static partial class Utils
{
    public static class Collections
    {
        /// <summary>Adds only an absent key.</summary>
        public static bool AddDictionary<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, TValue value) =>
            map.TryAdd(key, value);

        /// <summary>Replaces only a present key.</summary>
        public static bool SetDictionary<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, TValue value)
        {
            if (!map.ContainsKey(key))
                return false;
            map[key] = value;
            return true;
        }

        /// <summary>
        /// An absent key gives the type's default, so a missing int reads the same as a stored 0.
        /// </summary>
        public static TValue? GetDictionaryValue<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key) =>
            map.TryGetValue(key, out var value) ? value : default;

        /// <summary>Appends unless the list holds an equal item.</summary>
        public static bool ListAdd<T>(List<T> list, T item)
        {
            if (list.Contains(item))
                return false;
            list.Add(item);
            return true;
        }

        public static void ListRemove<T>(List<T> list, T item) => list.Remove(item);

        /// <summary>Takes the first item off the list.</summary>
        public static T? ListPop<T>(List<T> list)
        {
            // An empty list of ints gives 0, so check Count first where 0 is a real entry.
            if (list.Count == 0)
                return default;
            var first = list[0];
            list.RemoveAt(0);
            return first;
        }

        /// <summary>Removes nulls and destroyed objects.</summary>
        public static void ListRemoveNull<T>(List<T> list) => list.RemoveAll(item => CommonLib.ObjectIsDestory(item));

        /// <summary>Removes what is gone or rests in the battle's entity pool.</summary>
        public static void ListRemoveUnUse<T>(List<T> list)
            where T : Component =>
            list.RemoveAll(item => CommonLib.ObjectIsDestory(item) || BattleEntityPool.InPool(item.GameObject));

        public static void Shuffle<T>(IList<T> list)
        {
            // Each pass fixes one position from the back. With three items the draws are from 0 to
            // 2, then 0 to 1; a list of none or one skips the loop.
            for (var last = list.Count - 1; last > 0; last--)
            {
                // The upper bound is excluded, so the + 1 lets an item stay where it is.
                var pick = RandomInt(0, last + 1);
                (list[pick], list[last]) = (list[last], list[pick]);
            }
        }
    }

    public static class Comparer
    {
        public static ComparerBase<T> GenComparer<T>(Func<T, T, int> compareFunc) => new(compareFunc);

        public sealed class ComparerBase<T>(Func<T, T, int> compareFunc) : IComparer<T>
        {
            public Func<T, T, int> CompareFunc { get; } = compareFunc;

            /// <summary>
            /// Nulls are passed on as they come, so CompareFunc has to cope with them if the
            /// collection holds any.
            /// </summary>
            public int Compare(T? x, T? y) => CompareFunc(x!, y!);
        }
    }
}
