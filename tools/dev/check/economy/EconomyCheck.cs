/*
 * Holds the economy page against the table rows, as a check and as a command. Both take the cells
 * that the page derives and compare them with the written ones as text, then report the rows that
 * the page finds unsound. The check also looks for each gate's kill count in the localised texts,
 * while the command can write the derived cells back to the page.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;
using Lanternmarch.Engine.Services;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// The economy page's derived cells agree with the rows, the bosses stay on the plan's curve, and a gate that asks for
/// kills names their count in both languages.
/// </summary>
public sealed class EconomyCheck : IContentCheck
{
    public void Run(Faults faults) => Run(faults, EconomyPage.Shipped());

    public static void Run(Faults faults, EconomyPage page)
    {
        GatesNameTheirKills(
            faults,
            page.Tables,
            TsvLocalizationHelper.Files.Select(file => (file, File.ReadAllText(file)))
        );
        foreach (var (table, row, column, text) in page.Derive())
        {
            var written = table.Cell(row, column);
            if (written != text)
                faults.Add(
                    EconomyPage.Name,
                    row + 1,
                    $"{column} says {written}, the rows give {text} (./dev economy --write)"
                );
        }
        foreach (var (row, cause) in page.Unsound())
            faults.Add(EconomyPage.Name, row + 1, cause);
    }

    /// <summary>The words on a kill gate, such as "Defeat 1,600 monsters", say the count that its row asks for.</summary>
    public static void GatesNameTheirKills(
        Faults faults,
        TableSet tables,
        IEnumerable<(string File, string Text)> files
    )
    {
        // A key that comes twice keeps its last entry, and a line without exactly three cells is
        // passed over.
        var words = new Dictionary<string, (string File, int Line, string English, string Chinese)>();
        foreach (var (file, text) in files)
        {
            foreach (var (line, cells) in TsvLocalizationHelper.Entries(text))
            {
                if (cells is [var key, var english, var chinese])
                    words[key] = (file, line, english, chinese);
            }
        }
        foreach (var gate in tables.All<DRWorldPoint>().Where(point => point.RadarCondition.Count > 0))
        {
            // A missing key is the text check's to report.
            if (!words.TryGetValue(gate.RadarDesc, out var said))
                continue;
            // Every count of the gate must appear in its words, and each is looked for separately
            // in both languages.
            foreach (var kills in gate.RadarCondition.Values)
            {
                // English groups the thousands and Chinese does not: 1600 kills must read "1,600"
                // here and "1600" below. The invariant culture keeps that independent of the
                // machine's settings.
                if (!Names(said.English, kills.ToString("N0", CultureInfo.InvariantCulture)))
                    faults.Add(
                        said.File,
                        said.Line,
                        $"the English words do not name the {kills:N0} kills that gate {gate.Id} asks for"
                    );
                if (!Names(said.Chinese, kills.ToString(CultureInfo.InvariantCulture)))
                    faults.Add(
                        said.File,
                        said.Line,
                        $"the Chinese words do not name the {kills} kills that gate {gate.Id} asks for"
                    );
            }
        }
    }

    /// <summary>
    /// The number must stand alone: the lookarounds refuse a digit or comma on either side, so 600
    /// is not found in "1,600", nor 160 in "1600".
    /// </summary>
    private static bool Names(string words, string number) =>
        Regex.IsMatch(words, $@"(?<![\d,]){Regex.Escape(number)}(?![\d,])");
}

/// <summary><c>./dev economy</c>: works out the economy page's derived cells, and writes them in with --write.</summary>
public sealed class EconomyCommand : IDevCommand
{
    public Command Create()
    {
        var write = new Option<bool>("--write") { Description = "Write the derived cells into the page" };
        var command = new Command(
            "economy",
            "Work out the economy page's tables from the plan's standings and the rows"
        )
        {
            write,
        };
        // The value that Run returns becomes the exit code of the command.
        command.SetAction(parsed => Run(parsed.GetValue(write)));
        return command;
    }

    private static int Run(bool write)
    {
        // The engine is prepared before the page and its tables are loaded.
        Client.ClientBoot.PrepareEngine();
        var page = EconomyPage.Shipped();
        var changed = 0;
        // The list is complete before the first Set, so cells changed in the loop cannot disturb
        // the enumeration.
        foreach (var (table, row, column, text) in page.Derive().ToList())
        {
            if (table.Cell(row, column) == text)
                continue;
            Console.WriteLine($"line {row + 1}, {column}: {table.Cell(row, column)} -> {text}");
            // The cell is set in memory even without --write, so Unsound below judges the page
            // with its derived cells in place.
            table.Set(row, column, text);
            changed++;
        }
        foreach (var (row, cause) in page.Unsound())
            Console.WriteLine($"line {row + 1}: {cause}");
        // The file is touched only when asked for and when a cell differs.
        if (write && changed > 0)
            File.WriteAllLines(DevTool.PathOf(EconomyPage.Name), page.Lines);
        Console.WriteLine(
            changed == 0 ? "The page agrees with the rows." : $"{changed} cells {(write ? "written" : "differ")}"
        );
        // The code is 1 only when cells differ and were left unwritten; unsound rows are printed
        // but do not change it.
        return changed == 0 || write ? 0 : 1;
    }
}
