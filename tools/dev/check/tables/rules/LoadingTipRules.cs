using System.Text.RegularExpressions;
using Lanternmarch.Engine.Services;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>A loading tip speaks of what the player has met by the stretch of the world that it is shown in.</summary>
public sealed class LoadingTipRules : ITableRules
{
    public void Check(CheckedTables tables)
    {
        var words = ShippedTexts();
        foreach (var tip in tables.All<DRLoadingUI>())
        {
            if (tip.WorldPoint is not [var from, _, ..] || !words.TryGetValue(tip.Desc, out var said))
                continue;
            foreach (var feature in tables.All<DRFunction>())
            {
                if (!words.TryGetValue(feature.Name, out var name) || !Names(said, name))
                    continue;
                if (ClosedAt(feature, from) is { } closed)
                    tables.Require(
                        false,
                        tip,
                        nameof(tip.WorldPoint),
                        $"{tip.Desc} names {name.English}, which opens {closed}, from gate {from} on"
                    );
            }
        }
    }

    /// <summary>
    /// Why a feature is still closed where a stretch begins: before any gate only a feature with no condition past
    /// the first level is open, and a feature that opens at a gate is closed before it.
    /// </summary>
    private static string? ClosedAt(DRFunction feature, int from)
    {
        foreach (var (kind, value) in feature.Conditions)
        {
            switch ((OpenFuncCondition)kind)
            {
                case OpenFuncCondition.Level when from == 0 && value > 1:
                    return $"at level {value}";
                case OpenFuncCondition.UnLockPoint when value > from:
                    return $"at gate {value}";
                case OpenFuncCondition.MainTask when from == 0:
                    return $"after task {value}";
            }
        }
        return null;
    }

    /// <summary>The English name as whole words, its singular too, or the Chinese name anywhere in the Chinese text.</summary>
    private static bool Names((string English, string Chinese) said, (string English, string Chinese) name)
    {
        var english = Regex.Escape(name.English.TrimEnd('s'));
        return Regex.IsMatch(said.English, $@"\b{english}s?\b", RegexOptions.IgnoreCase)
            || (name.Chinese.Length > 0 && said.Chinese.Contains(name.Chinese, StringComparison.Ordinal));
    }

    private static Dictionary<string, (string English, string Chinese)> ShippedTexts()
    {
        var words = new Dictionary<string, (string, string)>();
        foreach (var file in TsvLocalizationHelper.Files)
        {
            foreach (var (_, cells) in TsvLocalizationHelper.Entries(File.ReadAllText(file)))
            {
                if (cells is [var key, var english, var chinese])
                    words[key] = (english, chinese);
            }
        }
        return words;
    }
}
