/*
 * Points the client's data path at a temporary folder, puts a damaged, old or unreachable record
 * there, and checks what SaveFile.Read makes of it. The data path and the log event are shared by
 * the whole process, so each test's instance takes them over at construction and Dispose gives
 * them back. Errors logged meanwhile are collected, and each test expects none.
 */
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;

namespace Lanternmarch.Client.Tests.State.Local;

/// <summary>The local record reads as a new one whatever the folder holds, and keeps what cannot be read.</summary>
public sealed class SaveFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("save-file-");
    /// <summary>
    /// Captured before a test changes it, so that Dispose can restore it.
    /// </summary>
    private readonly string _dataPath = Application.DataPath;
    private readonly List<string> _errors = [];

    public SaveFileTests() => Log.Written += Record;

    public void Dispose()
    {
        // The empty record is made in the background.
        SafeFile.Settle();
        // Comes after the background work has settled, so that errors from it are still recorded
        // and nothing writes into the folder while it is deleted.
        Log.Written -= Record;
        Application.DataPath = _dataPath;
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_missing_record_in_a_folder_that_cannot_be_written_is_a_new_one_and_no_error()
    {
        // A plain file stands where the parent folder should be, so the data folder below it
        // cannot be created.
        var blocker = Path.Combine(_folder.FullName, "blocked");
        File.WriteAllText(blocker, "not a folder");
        Application.DataPath = Path.Combine(blocker, "client");

        Assert.Equal(0, SaveFile.Read("gameData").blindBoxOpenTime);
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_torn_record_is_set_aside_and_read_as_a_new_one()
    {
        Application.DataPath = _folder.FullName;
        var path = Path.Combine(_folder.FullName, "gameData.json");
        File.WriteAllText(path, "{ torn");

        Assert.Equal(0, SaveFile.Read("gameData").blindBoxOpenTime);
        // The damaged text survives unchanged beside the record, under a numbered suffix.
        Assert.Equal("{ torn", File.ReadAllText(path + ".unreadable1"));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_record_written_before_the_fight_kept_its_seed_reads_with_its_fight_and_no_seed()
    {
        Application.DataPath = _folder.FullName;
        var older = """{"hasFightData":true,"fightData":{"LevelID":20001,"getItems":[{"id":1000222,"value":3}]}}""";
        // The record on disk is the Base64 form of its UTF-8 JSON, not the JSON itself.
        File.WriteAllText(
            Path.Combine(_folder.FullName, "gameData.json"),
            Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(older))
        );

        var fight = SaveFile.Read("gameData").fightData;

        // The absent seed reads as an empty string, not as null.
        Assert.Equal((20001, "", 3), (fight.LevelID, fight.LevelSeed, fight.getItems.Single().value));
        Assert.Empty(_errors);
    }

    private void Record(LogEntry entry)
    {
        // Warnings and lower levels are ignored, so setting a record aside may still be logged as
        // one.
        if (entry.Level >= LogLevel.Error)
            _errors.Add(entry.Message);
    }
}
