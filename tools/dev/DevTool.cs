using System.Diagnostics;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>This tool itself. The engine holds one game for each process, so games side by side are child processes.</summary>
public static class DevTool
{
    public static int DefaultJobs => Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>A path from the project's root.</summary>
    public static string PathOf(string relative) => Path.GetFullPath(Path.Combine(Content.Root, "..", relative));

    /// <summary>What the output of a child stopped at its limit ends with, before the limit.</summary>
    public const string StillRunning = "It was still running after";

    /// <summary>Runs the tool again and returns what it printed. One that outlasts the limit is ended, and fails.</summary>
    /// <param name="program">Another build of this tool, such as one compiled ahead.</param>
    public static (bool Passed, string Output) RunChild(
        IEnumerable<string> arguments,
        TimeSpan limit,
        string? program = null
    )
    {
        var start = new ProcessStartInfo("dotnet", [program ?? typeof(DevTool).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        var ended = child.WaitForExit(limit);
        if (!ended)
            child.Kill(entireProcessTree: true);
        var note = ended ? "" : $"{StillRunning} {limit.TotalMinutes:0.#} minutes.\n";
        return (ended && child.ExitCode == 0, output.Result + errors.Result + note);
    }

    /// <summary>Prints the last line of a command that counts, and returns its exit code.</summary>
    public static int Conclude(int passed, int failed)
    {
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
