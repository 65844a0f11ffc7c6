using System.Runtime.CompilerServices;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>damage header</c> or <c>damage page</c>: quits the game, damages its saved game as a failing disk might, with
/// garbage over the file's header or over one page in its middle, and launches it again. <c>damage kept</c> expects each
/// file so damaged to stand, unchanged, where the server kept it.
/// </summary>
public sealed class DamageCommand : IScriptCommand
{
    private const int Page = 4096;

    private static readonly ConditionalWeakTable<Driver, List<byte[]>> Damaged = [];

    public string Name => "damage";

    public void Run(Driver driver, string[] arguments)
    {
        var folder = driver.Server.Game.Options.DataFolder;
        switch (arguments)
        {
            case ["kept"]:
                ExpectKept(folder, Damaged.GetOrCreateValue(driver));
                break;
            case [var how and ("header" or "page")]:
                driver.Restart(() =>
                    Damaged.GetOrCreateValue(driver).Add(Damage(Path.Combine(folder, "game.db"), how))
                );
                break;
            default:
                throw new DriveException("damage header, damage page or damage kept, please.");
        }
    }

    /// <summary>Writes garbage over the file's header, or over the page in its middle. Returns the damaged file.</summary>
    public static byte[] Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        var pages = bytes.Length / Page;
        if (pages < 3)
            throw new DriveException($"{file} has only {pages} pages: play some before damaging it.");
        var (start, length) = how == "header" ? (0, 100) : (pages / 2 * Page, Page);
        new Random(how.Length).NextBytes(bytes.AsSpan(start, length));
        File.WriteAllBytes(file, bytes);
        return bytes;
    }

    private static void ExpectKept(string folder, List<byte[]> damaged)
    {
        if (damaged.Count == 0)
            throw new DriveException("Nothing was damaged.");
        var kept = Directory.GetFiles(folder, "damaged-*-game.db").Select(File.ReadAllBytes).ToList();
        foreach (var (file, number) in damaged.Select((file, index) => (file, index + 1)))
        {
            if (!kept.Any(found => found.AsSpan().SequenceEqual(file)))
                throw new DriveException($"The damaged file number {number} is not kept as it was in {folder}.");
        }
    }
}
