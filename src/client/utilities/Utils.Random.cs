namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>The upper bound is excluded.</summary>
    public static int RandomInt(int min, int max) => Rng.Range(min, max);

    public static float RandomFloat(float min, float max) => Rng.Range(min, max);

    /// <summary>Between the list's first two entries.</summary>
    public static float RandomFloatFromList(IReadOnlyList<float> bounds)
    {
        if (bounds.Count >= 2)
            return RandomFloat(bounds[0], bounds[1]);
        Debugger.LogError($"{bounds.Count} count error");
        return 0;
    }

    /// <summary>True <paramref name="prob"/> times out of <paramref name="rate"/>.</summary>
    public static bool Probability(int prob, int rate) => RandomInt(0, rate) < prob;

    /// <summary>A chance from 0 to 1, cut to whole percent.</summary>
    public static bool Probability(float prob) => Probability((int)(prob * 100), 100);

    /// <summary>An index picked by weight; the list's count when nothing can be picked.</summary>
    public static int RandomWeight(IReadOnlyList<int> weights)
    {
        var draw = RandomInt(0, weights.Sum());
        var start = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (draw >= start && draw < start + weights[i])
                return i;
            start += weights[i];
        }
        return weights.Count;
    }

    /// <summary>A key picked by its weight; -1 when nothing can be picked.</summary>
    public static int RandomWeight(IReadOnlyDictionary<int, int> weights)
    {
        var index = RandomWeight(weights.Values.ToList());
        return index < weights.Count ? weights.Keys.ElementAt(index) : -1;
    }

    public static T? RandomList<T>(IReadOnlyList<T> list) => list.Count == 0 ? default : list[RandomListIndex(list)];

    public static int RandomListIndex<T>(IReadOnlyList<T> list) => RandomInt(0, list.Count);

    public static TValue? RandomDict<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> map) =>
        map.Count == 0 ? default : map.Values.ElementAt(RandomInt(0, map.Count));

    public static List<T> GetOrderList<T>(int count, IReadOnlyList<T> list) => [.. list.Take(count)];

    /// <summary>
    /// Despite its name, no draw: the even positions and then the odd ones, at least one element. Callers rely on
    /// getting the same pick every time.
    /// </summary>
    public static List<T> NoRepeatRandom<T>(int count, IReadOnlyList<T> list) =>
        [.. list.Index().OrderBy(entry => entry.Index % 2).Take(int.Max(count, 1)).Select(entry => entry.Item)];

    public static Vector3 RandomCirclePos(float radius, Vector3 center) =>
        center + (Vector3)(Rng.InsideUnitCircle * radius);

    /// <summary>A point of the ring between two distances from the origin.</summary>
    public static Vector3 RandomPosInRange(float maxRange, float minRange) =>
        GetCircularPosition(RandomFloat(0, Const.PI2), RandomFloat(minRange, maxRange));

    public static Vector3 GetCircularPosition(float radians, float radius) =>
        new(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius, 0);

    public static Vector2 EvenGetCirclePos(int index, int amount, float radius) =>
        GetCircularPosition(Const.PI2 / amount * index, radius);

    public static Vector2 RandomRectPos(float radiusX, float radiusY, Vector2 center)
    {
        var side = Rng.Value > 0.5f ? -1 : 1;
        var offset =
            Rng.Value > 0.5f
                ? new Vector2(RandomFloat(-radiusX, radiusX), side * (radiusY - RandomFloat(0, radiusY)))
                : new Vector2(side * (radiusX - RandomFloat(0, radiusX)), RandomFloat(-radiusY, radiusY));
        return center + offset;
    }
}
