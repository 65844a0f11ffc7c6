using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Every score reads and is played by a row of the audio table, and every row names one that suits its type.</summary>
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
        foreach (var (file, key) in UnknownKeys(TemplateCheck.Built, keys))
            faults.Add(file, 0, $"a control plays the sound {key}, which no row of the audio table has as its key");

        foreach (var id in Enum.GetValues<Client.Const.TableDefine.Audio.AudioIDType>())
        {
            if (!rows.Exists(row => row.Id == (int)id))
                faults.Add(table, 0, $"there is no row for {id} ({(int)id})");
        }
    }

    /// <summary>The sounds, by key, that the controls of the templates play and that no row has.</summary>
    public static IEnumerable<(string File, string Key)> UnknownKeys(
        IEnumerable<(string File, GameObject Root)> templates,
        IReadOnlySet<string> keys
    ) =>
        (
            from template in templates
            from component in template.Root.GetComponentsInChildren<Component>(includeInactive: true)
            let key = component switch
            {
                Client.UIClickPlaySound sound => sound.soundEventId,
                Client.UILogicButton button => button.soundEventId,
                _ => "",
            }
            where key.Length > 0 && !keys.Contains(key)
            select (template.File, key)
        ).Distinct();

    /// <summary>The score files that no row names.</summary>
    public static IEnumerable<string> Unplayed(IEnumerable<string> scores, IEnumerable<DRAudio> rows)
    {
        var named = rows.Select(row => Resources.FileOf(typeof(AudioClip), row.AudioRes)).ToHashSet();
        return scores.Where(file => !named.Contains(file));
    }
}
