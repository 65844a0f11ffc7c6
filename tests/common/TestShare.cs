namespace Lanternmarch.Testing;

/// <summary>
/// One process's share of an assembly's tests. The engine holds one game for each process, so the tests of one process
/// take turns; several processes, each given its share by <see cref="Variable"/> (<c>2/4</c> is the second of four),
/// run them side by side. The tests are dealt out one by one in the order of their names, so that each share holds
/// about as much of every class, slow or quick, and the shares take about as long. Every process sees the same tests
/// and deals them alike, so the shares of one count hold each test once.
/// </summary>
public static class TestShare
{
    public const string Variable = "LANTERNMARCH_TEST_SHARE";

    /// <summary>The tests of the share that the environment names, or all of them when it names none.</summary>
    public static IEnumerable<T> Pick<T>(IEnumerable<T> tests, Func<T, string> nameOf) =>
        Pick(tests, nameOf, Environment.GetEnvironmentVariable(Variable));

    public static IEnumerable<T> Pick<T>(IEnumerable<T> tests, Func<T, string> nameOf, string? share)
    {
        if (string.IsNullOrWhiteSpace(share))
            return tests;
        var (index, count) = Parse(share);
        return tests.OrderBy(nameOf, StringComparer.Ordinal).Where((_, position) => position % count == index).ToList();
    }

    private static (int Index, int Count) Parse(string share)
    {
        var parts = share.Split('/');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], out var number)
            && int.TryParse(parts[1], out var count)
            && number >= 1
            && number <= count
        )
            return (number - 1, count);
        throw new ArgumentException($"{Variable} is \"{share}\"; it should be a share such as 2/4, counted from 1.");
    }
}
