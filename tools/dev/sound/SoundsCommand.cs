/*
 * Adds a `sounds` command that measures scores without playing them. Run lists the score files,
 * keeps those whose names start with a given prefix, has SoundMeasures render and measure each
 * one, and prints a table in which Line formats the rows.
 */
using System.CommandLine;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>Renders scores as the game does and prints their measures, music first.</summary>
public sealed class SoundsCommand : IDevCommand
{
    public Command Create()
    {
        var names = new Argument<string[]>("scores")
        {
            Description = "Only the scores whose names begin so, such as Music/",
        };
        var command = new Command("sounds", "Measure the scores: length, loudness, peak, clipping and a loop's seam")
        {
            names,
        };
        command.SetAction(parsed => Run(parsed.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string[] only)
    {
        Client.ClientBoot.PrepareEngine();
        var folder = Content.PathOf("sound");
        // A name is the path below the sound folder without its extension, and prefixes match by
        // case. False sorts before true, so the negated test puts Music/ first; within each group
        // the order is ordinal.
        var files = Content
            .Files("sound", ".score")
            .Select(file => (File: file, Name: Path.ChangeExtension(Path.GetRelativePath(folder, file), null)))
            .Where(score => only.Length == 0 || only.Any(name => score.Name.StartsWith(name, StringComparison.Ordinal)))
            .OrderBy(score => !score.Name.StartsWith("Music/", StringComparison.Ordinal))
            .ThenBy(score => score.Name, StringComparer.Ordinal)
            .ToList();
        // Scores are rendered in parallel, and AsOrdered keeps the results in the sorted order of
        // the files.
        var measures = files
            .AsParallel()
            .AsOrdered()
            .Select(score => (score.Name, Measure: SoundMeasures.Of(Score.Parse(File.ReadAllText(score.File)))))
            .ToList();

        Console.WriteLine(
            $"{"Score", -28} {"Seconds", 8} {"Loudness", 9} {"Loudest", 8} {"Peak", 7} {"Clipped", 8} {"Hz", 6} {"Jump", 6} {"Bend", 6} {"Drop", 6}"
        );
        foreach (var (name, measure) in measures)
            Console.WriteLine(Line(name, measure));
        return 0;
    }

    private static string Line(string name, SoundMeasure measure)
    {
        var line = FormattableString.Invariant(
            $"{name, -28} {measure.Seconds, 8:0.00} {measure.Loudness, 9:0.0} {measure.Loudest, 8:0.0} {measure.Peak, 7:0.0} {measure.Clipped, 8} {measure.Brightness, 6:0}"
        );
        // The seam measures of a score that does not loop are a bare 0, which would read as a
        // perfect seam, so its last three columns stay empty.
        return measure.Loops
            ? line
                + FormattableString.Invariant(
                    $" {measure.SeamJump, 6:0.00} {measure.SeamBend, 6:0.00} {measure.SeamDrop, 6:0.0}"
                )
            : line;
    }
}
