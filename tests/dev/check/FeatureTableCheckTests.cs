/*
 * Builds a small source tree in a temporary folder, passes it with the lines of an invented
 * architecture page to the feature table's check, and compares the faults. The check works both
 * ways: what the page names must exist in the tree, and the screens, badge files and tests in the
 * tree must be named by the page. Faults are sorted by ordinal before they are compared, so the
 * order in which the check finds them does not matter.
 */
namespace Lanternmarch.Dev.Tests.Check;

public sealed class FeatureTableCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts from an empty tree and
    /// removes its own.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("feature-table").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void APathThatIsGoneAndAScreensFolderWithoutARowAreNamed()
    {
        Directory.CreateDirectory(Path.Combine(root, "src/client/screens/bag"));
        Directory.CreateDirectory(Path.Combine(root, "src/client/screens/mail"));
        Directory.CreateDirectory(Path.Combine(root, "src/client/ui/badges"));
        File.WriteAllText(Path.Combine(root, "bag.tsv"), "");
        // The backquoted pattern in a column's heading completes the short names below it: `bag`
        // becomes src/client/screens/bag, and `goods` becomes goods.tsv, which was not written. A
        // name that is a whole path already, such as src/client/ui/badges, stands as it is. The
        // last column has no pattern, so `not/a/path` raises no fault, and the blank line ends the
        // table before `gone`.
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
        // A Tests cell may name a single file as well as a folder, so this one has to exist as a
        // file.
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
    public void AFileOfTestsThatNoRowAndNoSharedPathNamesIsNamed()
    {
        // The attribute stands on the fifth line, which is where the expected faults point; a
        // [Theory] in its place is found as well.
        const string test = "namespace N;\n\npublic sealed class T\n{\n    [Fact]\n    public void A() { }\n}\n";
        // The folder parts is covered by tests/server/bag above it, but bagged is not, though its
        // path begins with the same letters: paths must match by whole folders. Fixture.cs has no
        // test attribute and needs no row. Framework.cs under tests/common has one, yet no fault
        // is expected for it.
        foreach (
            var (file, text) in new[]
            {
                ("tests/server/bag/BagTests.cs", test),
                ("tests/server/bag/parts/PartTests.cs", test),
                ("tests/server/funds/FundTests.cs", test.Replace("[Fact]", "[Theory]")),
                ("tests/server/bagged/BaggedTests.cs", test),
                ("tests/server/support/Fixture.cs", "namespace N;\n\npublic abstract class Fixture;\n"),
                ("tests/client/utilities/WordTests.cs", test),
                ("tests/client/utilities/TimeTests.cs", test),
                ("tests/client/state/RecordTests.cs", test),
                ("tests/engine/core/ObjectTests.cs", test),
                ("tests/common/Framework.cs", test),
            }
        )
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, file))!);
            File.WriteAllText(Path.Combine(root, file), text);
        }
        string[] page =
        [
            "## Features",
            "| Feature | Tests `tests/*` |",
            "|---|---|",
            "| bag | `tests/server/bag`, `tests/client/utilities/WordTests.cs` |",
            "",
            "The shared tests: `tests/engine`, `tests/client/utilities`,",
            "`tests/server/gone`.",
            "",
            "Not shared: `tests/client/state`.",
        ];

        var faults = FeatureTableCheck.Faults(page, root).Select(fault => fault.Message);

        Assert.Equal(
            [
                "docs/architecture.md:6: names the shared tests tests/server/gone, which do not exist",
                "tests/client/state/RecordTests.cs:5: holds tests that no Tests cell of the feature table in docs/architecture.md names, outside its shared tests",
                "tests/server/bagged/BaggedTests.cs:5: holds tests that no Tests cell of the feature table in docs/architecture.md names, outside its shared tests",
                "tests/server/funds/FundTests.cs:5: holds tests that no Tests cell of the feature table in docs/architecture.md names, outside its shared tests",
            ],
            faults.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void EveryFileOfBadgeQuestionsIsNamedByARowsBadges()
    {
        foreach (var folder in new[] { "src/client/screens/bag", "src/client/screens/mail", "src/client/ui/badges" })
            Directory.CreateDirectory(Path.Combine(root, folder));
        foreach (var file in new[] { "bag/MainRedDotFunction.Items.cs", "mail/MainRedDotFunction.Mail.cs" })
            File.WriteAllText(Path.Combine(root, "src/client/screens", file), "");
        // The mail row's badges name a folder that exists, which is no fault in itself but does
        // not cover the badge file in the mail screen. That file is reported at the heading, while
        // the name without a file is reported at its own row.
        string[] page =
        [
            "## Features",
            "| Feature | Screens `src/client/screens/*` | Badges `src/client/screens/*.cs` |",
            "|---|---|---|",
            "| bag | `bag` | `bag/MainRedDotFunction.Items`, `bag/MainRedDotFunction.Gone` |",
            "| mail | `mail` | `src/client/ui/badges` |",
        ];

        var faults = FeatureTableCheck.Faults(page, root).Select(fault => fault.Message);

        Assert.Equal(
            [
                "docs/architecture.md:2: has no row whose Badges name src/client/screens/mail/MainRedDotFunction.Mail.cs",
                "docs/architecture.md:4: names src/client/screens/bag/MainRedDotFunction.Gone.cs, which does not exist",
            ],
            faults.Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// The page does have a table row, but not under the heading that the check looks for, and that
    /// one fault takes the place of all others.
    /// </summary>
    [Fact]
    public void APageWithoutTheTableSaysSo() =>
        Assert.Equal(
            "has no table under \"## Features\"",
            Assert.Single(FeatureTableCheck.Faults(["# Architecture", "| a | `b` |"], root)).Cause
        );
}
