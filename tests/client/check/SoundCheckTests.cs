/*
 * Looks for sounds and their players drifting apart: a score that no audio row names, and a
 * control whose key is not a known one. Both tests give SoundCheck small inputs made in memory and
 * compare the whole result, so one report too many fails them too.
 */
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

    [Fact]
    public void AControlThatPlaysAnUnknownKeyIsReported()
    {
        var menu = new GameObject();
        menu.AddComponent<UIClickPlaySound>().soundEventId = "Tab";
        var close = new GameObject("Close", menu.Transform);
        close.AddComponent<UILogicButton>().soundEventId = "Closs";
        // An empty key is not an unknown one, so this control must stay out of the report.
        close.AddComponent<UIClickPlaySound>().soundEventId = "";

        var unknown = SoundCheck.UnknownKeys([("UIMenu.yaml", menu)], new HashSet<string> { "Tab", "Close" });

        Assert.Equal([("UIMenu.yaml", "Closs")], unknown);
    }

    private static string Score(string name) => Resources.FileOf(typeof(AudioClip), name);
}
