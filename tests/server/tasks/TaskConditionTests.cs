/*
 * Compares the shipped task table with the server's source text, to find tasks that no player
 * could advance because nothing raises their condition.
 */
using System.Text.RegularExpressions;

namespace Lanternmarch.Server.Tests.Tasks;

public sealed partial class TaskConditionTests
{
    // Deeds are raised by Did, or by a feature's helper that hands its condition on to Did.
    [GeneratedRegex(@"\b(?:Did|Grew)\([^;]*?TaskCondition\.(\w+)")]
    private static partial Regex Raising();

    [Fact]
    public void Every_condition_that_a_shipped_task_counts_is_raised_by_the_server()
    {
        using var game = new TestGame();
        var rows = game.NewPlayer().Read(player => player.Tables.All<DRTask>().ToList());
        // The pattern takes the first condition named after Did( or Grew( and before a semicolon,
        // so a call may run over several lines. Did(TaskCondition.MonsterKilled, 3) gives
        // MonsterKilled.
        var raised = Directory
            .EnumerateFiles(ServerSources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Raising().Matches(File.ReadAllText(file)))
            .Select(match => Enum.Parse<TaskCondition>(match.Groups[1].Value))
            .ToHashSet();

        // With no rows the list of dead tasks would be empty and the test would pass without
        // checking anything.
        Assert.NotEmpty(rows);
        var dead = rows.Where(row => !raised.Contains((TaskCondition)row.MainType))
            .Select(row => $"{row.Id}: {(TaskCondition)row.MainType}");
        Assert.Empty(dead);
    }

    private static string ServerSources()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder.FullName, "src", "server")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("No server sources above the tests.");
        return Path.Combine(folder.FullName, "src", "server");
    }
}
