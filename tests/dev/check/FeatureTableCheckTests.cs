namespace Lanternmarch.Dev.Tests.Check;

public sealed class FeatureTableCheckTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("feature-table").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void APathThatIsGoneAndAScreensFolderWithoutARowAreNamed()
    {
        Directory.CreateDirectory(Path.Combine(root, "src/client/screens/bag"));
        Directory.CreateDirectory(Path.Combine(root, "src/client/screens/mail"));
        Directory.CreateDirectory(Path.Combine(root, "src/client/ui/badges"));
        File.WriteAllText(Path.Combine(root, "bag.tsv"), "");
        string[] page =
        [
            "# Architecture",
            "## Features",
            "",
            "| Feature | Screens `src/client/screens/*` | Texts `*.tsv` | |",
            "|---|---|---|---|",
            "| bag | `bag` | `bag`, `goods` | `not/a/path` |",
            "| badges | `src/client/ui/badges` | - | |",
            "",
            "| After | `gone` |",
        ];

        var faults = FeatureTableCheck.Faults(page, root).Select(fault => fault.Cause);

        Assert.Equal(
            ["has no row for src/client/screens/mail", "names goods.tsv, which does not exist"],
            faults.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void EveryTestFolderOfTheScreensAndEachRowsOwnTestFoldersAreNamed()
    {
        foreach (
            var folder in new[] { "src/client/screens/bag", "tests/client/screens/bag", "tests/client/screens/mail" }
        )
            Directory.CreateDirectory(Path.Combine(root, folder));
        foreach (var folder in new[] { "tests/client/state/items", "tests/server/bag", "tests/tables/rules" })
            Directory.CreateDirectory(Path.Combine(root, folder));
        File.WriteAllText(Path.Combine(root, "tests/tables/rules/OneKeyUseTests.cs"), "");
        string[] page =
        [
            "## Features",
            "| Feature | Screens `src/client/screens/*` | Tests `tests/*` |",
            "|---|---|---|",
            "| bag | `bag` | `tests/client/screens/bag`, `tests/client/state/items`, `tests/tables/rules/OneKeyUseTests.cs`, `tests/gone` |",
        ];

        var faults = FeatureTableCheck.Faults(page, root).Select(fault => fault.Message);

        Assert.Equal(
            [
                "docs/architecture.md:2: no row names the tests tests/client/screens/mail",
                "docs/architecture.md:4: leaves out the feature's tests tests/server/bag",
                "docs/architecture.md:4: names tests/gone, which does not exist",
            ],
            faults.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void APageWithoutTheTableSaysSo() =>
        Assert.Equal(
            "has no table under \"## Features\"",
            Assert.Single(FeatureTableCheck.Faults(["# Architecture", "| a | `b` |"], root)).Cause
        );
}
