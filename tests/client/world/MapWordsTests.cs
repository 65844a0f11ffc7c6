using System.Text.RegularExpressions;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.World;

/// <summary>What the heroes and speakers say on the map, in both languages, against what the rest of the game shows.</summary>
public sealed class MapWordsTests
{
    private static readonly TableSet Tables = TableSet.Load(Path.Combine(Content.Root, "tables"));

    private static readonly Dictionary<string, string[]> Texts = TsvLocalizationHelper
        .Files.SelectMany(file => TsvLocalizationHelper.Entries(File.ReadAllText(file)))
        .Select(entry => entry.Cells)
        .Where(cells => cells.Length == TsvLocalizationHelper.ColumnCount)
        .ToDictionary(cells => cells[0]);

    private const int MainGoal = 6;
    private const int GatherGoal = 2;
    private const int PointGoal = 106;
    private const int CaptivePoint = 3;

    /// <summary>
    /// A captive's words, said once the goal strip has led the player to the rescue, send them for nothing that the
    /// goals before it have already had them gather: Maribel, freed after the glow crystals were mined, spoke of the
    /// veins by the river.
    /// </summary>
    [Fact]
    public void A_captives_words_send_the_player_for_nothing_that_the_goals_before_the_rescue_had_gathered()
    {
        var goals = Tables.All<DRTask>().Where(task => task.Type == MainGoal).ToList();
        var next = goals.Select(goal => goal.Next).ToHashSet();
        var chain = new List<DRTask>();
        for (var goal = goals.Single(goal => !next.Contains(goal.Id)); goal is not null; )
        {
            chain.Add(goal);
            goal = goals.Find(row => row.Id == goal.Next);
        }
        var rescues = Tables.All<DRWorldPoint>().Where(point => point.Type == CaptivePoint).ToList();
        Assert.NotEmpty(rescues);

        var stale =
            from captive in rescues
            let at = chain.FindIndex(goal => goal is { MainType: PointGoal } && goal.Target == captive.Id)
            where at >= 0
            from gathered in chain.Take(at).Where(goal => goal.MainType == GatherGoal)
            let word = Texts[Tables.Find<DRItem>(gathered.Target)!.Name][1].Split(' ')[^1]
            from line in Tables.All<DRSceneDialogue>().Where(line => line.Name == captive.Name)
            let words = Texts[line.Content]
            where Regex.IsMatch(words[1], $@"\b{word}s?\b", RegexOptions.IgnoreCase)
            select $"{line.Content} speaks of {word}, which goal {gathered.Id} had gathered: \"{words[1]}\"";
        Assert.Empty(stale);
    }

    /// <summary>
    /// Words that speak of what a gate, a beacon or a cage costs call it as the bag and the price bubble do, in both
    /// languages: Glow Crystal is 魔晶 wherever a player reads it, so that the words and the price are seen to agree.
    /// </summary>
    [Fact]
    public void Words_on_the_map_call_a_price_by_its_name_in_the_bag()
    {
        var prices = Tables
            .All<DRWorldPoint>()
            .SelectMany(point => point.Consumption.Keys)
            .Distinct()
            .Select(id => Texts[Tables.Find<DRItem>(id)!.Name])
            .ToList();
        Assert.NotEmpty(prices);
        var lines = Tables.All<DRSceneDialogue>().Select(line => Texts[line.Content]).ToList();

        var misnamed =
            from line in lines
            from name in prices
            let word = name[1].Split(' ')[^1]
            where Regex.IsMatch(line[1], $@"\b{word}s?\b", RegexOptions.IgnoreCase)
            where !line[1].Contains(name[1], StringComparison.OrdinalIgnoreCase) || !line[2].Contains(name[2])
            select $"{line[0]} speaks of {name[1]} / {name[2]}: \"{line[1]}\" / \"{line[2]}\"";
        Assert.Empty(misnamed);
    }

    /// <summary>
    /// A goal that asks the player to gather goods calls them as the bag does, in both languages: the crystal goals
    /// asked for 辉晶 while the bag, the gates' prices and the heroes said 魔晶.
    /// </summary>
    [Fact]
    public void A_gathering_goal_calls_its_goods_by_their_name_in_the_bag()
    {
        var gathering = Tables.All<DRTask>().Where(task => task is { Type: MainGoal, MainType: GatherGoal }).ToList();
        Assert.NotEmpty(gathering);

        var misnamed =
            from goal in gathering
            let name = Texts[Tables.Find<DRItem>(goal.Target)!.Name]
            let words = Texts[goal.Desc]
            where !words[1].Contains(name[1], StringComparison.OrdinalIgnoreCase) || !words[2].Contains(name[2])
            select $"{goal.Desc}: \"{words[2]}\" for {name[2]}";
        Assert.Empty(misnamed.Distinct());
    }
}
