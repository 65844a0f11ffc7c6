using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

public sealed class SoundCheckTests
{
    [Fact]
    public void AScoreThatNoRowPlaysIsReported()
    {
        string[] scores = [Score("Music/World"), Score("Effects/Chop"), Score("Effects/Chopp")];
        DRAudio[] rows =
        [
            new() { Id = 1001, AudioRes = "Music/World" },
            new() { Id = 4034, AudioRes = "Effects/Chop" },
        ];

        Assert.Equal([Score("Effects/Chopp")], SoundCheck.Unplayed(scores, rows));
    }

    private static string Score(string name) => Resources.FileOf(typeof(AudioClip), name);
}
