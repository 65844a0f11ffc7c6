using System.Runtime.CompilerServices;
using ClientFramework;
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>heard KEY [SECONDS]</c>: waits until the sound of the audio table's key KEY starts, counting from the script's
/// last <c>heard</c> of it, or from the launch.
/// </summary>
public sealed class HeardCommand : IScriptCommand
{
    // The sound component is made afresh by a restart, and its counts with it.
    private static readonly ConditionalWeakTable<LogicSoundComponent, Dictionary<string, int>> Counted = [];

    public string Name => "heard";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var key, .. { Length: <= 1 } rest])
            throw new DriveException("A sound's key, and the seconds to wait for it if need be.");

        var sound = (LogicSoundComponent?)ClientEntry.LogicSound ?? throw new DriveException("No game is running.");
        if (!sound.EventIdIsExist(key))
            throw new DriveException($"The audio table has no key {key}.");
        var counted = Counted.GetOrCreateValue(sound);
        var before = counted.GetValueOrDefault(key);
        var seconds = rest is [var word] ? Script.Number(word) : Driver.Patience;
        try
        {
            driver.Until(() => sound.Starts(key) > before, $"the sound {key}", seconds);
        }
        catch (DriveException)
        {
            throw new DriveException(
                $"{key} did not play; the last sounds were: {string.Join(", ", sound.LastStarted)}"
            );
        }
        counted[key] = sound.Starts(key);
    }
}

/// <summary><c>music KEY [SECONDS]</c>: waits until the music that plays is the audio table's key KEY.</summary>
public sealed class MusicCommand : IScriptCommand
{
    public string Name => "music";

    public void Run(Driver driver, string[] arguments)
    {
        if (arguments is not [var key, .. { Length: <= 1 } rest])
            throw new DriveException("A music's key, and the seconds to wait for it if need be.");

        var sound = (LogicSoundComponent?)ClientEntry.LogicSound ?? throw new DriveException("No game is running.");
        var seconds = rest is [var word] ? Script.Number(word) : Driver.Patience;
        try
        {
            driver.Until(() => sound.CurrentMusic == key, $"the music {key}", seconds);
        }
        catch (DriveException)
        {
            throw new DriveException($"The music is {sound.CurrentMusic}, not {key}.");
        }
    }
}

/// <summary>What a long play started, for the bot's report: each row's count, and the rows never heard.</summary>
public static class SoundReport
{
    public static string Of(LogicSoundComponent? sound)
    {
        if (sound is null)
            return "Sounds: no game.";
        var counts = Utils.Table.Rows<Tables.DRAudio>().Select(row => (row.Key, Count: sound.Starts(row.Key))).ToList();
        var heard = counts.Where(row => row.Count > 0).OrderByDescending(row => row.Count);
        var silent = counts.Where(row => row.Count == 0).Select(row => row.Key);
        return $"Sounds started: {string.Join(", ", heard.Select(row => $"{row.Key} {row.Count}"))}\n"
            + $"Never started: {string.Join(", ", silent)}";
    }
}
