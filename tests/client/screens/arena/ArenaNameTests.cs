/*
 * Walks through the arena by taps and reads the name labels on the screens it passes. xUnit
 * creates a new instance for each test, so each one launches its own Chinese game in the field,
 * enters the world in the constructor and closes it in Dispose. Names gathers the labels on show
 * and AllChinese judges them, so the walks wait for cells to appear before reading.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Arena;

/// <summary>
/// The arena of a Chinese game, where every rival is generated and the player kept a new account's name: each name
/// reads in Chinese, in the rivals, on the ranking, on a rival's card, in the reports and in the peak arena.
/// </summary>
public sealed class ArenaNameTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran, Language = "zh" });

    public ArenaNameTests() => _driver.EnterWorld();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Rivals_the_ranking_and_a_rivals_card_name_everyone_in_chinese()
    {
        _driver.Tap("UIWorldMain/Challenge");
        _driver.Tap("UIChallengeEntrance/Arena/Enter");
        _driver.Until("UIPVPFightListItem");
        AllChinese(Names<UIPVPFightListItem>(rival => rival.NameLabel));

        _driver.Tap("UIPVPFightListItem[1]/Head");
        _driver.Until("UIRivalPlayerInfo");
        AllChinese(Names<UIRivalPlayerIcon>(card => card.nameLabel));
        _driver.Back();

        _driver.Tap("UIChallengePVP/Tabs/1");
        _driver.Until("UIPVPHeroRankItem");
        var ranked = Names<UIPVPHeroRankItem>(place => place.NameLabel);
        AllChinese(ranked);
        // Looked for exactly, because the pattern check would pass even if this name were missing.
        // Its final digit is why the pattern allows digits.
        Assert.Contains("漫游者1", ranked);
        AllChinese(Names<UIPVPRankHero>(podium => podium.HeroName));
    }

    [Fact]
    public void A_swept_rivals_report_and_the_peak_arena_name_everyone_in_chinese()
    {
        _driver.Tap("UIWorldMain/Challenge");
        _driver.Tap("UIChallengeEntrance/Arena/Enter");
        // Sweeping the first rival leaves a fight for the report list to show, and ranks the
        // player for the peak arena.
        _driver.Tap("UIPVPFightListItem[0]/CrushBtn");
        _driver.Tap("UIChallengeVictory/OKBtn");
        _driver.Tap("UIPVPFightPage/ReportBtn");
        _driver.Until("UIPVPFightReportItem");
        AllChinese(Names<UIPVPFightReportItem>(report => report.nameLabel));
        _driver.Tap("UIPVPFightReportPanel/Close");

        _driver.Tap("UIChallengePVP/Back");
        _driver.Tap("UIChallengeEntrance/PeakArena/Enter");
        _driver.Until("PeakItem/Name");
        // Places without a holder have an empty name and are dropped; AllChinese still fails if no
        // name is left.
        AllChinese([.. Names<PeakItem>(place => place.NameLabel).Where(name => name.Length > 0)]);
    }

    private static List<string> Names<T>(Func<T, Text> label)
        where T : Component =>
        [
            .. Sight
                .Roots()
                .SelectMany(root => root.GetComponentsInChildren<T>())
                .Select(shown => Sight.Plain(label(shown).Value)),
        ];

    private static void AllChinese(List<string> names)
    {
        // Needed first, since Assert.All passes on an empty list. The pattern then covers the
        // whole name, so a single Latin letter or space fails it.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Matches(@"^[\p{IsCJKUnifiedIdeographs}0-9]+$", name));
    }
}
