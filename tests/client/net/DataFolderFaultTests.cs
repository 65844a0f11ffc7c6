/*
 * Checks which path a DataFolderFault names when a plain file stands at the data folder's path or
 * at its parent, and which advice follows. Each case builds its layout under a temporary directory
 * of its own, which Dispose removes.
 */
using ClientFramework;

namespace Lanternmarch.Client.Tests.Net;

public sealed class DataFolderFaultTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("lanternmarch-fault-");

    public void Dispose() => _root.Delete(recursive: true);

    [Theory]
    [InlineData("data", "data/server", "data")]
    [InlineData("data/server", "data/server", "data/server")]
    [InlineData("other", "data/server", null)]
    public void A_file_where_the_folder_should_be_is_named_with_its_own_advice(
        string file,
        string folder,
        string? named
    )
    {
        var filePath = Path.Combine(_root.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        File.WriteAllText(filePath, "");

        // With folder "data/server" and a file at "data", the parent blocks the folder, so "data"
        // is named; a file at "other" blocks nothing.
        var fault = new DataFolderFault(Path.Combine(_root.FullName, folder), DiskFull: false);

        Assert.Equal(named is null ? null : Path.Combine(_root.FullName, named), fault.FileInTheWay);
        Assert.Equal(named is not null, fault.Advice.StartsWith("Move this file away"));
        Assert.EndsWith(fault.FileInTheWay ?? fault.Folder, fault.Detail);
    }
}
