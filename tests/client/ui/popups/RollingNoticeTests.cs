/*
 * Feeds rolling notices to the client as JSON and checks which texts play, in what order and how
 * often. Showings turns playback into a sequence: it steps the client until a notice starts,
 * reports the text it sees, and ends that pass when the next item is asked for. It is lazy, so a
 * test can add a notice while another is still on screen. The last test does without it and lets a
 * notice scroll in full.
 */
using ClientFramework;
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Ui.Popups;

public sealed class RollingNoticeTests : IDisposable
{
    /// <summary>
    /// Showings recognises only these texts and reports any other as "?", so a test with a new text
    /// must add it here.
    /// </summary>
    private static readonly string[] Texts = ["Fog at the gate", "Lamps are lit", "灯已点亮", "只有中文"];

    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Notices_play_in_the_players_language_important_ones_first_each_as_often_as_asked()
    {
        _driver.EnterWorld();
        var global = ClientEntry.Global;
        global.UpdateRollingNotice(
            """{"lanaugeNotice":{"ChineseSimplified":{"content":"灯已点亮","rollCount":2},"English":{"content":"Lamps are lit","rollCount":2}}}"""
        );
        global.UpdateRollingNotice(
            """{"lanaugeNotice":{"English":{"content":"Fog at the gate","rollCount":1,"important":true}}}"""
        );
        global.UpdateRollingNotice("""{"lanaugeNotice":{"ChineseSimplified":{"content":"只有中文","rollCount":1}}}""");

        // The notice with Chinese text alone is skipped for this English player, so the fourth
        // item is already the empty end mark.
        string[] shown = [.. Showings().Take(4)];
        Assert.Equal(["Fog at the gate", "Lamps are lit", "Lamps are lit", ""], shown);
    }

    [Fact]
    public void An_important_notice_comes_between_the_passes_of_an_ordinary_one_and_none_passes_over_twenty_times()
    {
        _driver.EnterWorld();
        var global = ClientEntry.Global;
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Lamps are lit","rollCount":3}}}""");
        // The enumerator is held by hand because the test stops after one showing and later
        // resumes the same sequence. That first pass is still playing at this point, as it is
        // ended only by the next MoveNext.
        using var showings = Showings().GetEnumerator();
        Assert.True(showings.MoveNext());
        Assert.Equal("Lamps are lit", showings.Current);

        global.UpdateRollingNotice(
            """{"lanaugeNotice":{"English":{"content":"Fog at the gate","rollCount":1,"important":true}}}"""
        );
        string[] rest = [.. Rest(showings)];
        // The important notice cuts in after the first of three passes, and the two that remain
        // follow it.
        Assert.Equal(["Fog at the gate", "Lamps are lit", "Lamps are lit", ""], rest);

        // A notice with no count and one with a count of -1 must not play at all, while 25 is cut
        // to 20, so the expected list holds twenty showings and the end mark.
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Fog at the gate"}}}""");
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Fog at the gate","rollCount":-1}}}""");
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Lamps are lit","rollCount":25}}}""");
        Assert.Equal([.. Enumerable.Repeat("Lamps are lit", 20), ""], Showings());
    }

    [Fact]
    public void A_notice_waits_out_of_sight_while_a_page_covers_the_world_and_then_scrolls_whole()
    {
        _driver.EnterWorld();
        _driver.Tap("UIWorldMain/Bag");
        _driver.Until("UIBag");
        var global = ClientEntry.Global;
        global.UpdateRollingNotice("""{"lanaugeNotice":{"English":{"content":"Lamps are lit","rollCount":1}}}""");
        // The notice counts as playing even while the bag hides it, so this flag alone does not
        // say that the text can be seen.
        _driver.Until(() => global.IsPlayingRollNotice, "the notice to start");

        // Longer than the band takes to scroll the text through: had it run over the bag's first row, it would be over.
        _driver.Wait(6);
        Assert.False(_driver.Sees("UIRollingAnnouncement/\"Lamps are lit\""));
        Assert.True(global.IsPlayingRollNotice);

        _driver.Back();
        _driver.Until("UIRollingAnnouncement/\"Lamps are lit\"");
        _driver.Until(() => !global.IsPlayingRollNotice, "the notice to end", 15);
    }

    /// <summary>
    /// Goes on from wherever the enumerator stands, without the current item, and leaves disposing
    /// it to the caller.
    /// </summary>
    private static IEnumerable<string> Rest(IEnumerator<string> showings)
    {
        while (showings.MoveNext())
            yield return showings.Current;
    }

    /// <summary>The text of each showing, cut short once seen, and then the empty text once nothing more comes.</summary>
    private IEnumerable<string> Showings()
    {
        var global = ClientEntry.Global;
        while (true)
        {
            // Up to 90 steps without a start are taken to mean that no notice is left.
            for (var frame = 0; frame < 90 && !global.IsPlayingRollNotice; frame++)
                _driver.Step();
            if (!global.IsPlayingRollNotice)
            {
                yield return "";
                yield break;
            }
            // Two more steps let the text appear before it is looked for.
            _driver.Step(2);
            yield return Array.Find(Texts, text => _driver.Sees($"UIRollingAnnouncement/\"{text}\"")) ?? "?";
            // Runs only once the caller asks for the next item, and spares the test the full
            // scroll.
            global.PlayRollingNoticeOver();
        }
    }
}
