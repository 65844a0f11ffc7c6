using System.CommandLine;

namespace Lanternmarch.Dev;

/// <summary>The economy page's derived cells agree with the rows, and the bosses stay on the plan's curve.</summary>
public sealed class EconomyCheck : IContentCheck
{
    public void Run(Faults faults) => Run(faults, EconomyPage.Shipped());

    public static void Run(Faults faults, EconomyPage page)
    {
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
        command.SetAction(parsed => Run(parsed.GetValue(write)));
        return command;
    }

    private static int Run(bool write)
    {
        Client.ClientBoot.PrepareEngine();
        var page = EconomyPage.Shipped();
        var changed = 0;
        foreach (var (table, row, column, text) in page.Derive().ToList())
        {
            if (table.Cell(row, column) == text)
                continue;
            Console.WriteLine($"line {row + 1}, {column}: {table.Cell(row, column)} -> {text}");
            table.Set(row, column, text);
            changed++;
        }
        foreach (var (row, cause) in page.Unsound())
            Console.WriteLine($"line {row + 1}: {cause}");
        if (write && changed > 0)
            File.WriteAllLines(DevTool.PathOf(EconomyPage.Name), page.Lines);
        Console.WriteLine(
            changed == 0 ? "The page agrees with the rows." : $"{changed} cells {(write ? "written" : "differ")}"
        );
        return changed == 0 || write ? 0 : 1;
    }
}
