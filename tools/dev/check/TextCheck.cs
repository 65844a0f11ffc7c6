using System.Text.RegularExpressions;
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Every text exists once and in both languages, and so does every key that rows, templates and code name.</summary>
public sealed partial class TextCheck : IContentCheck
{
    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder { get; }

    /// <summary>A literal key handed straight to a call that localises it; not one that is still being put together.</summary>
    [GeneratedRegex(
        """\b(?:GetLanguageText|OpenUITips|SetText|SetLanguageKey)\(\s*"([A-Za-z][\w:]*)"\s*(?:\)|,(?!\s*(?:language: )?false))"""
    )]
    private static partial Regex KeyInCode { get; }

    /// <summary>A Chinese sentence takes full-width marks: "好!" reads as a slip where "好！" is meant.</summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}[!?,;:]")]
    private static partial Regex NarrowMark { get; }

    /// <summary>
    /// A written word of the Latin alphabet, which a Chinese text only keeps beside Chinese ones; a name in capitals, such
    /// as VIP, may stand alone.
    /// </summary>
    [GeneratedRegex(@"[a-z]{2}")]
    private static partial Regex LatinWord { get; }

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex ChineseCharacter { get; }

    /// <summary>
    /// An English sentence that ends with its full stop, of two words or more: not an abbreviation ("Lv.") nor a line
    /// that trails off ("...").
    /// </summary>
    [GeneratedRegex(@"\S\s+\S*[\p{L}\d)'""]\.$")]
    private static partial Regex EnglishSentence { get; }

    /// <summary>Chinese texts that the game shows word for word as they were given to it, without a closing mark.</summary>
    private static readonly HashSet<string> AsGiven = ["Menu_AgreeFirst", "城市中才可切换"];

    /// <summary>A Chinese text that ends with a character, with no mark to close it.</summary>
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}$")]
    private static partial Regex OpenChinese { get; }

    /// <summary>
    /// Chinese words that once stood beside the game's own for one thing: the player meets each thing under one name.
    /// </summary>
    private static readonly (string Stray, string Word)[] Glossary =
    [
        ("烽灯", "灯塔"),
        ("余烬港", "烬火港"),
        ("食物", "粮食"),
    ];

    public void Run(Faults faults)
    {
        var keys = ReadKeys(faults, TsvLocalizationHelper.Files.Select(file => (file, File.ReadAllText(file))));
        var tables = CheckedTables.Readable();
        CheckRows(faults, tables, keys);
        CheckPlurals(faults, tables, keys);

        foreach (var (file, root) in TemplateCheck.Built)
        {
            var labels = root.GetComponentsInChildren<Text>(includeInactive: true);
            foreach (var label in labels.Where(label => label.Key.Length > 0 && !keys.Contains(label.Key)))
                faults.Add(file, 0, Missing(label.Key));
        }
        foreach (var (file, line, use) in SourceFiles.Matches(KeyInCode))
        {
            if (!keys.Contains(use.Groups[1].Value))
                faults.Add(file, line, Missing(use.Groups[1].Value));
        }
    }

    public static HashSet<string> ReadKeys(Faults faults, IEnumerable<(string File, string Text)> files)
    {
        var fileOfKey = new Dictionary<string, string>();
        foreach (var (file, text) in files)
        {
            var previousKey = "";
            foreach (var (line, cells) in TsvLocalizationHelper.Entries(text))
            {
                if (string.CompareOrdinal(previousKey, cells[0]) > 0)
                    faults.Add(file, line, $"the keys are not sorted: {cells[0]} belongs before {previousKey}");
                previousKey = cells[0];

                if (!fileOfKey.TryAdd(cells[0], file))
                    faults.Add(file, line, $"the key {cells[0]} is already in {Content.Relative(fileOfKey[cells[0]])}");

                if (cells is not [_, { Length: > 0 } english, { Length: > 0 } chinese])
                    faults.Add(file, line, "a line is a key, the English text and the Chinese text");
                else if (!PlaceholdersOf(english).SetEquals(PlaceholdersOf(chinese)))
                    faults.Add(file, line, $"the two texts of {cells[0]} have different placeholders");
                else if (LatinWord.IsMatch(chinese) && !ChineseCharacter.IsMatch(chinese))
                    faults.Add(
                        file,
                        line,
                        $"the Chinese text of {cells[0]} has no Chinese: it is still to be translated"
                    );
                else if (NarrowMark.Match(chinese) is { Success: true } mark)
                    faults.Add(
                        file,
                        line,
                        $"the Chinese text of {cells[0]} has a narrow \"{mark.Value[^1]}\" after a word"
                    );
                else if (
                    EnglishSentence.IsMatch(english)
                    && OpenChinese.IsMatch(chinese)
                    && !AsGiven.Contains(cells[0])
                )
                    faults.Add(
                        file,
                        line,
                        $"the Chinese text of {cells[0]} ends without the 。 that closes its English sentence"
                    );
                else if (Glossary.FirstOrDefault(entry => chinese.Contains(entry.Stray)) is (not null, var word) stray)
                    faults.Add(
                        file,
                        line,
                        $"the Chinese text of {cells[0]} says {stray.Stray} where the game says {word}"
                    );
            }
        }
        return [.. fileOfKey.Keys];
    }

    public static void CheckRows(Faults faults, CheckedTables tables, HashSet<string> keys)
    {
        foreach (var (row, column, _) in tables.Marked<TextKeyAttribute>())
        {
            foreach (var key in CheckedTables.NamesIn(row, column).Where(key => !keys.Contains(key)))
                faults.Add(tables.FaultAt(row, column.Name, Missing(key)));
        }
    }

    /// <summary>
    /// Every item has a name for many of it, which a count other than one is told with ("15 Diamonds"): a name that
    /// stays the same, as Gold does, gives itself again.
    /// </summary>
    public static void CheckPlurals(Faults faults, CheckedTables tables, HashSet<string> keys)
    {
        foreach (var item in tables.All<DRItem>().Where(item => !keys.Contains(item.Name + GlobalComponent.ManyText)))
            faults.Add(
                tables.FaultAt(
                    item,
                    nameof(DRItem.Name),
                    $"there is no text with the key {item.Name}{GlobalComponent.ManyText}, its name for many of it"
                )
            );
    }

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Groups[1].Value)];

    private static string Missing(string key) => $"there is no text with the key {key}";
}
