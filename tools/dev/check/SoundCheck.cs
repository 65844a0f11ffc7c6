using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Every score reads and is played by a row of the audio table, every row names one that suits its type and is played
/// by something in the game, and every sound that a template plays has a row.
/// </summary>
public sealed class SoundCheck : IContentCheck
{
    private const int MusicType = (int)Client.Const.TableDefine.Audio.Type.Music;

    public void Run(Faults faults)
    {
        var clips = new Dictionary<string, AudioClip?>();
        foreach (var file in Content.Files("sound", ".score"))
        {
            clips[file] = null;
            faults.Try(file, () => clips[file] = (AudioClip)Resources.Read(typeof(AudioClip), file));
        }

        var table = Content.PathOf("tables/Audio.txt");
        var rows = TableSet.Load(Content.PathOf("tables")).All<DRAudio>().ToList();
        foreach (var row in rows)
        {
            if (!clips.TryGetValue(Resources.FileOf(typeof(AudioClip), row.AudioRes), out var clip))
                faults.Add(table, 0, $"sound {row.Id}: there is no score {row.AudioRes}");
            else if (row.Type == MusicType && clip is { Loops: false })
                faults.Add(table, 0, $"sound {row.Id} is music, but {row.AudioRes} does not loop");
            if (rows.Find(other => other.Key == row.Key) is { } first && first != row)
                faults.Add(table, 0, $"sound {row.Id} has the same key as {first.Id}");
        }

        foreach (var file in Unplayed(clips.Keys, rows))
            faults.Add(file, 0, "no row of the audio table plays this score");

        var keys = rows.Select(row => row.Key).ToHashSet(StringComparer.Ordinal);
        if (!keys.Contains(Client.UIClickPlaySound.DefaultSound))
            faults.Add(
                table,
                0,
                $"there is no row with the key {Client.UIClickPlaySound.DefaultSound}, which controls play"
            );

        var checkedTables = CheckedTables.Readable();
        var fromTemplates = SoundPlays.InTemplates(TemplateCheck.Built).ToList();
        List<SoundPlay> plays =
        [
            .. SoundPlays.InSource(),
            .. fromTemplates,
            .. Skills().SelectMany(skill => SoundPlays.InSkill(skill.File, skill.Data)),
            .. SoundPlays.InTables(checkedTables),
        ];
        foreach (var row in SoundPlays.Silent(checkedTables.All<DRAudio>(), plays))
            faults.Add(checkedTables.FaultAt(row, nameof(row.Id), $"nothing plays the sound {row.Key}"));
        // Code, skills and tables that name a missing row are reported by the checks of their own kind.
        foreach (var play in SoundPlays.Unknown(fromTemplates, rows))
            faults.Add(
                play.File,
                play.Line,
                play.Key.Length > 0
                    ? $"a control plays the sound {play.Key}, which no row of the audio table has as its key"
                    : $"plays the sound {play.Id}, which has no row in the audio table"
            );

        foreach (var (file, control) in SoundPlays.SilentControls(TemplateCheck.Built))
            faults.Add(file, 0, $"the control {control} makes no sound when pressed");

        foreach (var id in Enum.GetValues<Client.Const.TableDefine.Audio.AudioIDType>())
        {
            if (!rows.Exists(row => row.Id == (int)id))
                faults.Add(table, 0, $"there is no row for {id} ({(int)id})");
        }
    }

    /// <summary>The skill files that read, for the sounds of their stages.</summary>
    private static IEnumerable<(string File, Client.SkillData Data)> Skills()
    {
        foreach (var file in Content.Files("skills", ".yaml"))
        {
            Client.SkillData? skill = null;
            try
            {
                skill = (Client.SkillData)Resources.Read(typeof(Client.SkillData), file);
            }
            catch (ContentException)
            {
                // The skill check reports a file that does not read.
            }
            if (skill is not null)
                yield return (file, skill);
        }
    }

    /// <summary>The score files that no row names.</summary>
    public static IEnumerable<string> Unplayed(IEnumerable<string> scores, IEnumerable<DRAudio> rows)
    {
        var named = rows.Select(row => Resources.FileOf(typeof(AudioClip), row.AudioRes)).ToHashSet();
        return scores.Where(file => !named.Contains(file));
    }
}
