using static Lanternmarch.Server.Tests.Core.Piggybank;

namespace Lanternmarch.Server.Tests.Core;

public class DataFolderTests
{
    [Fact]
    public void ASecondServerOnTheSameFolderIsToldWhy()
    {
        using var game = new TestGame();
        game.NewPlayer();

        var error = Assert.Throws<DataFolderInUseException>(() => new GameServer(game.Options));
        Assert.Contains("already running", error.Message);
    }

    [Fact]
    public void AFullDiskRefusesACallWithItsOwnCodeAndLosesNothingSaved()
    {
        using var game = NewGame();
        var player = game.NewPlayer();
        player.Call(Deposit, "[1]");
        // The list is long so that saving it needs new pages; a small change might fit into the
        // space that the file already has.
        var manyCoins = $"[{string.Join(',', Enumerable.Repeat(1, 60_000))}]";

        // The database may grow no further, as on a disk with no space left.
        game.Server.Run(call =>
        {
            var pages = call.Database.Rows(row => row.GetInt64(0), "PRAGMA page_count").Single();
            // Capping the database at its present number of pages makes any growth fail.
            call.Database.Execute($"PRAGMA max_page_count = {pages}");
        });
        Assert.Equal(err.DiskFull, player.Refused(Deposit, manyCoins));
        Assert.Equal(1, player.Read(p => p.State<Savings>().Total));

        // SQLite does not store the cap in the file, so it is gone once the database is opened
        // anew, and the same deposit succeeds.
        game.Restart();
        player.Call(Deposit, manyCoins);
        Assert.Equal(60_001, player.Read(p => p.State<Savings>().Total));
    }

    /// <summary>
    /// The placeholder takes the current page count. The second statement has none, so
    /// string.Format returns it unchanged.
    /// </summary>
    [Theory]
    [InlineData("PRAGMA max_page_count = {0}", err.DiskFull)]
    [InlineData("PRAGMA query_only = 1", err.DataFolderUnwritable)]
    public void ACallThatOnlyLooksIsAnsweredWhenNothingCanBeSavedAndItsPlaytimeWaitsForTheNextSave(
        string seam,
        err refused
    )
    {
        using var game = NewGame();
        var player = game.NewPlayer();
        player.Call(Deposit, "[1]");
        var manyCoins = $"[{string.Join(',', Enumerable.Repeat(1, 60_000))}]";
        // This minute is played before saving is blocked, so it is still unsaved when the calls
        // below come.
        game.Clock.Advance(TimeSpan.FromMinutes(1));

        game.Server.Run(call =>
        {
            var pages = call.Database.Rows(row => row.GetInt64(0), "PRAGMA page_count").Single();
            call.Database.Execute(string.Format(seam, pages));
        });
        // Asking for the gifts is answered with the right time even though nothing can be written;
        // only the deposit, which has to save, is refused.
        Assert.Equal(60, PlayedSeconds(player));
        Assert.Equal(refused, player.Refused(Deposit, manyCoins));
        Assert.Equal(1, player.Read(p => p.State<Savings>().Total));

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Restart();
        // Both minutes are there, the one before the block and the one during it. The second
        // restart shows that they were stored and are not counted twice.
        Assert.Equal(120, PlayedSeconds(player));
        game.Restart();
        Assert.Equal(120, PlayedSeconds(player));
    }

    private static long PlayedSeconds(TestPlayer player)
    {
        var first = Assert.Single(TestGame.Tables.All<DROnlineTimeReward>(), row => row.Id == 1);
        var gifts = player.Call<proto.user.RpsOnlineTimeRewardInfo>(CallIds.rpc_online_time_reward_info).Datas;
        // Played time is worked out from the first gift: its full wait less what remains. A gift
        // after 5 minutes with 240 seconds left means 60 seconds played.
        return first.Minutes * 60L - gifts.Single(gift => gift.TableId == first.Id).RemingTimeS;
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsNamedInTheError()
    {
        using var game = new TestGame();
        // A file where the folder should be: the one refusal that also binds an administrator.
        var blocker = Path.Combine(game.Options.DataFolder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var options = game.Options with { DataFolder = Path.Combine(blocker, "server") };

        var error = Assert.Throws<DataFolderUnwritableException>(() => new GameServer(options));
        Assert.Contains("cannot write to its data folder", error.Message);
        Assert.Equal(options.DataFolder, error.Folder);
        Assert.False(error.IsDiskFull);
    }

    [Fact]
    public void AFolderOnADiskWithNoRoomLeftIsCalledFullWhateverTheErrorSays()
    {
        // On other systems the test passes without checking anything, since /proc is needed.
        if (!OperatingSystem.IsLinux())
            return;
        using var game = new TestGame();
        // The system's file system of processes has no room for anything, as a full disk has none.
        var options = game.Options with
        {
            DataFolder = "/proc/lanternmarch/server",
        };

        var error = Assert.Throws<DataFolderUnwritableException>(() => new GameServer(options));
        // The error itself does not speak of a full disk, yet the exception does, so its answer
        // must come from something other than the error.
        Assert.False(DataFolderUnwritableException.MeansDiskFull(error.InnerException!));
        Assert.True(error.IsDiskFull);
    }
}
