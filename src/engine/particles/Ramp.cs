namespace Lanternmarch.Engine;

/// <summary>Reads a list of values as spread evenly from 0 to 1. An empty list changes nothing that it multiplies.</summary>
internal static class Ramp
{
    public static float At(float[] stops, float t) => stops.Length == 0 ? 1f : At(stops, t, Mathf.Lerp);

    public static Color At(Color[] stops, float t) => stops.Length == 0 ? Color.White : At(stops, t, Color.Lerp);

    private static T At<T>(T[] stops, float t, Func<T, T, float, T> lerp)
    {
        var place = Mathf.Clamp01(t) * (stops.Length - 1);
        var index = (int)place;
        return lerp(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], place - index);
    }
}
