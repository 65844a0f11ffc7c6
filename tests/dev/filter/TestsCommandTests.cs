/*
 * Covers how a feature's listed test folders become test filters, and how test files are held to
 * the namespace of their folder. Both rest on the same rule, that new-activity under
 * tests/client/screens is Lanternmarch.Client.Tests.Screens.NewActivity. The first test reads a
 * table given as text, the second writes a small tree of files to a temporary folder.
 */
namespace Lanternmarch.Dev.Tests.Filter;

public sealed class TestsCommandTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("test-namespaces").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AFeaturesTestsAreOneFilterForEachProjectOnTheirFoldersAndFilesNamespaces()
    {
        string[] page =
        [
            "## Features",
            "| Feature | Tests `tests/*` |",
            "|---|---|",
            "| activities | `tests/client/screens/new-activity`, `tests/server/activities`, `tests/client/state/goals`, `tests/tables/rules/OneKeyUseTests.cs` |",
        ];
        var row = Assert.Single(FeatureTable.Read(page)!.Rows);

        // Folders of one project share a filter, joined by |, even when another project's folder
        // is listed between them. The ~ matches any part of a name, so the closing dot keeps Goals
        // from also matching a longer name that begins with it.
        Assert.Equal(
            [
                (
                    "tests/client",
                    "FullyQualifiedName~Lanternmarch.Client.Tests.Screens.NewActivity.|FullyQualifiedName~Lanternmarch.Client.Tests.State.Goals."
                ),
                ("tests/server", "FullyQualifiedName~Lanternmarch.Server.Tests.Activities."),
                ("tests/tables", "FullyQualifiedName~Lanternmarch.Tables.Tests.Rules.OneKeyUseTests."),
            ],
            TestsCommand.Filters(row)
        );
    }

    [Fact]
    public void ATestFileWhoseNamespaceDoesNotFollowItsFolderIsNamed()
    {
        Write(
            "client/screens/new-activity/NewActivityTests.cs",
            "namespace Lanternmarch.Client.Tests.Screens.NewActivity;"
        );
        Write("client/screens/bag/BagTests.cs", "using Xunit;\n\nnamespace Lanternmarch.Client.Tests;");
        // This file and the three that declare no type or sit in common must pass: a file directly
        // in client has the project's own namespace.
        Write("client/WorldFixture.cs", "namespace Lanternmarch.Client.Tests;");
        Write("client/AssemblyInfo.cs", "[assembly: CollectionBehavior(DisableTestParallelization = true)]");
        Write("server/GlobalUsings.cs", "global using Xunit;");
        Write("server/chat/ChatTests.cs", "using Xunit;\n\npublic sealed class ChatTests\n{\n}");
        Write("common/MainThreadTestFramework.cs", "namespace Lanternmarch.Testing;");

        Assert.Equal(
            [
                "tests/client/screens/bag/BagTests.cs:3: is in Lanternmarch.Client.Tests, where its folder's namespace is Lanternmarch.Client.Tests.Screens.Bag",
                "tests/server/chat/ChatTests.cs:3: declares no namespace, where its folder's namespace is Lanternmarch.Server.Tests.Chat",
            ],
            TestNamespaceCheck.Faults(root).Select(fault => fault.Message)
        );
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(root, file);
        // Creates the missing parent folders too, and does nothing for those already there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
