namespace Lanternmarch.Server.Tests;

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

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void ADamagedDatabaseIsSetAsideAndTheGameStarts(int firstBadByte)
    {
        using var game = new TestGame();
        game.NewPlayer();
        game.Restart();
        var file = Path.Combine(game.Options.DataFolder, "game.db");
        var damaged = File.ReadAllBytes(file);
        damaged.AsSpan(firstBadByte).Fill(0x5A);
        File.WriteAllBytes(file, damaged);

        game.NewPlayer();

        Assert.Single(game.Server.Run(call => call.AllPlayers()));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.Options.DataFolder, "damaged-1-game.db")));
    }
}
