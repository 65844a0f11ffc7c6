using System.Globalization;
using System.Runtime.CompilerServices;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// The seed of every game that the client's tests launch without naming one. It is 1, as a driver's script is,
/// unless the environment's <see cref="Variable"/> names another, so that a test that holds only by its seed's luck
/// can be tried at others: <c>LANTERNMARCH_TEST_SEED=4 dotnet test ...</c>.
/// </summary>
public static class TestSeed
{
    public const string Variable = "LANTERNMARCH_TEST_SEED";

    [ModuleInitializer]
    internal static void Choose() => DriverOptions.DefaultSeed = Parse(Environment.GetEnvironmentVariable(Variable));

    public static int Parse(string? seed) =>
        string.IsNullOrWhiteSpace(seed) ? 1
        : int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number
        : throw new ArgumentException($"{Variable} is \"{seed}\"; it should be a whole number.");
}
