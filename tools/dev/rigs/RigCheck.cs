/*
 * Checks blows from two sides: the rig files, whose clips must carry the moment of impact, and the
 * built templates, whose animation entries must play those clips a counted number of times. Run
 * hands each rig file to Check and the entries of each HeroAnimation to StrikeFaults, and gathers
 * what they find in the one Faults it was given. Motion files are only read, since reading them is
 * the whole test.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Every rig can be read and drawn, and has the clips that the game plays on its kind of figure; and every action that
/// lands a blow or a harvest plays a counted clip with its moment of impact, for a looping one never fires it.
/// </summary>
public sealed class RigCheck : IContentCheck
{
    /// <summary>
    /// Clip names that need a 'hit' event. StrikeActions lists the actions that need a count and an
    /// event time, so a new kind of blow may belong in both.
    /// </summary>
    private static readonly string[] Strikes = ["atk", "skill1", "skill2", "wakuang", "kanshu"];
    private static readonly string[] Fighter = ["idle", "walk", "atk", "skill1", "skill2", "die"];

    private static readonly HeroAction[] StrikeActions =
    [
        HeroAction.Atk,
        HeroAction.Skill1,
        HeroAction.Skill2,
        HeroAction.CollectDig,
        HeroAction.CollectLop,
    ];

    /// <summary>
    /// Keyed by the name of the folder that directly holds the rig, so a file in Heroes needs nine
    /// clips. Rigs in a folder not listed here are still read and validated, but no clip is asked
    /// of them.
    /// </summary>
    private static readonly Dictionary<string, string[]> ClipsByFolder = new()
    {
        ["Heroes"] = [.. Fighter, "wakuang", "kanshu", "win"],
        ["Enemies"] = Fighter,
        ["Companions"] = Fighter,
        ["Towers"] = ["idle", "atk", "die"],
        ["Townsfolk"] = ["idle"],
    };

    public void Run(Faults faults)
    {
        foreach (var file in Content.Files("rigs/motions", ".yaml"))
            faults.Try(file, () => Resources.Read(typeof(RigMotion), file));
        foreach (var file in Content.Files("rigs", ".svg"))
            faults.Try(file, () => Check(file, faults));
        foreach (var (file, root) in TemplateCheck.Built)
        {
            // Inactive objects count too, so a figure hidden in its template is checked as well.
            foreach (var animation in root.GetComponentsInChildren<HeroAnimation>(includeInactive: true))
            {
                foreach (var cause in StrikeFaults(animation.animationDatas))
                    faults.Add(file, 0, cause);
            }
        }
    }

    public static IEnumerable<string> StrikeFaults(IEnumerable<AnimationSpdData> entries)
    {
        foreach (var entry in entries.Where(entry => StrikeActions.Contains(entry.Action)))
        {
            // The count is tested first, so an entry gives one fault at most: a count of 0 with an
            // event time of 0 is reported only as looping.
            if (entry.Count < 1)
                yield return $"the action {entry.Action} loops, so its blow never lands: give it a count";
            else if (entry.EventTime <= 0)
                yield return $"the action {entry.Action} needs an event time above 0, or its blow never lands";
        }
    }

    private static void Check(string file, Faults faults)
    {
        var rig = (Rig)Resources.Read(typeof(Rig), file);
        rig.Validate();
        foreach (var name in ClipsByFolder.GetValueOrDefault(Path.GetFileName(Path.GetDirectoryName(file))!, []))
        {
            // The pattern also matches null, so a clip without the event fails just as one whose
            // event lies at 0 does.
            if (rig.FindClip(name) is not { } clip)
                faults.Add(file, 0, $"the clip '{name}' is missing");
            else if (Strikes.Contains(name) && clip.TimeOf("hit") is not > 0)
                faults.Add(file, 0, $"the clip '{name}' needs a 'hit' event after its start");
        }
    }
}
