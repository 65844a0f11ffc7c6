using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Dev;

/// <summary>One place that asks for a sound of the audio table, by its row's id or by its key.</summary>
public readonly record struct SoundPlay(string File, int Line, int Id, string Key)
{
    public override string ToString() => Key.Length > 0 ? Key : $"{Id}";
}

/// <summary>
/// Finds what the game plays: the sounds that code names, the ids and keys that templates give their components
/// (controls, effects, actions, story pages), the stages of skills, and the table columns that refer to the audio table.
/// </summary>
public static partial class SoundPlays
{
    private const byte Call = 0x28;
    private const byte CallVirtual = 0x6F;

    [GeneratedRegex(@"\b(?:AudioIDType|AudioId)\s*\.\s*(?<name>[A-Z]\w*)")]
    public static partial Regex CodeUse { get; }

    /// <summary>The members of the audio ids that the game's code names.</summary>
    public static IEnumerable<SoundPlay> InSource() =>
        from use in SourceFiles.Matches(CodeUse)
        let id = IdOf(use.Match.Groups["name"].Value)
        where id > 0
        select new SoundPlay(use.File, use.Line, id, "");

    /// <summary>0 for a name that is no member of the audio ids.</summary>
    public static int IdOf(string member) => Enum.TryParse<AudioIDType>(member, out var id) ? (int)id : 0;

    /// <summary>What the components of built templates play, defaults included, since a control keeps its default.</summary>
    public static IEnumerable<SoundPlay> InTemplates(IEnumerable<(string File, GameObject Root)> templates) =>
        from template in templates
        from component in template.Root.GetComponentsInChildren<Component>(includeInactive: true)
        from play in In(component, template.File)
        select play;

    public static IEnumerable<SoundPlay> InSkill(string file, SkillData skill) =>
        from stage in new SkillDataTypeBase?[]
        {
            skill.startGroup.Of(skill.startSkillType),
            skill.loopGroup.Of(skill.loopSkillType),
            skill.endGroup.Of(skill.endSkillType),
        }
        where stage is { AudioID: > 0 }
        select new SoundPlay(file, 0, stage.AudioID, "");

    public static IEnumerable<SoundPlay> InTables(CheckedTables tables) =>
        from cell in tables.Marked<ReferenceAttribute>()
        where cell.Mark.RowType == typeof(DRAudio)
        let id = cell.Column.GetValue(cell.Row) as int? ?? 0
        where id > 0
        select new SoundPlay(CheckedTables.FileOf(cell.Row.GetType()), 0, id, "");

    /// <summary>The rows that nothing plays, by neither their id nor their key.</summary>
    public static IEnumerable<DRAudio> Silent(IEnumerable<DRAudio> rows, IEnumerable<SoundPlay> plays)
    {
        var ids = new HashSet<int>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var play in plays)
        {
            ids.Add(play.Id);
            keys.Add(play.Key);
        }
        return rows.Where(row => !ids.Contains(row.Id) && !keys.Contains(row.Key));
    }

    /// <summary>The plays that name no row: the game would log an error and stay silent.</summary>
    public static IEnumerable<SoundPlay> Unknown(IEnumerable<SoundPlay> plays, IReadOnlyCollection<DRAudio> rows)
    {
        var ids = rows.Select(row => row.Id).ToHashSet();
        var keys = rows.Select(row => row.Key).ToHashSet(StringComparer.Ordinal);
        return plays.Where(play => play.Key.Length > 0 ? !keys.Contains(play.Key) : !ids.Contains(play.Id)).Distinct();
    }

    /// <summary>
    /// The controls that a player can press and that make no sound: a button that is not the game's, or a toggle,
    /// whose template binds it to something but to no sound, and the game's button with its sound taken away.
    /// </summary>
    public static IEnumerable<(string File, string Control)> SilentControls(
        IEnumerable<(string File, GameObject Root)> templates
    ) =>
        from template in templates
        from control in template.Root.GetComponentsInChildren<Selectable>(includeInactive: true)
        where control is Button or Toggle or UIToggleEx && !Sounds(control)
        select (template.File, PathOf(control.Transform, template.Root.Transform));

    /// <summary>A control that its template binds to nothing gets its answer from code, which may sound or not.</summary>
    private static bool Sounds(Selectable control)
    {
        // The game's button on the same object sounds at each press, whatever the plain button there is bound to.
        if (control is UILogicButton or Button && control.GetComponent<UILogicButton>() is { } button)
            return button.soundEventId.Length > 0;

        var bindings = SettingMember
            .Of(control.GetType())
            .Select(setting => setting.Get(control))
            .OfType<SignalBase>()
            .SelectMany(signal => signal.Bindings)
            .ToList();
        return bindings.Count == 0
            || bindings.Exists(binding => PlaysASound(binding.Method))
            || bindings.Exists(binding =>
                binding.Method.Name
                    is nameof(UIClickPlaySound.OnClickPlaySound)
                        or nameof(UIClickPlaySound.PlayWhenOn)
                        or nameof(ShadeSound.SoundIfClosed)
            );
    }

    /// <summary>Whether the method itself calls one of the ways to play a sound. Its code is scanned, not decoded.</summary>
    public static bool PlaysASound(MethodInfo method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var i = 0; i + sizeof(int) < code.Length; i++)
        {
            if (code[i] is not (Call or CallVirtual))
                continue;
            try
            {
                if (method.Module.ResolveMethod(BitConverter.ToInt32(code, i + 1)) is { } called && IsPlay(called))
                    return true;
            }
            catch (ArgumentException)
            {
                // A byte that only looked like a call.
            }
        }
        return false;
    }

    private static bool IsPlay(MethodBase method) =>
        method.Name.StartsWith("Play", StringComparison.Ordinal)
        && (
            method.DeclaringType == typeof(Utils.Sound)
            || method.DeclaringType == typeof(UIClickPlaySound)
            || method.DeclaringType == typeof(LogicSoundComponent)
        );

    private static string PathOf(Transform transform, Transform root) =>
        transform == root || transform.Parent is not { } parent
            ? transform.Name
            : $"{PathOf(parent, root)}/{transform.Name}";

    private static IEnumerable<SoundPlay> In(object owner, string file)
    {
        var keyed = owner is UIClickPlaySound or UILogicButton or SoundEventBase;
        foreach (var setting in SettingMember.Of(owner.GetType()))
        {
            var value = setting.Get(owner);
            if (value is int id && id > 0 && IsSoundId(owner, setting.Name))
                yield return new SoundPlay(file, 0, id, "");
            else if (value is string { Length: > 0 } key && keyed && IsSoundKey(setting.Name))
                yield return new SoundPlay(file, 0, 0, key);
            else if (
                value is IList list
                && SettingMember.ElementOf(setting.Type) is { } element
                && SettingMember.IsData(element)
            )
            {
                foreach (var entry in list.OfType<object>().SelectMany(entry => In(entry, file)))
                    yield return entry;
            }
        }
    }

    private static bool IsSoundId(object owner, string name) =>
        name.Contains("Audio", StringComparison.Ordinal)
        || name.Contains("Sound", StringComparison.Ordinal)
        || owner is UIPlotVoice;

    private static bool IsSoundKey(string name) =>
        name is nameof(UIClickPlaySound.soundEventId) or nameof(SoundEventBase.eventId);
}
