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
    public void APageWithoutTheTableSaysSo() =>
        Assert.Equal(
            "has no table under \"## Features\"",
            Assert.Single(FeatureTableCheck.Faults(["# Architecture", "| a | `b` |"], root)).Cause
        );
}
