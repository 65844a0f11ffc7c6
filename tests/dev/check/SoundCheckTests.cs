/*
 * Tests the two directions in which sounds and their rows can part: files or rows that nothing
 * plays, and plays that name no row. SoundCheck.Unplayed compares files with rows. SoundPlays
 * gathers the plays from templates and source code, then finds silent rows, unknown sounds and
 * controls that answer a press without a sound. The tests share Rows as their small table and
 * build their templates in memory or in a temporary file.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Check;

public sealed class SoundCheckTests
{
    /// <summary>
    /// Tests depend on which ids and keys are absent here: 4043, 1009 and Closs must stay unknown.
    /// </summary>
    private static readonly DRAudio[] Rows =
    [
        new()
        {
            Id = 1001,
            Key = "BeginMenuBgm",
            AudioRes = "Music/Login",
        },
        new()
        {
            Id = 3002,
            Key = "Close",
            AudioRes = "UI/Close",
        },
        new()
        {
            Id = 4030,
            Key = "EnemyDeath",
            AudioRes = "Battle/EnemyDeath",
        },
        new()
        {
            Id = 4034,
            Key = "Chop",
            AudioRes = "World/Chop",
        },
    ];

    [Fact]
    public void AScoreThatNoRowPlaysIsReported()
    {
        // Chopp differs from a played name by one letter, so a match by the beginning of the name
        // would miss it.
        string[] scores = [Score("Music/World"), Score("Effects/Chop"), Score("Effects/Chopp")];
        DRAudio[] rows =
        [
            new() { Id = 1001, AudioRes = "Music/World" },
            new() { Id = 4034, AudioRes = "Effects/Chop" },
        ];

        Assert.Equal([Score("Effects/Chopp")], SoundCheck.Unplayed(scores, rows));
    }

    [Fact]
    public void ARowIsPlayedByItsIdOrItsKeyAndOtherwiseReported()
    {
        // The first play names row 1001 by id, and the second has the id 0 and names row 3002 by
        // its key. Rows 4030 and 4034 are left.
        SoundPlay[] plays = [new("Scene.cs", 10, 1001, ""), new("Back.yaml", 0, 0, "Close")];

        Assert.Equal([4030, 4034], SoundPlays.Silent(Rows, plays).Select(row => row.Id));
    }

    [Fact]
    public void TemplatesPlayTheirControlsKeysTheirActionsIdsAndTheirStoryPagesSounds()
    {
        // The Idle entry sets no AudioID and must give no play.
        var actor = new GameObject();
        actor.AddComponent<HeroAnimation>().animationDatas =
        [
            new() { Action = HeroAction.Dead, AudioID = 4030 },
            new() { Action = HeroAction.CollectLop, AudioID = 4043 },
            new() { Action = HeroAction.Idle },
        ];
        var page = new GameObject("Page", actor.Transform);
        var voice = page.AddComponent<UIPlotVoice>();
        (voice.ENId, voice.CNId) = (1001, 1009);
        // This child is switched off, yet its sound must be found, since a hidden control can be
        // shown later. Its empty key on UIClickPlaySound gives no play.
        var back = new GameObject("Back", actor.Transform) { };
        back.AddComponent<UILogicButton>().soundEventId = "Closs";
        back.AddComponent<UIClickPlaySound>().soundEventId = "";
        back.SetActive(false);

        var plays = SoundPlays.InTemplates([("Actor.yaml", actor)]).ToList();

        // A play prints as its id, or as its key where it has one instead. The order is that of
        // the walk: the actor's own components, then its children.
        Assert.Equal(["4030", "4043", "1001", "1009", "Closs"], plays.Select(play => play.ToString()));
        Assert.Equal(["4043", "1009", "Closs"], SoundPlays.Unknown(plays, Rows).Select(play => play.ToString()));
    }

    [Fact]
    public void APressThatATemplateAnswersWithoutASoundIsReported()
    {
        ClientBoot.PrepareEngine();
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.yaml");
        // Mute and Tab call a handler that plays nothing, and Hushed empties its sound key.
        // FromCode has no handler in the template, and Game keeps its default key, so neither is
        // reported.
        File.WriteAllText(
            file,
            """
            components: { HitArea: {} }
            children:
              - { name: Clicks, components: { Button: {}, UIClickPlaySound: {} }, onClick: [ProcessButtonCloseEvent.ExecuteEvent, UIClickPlaySound.OnClickPlaySound] }
              - { name: Shade, components: { Button: {}, ShadeSound: {}, ProcessButtonCloseEvent: {} }, onClick: [ProcessButtonCloseEvent.ExecuteEvent, ShadeSound.SoundIfClosed] }
              - { name: Mute, components: { Button: {}, ProcessButtonCloseEvent: {} }, onClick: ProcessButtonCloseEvent.ExecuteEvent }
              - { name: FromCode, components: { Button: {} } }
              - { name: Game, components: { UILogicButton: {} } }
              - { name: Hushed, components: { UILogicButton: { soundEventId: "" } } }
              - { name: Tab, components: { Toggle: { OnTapped: ProcessButtonCloseEvent.ExecuteEvent }, ProcessButtonCloseEvent: {} } }
            """
        );
        try
        {
            var (root, faults) = Templates.Build(file);

            // A control that failed to build could be missing from the list below, so a clean
            // build is checked first.
            Assert.Empty(faults);
            Assert.Equal(
                ["Mute", "Hushed", "Tab"],
                SoundPlays.SilentControls([(file, root)]).Select(silent => silent.Control.Split('/')[^1])
            );
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// A name may be written in full or in short, and may be broken over several lines. Nothing is
    /// no sound, so its id is not above 0 and the case expects an empty list.
    /// </summary>
    [Theory]
    [InlineData("Utils.Sound.PlaySound(AudioIDType.PickExp);", 2015)]
    [InlineData("PlayGachaSound(AudioId.Recruiting)", 2030)]
    [InlineData("PlayBgm((int)Const.TableDefine.Audio.AudioIDType.BeginMenuBgm);", 1001)]
    [InlineData("Const\n    .TableDefine\n    .Audio\n    .AudioIDType\n    .GetRes,", 2003)]
    [InlineData("var kind = AudioIDType.Nothing;", 0)]
    public void CodeNamesASoundByItsMemberOfTheAudioIds(string line, int id)
    {
        var named = SoundPlays
            .CodeUse.Matches(line)
            .Select(use => SoundPlays.IdOf(use.Groups["name"].Value))
            .Where(found => found > 0);

        Assert.Equal(id == 0 ? [] : [id], named);
    }

    /// <summary>
    /// Turns a resource name into the path of its file, the form in which Unplayed takes and
    /// returns scores.
    /// </summary>
    private static string Score(string name) => Resources.FileOf(typeof(AudioClip), name);
}
