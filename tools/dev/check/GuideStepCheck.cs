using System.Reflection;
using System.Text.RegularExpressions;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// The tutorial's steps are one list, the constants of <see cref="GuideSteps"/>: every row of <c>Guide</c> has one,
/// named after the row's text, and every step that a template names (a screen's trigger, a map point's, the step a
/// map enemy waits for) and every rule of <see cref="GuideRules"/> names one of them. A step that the rows, the triggers and the rules do not all know is a trigger that never offers
/// anything, a step that never comes, or a rule that never applies.
/// </summary>
public sealed partial class GuideStepCheck : IContentCheck
{
    public const string RulesFile = "src/client/guide/GuideRules.cs";
    public const string StepsFile = "src/client/guide/GuideSteps.cs";
    private const string TextPrefix = "Guide_";

    /// <summary>A step as a constant names it.</summary>
    public sealed record Step(string Name, int Id);

    /// <summary>A place that names a step: a line of a template or of the rules.</summary>
    public sealed record Mention(string File, int Line, int Step, bool ByNumber = false);

    /// <summary>
    /// The fields of a template that hold a step's number: a screen's trigger, a map's guide point, a map point's or a
    /// building's triggers, the step that a map enemy waits for and the one after which the goal strip shows; one
    /// number or a list.
    /// </summary>
    [GeneratedRegex(
        @"\b(?:guideID|triggerGuideIDs|TriggerGuideID|conditionGuideID|UnLockGuideID|MapGuidePoint:\s*\{[^{}]*?\bid):\s*(\d+|\[[\d,\s]*\])"
    )]
    private static partial Regex TriggerStep { get; }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number { get; }

    [GeneratedRegex(@"^\s*\[(?:GuideSteps\.(\w+)|(\d+))\]\s*=")]
    private static partial Regex RuleStep { get; }

    public void Run(Faults faults)
    {
        var triggers = Content
            .Files("templates", ".yaml")
            .SelectMany(file => TriggersIn(file, File.ReadAllLines(file)));
        var rulesPath = DevTool.PathOf(RulesFile);
        var rules = File.Exists(rulesPath) ? RulesIn(RulesFile, File.ReadAllLines(rulesPath), Named()) : [];
        foreach (var fault in Faults(CheckedTables.Readable(), Named(), triggers, rules))
            faults.Add(fault);
    }

    /// <summary>The constants of <see cref="GuideSteps"/>.</summary>
    public static IReadOnlyList<Step> Named() =>
        [
            .. typeof(GuideSteps)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => field.IsLiteral && field.FieldType == typeof(int))
                .Select(field => new Step(field.Name, (int)field.GetRawConstantValue()!)),
        ];

    /// <summary>The steps that a template's triggers name, by line.</summary>
    public static IEnumerable<Mention> TriggersIn(string file, IReadOnlyList<string> lines) =>
        lines.SelectMany(
            (text, index) =>
                TriggerStep
                    .Matches(text)
                    .SelectMany(match => Number.Matches(match.Groups[1].Value))
                    .Select(number => new Mention(file, index + 1, int.Parse(number.Value)))
        );

    /// <summary>
    /// The steps that the rules' cases name, by line: a constant's name stands for its number, and a bare number is
    /// marked as such.
    /// </summary>
    public static IEnumerable<Mention> RulesIn(string file, IReadOnlyList<string> lines, IReadOnlyList<Step> named)
    {
        for (var index = 0; index < lines.Count; index++)
        {
            if (RuleStep.Match(lines[index]) is not { Success: true } match)
                continue;
            if (match.Groups[1].Success)
            {
                // A name that is not a constant does not compile; a constant that has gone is the build's to name.
                if (named.FirstOrDefault(step => step.Name == match.Groups[1].Value) is { } step)
                    yield return new Mention(file, index + 1, step.Id);
            }
            else
                yield return new Mention(file, index + 1, int.Parse(match.Groups[2].Value), ByNumber: true);
        }
    }

    public static IEnumerable<ContentException> Faults(
        CheckedTables tables,
        IReadOnlyList<Step> named,
        IEnumerable<Mention> triggers,
        IEnumerable<Mention> rules
    )
    {
        var byId = named.GroupBy(step => step.Id).ToDictionary(group => group.Key, group => group.ToList());
        var rows = tables.All<DRGuide>();
        var rowIds = rows.Select(row => row.Id).ToHashSet();

        foreach (var row in rows)
        {
            var expected = row.TextDes.StartsWith(TextPrefix, StringComparison.Ordinal)
                ? row.TextDes[TextPrefix.Length..]
                : row.TextDes;
            if (!byId.TryGetValue(row.Id, out var names))
                yield return tables.FaultAt(
                    row,
                    nameof(row.Id),
                    $"the step {row.Id} has no constant in GuideSteps (public const int {expected} = {row.Id};)"
                );
            else if (names.Count > 1)
                yield return tables.FaultAt(
                    row,
                    nameof(row.Id),
                    $"the step {row.Id} has {names.Count} constants in GuideSteps: {string.Join(", ", names.Select(step => step.Name))}"
                );
            else if (names[0].Name != expected)
                yield return tables.FaultAt(
                    row,
                    nameof(row.Id),
                    $"the step {row.Id} is GuideSteps.{names[0].Name}, but its text {row.TextDes} names it {expected}"
                );
        }

        foreach (var step in named.Where(step => !rowIds.Contains(step.Id)))
            yield return new ContentException(
                StepsFile,
                0,
                $"GuideSteps.{step.Name} is the step {step.Id}, which has no row in Guide"
            );

        foreach (var (file, line, id, _) in triggers)
            if (Unknown(id) is { } why)
                yield return new ContentException(file, line, $"the tutorial's trigger names the step {id}, {why}");

        foreach (var (file, line, id, byNumber) in rules)
        {
            if (Unknown(id) is { } why)
                yield return new ContentException(file, line, $"a rule of the tutorial names the step {id}, {why}");
            else if (byNumber)
                yield return new ContentException(
                    file,
                    line,
                    $"a rule of the tutorial names the step {id} by its number: name it GuideSteps.{byId[id][0].Name}"
                );
        }

        string? Unknown(int id) =>
            (rowIds.Contains(id), byId.ContainsKey(id)) switch
            {
                (false, false) => "which has no row in Guide and no constant in GuideSteps",
                (false, true) => "which has no row in Guide",
                (true, false) => "which has no constant in GuideSteps",
                _ => null,
            };
    }
}
